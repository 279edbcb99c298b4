using System.Globalization;
using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// Confirms a spending that needs the player's consent: a store item, the gem studio, a gem skip of a running timer
/// or a lootbox. A store item is charged here and granted only when the charge goes through; a skip or a lootbox
/// hands over to its own callback, which charges and acts; the studio charges itself.
/// </summary>
public sealed class BuyConfirmationPresenter(BuyConfirmationView view)
    : PopUpSmallPresenter,
        InitializerStart
{
    public const string StudioType = "Studio";
    public const string SkipType = "Skip";
    public const string BoosterType = "Booster";

    /// <summary>The entries of a skip's or a lootbox's argument.</summary>
    public const string PriceEntry = "curr";
    public const string CallbackEntry = "callback";

    /// <summary>The studio table's row that prices the studio bought with gems.</summary>
    public const int GemStudioRow = 1;

    public static BuyConfirmationPresenter? Instance =>
        SceneSingleton<BuyConfirmationPresenter>.Instance;

    public BuyConfirmationView view { get; } = view;

    /// <summary>
    /// What is confirmed: set by an opener that means a lootbox ("Booster"); otherwise read from the argument. Empty
    /// again whenever the popup closes.
    /// </summary>
    public string buyType { get; set; } = "";

    public IBuyable? item { get; private set; }

    public Studio? studio { get; private set; }

    public IReadOnlyDictionary<string, object> PopUpParam { get; private set; } =
        new Dictionary<string, object>();

    public Action? callback { get; private set; }

    public string? ButtonClick { get; set; } = "click";

    public string? ButtonNo { get; set; } = "button_no";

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
        defaultThings?.OpenBuyConfirmation();
        view.yesBtn.OnClick.Subscribe(this, static (_, self) => self.Yes()).AddTo(disposables);
        view.noBtn.OnClick.Subscribe(this, static (_, self) => self.No()).AddTo(disposables);
        buyType = KindOf(buyType, customData);
        switch (buyType)
        {
            case StudioType:
                studio = customData as Studio;
                view.Open(StudioType, StudioPrice());
                break;
            case SkipType or BoosterType:
                var entries =
                    customData as IReadOnlyDictionary<string, object>
                    ?? new Dictionary<string, object>();
                PopUpParam = entries;
                callback = entries.GetValueOrDefault(CallbackEntry) as Action;
                view.Open(buyType, Price(entries.GetValueOrDefault(PriceEntry)));
                break;
            default:
                item = customData as IBuyable;
                if (item is not null)
                    view.Open(item);
                break;
        }
    }

    public override void OnExit(TransitionCause cause, TransitionType type)
    {
        defaultThings?.Close();
        ClearBindings();
        view.Close();
        buyType = "";
        callback = null;
    }

    public void Yes()
    {
        SoundEffect.Instance?.PlaySound(ButtonClick);
        view.Close();
        switch (buyType)
        {
            case StudioType:
                studio?.UnlockPermanent();
                Withdraw();
                break;
            case SkipType or BoosterType:
                var act = callback;
                callback = null;
                act?.Invoke();
                Withdraw();
                break;
            default:
                if (item is { } bought)
                    BuyItem(bought);
                break;
        }
    }

    public void No()
    {
        SoundEffect.Instance?.PlaySound(ButtonNo);
        Withdraw();
    }

    /// <summary>The kind of a confirmation: what the opener named, else what its argument is.</summary>
    public static string KindOf(string named, object? customData) =>
        named.Length > 0 ? named
        : customData is Studio ? StudioType
        : customData is IReadOnlyDictionary<string, object> ? SkipType
        : "";

    /// <summary>A price handed as any kind of number.</summary>
    public static double Price(object? price) =>
        price is IConvertible number ? number.ToDouble(CultureInfo.InvariantCulture) : 0;

    /// <summary>
    /// Charges what this popup charges and grants the item, which closes the popup itself. A refused charge grants
    /// nothing and closes the question, so no bare frame is left behind; the store's point counts only a purchase.
    /// </summary>
    private void BuyItem(IBuyable bought)
    {
        var cost = bought.GetCostType();
        if (IsChargedHere(cost) && !Charge(bought))
        {
            Withdraw();
            return;
        }
        if (cost is CostType.GEM or CostType.IAP or CostType.LIKE_SOCIAL_MEDIA)
            AchievementPresenter.Instance?.AddPoint(AchievementTypes.STORE, 1);
        bought.Buy();
    }

    /// <summary>Golden tickets, real money and a follow are settled by the item itself.</summary>
    public static bool IsChargedHere(CostType cost) =>
        cost is not (CostType.IAP or CostType.LIKE_SOCIAL_MEDIA or CostType.GOLDEN_TICKET);

    private static bool Charge(IBuyable bought) =>
        PlayerPersistence.Instance?.UseCost(
            bought.GetCostType(),
            bought.GetCostAmount(),
            ItemTypes.STORE,
            bought.GetItemName()
        )
        ?? false;

    private void Withdraw()
    {
        buyType = "";
        PopIfOnTop();
    }

    private static double StudioPrice() =>
        Database.Studio is { Count: > GemStudioRow } rows ? rows[GemStudioRow].gemPrice : 0;
}
