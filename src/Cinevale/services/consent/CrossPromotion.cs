/*
 * Puts one promotion client behind the runtime's services and turns its events into one-shot
 * callbacks. Attach must come first: it supplies the runtime that the clock, the log and the
 * consent handlers use, and it loads the settings. The first use of Client then builds the client
 * and wires its events to the callback slots. initClient passes the settings on, connect starts
 * the connection, and the show calls turn a location's name into its key before they reach the
 * client.
 */
using Cinevale.Engine;
using Cinevale.Platform.CrossPromo;

namespace Cinevale;

/// <summary>
/// The running game's cross-promotion: its client and settings, whether the client has answered the connection,
/// and the clock that spaces the house interstitials. Each kind of callback is one-shot and a newer one replaces it.
/// </summary>
public sealed class CrossPromotion : IRuntimeService
{
    public const double FirstWait = 300;
    public const double LaterWait = 900;

    private Runtime runtime = null!;
    private IOVRNClient? client;
    private Action<bool>? initCallback;
    private Action? moreGameCallback;
    private Action? interstitialCallback;
    private Action<bool>? consentCallback;
    /// <summary>
    /// Starts at the largest double, so ready stays false until IntersitialReady is first called.
    /// Called with 300 at 100 seconds of uptime, it sets this to 400, and ready turns true from
    /// then on.
    /// </summary>
    private double readyAt = double.MaxValue;

    public static CrossPromotion Of(Runtime runtime) => runtime.Services.Get<CrossPromotion>();

    public bool isInitialized { get; set; }

    /// <summary>Whether a house interstitial may be shown now.</summary>
    public bool ready => runtime.Time.RealtimeSinceStartup >= readyAt;

    public OVRNSetting Settings { get; private set; } = new();

    public IOVRNClient Client => client ??= MakeClient();

    public void Attach(Runtime owner)
    {
        runtime = owner;
        // Without game folders the default content folder is read instead, so Settings is filled
        // either way.
        Settings = OVRNSetting.Read(
            GameFolders.Of(owner)?.ContentFolder ?? GameOptions.DefaultContentFolder,
            owner.Log
        );
    }

    /// <summary>Sets <see cref="ready"/> false now and true after the given seconds.</summary>
    public void IntersitialReady(double seconds) =>
        readyAt = runtime.Time.RealtimeSinceStartup + seconds;

    /// <summary>
    /// Hands over the more-game cache rule and the location keys before initialize, and the
    /// animation types after it. An empty location list is only logged; the set-up still goes on.
    /// </summary>
    public void initClient()
    {
        Client.setMoreGameCacheOnStartOnly(Settings.isCacheMoreGameOnStartOnly);
        if (Settings.Interstitials.Count == 0)
            runtime.Log.Error("Please set at least 1 location for the interstitials");
        Client.setInterstitialLocationList(Settings.InterstitialsLocationList);
        Client.initialize(Settings.gameId, Settings.isLoggingEnabled);
        Client.setMoreGameAnimationType(Settings.moreGameAnimationType);
        Client.setInterstitialAnimationType(Settings.interstitialAnimationType);
    }

    public void connect(Action<bool> callback)
    {
        // Stored before the client is asked, so an answer raised during the call itself still
        // finds it.
        initCallback = callback;
        Client.connect();
    }

    public void showConsent(string privacyPolicyUrl, Action<bool> callback)
    {
        consentCallback = callback;
        Client.showConsentDialog(privacyPolicyUrl);
    }

    public bool showMoreGame(Action? callback)
    {
        if (!Client.showMoreGames())
            return false;
        // Kept only once the client has accepted the show: a refusal returns false, never calls
        // the new callback and leaves one still waiting from an earlier show in place.
        moreGameCallback = callback;
        return true;
    }

    public bool showInterstitial(string location, Action? callback)
    {
        if (!Client.showInterstitial(Key(location)))
            return false;
        interstitialCallback = callback;
        return true;
    }

    public bool isMoreGameReady() => Client.isMoreGameCached();

    public void cacheMoreGame() => Client.cacheMoreGames();

    public void setMoreGameAnimationType(OVRNDefine.AnimationType type) =>
        Client.setMoreGameAnimationType(type);

    public bool isInterstitialReady(string location) => Client.isInterstitialCached(Key(location));

    public void cacheInterstitial(string location) => Client.cacheInterstitial(Key(location));

    public void cacheAllInterstitials() => Client.cacheAllInterstitials();

    public void setInterstitialAnimationType(OVRNDefine.AnimationType type) =>
        Client.setInterstitialAnimationType(type);

    public void setCustomUserId(string id) => Client.setCustomUserId(id);

    public void setCustomLanguage(string language) => Client.setCustomLanguage(language);

    public string getDeepLinkData() => Client.getDeepLinkData();

    public void removeDeepLinkData() => Client.removeDeepLinkData();

    public bool isConsentGiven() => Client.isConsentGiven();

    public void setConsent(bool given) => Client.setConsent(given);

    public void setAutoCacheInterstitial(bool enabled)
    {
        // Changes the settings in memory along with the client, so both hold the same value; the
        // settings file is not written.
        Settings.setAutoCacheInterstitial(enabled);
        Client.setInterstitialAutoCache(enabled);
    }

    public void setAutoCacheMoreGame(bool enabled)
    {
        Settings.setAutoCacheMoreGame(enabled);
        Client.setMoreGameAutoCache(enabled);
    }

    private string Key(string location) => Settings.getLocationKeyFromName(location, runtime.Log);

    private IOVRNClient MakeClient()
    {
        var made = new DesktopPromoClient(
            CrossPromoteManager.AskConsent,
            () => CrossPromoteManager.StoredConsent(runtime),
            given => CrossPromoteManager.KeepConsent(runtime, given)
        );
        // Both outcomes of a connection empty the same slot, so whichever comes first answers the
        // caller and the other then finds nothing to call. The failure's own detail is dropped.
        made.OnInitDone += () => Take(ref initCallback)?.Invoke(true);
        made.OnInitFailed += _ => Take(ref initCallback)?.Invoke(false);
        made.OnMoreGameClosed += () => Take(ref moreGameCallback)?.Invoke();
        made.OnInterstitialClosed += () => Take(ref interstitialCallback)?.Invoke();
        made.OnConsentReturned += given => Take(ref consentCallback)?.Invoke(given);
        return made;
    }

    /// <summary>
    /// Empties the slot before the caller invokes what was in it. A callback that registers its
    /// successor, such as one that calls connect again, therefore keeps the new one, and a repeated
    /// event gets null and does nothing.
    /// </summary>
    private static T? Take<T>(ref T? slot)
        where T : class
    {
        var taken = slot;
        slot = null;
        return taken;
    }
}
