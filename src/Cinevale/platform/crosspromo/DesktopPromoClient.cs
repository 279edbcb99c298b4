namespace Cinevale.Platform.CrossPromo;

/// <summary>
/// The desktop's cross-promotion: there are no house promotions to show, so the wall and the interstitials answer
/// false; the connection answers at once. The consent question is the game's own dialog, handed in by the game, and
/// it always answers.
/// </summary>
public sealed class DesktopPromoClient(
    Action<string, Action<bool>> askConsent,
    Func<bool?> keptConsent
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

    public void initialize(string gameId, bool isDebug) => GameId = gameId;

    public void connect() => OnInitDone?.Invoke();

    public void setCustomUserId(string id) { }

    public void setInterstitialLocationList(IReadOnlyList<string> keys) => LocationKeys = keys;

    public bool showMoreGames() => false;

    public bool showInterstitial(string locationKey) => false;

    public bool isConsentGiven() => keptConsent() ?? false;

    public void showConsentDialog(string privacyPolicyUrl)
    {
        if (keptConsent() is { } kept)
            OnConsentReturned?.Invoke(kept);
        else
            askConsent(privacyPolicyUrl, given => OnConsentReturned?.Invoke(given));
    }
}
