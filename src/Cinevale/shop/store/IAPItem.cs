using System.Globalization;
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;

namespace Cinevale;

/// <summary>
/// One real-money row: gem packs, mentors, the finger of time and the three golden-tap levels. Bought through the
/// platform's store; only a completed purchase grants anything.
/// </summary>
public sealed class IAPItem(StoreTablePresenter owner, IAPModel row) : IBuyable
{
    public const string ItemTerm = "IAP Item/";
    public const string DescriptionTerm = "IAP Description/";
    public const string FingerOfTimeKey = "store/fingeroftime";
    public const string CoinMentorId = "mentor_00";

    /// <summary>Seconds in an hour, for the coin mentor's claim stated in whole hours.</summary>
    public const int SecondsPerHour = 3600;

    public IAPModel model { get; } = row;
    public string itemID => model.G2U_ID;

    public bool IsMentor => model.rewardType == RewardTypes.MENTOR;
    public bool IsFingerOfTime => model.storeType == StoreTypes.SPECIAL_TAP_0;
    public bool IsGoldenTap => SpecialTapLadder.IsLevel(model.storeType);

    /// <summary>Whether it comes back with "restore": the finger of time and the golden taps are kept for good.</summary>
    public bool Lasting => IsFingerOfTime || IsGoldenTap;

    public string GetItemName() => Texts.Get(ItemTerm + itemID);

    public string GetItemDescription() => Describe(owner.worthPrice);

    public string Describe(string worthPrice)
    {
        var format = Texts.Get(DescriptionTerm + itemID);
        var number = model.rewardBase.ToString(CultureInfo.InvariantCulture);
        if (IsMentor)
            return itemID == CoinMentorId
                ? Fill(
                    format,
                    // The text names the unit, so the whole hours go in alone.
                    (model.rewardBase / SecondsPerHour).ToString(CultureInfo.InvariantCulture),
                    Utility.ToAbbreviation(StoreTablePresenter.GetWorthCoin(model.rewardBase)),
                    worthPrice
                )
                : Fill(format, number, worthPrice);
        if (model.rewardType == RewardTypes.TAP)
            return IsGoldenTap
                ? Fill(
                    format,
                    Utility.ToAbbreviation(StoreTablePresenter.GetWorthCoin(model.rewardBase))
                )
                : format;
        return Fill(format, number, model.rewardBonus.ToString(CultureInfo.InvariantCulture));
    }

    public CostType GetCostType() => CostType.IAP;

    public double GetCostAmount() => model.priceDollar;

    public string GetID() => itemID;

    public double GetWorthCoin() => StoreTablePresenter.GetWorthCoin(model.rewardBase);

    /// <summary>The price as the store shows it: the platform's text when it has one, else dollars.</summary>
    public string PriceText =>
        "$" + model.priceDollar.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>
    /// Asks the platform's store. A mentor with every slot taken is refused before anything is charged.
    /// <paramref name="notBought"/> hears of a refusal, a cancel or a failure; the store page passes none.
    /// </summary>
    public void Confirm(bool store, Action? notBought = null)
    {
        SoundEffect.Instance?.PlaySound(owner.ButtonClick);
        if (store)
            AnalyticsManager.SendCustomEvent("BUTTON:STORE:BUTTON_BUY_" + model.itemName);
        if (!CanBuy)
        {
            notBought?.Invoke();
            return;
        }
        RealMoneyPurchase.Start(
            Runtime.Current,
            new PurchaseRequest(
                model.iapID.Length > 0 ? model.iapID : itemID,
                ItemTerm + itemID,
                model.priceDollar,
                Lasting
            ),
            Buy,
            notBought
        );
    }

    /// <summary>False for a mentor while no slot is free, and for a lasting item already owned.</summary>
    public bool CanBuy =>
        IsMentor ? MentorSlots.HasFree
        : IsFingerOfTime ? !owner.fingerofTime.Value
        : !IsGoldenTap || owner.specialTap.Value == (int)model.storeType;

    /// <summary>Grants a completed purchase; a lasting item already owned grants and counts nothing more.</summary>
    public void Buy()
    {
        if (Lasting && !CanBuy)
            return;
        AnalyticsManager.SendCustomEvent("BUTTON:STORE:BUTTON_CONFIRMBUY_" + model.itemName);
        SoundEffect.Instance?.PlaySound(owner.UsingDollar);
        AchievementPresenter.Instance?.AddPoint(AchievementTypes.STORE, 1);
        Grant();
        owner.buy = true;
        owner.Changed();
    }

    /// <summary>Hands over the content, as a purchase or a restore does.</summary>
    public void Grant()
    {
        if (model.rewardType == RewardTypes.GEMS)
            BonusPresenter.Instance?.AppearBonusGem_store(
                model.rewardBonus + model.rewardBase,
                GetItemName(),
                FSM.Instance?.isMenuSection.Value == true
                    ? StoreItem.GemStartStripOpen
                    : StoreItem.GemStartStripClosed,
                ItemTypes.STORE
            );
        else if (IsMentor)
            MentorPresenter.Instance?.BuyMentor(model);
        if (IsFingerOfTime)
        {
            owner.fingerofTime.Value = true;
            TalentTablePresenter.Instance?.checkOpenMenu();
            TVShowTablePresenter.Instance?.CheckOpenMenu();
            Persistence.SaveToString(true, FingerOfTimeKey);
        }
        else if (IsGoldenTap)
            owner.Ladder.Buy(model);
    }

    private static string Fill(string format, params string[] values)
    {
        for (var i = 0; i < values.Length; i++)
            format = format.Replace(
                "{" + i.ToString(CultureInfo.InvariantCulture) + "}",
                values[i],
                StringComparison.Ordinal
            );
        return format;
    }

    private static TextTable Texts => TextTable.Of(Runtime.Current);
}
