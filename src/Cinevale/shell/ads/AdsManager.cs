using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Turns a use of a rewarded video into a video of the ad agent: shows the loading spinner while the video is under
/// way, calls the use's grant exactly once when the video was watched to the end, and otherwise shows the error
/// popup over the current screen. A video that is missing, refused or closed early grants nothing and leaves every
/// screen as it was. It also holds the skip-timer flag, which keeps the return from the background from counting the
/// time away twice while a timer-skipping video is under way.
/// </summary>
public sealed class AdsManager : ComponentSingleton<AdsManager>
{
    public const string SkipPlacement = "Skip";
    public const string BonusCarPlacement = "Bonus_Car";

    private Action? callback;
    private bool skipping;

    /// <summary>
    /// A timer-skipping video is under way; the player record's resume steps, which hear of it here, then do not
    /// raise the clock's unpause.
    /// </summary>
    public bool skipTimer
    {
        get => skipping;
        private set
        {
            skipping = value;
            if (PlayerPersistence.Instance is { } player)
                player.Absence.SkipTimer = value;
        }
    }

    /// <summary>The use of the last video asked for.</summary>
    public AdsType currentType { get; private set; }

    /// <summary>The placement a use is shown under: the skips share one, the drone's offers another.</summary>
    public static string Placement(AdsType id)
    {
        var name = id.ToString();
        if (name.Contains("Skip", StringComparison.Ordinal))
            return SkipPlacement;
        if (name.Contains("Bonus", StringComparison.Ordinal))
            return BonusCarPlacement;
        return name;
    }

    /// <summary>The placement of interstitials, or <see cref="NoPlacement"/> for none in particular.</summary>
    public string _id { get; set; } = NoPlacement;

    public const string NoPlacement = "[EMPTY]";

    protected override void Start()
    {
        SSAgent.createInstanceIfNeeded();
        SSAgent.Instance.validateIntegration();
    }

    /// <summary>Shows an interstitial for <see cref="_id"/> when one is ready. The game itself asks for none.</summary>
    public void showInterstitials()
    {
        var placement = _id == NoPlacement ? "" : _id;
        var agent = SSAgent.Instance;
        if (agent.isInterstitialsAvailable(placement))
            agent.showInterstitials(placement, null);
    }

    /// <summary>Takes the agent's banner off the screen. The game itself shows none.</summary>
    public void deleteBanner() => SSAgent.Instance.deleteBanner();

    /// <summary>Whether a video can be had for this use, asked under the use's own name.</summary>
    public bool isVideoAdsAvailable(AdsType id) =>
        SSAgent.Instance.isVideoAdsAvailable(id.ToString());

    /// <summary>
    /// Asks for a video of the use <paramref name="id"/>; without a grant nothing is asked for, and while another
    /// video is under way the request is ignored, so that video keeps its grant, its use and its flag.
    /// </summary>
    public void showVideoAds(Action? callback, AdsType id, bool skip)
    {
        if (SSAgent.Instance.IsShowing)
            return;
        currentType = id;
        if (callback is null)
            return;
        skipTimer = skip;
        LoadingPopUpPresenter.Instance?.Open();
        var placement = Placement(id);
        Runtime.Log.Info("<color=orange>" + placement + "</color>");
        var agent = SSAgent.Instance;
        if (agent.isVideoAdsAvailable(placement))
        {
            this.callback = callback;
            if (agent.showVideoAds(placement, onVideoDone))
                return;
            this.callback = null;
        }
        LoadingPopUpPresenter.Instance?.Close();
        skipTimer = false;
        PushError();
    }

    /// <summary>The agent's answer at the end of a video: whether it was watched to the end and rewarded.</summary>
    public void onVideoDone(bool success)
    {
        LoadingPopUpPresenter.Instance?.Close();
        GlobalGameEvent.OnWatchRewardedVideo(currentType, success);
        var grant = callback;
        callback = null;
        skipTimer = false;
        if (!success)
        {
            // Pushed, as for a missing video: clearing the stack would leave the page on screen without its state.
            PushError();
            return;
        }
        grant?.Invoke();
    }

    private static void PushError()
    {
        if (FSM.Instance is { statePopUpError: { } error } fsm)
            fsm.PushState(error, TransitionType.PopUp);
    }
}
