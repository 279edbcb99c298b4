/*
 * Implements IAdMediation with no timing of its own: settable properties decide what callers are
 * told, lists and a counter record what they asked for, and Raise fires one event by name. Showing
 * a video raises nothing, so a test must raise its ending itself.
 */
namespace Cinevale.Tests.Shell.Ads;

/// <summary>An ad service whose events the test raises by hand.</summary>
internal sealed class ScriptedAds : IAdMediation
{
    public bool HasRewardedVideo { get; set; } = true;
    /// <summary>
    /// Null means the show request is accepted; other text is returned to the caller as the reason
    /// for refusal.
    /// </summary>
    public string? RefuseWith { get; set; }
    public List<string?> Shown { get; } = [];

    public bool IsPlacementCapped(string placement) => false;

    public bool IsInterstitialReady { get; set; }
    public List<string?> Interstitials { get; } = [];
    public int Validations { get; private set; }

    public void ShowInterstitial(string? placement) => Interstitials.Add(placement);

    public void ValidateIntegration() => Validations++;

    public string? ShowRewardedVideo(string? placement)
    {
        // Recorded before the result is returned, so refused requests are listed too.
        Shown.Add(placement);
        return RefuseWith;
    }

    public event Action<string>? Rewarded;
    public event Action? Ended;
    public event Action? Closed;
    public event Action<string>? ShowFailed;

    public void Raise(string what)
    {
        // A name without a case raises nothing and reports nothing.
        switch (what)
        {
            case "rewarded":
                Rewarded?.Invoke("Skip");
                break;
            case "ended":
                Ended?.Invoke();
                break;
            case "closed":
                Closed?.Invoke();
                break;
            case "failed":
                ShowFailed?.Invoke("no fill");
                break;
        }
    }
}
