using Cinevale.Ui;

namespace Cinevale;

/// <summary>The currency of a mentor's gift, by the kind of claim its row names.</summary>
public static class MentorGift
{
    public static Currency Currency(RewardTypes claimType) =>
        claimType switch
        {
            RewardTypes.GEMS => Ui.Currency.Gem,
            RewardTypes.POINT => Ui.Currency.Star,
            _ => Ui.Currency.Coin,
        };
}
