namespace Cinevale;

/// <summary>The save entries of the boosters: each owned booster's level, the first-box mark and the running count.</summary>
public static class BoosterKeys
{
    /// <summary>Followed by a booster's id: its level.</summary>
    public const string Level = PerkPersistence.ResearchKey;

    /// <summary>Written by the first box ever opened, whose second card is epic.</summary>
    public const string SecondBoost = "research/secondBoost";

    /// <summary>How many boosters were received, new and raised alike.</summary>
    public const string TotalBooster = "player/TotalBooster";
}
