namespace Cinevale;

/// <summary>
/// The ad-mediation service as the ad agent sees it: rewarded videos only, since nothing in the game shows
/// interstitials or banners. Its events arrive on the main thread.
/// </summary>
public interface IAdMediation
{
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
}
