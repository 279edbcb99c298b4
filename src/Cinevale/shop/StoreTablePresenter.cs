using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// The store's owner and its list screen: the store items and the real-money items on sale, the bundle, the finger
/// of time and the golden-tap ladder, and the worth of seconds of income that many rewards are paid in.
/// </summary>
public sealed class StoreTablePresenter : Component, IGFSMState, InitializerStart
{
    private readonly CompositeDisposable bindings = new();

    public static StoreTablePresenter? Instance => SceneSingleton<StoreTablePresenter>.Instance;

    public List<StoreItem> stores { get; } = [];
    public List<IAPItem> iaps { get; } = [];

    public ReactiveProperty<bool> fingerofTime { get; } = new(false);

    /// <summary>The golden-tap level on sale (its store type), shared with the real-money entries.</summary>
    public IntegerVariable specialTap { get; } = new(SpecialTapLadder.First);

    public SpecialTapLadder Ladder { get; }

    /// <summary>Something was bought in the store since start-up.</summary>
    public bool buy { get; set; }

    /// <summary>The reference price named in the mentor's description.</summary>
    public string worthPrice { get; set; } = "$20";

    public string? UsingDiamond { get; set; } = "using_diamond";
    public string? UsingDollar { get; set; } = "using_dollar";
    public string? ButtonClick { get; set; } = "click";

    /// <summary>The director's cat, shown exactly while the finger of time is owned.</summary>
    public Node? cat { get; set; }

    /// <summary>
    /// Opens one research lootbox already paid for; the flag asks for the bundle's box of fixed rarities. Without a
    /// research factory in the scene the booster box is not on sale.
    /// </summary>
    public Action<bool>? Lootbox { get; set; } =
        static store => Booster.Instance?.Buy(false, store);

    public SocialLinks Social { get; set; } = new();

    /// <summary>The list page, which gets an entry per item once the lists are built.</summary>
    public StoreTableView? view { get; set; }

    /// <summary>Raised whenever what the list shows may have changed.</summary>
    public event Action? ListChanged;

    /// <summary>Raised on every entry of the list screen as a building page.</summary>
    public event Action? Opened;

    /// <summary>Raised when the list screen is left for another page.</summary>
    public event Action? Closed;

    public StoreTablePresenter() => Ladder = new SpecialTapLadder(specialTap);

    /// <summary>The coins that the running game's income yields in <paramref name="seconds"/> (<see cref="WorthCoin"/>).</summary>
    public static double GetWorthCoin(float seconds)
    {
        var runtime = Runtime.Current;
        return runtime.Services.Get<WorthGather>().Of(runtime, seconds);
    }

    public void InitStart(Action callback)
    {
        Initialize();
        callback?.Invoke();
    }

    /// <summary>Builds the lists once at start-up; a follow already taken is not built again.</summary>
    public void Initialize()
    {
        stores.Clear();
        iaps.Clear();
        buy = false;
        Ladder.Load();
        bindings.Clear();
        fingerofTime
            .Subscribe(this, static (owned, self) => self.cat?.SetActive(owned))
            .AddTo(bindings);
        if (Persistence.Exists(IAPItem.FingerOfTimeKey))
            fingerofTime.Value = true;
        Social = SocialLinks.Read(
            GameFolders.Of(Runtime)?.ContentFolder ?? GameOptions.DefaultContentFolder,
            Runtime.Log
        );
        foreach (var row in Database.Store)
            if (
                StorePricing.Grants(row.storeType)
                && !Persistence.Exists(StoreItem.ClickedKey + row.G2U_ID)
            )
                stores.Add(new StoreItem(this, row));
        foreach (var row in Database.IAP)
            iaps.Add(new IAPItem(this, row));
        view?.Bind(this);
    }

    /// <summary>A store entry is listed unless it is a booster box before the research factory can open one.</summary>
    public bool Shows(StoreItem item) =>
        item.model.storeType != StoreTypes.BOOSTER
        || Lootbox is not null
            && Booster.Instance is not null
            && UnlockPersistence.Instance?.Research == true;

    /// <summary>
    /// Whether a real-money entry is listed: a mentor while no slot holds it; a golden tap only at the ladder's level,
    /// or the last level once all are owned; the finger of time always, marked once owned.
    /// </summary>
    public bool Shows(IAPItem item)
    {
        if (item.IsMentor)
            return !MentorSlots.Holds(item.itemID);
        if (item.IsGoldenTap)
            return Ladder.OnSale(item.model.storeType)
                || item.model.storeType == StoreTypes.SPECIAL_TAP_3
                    && specialTap.Value >= SpecialTapLadder.AllOwned;
        return true;
    }

    /// <summary>Owned for good: the finger of time once bought, the last golden tap once all three are.</summary>
    public bool AllPurchased(IAPItem item) =>
        item.IsFingerOfTime
            ? fingerofTime.Value
            : item.model.storeType == StoreTypes.SPECIAL_TAP_3
                && specialTap.Value >= SpecialTapLadder.AllOwned;

    /// <summary>A taken follow leaves the list for good.</summary>
    public void RemoveItem(StoreItem item)
    {
        stores.Remove(item);
        Changed();
    }

    public void Changed() => ListChanged?.Invoke();

    /// <summary>Grants again the lasting items that the platform's store remembers and this save lacks: silently.</summary>
    public int Restore()
    {
        var known = PurchaseServices.Of(Runtime).Restore();
        var restored = 0;
        foreach (var item in iaps.OrderBy(i => i.model.storeType))
        {
            var id = item.model.iapID.Length > 0 ? item.model.iapID : item.itemID;
            if (item.Lasting && item.CanBuy && known.Contains(id))
            {
                item.Grant();
                restored++;
            }
        }
        if (restored > 0)
            Changed();
        return restored;
    }

    public void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        GlobalGameEvent.OnUIButtonOrderChanged(UITrack.uiEnterStore);
        if (type == TransitionType.Building)
            Opened?.Invoke();
    }

    public void OnExit(TransitionCause cause, TransitionType type)
    {
        if (type == TransitionType.Building && cause != TransitionCause.Pop)
            Closed?.Invoke();
        GlobalGameEvent.OnUIButtonOrderChanged(
            buy ? UITrack.uiStoreWithPurchase : UITrack.uiStoreWithoutPurchase
        );
    }

    protected override void OnDestroy() => bindings.Dispose();

    /// <summary>A text of the running game, by its term.</summary>
    public string Text(string term) => TextTable.Of(Runtime).Get(term);
}
