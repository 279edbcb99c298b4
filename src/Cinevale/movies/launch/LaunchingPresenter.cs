using System.Numerics;
using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// The premiere of a finished movie: counts it, parks its income so that a stop cannot lose it, plays the result
/// and pays the movie when the popup is left, however it is left. A movie is counted and paid once: the popup
/// pays at the first exit (a popup pushed over it, a cleared stack, the claim), and coming back to it afterwards
/// with no movie of its own just leaves it.
/// </summary>
public sealed class LaunchingPresenter : PopUpLargePresenter, InitializerAwake
{
    private readonly PaidOnce owed = new();
    private double parked;

    public required LaunchingView view { get; init; }

    public string ButtonClick { get; init; } = "click";

    /// <summary>The movie on show, or none between premieres.</summary>
    public LaunchedMovie? movie { get; private set; }

    /// <summary>A lesson's step that waits for the claim; run once, then cleared.</summary>
    public Action? tutorialCallback { get; set; }

    /// <summary>Where the payment starts its flight, in world units; the claim button's place unless set.</summary>
    public Func<Vector2>? PayFrom { get; set; }

    public static LaunchingPresenter? Instance => SceneSingleton<LaunchingPresenter>.Instance;

    public void InitAwake(Action callback)
    {
        view.Initialize();
        callback?.Invoke();
    }

    public override void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        if (LaunchedMovies.From(customData) is not { } launched)
        {
            // Back from a popup that covered a premiere already paid: nothing is left to show.
            if (cause == TransitionCause.Pop && FSM.Instance is { } fsm && fsm.current == this)
                fsm.PopState(TransitionType.PopUp);
            return;
        }
        movie = launched;
        owed.Arm();
        defaultThings?.OpenLaunching(launched);
        if (PlayerPersistence.Instance is { } player)
            player.movieCount.Value++;
        parked = launched.Income;
        ParkedShare.Add(ParkedRewards.Coin, parked);
        ParkedShare.Add(ParkedRewards.Exp, parked);
        view.Open(launched);
        view.claimBtn.OnClick.Subscribe(_ => Close()).AddTo(disposables);
        view.shareBtn.OnClick.Subscribe(_ => Share()).AddTo(disposables);
        view.skipBtn.OnClick.Subscribe(_ => SkipPressed()).AddTo(disposables);
    }

    public override void OnExit(TransitionCause cause, TransitionType type)
    {
        base.OnExit(cause, type);
        ClearBindings();
        view.Close();
        if (owed.Take())
            Claim();
    }

    /// <summary>
    /// The claim button: back to the studio page on a cleared stack (or off the stack while the city has no studio
    /// page), which leaves the popup and so pays.
    /// </summary>
    public void Close()
    {
        if (FSM.Instance is not { } fsm)
            return;
        if (fsm.stateBuilding[FSM.StudioPage] is { } studio)
            fsm.GoToClearState(studio, TransitionType.Building);
        else if (fsm.current == this)
            fsm.PopState(TransitionType.PopUp);
        SoundEffect.Instance?.PlaySound(ButtonClick);
    }

    public void Share() => SoundEffect.Instance?.PlaySound(ButtonClick);

    private void SkipPressed()
    {
        view.Skip();
        view.skipBtn.Node.SetActive(false);
    }

    private void Claim()
    {
        if (movie is not { } paid)
            return;
        var callback = tutorialCallback;
        tutorialCallback = null;
        LessonCallbacks.Run(callback, this);
        ParkedShare.Remove(ParkedRewards.Coin, parked);
        ParkedShare.Remove(ParkedRewards.Exp, parked);
        var amount = paid.ClaimAmount();
        var from = PayFrom?.Invoke() ?? view.claimBtn.Node.WorldPosition;
        using (
            PlayerPersistence.Paying(
                PlayerPersistence.Instance,
                new PaidFor(PaidFor.MovieClaim, paid, paid.StudioNumber)
            )
        )
            MoviePayment.Pay(amount, paid.StudioNumber, from);
        paid.Finished?.Invoke();
        movie = null;
        if (
            PlayerPersistence.Instance is { } player
            && RateUsCadence.IsDue(player.movieCount.Value, Database.World.rateUsMultiplier)
        )
            player.RateUs();
    }
}
