/*
 * Drives the top bar's two views from the player record, the menu state and touches. InitStart has
 * to run first: it prepares the views, opens both parts and arms their hide timers, and Update
 * ignores touches until it has. Opening a part cancels its timer, slides it in and subscribes it
 * to the record; closing drops those subscriptions and slides it out. Each part has its own timer
 * tag and its own disposables, while a third set holds the menu subscription until the component
 * is disabled.
 */
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;
using R3;

namespace Cinevale;

/// <summary>
/// Keeps the top bar's two parts showing the player record's values, shows them when the player touches the screen
/// and hides them ten seconds later, except while a building's menu is open or a lesson holds the city, when they
/// stay.
/// </summary>
public sealed class TopUIPresenter : Component, InitializerStart
{
    public const string PrimaryDelay = "PrimaryDelay";
    public const string SecondaryDelay = "SecondaryDelay";
    public const string LevelUpTerm = "Extra/LEVELUP";

    private CompositeDisposable disposables = new();
    private CompositeDisposable disposablesPrimary = new();
    private CompositeDisposable disposablesSecondary = new();
    private double _amount;
    private bool pointerWasDown;

    public required TopUIPrimaryView primaryView { get; init; }
    public required TopUISecondaryView secondaryView { get; init; }

    /// <summary>The currency icons: golden ticket, coin, gem, star point.</summary>
    public required TopUITarget[] target { get; init; }

    public bool isPrimaryOpened { get; private set; }
    public bool init { get; private set; }
    public float hideDelay { get; set; } = TopBarSlide.HideDelaySeconds;

    /// <summary>How balances and experience are written; the tables' short form unless set.</summary>
    public Func<double, string> Format { get; set; } =
        static amount => Utility.ToAbbreviation(amount);

    public static TopUIPresenter? Instance => SceneSingleton<TopUIPresenter>.Instance;

    private static PlayerPersistence Player =>
        PlayerPersistence.Instance
        ?? throw new InvalidOperationException("The top bar needs the player record.");

    public void InitStart(Action callback)
    {
        if (FSM.Instance is { } fsm)
            fsm.isMenuSection.Subscribe(this, static (open, self) => self.FollowMenu(open))
                .AddTo(disposables);
        primaryView.Initialize();
        // This switches the director's node off, so it must come before SecondaryOpen, which
        // switches it on again.
        secondaryView.Initialize(TextTable.Of(Runtime).Get(LevelUpTerm));
        PrimaryOpen();
        StartDelay(PrimaryDelay, PrimaryClose);
        Player.RefreshCurrentExp();
        SecondaryOpen();
        StartDelay(SecondaryDelay, SecondaryClose);
        init = true;
        callback?.Invoke();
    }

    public void Open()
    {
        PrimaryOpen();
        SecondaryOpen();
    }

    /// <summary>
    /// Hides nothing at once: both parts stay for hideDelay seconds, and an opening within that
    /// time cancels the hide.
    /// </summary>
    public void Close()
    {
        StartDelay(SecondaryDelay, SecondaryClose);
        StartDelay(PrimaryDelay, PrimaryClose);
    }

    public void PrimaryOpen()
    {
        // The timer is stopped even when the row is already open, which is what lets a touch or a
        // menu prolong its stay. The early return then keeps the slide and the subscriptions from
        // being started a second time.
        Routines.StopByTag(PrimaryDelay);
        if (isPrimaryOpened)
            return;
        primaryView.OpenMenu();
        BindPrimary();
        isPrimaryOpened = true;
    }

    public void PrimaryClose()
    {
        // The buttons go dead and the balances stop following as the slide starts, not when it
        // ends.
        disposablesPrimary.Clear();
        primaryView.CloseMenu();
        isPrimaryOpened = false;
    }

    public void SecondaryOpen()
    {
        Routines.StopByTag(SecondaryDelay);
        // No open flag guards this part, so the old subscriptions are cleared first; otherwise
        // each touch would add another set.
        disposablesSecondary.Clear();
        secondaryView.OpenMenu();
        var player = Player;
        // The share depends on both the experience held and the experience needed, so a change in
        // either redraws it. Subscribing to a reactive property also delivers its current value,
        // which fills the bar on opening.
        player
            .exp.Subscribe(this, static (_, self) => self.RefreshExpAmount())
            .AddTo(disposablesSecondary);
        player
            .currentTotalExp.Subscribe(this, static (_, self) => self.RefreshExpAmount())
            .AddTo(disposablesSecondary);
        player
            .directorLevel.Subscribe(this, static (level, self) => self.ShowLevel(level))
            .AddTo(disposablesSecondary);
    }

    public void SecondaryClose()
    {
        disposablesSecondary.Clear();
        secondaryView.CloseMenu();
    }

    public void RefreshExpAmount()
    {
        var fraction = CalculateExpAmount();
        secondaryView.ShowFill(fraction);
        secondaryView.CurrentExp.Content = Format(Player.exp.Value);
    }

    /// <summary>
    /// Divides experience held by experience needed, within 0 to 1: 50 of 200 gives 0.25, 300 of
    /// 200 gives 1, and a need of 0 gives 0. The result is also kept for Amount.
    /// </summary>
    public float CalculateExpAmount()
    {
        var player = Player;
        var fraction = ExperienceFill.Fraction(player.exp.Value, player.currentTotalExp.Value);
        _amount = fraction;
        return fraction;
    }

    /// <summary>The experience share last drawn.</summary>
    public double Amount => _amount;

    protected override void OnEnable()
    {
        // A disposed CompositeDisposable at once disposes whatever is added to it, so fresh ones
        // are needed after OnDisable.
        disposables = new();
        disposablesPrimary = new();
        disposablesSecondary = new();
    }

    protected override void OnDisable()
    {
        disposables.Dispose();
        disposablesPrimary.Dispose();
        disposablesSecondary.Dispose();
        // The subscriptions are gone, so the flag must drop too, or the next PrimaryOpen would
        // return early without binding.
        isPrimaryOpened = false;
    }

    protected override void Update()
    {
        var down = Runtime.Services.Get<InputRouter>().IsPointerDown(InputRouter.MousePointerId);
        var touched = down && !pointerWasDown;
        // Stored before the checks below, so a press begun while a menu is open and still held
        // when it closes does not count as a new touch.
        pointerWasDown = down;
        if (!init || !touched || FSM.Instance is { isMenuSection.Value: true })
            return;
        // The naming of the director keeps the bars away; the first movie's lesson brings them back.
        if (EnterNameTutorialPresenter.Instance is { IsRunning: true })
            return;
        // Both openings cancel the running timers, so the delays started below count hideDelay
        // afresh from this touch.
        PrimaryOpen();
        SecondaryOpen();
        // A lesson holding the city may point at a page dot, which slides away with the bars: they stay for it.
        if (BuildingScrollSnapRect.LessonHoldsCity)
            return;
        StartDelay(PrimaryDelay, PrimaryClose);
        StartDelay(SecondaryDelay, SecondaryClose);
    }

    private void FollowMenu(bool open)
    {
        if (open)
        {
            PrimaryOpen();
            SecondaryOpen();
        }
        else
            Close();
    }

    /// <summary>
    /// The tag lets PrimaryOpen or SecondaryOpen stop its own part's timer and leave the other's
    /// running.
    /// </summary>
    private void StartDelay(string tag, Action close) =>
        Routines.Delay(hideDelay, close, tag, this);

    private void ShowLevel(int level)
    {
        secondaryView.directorLevelTxt.Content = Invariant.Text(level);
        secondaryView.NextlevelText.Content = Invariant.Text(level + 1);
    }

    private void BindPrimary()
    {
        disposablesPrimary.Clear();
        var player = Player;
        Follow(player.goldenTicket, Currency.Ticket);
        Follow(player.coin, Currency.Coin);
        Follow(player.starPoint, Currency.Star);
        Follow(player.gem, Currency.Gem);
        primaryView
            .goldenTicketBtn.OnClick.Subscribe(_ => PageTo(BackKeyRules.TrophyPage))
            .AddTo(disposablesPrimary);
        primaryView.coinBtn.OnClick.Subscribe(_ => PageTo(StorePage)).AddTo(disposablesPrimary);
        primaryView.gemBtn.OnClick.Subscribe(_ => PageTo(StorePage)).AddTo(disposablesPrimary);
        primaryView
            .starPointBtn.OnClick.Subscribe(_ => PageTo(BackKeyRules.ResearchPage))
            .AddTo(disposablesPrimary);
        primaryView
            .profileBtn.OnClick.Subscribe(_ => OpenPanel(ScreenSlot.PanelProfile))
            .AddTo(disposablesPrimary);
        primaryView
            .settingBtn.OnClick.Subscribe(_ => OpenPanel(ScreenSlot.PanelSetting))
            .AddTo(disposablesPrimary);
        primaryView
            .encyclopediaBtn.OnClick.Subscribe(_ => OpenPanel(ScreenSlot.PanelEncyclopedia))
            .AddTo(disposablesPrimary);
    }

    /// <summary>The store's page, where coins and gems are spent.</summary>
    public const int StorePage = 4;

    private void Follow(ReactiveProperty<double> balance, Currency currency)
    {
        var shown = primaryView.Balance(currency);
        balance
            .Subscribe(shown, static (amount, roll) => roll.Set(amount))
            .AddTo(disposablesPrimary);
    }

    /// <summary>Pages the city as its dots do, locks and lessons included; on that page already, nothing.</summary>
    private static void PageTo(int page)
    {
        if (FSM.Instance is { } fsm && fsm.buildingNumber.Value != page)
            BuildingScrollSnap.Instance?.GotoBuilding(page);
    }

    private static void OpenPanel(ScreenSlot slot)
    {
        // Does nothing when there is no state machine or the slot has no state.
        if (FSM.Instance is { } fsm && fsm.State(slot) is { } panel)
            fsm.PushState(panel, TransitionType.SidePanel);
    }
}
