using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Galvorn.FSM;

namespace Cinevale;

/// <summary>
/// One row of the store table on sale: coin packs and the booster box for gems, the follow items for a visit to the
/// studio's page. Gem items are confirmed, charged and then granted by the shared buy confirmation.
/// </summary>
public sealed class StoreItem(StoreTablePresenter owner, StoreModel row) : IBuyable
{
    public const string ItemTerm = "Store Item/";
    public const string DescriptionTerm = "Store Description/";
    public const string ClickedKey = "store/Clicked";

    /// <summary>Where the reward hub's gems start, in world units, with the building strip open or closed.</summary>
    public static readonly Vector2 GemStartStripOpen = new(0, 1.25f);
    public static readonly Vector2 GemStartStripClosed = new(0, 1.5f);

    public StoreModel model { get; } = row;
    public string itemID => model.G2U_ID;
    public CostType cost { get; } = StorePricing.CostOf(row.storeType);
    public double costAmount { get; } = StorePricing.AmountOf(row);

    public string SocialKey => ClickedKey + itemID;

    public string GetItemName() => Texts.Get(ItemTerm + itemID);

    public string GetItemDescription() =>
        StorePricing.Describe(
            model.storeType,
            Texts.Get(DescriptionTerm + itemID),
            model.itemNumber,
            static seconds => Utility.ToAbbreviation(StoreTablePresenter.GetWorthCoin(seconds))
        );

    public CostType GetCostType() => cost;

    public double GetCostAmount() => costAmount;

    public string GetID() => itemID;

    public double GetWorthCoin() =>
        StorePricing.IsCoinPack(model.storeType)
            ? StoreTablePresenter.GetWorthCoin(model.itemNumber)
            : model.itemNumber;

    /// <summary>A follow is taken at once; anything else asks the shared confirmation first.</summary>
    public void Confirm()
    {
        AnalyticsManager.SendCustomEvent("BUTTON:STORE:BUTTON_BUY_" + model.itemName);
        if (cost == CostType.LIKE_SOCIAL_MEDIA)
        {
            Buy();
            return;
        }
        if (FSM.Instance is { } fsm && fsm.State(ScreenSlot.PopUpBuyConfirmation) is { } confirm)
            fsm.PushState(confirm, TransitionType.PopUp, this);
    }

    /// <summary>Grants the item; a gem item arrives here only once its charge went through.</summary>
    public void Buy()
    {
        AnalyticsManager.SendCustomEvent("BUTTON:STORE:BUTTON_CONFIRMBUY_" + model.itemName);
        owner.buy = true;
        if (cost == CostType.GEM)
            SoundEffect.Instance?.PlaySound(owner.UsingDiamond);
        if (cost == CostType.LIKE_SOCIAL_MEDIA)
            Follow();
        else if (cost == CostType.GEM)
        {
            if (StorePricing.IsCoinPack(model.storeType))
                BonusPresenter.Instance?.AppearBonus_store(
                    StoreTablePresenter.GetWorthCoin(model.itemNumber),
                    GetItemName(),
                    YesButtonPosition()
                );
            else if (model.storeType == StoreTypes.BOOSTER)
                owner.Lootbox?.Invoke(false);
            ExitPopUp();
        }
        GlobalGameEvent.OnSendCloudBuyStore();
    }

    /// <summary>Where the coin rain starts: the confirmation's yes button, in world units.</summary>
    private static Vector2 YesButtonPosition() =>
        BuyConfirmationPresenter.Instance is { } confirm
            ? confirm.view.yesBtn.Node.WorldPosition / Canvas.UnitsPerWorldUnit
            : Vector2.Zero;

    /// <summary>Closes the confirmation when it is on top.</summary>
    public static void ExitPopUp()
    {
        if (
            FSM.Instance is { } fsm
            && fsm.State(ScreenSlot.PopUpBuyConfirmation) is { } confirm
            && fsm.current == confirm
        )
            fsm.PopState(TransitionType.PopUp);
    }

    private void Follow()
    {
        var url = owner.Social.For(model.storeType);
        if (url.Length > 0)
            ExternalLinks.Open(url);
        GlobalGameEvent.OnSendDesignButton(
            model.storeType switch
            {
                StoreTypes.GEM_FACEBOOK => ButtonEvent.UILikeFB,
                StoreTypes.GEM_INSTAGRAM => ButtonEvent.UIFollowInstagram,
                _ => ButtonEvent.UIFollowTwitter,
            }
        );
        BonusPresenter.Instance?.AppearBonusGem_store(
            model.itemNumber,
            GetItemName(),
            FSM.Instance?.isMenuSection.Value == true ? GemStartStripOpen : GemStartStripClosed,
            ItemTypes.STORE
        );
        Persistence.SaveToString("true", SocialKey);
        owner.RemoveItem(this);
    }

    private static TextTable Texts => TextTable.Of(Runtime.Current);
}
