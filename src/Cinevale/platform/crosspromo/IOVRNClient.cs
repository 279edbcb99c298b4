namespace Cinevale.Platform.CrossPromo;

/// <summary>
/// The publisher's cross-promotion: house interstitials at named locations, a more-games wall and the privacy
/// consent. Its answers come as events, on any thread.
/// </summary>
public interface IOVRNClient
{
    event Action? OnInitDone;
    event Action<string>? OnInitFailed;
    event Action? OnMoreGameClosed;
    event Action? OnInterstitialClosed;
    event Action<bool>? OnConsentReturned;

    void initialize(string gameId, bool isDebug);
    void connect();
    void setCustomUserId(string id);
    void setCustomLanguage(string language);
    void setMoreGameAutoCache(bool enabled);
    void setMoreGameCacheOnStartOnly(bool enabled);
    void setMoreGameAnimationType(OVRNDefine.AnimationType type);
    bool isMoreGameCached();
    void cacheMoreGames();

    /// <summary>Shows the wall; true when it is on screen (its closing is reported later).</summary>
    bool showMoreGames();

    void setInterstitialAutoCache(bool enabled);
    void setInterstitialLocationList(IReadOnlyList<string> keys);
    void setInterstitialAnimationType(OVRNDefine.AnimationType type);
    bool isInterstitialCached(string locationKey);
    void cacheInterstitial(string locationKey);
    void cacheAllInterstitials();

    /// <summary>Shows the interstitial of a location key; true when it is on screen.</summary>
    bool showInterstitial(string locationKey);

    void removeDeepLinkData();
    string getDeepLinkData();
    void setConsent(bool given);
    bool isConsentGiven();

    /// <summary>Asks for consent, or answers at once with the answer already given.</summary>
    void showConsentDialog(string privacyPolicyUrl);
}
