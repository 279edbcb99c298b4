/*
 * Connects the research table to the player's balance and to the box. InitStart makes a tile for
 * each saved booster, OnEnter opens the view and subscribes the buttons, and OnExit clears those
 * subscriptions. Star purchases go straight to Buy, while gem purchases pass through Confirm,
 * whose popup gets Buy as a callback. DisplayNewBooster and DisplayBooster keep the inventory in
 * step with the owned records.
 */
using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// The research factory's table: the inventory of owned boosters and the two box buttons, live while their
/// balance covers the price. A star box is bought at once; a gem box asks first.
/// </summary>
public sealed class ResearchTablePresenter : Component, IGFSMState, InitializerStart
{
    /// <summary>The item id every box payment reports.</summary>
    public const string RandomBoosterItem = "RANDOMBOOSTER";

    /// <summary>
    /// OnEnable makes a fresh container because a disposed one can't hold new subscriptions;
    /// between visits OnExit just clears it.
    /// </summary>
    private CompositeDisposable disposables = new();

    public static ResearchTablePresenter? Instance =>
        SceneSingleton<ResearchTablePresenter>.Instance;

    public ResearchTableView? view { get; set; }

    public string ButtonClick { get; set; } = "click";

    public Booster? booster => Booster.Instance;

    public Dictionary<string, object> gemConfirmationParam { get; private set; } = [];

    /// <summary>
    /// Tiles are added in the order of savedBooster, which sets their order in the inventory. A
    /// missing persistence object adds none.
    /// </summary>
    public void InitStart(Action callback)
    {
        foreach (var owned in PerkPersistence.Instance?.savedBooster ?? [])
            DisplayNewBooster(owned);
        view?.Initialize();
        callback?.Invoke();
    }

    protected override void OnEnable() => disposables = new CompositeDisposable();

    protected override void OnDisable() => disposables.Dispose();

    public void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        if (type != TransitionType.Building || view is null || booster is not { } box)
            return;
        view.Open();
        if (PlayerPersistence.Instance is { } player)
        {
            // A balance equal to the price is enough: at a cost of 50, a balance of 49 turns the
            // button off and 50 turns it on. The view and box travel as state, so the static
            // lambda needs no capture.
            player
                .starPoint.Subscribe(
                    (view, box),
                    static (stars, s) => s.view.buyBtn.Interactable = stars >= s.box.starCost
                )
                .AddTo(disposables);
            player
                .gem.Subscribe(
                    (view, box),
                    static (gems, s) => s.view.buyGemBtn.Interactable = gems >= s.box.gemCost
                )
                .AddTo(disposables);
        }
        view.buyBtn.OnClick.Subscribe(this, static (_, self) => self.BuyWithStars())
            .AddTo(disposables);
        view.buyGemBtn.OnClick.Subscribe(this, static (_, self) => self.BuyWithGems())
            .AddTo(disposables);
    }

    public void OnExit(TransitionCause cause, TransitionType type)
    {
        if (type != TransitionType.Building)
            return;
        if (cause == TransitionCause.GoTo)
            view?.Open();
        else if (cause == TransitionCause.Push)
            view?.Close();
        if (!disposables.IsDisposed && disposables.Count > 0)
            disposables.Clear();
    }

    private void BuyWithStars()
    {
        if (booster is not { } box)
            return;
        GlobalGameEvent.OnUIButtonOrderChanged(UITrack.uiBoosterFromFactory);
        Buy(CostType.STARPOINT, box.starCost);
    }

    private void BuyWithGems()
    {
        // Gem boxes can't be bought during the tutorial; the click ends here, before the order
        // event or the popup.
        if (PlayerPersistence.Instance?.gameStatus == GameStatus.TUTORIAL)
            return;
        GlobalGameEvent.OnUIButtonOrderChanged(UITrack.uiBoosterFromStore);
        Confirm();
    }

    /// <summary>Asks before a gem box; yes buys it.</summary>
    public void Confirm()
    {
        if (booster is not { } box || FSM.Instance is not { } fsm)
            return;
        // One local feeds both the popup's price and the callback, so the amount charged is the
        // one handed to the popup even if gemCost changes meanwhile.
        var cost = box.gemCost;
        gemConfirmationParam = new Dictionary<string, object>
        {
            [BuyConfirmationPresenter.PriceEntry] = cost,
            [BuyConfirmationPresenter.CallbackEntry] = (Action)(() => Buy(CostType.GEM, cost)),
        };
        // Set before the push, so the type is in place when the popup is entered.
        if (BuyConfirmationPresenter.Instance is { } confirmation)
            confirmation.buyType = BuyConfirmationPresenter.BoosterType;
        if (fsm.State(ScreenSlot.PopUpBuyConfirmation) is { } popup)
            fsm.PushState(popup, TransitionType.PopUp, gemConfirmationParam);
    }

    /// <summary>Pays and opens a box; a refused payment does nothing at all.</summary>
    public void Buy(CostType type, double amount)
    {
        // UseCost stands last because || stops at the first true part: no payment is tried unless
        // both the box and the player are there.
        if (
            booster is not { } box
            || PlayerPersistence.Instance is not { } player
            || !player.UseCost(type, amount, ItemTypes.RESEARCH, RandomBoosterItem)
        )
            return;
        Runtime.Log.Info($"<color=orange>Total Booster Before Buy: {box.TotalBooster}</color>");
        SoundEffect.Instance?.PlaySound(ButtonClick);
        box.Buy(ResearchFactoryTutorialPresenter.Instance?.Tutorial ?? false, store: false);
    }

    /// <summary>Adds an inventory tile for a newly owned booster; it fills in when the table opens next.</summary>
    public void DisplayNewBooster(BoosterModel model)
    {
        if (view is null)
            return;
        view.AddView(ResearchItemView.Build(), model);
    }

    /// <summary>Points the raised booster's tile at its new record.</summary>
    public void DisplayBooster(BoosterModel model)
    {
        // Finds the tile by G2U_ID; when none matches, nothing changes.
        if (view?.views.FirstOrDefault(v => v.booster?.G2U_ID == model.G2U_ID) is { } tile)
            tile.booster = model;
    }

    public override string ToString() => GetType().Name;
}
