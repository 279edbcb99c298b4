using System.Numerics;
using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// The reveal popup as a screen. Every exit claims the shown trophy (its save, its star points) exactly once,
/// except the exit of a paid reroll, whose new draw goes through its own ceremony and claim.
/// </summary>
public sealed class TrophyPopUpPresenter(TrophyPopUpView view, Trophy trophy)
    : PopUpLargePresenter,
        InitializerStart
{
    public static TrophyPopUpPresenter? Instance => SceneSingleton<TrophyPopUpPresenter>.Instance;

    public const string StarItem = "DISCOVER TROPHY";

    public TrophyPopUpView view { get; } = view;
    public Trophy trophy { get; } = trophy;
    public string? ImportantClaim { get; set; } = "achievement_claim";

    /// <summary>Run once at the next claim by a lesson that waits for it.</summary>
    public Action? tutorialCallback { get; set; }

    private bool claimPending;
    private bool rerollPaid;

    public void InitStart(Action callback)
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
        if (customData is not TrophyModel shown)
            return;
        claimPending = true;
        rerollPaid = false;
        view.skipBtn.OnClick.Subscribe(
                view,
                static (_, v) =>
                {
                    v.skip();
                    v.skipBtn.Node.SetActive(false);
                }
            )
            .AddTo(disposables);
        view.Confirm.OnClick.Subscribe(this, static (_, self) => self.Confirm()).AddTo(disposables);
        view.Reroll.OnClick.Subscribe(this, static (_, self) => self.Reroll()).AddTo(disposables);
        defaultThings?.Open();
        view.Open(shown, ProminenceTutorialPresenter.Instance);
    }

    public override void OnExit(TransitionCause cause, TransitionType type)
    {
        base.OnExit(cause, type);
        ClearBindings();
        view.Close();
        if (!rerollPaid)
            Claim();
        rerollPaid = false;
    }

    /// <summary>Saves the trophy and pays its star points; a second call finds nothing to claim.</summary>
    public void Claim()
    {
        if (!claimPending)
            return;
        claimPending = false;
        var lesson = tutorialCallback;
        tutorialCallback = null;
        LessonCallbacks.Run(lesson, this);
        trophy.SaveTrophy(false);
        var at = view.Confirm.Node.WorldPosition / Canvas.UnitsPerWorldUnit + new Vector2(0, 1);
        if (BonusPresenter.Instance is { } hub)
            hub.AppearBonusStar(Database.World.trophyStarReward, ItemTypes.TROPHY, StarItem, at);
        else
            PlayerPersistence.Instance?.AddStarpoint(
                Database.World.trophyStarReward,
                ItemTypes.TROPHY,
                StarItem
            );
        Persistence.Delete(TrophyKeys.ParkedStar);
    }

    /// <summary>The claim button: back to the hall's page, where the new trophy slides in.</summary>
    public void Confirm()
    {
        SoundEffect.Instance?.PlaySound(ImportantClaim);
        if (FSM.Instance is { } fsm && fsm.State(ScreenSlot.TrophyTable) is { } page)
            fsm.GoToClearState(page, TransitionType.Building, true);
    }

    /// <summary>
    /// Gives up the shown trophy for a new draw paid in gems. Unpaid, the popup closes with its normal claim.
    /// </summary>
    public void Reroll()
    {
        GlobalGameEvent.OnUIButtonOrderChanged(UITrack.uiTrophyReroll);
        SoundEffect.Instance?.PlaySound(trophy.ButtonClick);
        trophy.reroll = true;
        // The shown draw is given up before the new one is paid, so its claim can never pick up the new draw.
        rerollPaid = trophy.CanPayReroll();
        if (rerollPaid)
        {
            claimPending = false;
            PopIfOnTop();
            trophy.TryBuy();
        }
        else
        {
            trophy.reroll = false;
            PopIfOnTop();
        }
    }
}
