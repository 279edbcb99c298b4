using System.Collections;
using Cinevale.Engine;
using Cinevale.Scenes;
using Galvorn.FSM;

namespace Cinevale;

/// <summary>
/// The run of prominence, once confirmed: the reward is parked and the game reset in the first frame; then a white
/// flash, the director walks off, the loading screen fills while the city returns to the studio lot, the clouds part,
/// and the claim popup opens. Nothing stops it once started.
/// </summary>
public sealed class PrestigeEffect(ProminenceLoadingView view) : Component
{
    public const float FlashDelay = 0.3f;
    public const float WalkDelay = 2f;
    public const float WalkSeconds = 1f;
    public const float LoadingSeconds = 11f;
    public const float BarSeconds = 7f;
    public const float CloudSeconds = 1.2f;

    /// <summary>How far each cloud drifts aside as the bank parts, in canvas units.</summary>
    public const float CloudDrift = 900;

    /// <summary>Where the director walks off to, in world units.</summary>
    public const float DirectorExitX = 4;

    public const int StudioPage = 3;
    public const int ParallaxPage = 4;
    public const float ParallaxSeconds = 2;

    public static PrestigeEffect? Instance => SceneSingleton<PrestigeEffect>.Instance;

    public ProminenceLoadingView view { get; } = view;
    public string? FadeToWhite { get; set; } = "fade_to_white";

    /// <summary>True from the confirmation until the claim popup is pushed.</summary>
    public bool Running { get; private set; }

    public void ProminenceEffect()
    {
        if (Running)
            return;
        Running = true;
        this.StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        view.SetTexts();
        var tickets = ProminenceRun.Take();
        if (PrestigePopUpPresenter.Instance is { } claim)
            claim.goldenTicket = tickets;
        if (FSM.Instance is { } fsm)
            fsm.isMenuSection.Value = false;
        var pager = BuildingScrollSnap.Instance?.rect;
        if (pager is not null)
            pager.Enabled = false;
        view.Pose(white: true, loading: false, cloud: false);
        view.WhiteScreen.Color = view.WhiteScreen.Color.WithAlpha(0);
        TopUIPresenter.Instance?.Close();
        yield return Wait.Seconds(FlashDelay);

        GlobalGameEvent.OnSendCloudProminence();
        SoundEffect.Instance?.PlaySound(FadeToWhite);
        view.WhiteScreen.TweenFade(1, WalkDelay);
        BuildingScrollSnap.ParallaxMove(ParallaxPage, ParallaxSeconds);
        Director.Instance?.Leave();
        var director = Director.Instance?.Node;
        yield return Wait.Seconds(WalkDelay);

        director?.TweenWorldX(DirectorExitX * Canvas.UnitsPerWorldUnit, WalkSeconds);
        yield return Wait.Seconds(WalkSeconds);
        view.Pose(white: false, loading: true, cloud: false);
        view.BarProgress.Value = 0;
        this.StartRoutine(FillBar());
        if (pager is not null)
        {
            pager.Enabled = true;
            pager.LerpToPage(StudioPage);
        }
        if (director is not null)
            director.LocalPosition = new(0, director.LocalPosition.Y);
        yield return Wait.Seconds(LoadingSeconds - WalkSeconds);

        view.Pose(white: false, loading: false, cloud: true);
        Director.Instance?.Arrive();
        view.Cloud.TweenFade(0, CloudSeconds);
        foreach (var puff in view.Cloud.Node.Children)
        {
            puff.TweenLocalX(Math.Sign(puff.LocalPosition.X) * CloudDrift, CloudSeconds);
            if (puff.GetComponent<Image>() is { } image)
                image.TweenFade(0, CloudSeconds);
        }
        TopUIPresenter.Instance?.Open();
        yield return Wait.Seconds(CloudSeconds);

        view.Pose(false, false, false);
        Running = false;
        if (
            FSM.Instance is { } machine
            && machine.State(ScreenSlot.PopUpPrestigeClaim) is { } popup
        )
            machine.PushState(popup, TransitionType.PopUp, this);
    }

    private IEnumerator FillBar()
    {
        for (var t = 0f; t < BarSeconds; t += Runtime.Time.DeltaTime)
        {
            view.BarProgress.Value = t / BarSeconds;
            yield return null;
        }
        view.BarProgress.Value = 1;
    }
}
