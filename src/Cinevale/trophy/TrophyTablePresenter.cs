using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// The trophy hall's page as a screen: it shows the exchange and what prominence pays, follows the tickets and the
/// level while entered, and keeps its list of owned trophies in step with every claim, whichever way it came.
/// </summary>
public sealed class TrophyTablePresenter(TrophyTableView view, Trophy trophy)
    : Component,
        IGFSMState,
        InitializerStart
{
    private readonly CompositeDisposable disposables = new();

    public static TrophyTablePresenter? Instance => SceneSingleton<TrophyTablePresenter>.Instance;

    /// <summary>The golden tickets prominence pays at the current level, with the perks.</summary>
    public static double incomeGoldenTicket => GoldenTicketNow.Income().Income;

    public TrophyTableView view { get; } = view;
    public Trophy trophy { get; } = trophy;
    public string? ButtonClick { get; set; } = "click";

    public double costAmount => trophy.costAmount;

    public double GetCostAmount() => costAmount;

    public void InitStart(Action callback)
    {
        Initialize();
        trophy.Initialize();
        view.Initialize();
        trophy.Claimed += OnClaimed;
        callback?.Invoke();
    }

    /// <summary>One view per owned trophy, in owned order, so the newest ends on top.</summary>
    public void Initialize()
    {
        foreach (var owned in PerkPersistence.SavedTrophy)
            view.AddView(owned);
    }

    private void OnClaimed(TrophyClaimed claimed, bool atStart)
    {
        if (claimed.New)
            view.AddView(claimed.Owned);
        else
            view.Replace(claimed.Owned);
        // A claim can come while the page is shown beneath a popup: its cost and income read anew.
        if (view.Node.ActiveSelf)
            Refresh();
    }

    private void Refresh() =>
        view.Open(
            costAmount,
            GoldenTicketNow.Income(),
            UnlockPersistence.Instance?.LoadTrophy() ?? true
        );

    public void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        if (type != TransitionType.Building)
            return;
        Refresh();
        if (customData is true)
            view.AnimateItemView();
        if (PlayerPersistence.Instance is { } player)
        {
            player
                .goldenTicket.Subscribe(
                    this,
                    static (t, self) =>
                        self.view.BuyBtn.Interactable =
                            PlayerPersistence.Instance?.IsEnough(
                                CostType.GOLDEN_TICKET,
                                self.costAmount
                            ) ?? false
                )
                .AddTo(disposables);
            player
                .directorLevel.Subscribe(
                    this,
                    static (level, self) =>
                    {
                        self.view.lockPrestige(level);
                        self.view.ShowIncome(GoldenTicketNow.Income());
                    }
                )
                .AddTo(disposables);
        }
        view.BuyBtn.OnClick.Subscribe(this, static (_, self) => self.Exchange()).AddTo(disposables);
        view.prestigeBtn.OnClick.Subscribe(this, static (_, self) => self.PrestigeClick())
            .AddTo(disposables);
    }

    public void OnExit(TransitionCause cause, TransitionType type)
    {
        if (type != TransitionType.Building)
            return;
        // Gone to another building, the page stays shown in the sliding strip; pushed over, it closes.
        if (cause == TransitionCause.GoTo)
            Refresh();
        else if (cause == TransitionCause.Push)
            view.Close();
        if (disposables.Count > 0)
            disposables.Clear();
    }

    private void Exchange()
    {
        trophy.Confirm(false);
        GlobalGameEvent.OnUIButtonOrderChanged(UITrack.uiTrophyExchange);
    }

    public void PrestigeClick()
    {
        SoundEffect.Instance?.PlaySound(ButtonClick);
        if (FSM.Instance is { } fsm && fsm.State(ScreenSlot.PopUpPrestige) is { } offer)
            fsm.PushState(offer, TransitionType.PopUp);
    }

    public void GotoGoldenTicket() => view.GotoGoldenTicket();

    /// <summary>Offers the exchange through the shared confirmation, with the exchange item as its subject.</summary>
    public void Confirm()
    {
        SoundEffect.Instance?.PlaySound(ButtonClick);
        if (FSM.Instance is { } fsm && fsm.State(ScreenSlot.PopUpBuyConfirmation) is { } question)
            fsm.PushState(question, TransitionType.PopUp, trophy);
    }

    protected override void OnDestroy()
    {
        trophy.Claimed -= OnClaimed;
        disposables.Dispose();
    }

    public override string ToString() => GetType().Name;
}
