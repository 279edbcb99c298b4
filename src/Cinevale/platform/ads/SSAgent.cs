using Cinevale.Engine;
using Cinevale.Engine.Audio;

namespace Cinevale;

/// <summary>
/// The game's client of the ad-mediation service. While a rewarded video plays the game's audio is paused and its
/// time stands still; the callback comes once per accepted video, <see cref="IntervalSeconds"/> of real time after the
/// video's last end event, so that a reward reported just after the close still counts. Audio and time come back
/// after the callback, even when it throws. The service is the engine's <see cref="IAdMediation"/>; without one the
/// desktop stand-in plays.
/// </summary>
public sealed class SSAgent : ComponentSingleton<SSAgent>
{
    /// <summary>Real seconds between the last end event of a video and its callback.</summary>
    public const float IntervalSeconds = 0.3f;

    private IAdMediation mediation = null!;
    private Action<bool>? m_videoAdsCallback;
    private Action? m_interstitialCallback;
    private bool m_videoDone;
    private bool m_videoRewarding;
    private double m_startTime;
    private float m_timeScaleNow = 1;

    /// <summary>True from an accepted video's start until its callback has run.</summary>
    public bool IsShowing => m_videoAdsCallback is not null;

    public static void createInstanceIfNeeded() => _ = Instance;

    public SSSettings Settings { get; private set; } = new();

    protected override void Awake()
    {
        var kept = Runtime.Services.Get<SingletonRegistry>();
        if (kept.Get<SSAgent>() is { IsDestroyed: false } live && live != this)
        {
            Node.Destroy();
            return;
        }
        kept.Set(this);
        if (Node.Parent is null)
            Runtime.Scenes.KeepAcrossScenes(Node);
        var runtime = Runtime;
        mediation = runtime.Services.GetOrAdd<IAdMediation>(() => new DesktopVideoAds(runtime));
        Settings = SSSettings.Read(
            GameFolders.Of(runtime)?.ContentFolder ?? GameOptions.DefaultContentFolder,
            runtime.Log
        );
        if (Settings.isLogging)
        {
            runtime.Log.Info("SSAgent::init");
            mediation.SetAdaptersDebug(true);
        }
        mediation.Initialize(Settings.AppKey, Units(Settings));
        mediation.SetNetworkTracking(Settings.isServer2ServerEnabled);
        mediation.Rewarded += OnRewarded;
        mediation.Ended += OnEnded;
        mediation.Closed += OnClosed;
        mediation.ShowFailed += OnShowFailed;
        mediation.Opened += OnOpened;
        mediation.Started += OnStarted;
        mediation.AvailabilityChanged += OnAvailabilityChanged;
        if (Settings.isPremiumUser)
            return;
        mediation.InterstitialClosed += OnInterstitialClosed;
        mediation.InterstitialReady += OnInterstitialReady;
        mediation.InterstitialLoadFailed += OnInterstitialLoadFailed;
        mediation.InterstitialShowSucceeded += OnInterstitialShowSucceeded;
        mediation.InterstitialShowFailed += OnInterstitialShowFailed;
        mediation.InterstitialClicked += OnInterstitialClicked;
        mediation.InterstitialOpened += OnInterstitialOpened;
        mediation.LoadInterstitial();
    }

    /// <summary>A premium player is served rewarded videos only.</summary>
    public static IReadOnlyList<AdUnit> Units(SSSettings settings) =>
        settings.isPremiumUser ? [AdUnit.RewardedVideo]
        : settings.isBanner ? [AdUnit.RewardedVideo, AdUnit.Interstitial, AdUnit.Banner]
        : [AdUnit.RewardedVideo, AdUnit.Interstitial];

    public void validateIntegration() => mediation.ValidateIntegration();

    public void setConsent(bool given) => mediation.SetConsent(given);

    public void setUserId(string id) => mediation.SetUserId(id);

    public void setServerParams(IReadOnlyDictionary<string, string> parameters) =>
        mediation.SetServerParams(parameters);

    public void showBanner(string size, string position, string? placement)
    {
        if (Settings.isPremiumUser)
            return;
        if (string.IsNullOrEmpty(placement))
            mediation.LoadBanner(size, position, null);
        else if (!mediation.IsBannerPlacementCapped(placement))
            mediation.LoadBanner(size, position, placement);
    }

    public void deleteBanner() => mediation.DestroyBanner();

    /// <summary>Whether an interstitial is ready; when not, one is asked for. The placement plays no part.</summary>
    public bool isInterstitialsAvailable(string placement)
    {
        if (Settings.isPremiumUser)
            return false;
        if (mediation.IsInterstitialReady)
            return true;
        mediation.LoadInterstitial();
        return false;
    }

    /// <summary>Shows an interstitial; its callback runs when it closes. False (and one is asked for) when none is ready.</summary>
    public bool showInterstitials(string placement, Action? callback)
    {
        if (Settings.isPremiumUser)
            return false;
        if (!mediation.IsInterstitialReady)
        {
            mediation.LoadInterstitial();
            return false;
        }
        m_interstitialCallback = callback;
        mediation.ShowInterstitial(string.IsNullOrEmpty(placement) ? null : placement);
        return true;
    }

    protected override void OnApplicationPause(bool paused) =>
        mediation?.OnApplicationPause(paused);

    private void OnInterstitialClosed()
    {
        if (Settings.isLogging)
            Runtime.Log.Info("SE_onInterstitialCloseEvent");
        mediation.LoadInterstitial();
        var callback = m_interstitialCallback;
        m_interstitialCallback = null;
        callback?.Invoke();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (mediation is null)
            return;
        mediation.Rewarded -= OnRewarded;
        mediation.Ended -= OnEnded;
        mediation.Closed -= OnClosed;
        mediation.ShowFailed -= OnShowFailed;
        mediation.Opened -= OnOpened;
        mediation.Started -= OnStarted;
        mediation.AvailabilityChanged -= OnAvailabilityChanged;
        mediation.InterstitialClosed -= OnInterstitialClosed;
        mediation.InterstitialReady -= OnInterstitialReady;
        mediation.InterstitialLoadFailed -= OnInterstitialLoadFailed;
        mediation.InterstitialShowSucceeded -= OnInterstitialShowSucceeded;
        mediation.InterstitialShowFailed -= OnInterstitialShowFailed;
        mediation.InterstitialClicked -= OnInterstitialClicked;
        mediation.InterstitialOpened -= OnInterstitialOpened;
    }

    private void OnOpened() => LogEvent("SE_onRewardedVideoAdOpenedEvent");

    private void OnStarted() => LogEvent("SE_onRewardedVideoAdStartedEvent");

    private void OnAvailabilityChanged(bool available) =>
        LogEvent("SE_onRewardedVideoAvailabilityChangedEvent=>" + (available ? "True" : "False"));

    private void OnInterstitialReady() => LogEvent("SE_onInterstitialReadyEvent");

    private void OnInterstitialLoadFailed(string error) =>
        LogEvent("SE_onInterstitialLoadFailedEvent=> " + error);

    private void OnInterstitialShowSucceeded() => LogEvent("SE_onInterstitialShowSucceededEvent");

    // A failed show keeps its callback: the next interstitial's close answers it.
    private void OnInterstitialShowFailed(string error) =>
        LogEvent("SE_onInterstitialShowFailedEvent=> " + error);

    private void OnInterstitialClicked() => LogEvent("SE_onInterstitialAdClickedEvent");

    private void OnInterstitialOpened() => LogEvent("SE_onInterstitialAdOpenedEvent");

    private void LogEvent(string line)
    {
        if (Settings.isLogging)
            Runtime.Log.Info(line);
    }

    /// <summary>With no placement, whether any video is loaded; a capped placement has none.</summary>
    public bool isVideoAdsAvailable(string placement) =>
        (placement.Length == 0 || !mediation.IsPlacementCapped(placement))
        && mediation.HasRewardedVideo;

    /// <summary>
    /// Starts a rewarded video. False when none can start (also while another is under way, whose saved time scale
    /// must not be overwritten by the 0 it set); the callback is then never called. After true it is called
    /// exactly once, with whether the reward was granted.
    /// </summary>
    public bool showVideoAds(string placement, Action<bool> callback)
    {
        if (IsShowing || !mediation.HasRewardedVideo)
        {
            if (Settings.isLogging)
                Runtime.Log.Info("Video Ads Not Available");
            return false;
        }
        m_videoAdsCallback = callback;
        m_videoDone = false;
        m_videoRewarding = false;
        Mixer.Of(Runtime).Pause();
        m_timeScaleNow = Runtime.Time.TimeScale;
        Runtime.Time.TimeScale = 0;
        if (mediation.ShowRewardedVideo(placement.Length == 0 ? null : placement) is { } error)
        {
            Runtime.Log.Warning("Rewarded video could not start: " + error);
            m_videoAdsCallback = null;
            Restore();
            return false;
        }
        return true;
    }

    protected override void Update()
    {
        if (m_videoDone && Runtime.Time.RealtimeSinceStartup - m_startTime > IntervalSeconds)
            prepareReturnVideoCallback();
    }

    private void prepareReturnVideoCallback()
    {
        var callback = m_videoAdsCallback;
        var rewarded = m_videoRewarding;
        m_videoAdsCallback = null;
        m_videoDone = false;
        m_videoRewarding = false;
        if (callback is null)
            return;
        if (Settings.isServer2ServerEnabled)
            mediation.ClearServerParams();
        try
        {
            callback(rewarded);
        }
        finally
        {
            Restore();
        }
    }

    private void Restore()
    {
        Mixer.Of(Runtime).Resume();
        Runtime.Time.TimeScale = m_timeScaleNow;
    }

    private void OnRewarded(string placement)
    {
        if (Settings.isLogging)
            Runtime.Log.Info("SE_onRewardedVideoAdRewardedEvent=>" + placement);
        if (IsShowing)
            m_videoRewarding = true;
    }

    private void OnEnded()
    {
        if (Settings.isLogging)
            Runtime.Log.Info("SE_onRewardedVideoAdEndedEvent");
        MarkDone();
    }

    private void OnClosed()
    {
        Runtime.Log.Info("SE_onRewardedVideoAdClosedEvent");
        MarkDone();
    }

    private void OnShowFailed(string error)
    {
        if (Settings.isLogging)
            Runtime.Log.Info("SE_onRewardedVideoShowFailEvent=>" + error);
        MarkDone();
    }

    private void MarkDone()
    {
        if (!IsShowing)
            return;
        m_videoDone = true;
        m_startTime = Runtime.Time.RealtimeSinceStartup;
    }
}
