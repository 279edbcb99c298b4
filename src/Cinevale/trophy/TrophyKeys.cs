namespace Cinevale;

/// <summary>The trophy hall's save entries.</summary>
public static class TrophyKeys
{
    /// <summary>The current exchange cost.</summary>
    public const string Cost = "trophy/cost";

    /// <summary>Followed by a trophy id: the copies owned of it.</summary>
    public const string Owned = PerkPersistence.TrophyKey;

    /// <summary>Followed by a trophy id: its draws left in the current cycle of the shuffle bag.</summary>
    public const string Stock = "trophy/RandomStock/";

    /// <summary>The copies owned of all trophies.</summary>
    public const string Count = "player/trophycount";

    /// <summary>The id of a drawn trophy not yet claimed.</summary>
    public const string Parked = "temp/trophy";

    /// <summary>The exchange cost at the time of a draw not yet claimed.</summary>
    public const string ParkedCost = "temp/trophycost";

    /// <summary>The star points of a draw not yet claimed.</summary>
    public const string ParkedStar = ParkedRewards.Star;
}
