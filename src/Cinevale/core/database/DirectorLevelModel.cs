namespace Cinevale;

/// <summary>A director level that brings something: an unlock and a level-up reward. Rows rise by level; only the first row's experience figures are read.</summary>
public sealed record DirectorLevelModel
{
    public string G2U_ID { get; init; } = "";

    public int level { get; init; }

    public string unlocks { get; init; } = "";

    public double exp { get; init; }

    public RewardTypes RewardType { get; init; }

    public double amount { get; init; }

    public UnlockTypes UnlockType { get; init; }

    public double expMultiplier { get; init; }

    public double starReward { get; init; }
}
