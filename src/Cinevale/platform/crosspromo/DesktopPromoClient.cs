namespace Cinevale.Platform.CrossPromo;

/// <summary>
/// The desktop's cross-promotion: there are no house promotions to show, so the wall and the interstitials answer
/// false; the connection answers at once. The consent question is the game's own dialog, handed in by the game, and
/// it always answers.
/// </summary>
public sealed class DesktopPromoClient(
    Action<string, Action<bool>> askConsent,
    Func<bool?> keptConsent,
    Action<bool> keepConsent
) : IOVRNClient
{
    public event Action? OnInitDone;
    public event Action<bool>? OnConsentReturned;

    // Nothing fails, and nothing is ever shown that could be closed.
    public event Action<string>? OnInitFailed
    {
        add { }
        remove { }
    }

    public event Action? OnMoreGameClosed
    {
        add { }
        remove { }
    }

    public event Action? OnInterstitialClosed
    {
        add { }
        remove { }
    }

    public string GameId { get; private set; } = "";

    public IReadOnlyList<string> LocationKeys { get; private set; } = [];

    public bool IsDebug { get; private set; }

    public string CustomUserId { get; private set; } = "";

    public string CustomLanguage { get; private set; } = "";

    public bool MoreGameAutoCache { get; private set; }

    public bool MoreGameCacheOnStartOnly { get; private set; }

    public OVRNDefine.AnimationType MoreGameAnimation { get; private set; }

    public bool InterstitialAutoCache { get; private set; }

    public OVRNDefine.AnimationType InterstitialAnimation { get; private set; }

    public void initialize(string gameId, bool isDebug) => (GameId, IsDebug) = (gameId, isDebug);

    public void connect() => OnInitDone?.Invoke();

    public void setCustomUserId(string id) => CustomUserId = id;

    public void setCustomLanguage(string language) => CustomLanguage = language;

    public void setMoreGameAutoCache(bool enabled) => MoreGameAutoCache = enabled;

    public void setMoreGameCacheOnStartOnly(bool enabled) => MoreGameCacheOnStartOnly = enabled;

    public void setMoreGameAnimationType(OVRNDefine.AnimationType type) => MoreGameAnimation = type;

    // No house promotions exist here, so nothing is ever cached or shown.
    public bool isMoreGameCached() => false;

    public void cacheMoreGames() { }

    public bool showMoreGames() => false;

    public void setInterstitialAutoCache(bool enabled) => InterstitialAutoCache = enabled;

    public void setInterstitialLocationList(IReadOnlyList<string> keys) => LocationKeys = keys;

    public void setInterstitialAnimationType(OVRNDefine.AnimationType type) =>
        InterstitialAnimation = type;

    public bool isInterstitialCached(string locationKey) => false;

    public void cacheInterstitial(string locationKey) { }

    public void cacheAllInterstitials() { }

    public bool showInterstitial(string locationKey) => false;

    // A deep link reaches the desktop game only as a launch argument, never through the promotion.
    public void removeDeepLinkData() { }

    public string getDeepLinkData() => "";

    public void setConsent(bool given) => keepConsent(given);

    public bool isConsentGiven() => keptConsent() ?? false;

    public void showConsentDialog(string privacyPolicyUrl)
    {
        if (keptConsent() is { } kept)
            OnConsentReturned?.Invoke(kept);
        else
            askConsent(privacyPolicyUrl, given => OnConsentReturned?.Invoke(given));
    }
}
