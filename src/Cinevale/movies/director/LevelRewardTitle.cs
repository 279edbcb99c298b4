using Cinevale.Engine.Localisation;

namespace Cinevale;

/// <summary>The name of what a director level brings, with its amount filled in for the rows that pay an amount.</summary>
public static class LevelRewardTitle
{
    public const string TermPrefix = "Director Level Title/";

    public static bool ShowsAmount(RewardTypes reward) =>
        reward is RewardTypes.COIN or RewardTypes.GEMS or RewardTypes.TICKET or RewardTypes.POINT;

    public static string Of(DirectorLevelModel row, TextTable texts, Func<double, string> amount)
    {
        var term = TermPrefix + row.G2U_ID;
        return ShowsAmount(row.RewardType)
            ? texts.Format(term, amount(row.amount))
            : texts.Get(term);
    }
}
