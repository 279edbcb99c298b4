using Cinevale.Ui;

namespace Cinevale;

/// <summary>What the reward hub does for each kind of reward: which balance, which counter, which sound and clip.</summary>
public static class RewardKinds
{
    public const string ManyClip = "manyaction";
    public const string MediumClip = "mediumaction";
    public const string SingleClip = "singleaction";

    /// <summary>Gems and star points above this amount fly as a crowd.</summary>
    public const double ManyAbove = 5;

    /// <summary>Gems and star points above this amount fly as a few.</summary>
    public const double MediumAbove = 1;

    /// <summary>Whether a kind is paid at all: any value outside the enumeration does nothing.</summary>
    public static bool IsKnown(RewardCategoryTypes type) => Enum.IsDefined(type);

    /// <summary>The four kinds of coins that are also earned as director experience.</summary>
    public static bool AddsExperience(RewardCategoryTypes type) =>
        type
            is RewardCategoryTypes.MOVIECOIN
                or RewardCategoryTypes.OFFLINE
                or RewardCategoryTypes.SHOWCOIN
                or RewardCategoryTypes.CHANCECOIN;

    /// <summary>The top bar's counter that bumps: 0 golden tickets, 1 coins, 2 gems, 3 star points.</summary>
    public static int Counter(RewardCategoryTypes type) =>
        type switch
        {
            RewardCategoryTypes.TICKET => 0,
            RewardCategoryTypes.GEM => 2,
            RewardCategoryTypes.STARPOINT => 3,
            _ => 1,
        };

    public static Currency CurrencyOf(RewardCategoryTypes type) =>
        type switch
        {
            RewardCategoryTypes.TICKET => Currency.Ticket,
            RewardCategoryTypes.GEM => Currency.Gem,
            RewardCategoryTypes.STARPOINT => Currency.Star,
            _ => Currency.Coin,
        };

    /// <summary>The flight's clip; nothing for the kinds that do not fly (show coins animate their prop instead).</summary>
    public static string? Clip(RewardCategoryTypes type, double amount) =>
        type switch
        {
            RewardCategoryTypes.SHOWCOIN or RewardCategoryTypes.CHANCECOIN => null,
            RewardCategoryTypes.TICKET => MediumClip,
            RewardCategoryTypes.GEM or RewardCategoryTypes.STARPOINT => ByAmount(amount),
            _ => ManyClip,
        };

    /// <summary>Many above 5, a few above 1, else one; both bounds are strict.</summary>
    public static string ByAmount(double amount) =>
        amount > ManyAbove ? ManyClip
        : amount > MediumAbove ? MediumClip
        : SingleClip;

    /// <summary>How many icons a clip sends flying.</summary>
    public static int IconCount(string clip) =>
        clip switch
        {
            ManyClip => 6,
            MediumClip => 3,
            _ => 1,
        };
}
