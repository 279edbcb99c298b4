namespace Cinevale;

/// <summary>
/// The ad-mediation service as the ad agent sees it. The game plays rewarded videos only; a service without
/// interstitials or banners keeps the defaults below, which never have one ready. Its events arrive on the main
/// thread.
/// </summary>
public interface IAdMediation
{
    void Initialize(string appKey, IReadOnlyList<AdUnit> units) { }

    void SetAdaptersDebug(bool enabled) { }

    void SetNetworkTracking(bool enabled) { }

    void ValidateIntegration() { }

    void SetConsent(bool given) { }

    void SetUserId(string id) { }

    void OnApplicationPause(bool paused) { }

    void SetServerParams(IReadOnlyDictionary<string, string> parameters) { }

    void ClearServerParams() { }

    void LoadInterstitial() { }

    bool IsInterstitialReady => false;

    void ShowInterstitial(string? placement) { }

    /// <summary>The interstitial's screen has gone.</summary>
    event Action? InterstitialClosed
    {
        add { }
        remove { }
    }

    // The interstitial's other events are only written to the log; a service without interstitials has none.
    event Action? InterstitialReady
    {
        add { }
        remove { }
    }

    event Action<string>? InterstitialLoadFailed
    {
        add { }
        remove { }
    }

    event Action? InterstitialShowSucceeded
    {
        add { }
        remove { }
    }

    event Action<string>? InterstitialShowFailed
    {
        add { }
        remove { }
    }

    event Action? InterstitialClicked
    {
        add { }
        remove { }
    }

    event Action? InterstitialOpened
    {
        add { }
        remove { }
    }

    void LoadBanner(string size, string position, string? placement) { }

    bool IsBannerPlacementCapped(string placement) => false;

    void DestroyBanner() { }

    /// <summary>Whether a rewarded video is loaded and could start now.</summary>
    bool HasRewardedVideo { get; }

    /// <summary>Whether the service's configuration caps this placement for now.</summary>
    bool IsPlacementCapped(string placement);

    /// <summary>Starts a rewarded video, for a placement when one is given; answers the error when it cannot start.</summary>
    string? ShowRewardedVideo(string? placement);

    /// <summary>The viewer has earned the reward of the placement shown.</summary>
    event Action<string>? Rewarded;

    /// <summary>The video has played to its end.</summary>
    event Action? Ended;

    /// <summary>The video's screen has gone.</summary>
    event Action? Closed;

    /// <summary>A video that was accepted could not be shown after all.</summary>
    event Action<string>? ShowFailed;

    // Opened, started and a change of availability are only written to the log.
    event Action? Opened
    {
        add { }
        remove { }
    }

    event Action? Started
    {
        add { }
        remove { }
    }

    event Action<bool>? AvailabilityChanged
    {
        add { }
        remove { }
    }
}
