using Cinevale.Engine;
using Cinevale.Engine.Preferences;

namespace Cinevale;

/// <summary>
/// The desktop's ad-mediation service: no ad network, only a short trailer card of our own that counts down in real
/// time (the game's time stands still while it plays). Played to the end it reports the reward and then the close;
/// closed early, by its close box or the back key, it reports the close alone. Every placement is served and none is
/// capped, unless the developer switch <see cref="UnavailableKey"/> (or <see cref="Available"/>) turns videos off.
/// </summary>
public sealed class DesktopVideoAds : IAdMediation
{
    /// <summary>Device preference: 1 makes every video unavailable, to try the game's answer to a missing video.</summary>
    public const string UnavailableKey = "Debug/videoAdsUnavailable";

    private readonly Runtime runtime;
    private VideoCard? card;
    private string placement = "";

    public DesktopVideoAds(Runtime runtime)
    {
        this.runtime = runtime;
        Available = DevicePreferences.Of(runtime).GetInt(UnavailableKey) != 1;
    }

    public bool Available { get; set; }

    /// <summary>The card on screen, while a video plays.</summary>
    public VideoCard? Showing => card is { IsDestroyed: false } ? card : null;

    public bool HasRewardedVideo => Available && Showing is null;

    public bool IsPlacementCapped(string placement) => false;

    public event Action<string>? Rewarded;
    public event Action? Closed;
    public event Action? Opened;
    public event Action? Started;

    // The stand-in never reports an end while its card is still up, and once started it cannot fail.
    public event Action? Ended
    {
        add { }
        remove { }
    }

    public event Action<string>? ShowFailed
    {
        add { }
        remove { }
    }

    public string? ShowRewardedVideo(string? placement)
    {
        if (!HasRewardedVideo)
            return "no video is loaded";
        this.placement = placement ?? "";
        card = VideoCard.Build(runtime, OnWatched, OnClosed);
        Opened?.Invoke();
        Started?.Invoke();
        return null;
    }

    private void OnWatched() => Rewarded?.Invoke(placement);

    private void OnClosed()
    {
        card = null;
        Closed?.Invoke();
    }
}
