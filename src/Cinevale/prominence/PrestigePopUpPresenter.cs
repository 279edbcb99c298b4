using System.Numerics;
using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// The claim popup of prominence as a screen. Its only way out is the claim, and every exit claims: the status
/// returns to normal, then the parked coins and golden tickets are paid, each with its parked entry gone in the same
/// frame, so nothing is paid twice.
/// </summary>
public sealed class PrestigePopUpPresenter(PrestigePopUpView view)
    : PopUpSmallPresenter,
        InitializerStart
{
    public const string TicketItem = "PRESTIGE";

    public static PrestigePopUpPresenter? Instance =>
        SceneSingleton<PrestigePopUpPresenter>.Instance;

    public PrestigePopUpView view { get; } = view;

    /// <summary>The golden tickets to pay, fixed when the run started.</summary>
    public double goldenTicket { get; set; }

    public string? ProminenceClaim { get; set; } = "prominence_claim";
    public string? goldenTicketStack { get; set; } = "golden_ticket_stack";

    /// <summary>Run once at the claim by a lesson that waits for it.</summary>
    public Action? tutorialCallback { get; set; }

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
        view.skipBtn.OnClick.Subscribe(view, static (_, v) => v.skip()).AddTo(disposables);
        defaultThings?.Open();
        view.Open(
            PrestigePresenter.Instance?.prominenceLevel ?? 1,
            Database.Prestige.coinPerProminence,
            goldenTicket
        );
        view.claimBtn.OnClick.Subscribe(this, static (_, self) => self.Close()).AddTo(disposables);
    }

    public override void OnExit(TransitionCause cause, TransitionType type)
    {
        base.OnExit(cause, type);
        ClearBindings();
        view.Close();
        Claim();
    }

    public void Close()
    {
        SoundEffect.Instance?.PlaySound(ProminenceClaim);
        PopIfOnTop();
    }

    public void Claim()
    {
        // A claim pressed before the reveal reached the lesson's item would lose the lesson: it starts here instead
        // and goes straight on to the hall, as if its first line had been read.
        if (!PrestigePopUpView.LessonStarted)
            ProminenceTutorialPresenter.Instance?.startGoldenTicketTutorial(static () => { });
        var lesson = tutorialCallback;
        tutorialCallback = null;
        LessonCallbacks.Run(lesson, this);
        var from = view.claimBtn.Node.WorldPosition / Canvas.UnitsPerWorldUnit;
        ProminenceRun.Claim(
            goldenTicket,
            coins =>
            {
                if (BonusPresenter.Instance is { } hub)
                    hub.AppearCoinMany(coins, from);
                else
                    PlayerPersistence.Instance?.AddCoin(
                        coins,
                        ItemTypes.EXTRA,
                        BonusPresenter.ExtraCoinId
                    );
            },
            GoldenTicketInstantiate
        );
    }

    public void GoldenTicketInstantiate(double amount)
    {
        SoundEffect.Instance?.PlaySound(goldenTicketStack);
        var from = view.claimBtn.Node.WorldPosition / Canvas.UnitsPerWorldUnit;
        if (BonusPresenter.Instance is { } hub)
            hub.AppearCurrencies(
                RewardCategoryTypes.TICKET,
                ItemTypes.TROPHY,
                TicketItem,
                amount,
                from
            );
        else
            PlayerPersistence.Instance?.AddGoldenTicket(amount, ItemTypes.TROPHY, TicketItem);
    }
}
