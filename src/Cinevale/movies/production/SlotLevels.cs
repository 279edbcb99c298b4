namespace Cinevale;

/// <summary>The director levels that open the second and third cast slots.</summary>
public static class SlotLevels
{
    public const string SecondSlot = "Talent Slot 2";
    public const string ThirdSlot = "Talent Slot 3";

    /// <summary>The level of the first director-level row with this unlock; 0 when the table has none.</summary>
    public static int Of(string unlock, IReadOnlyList<DirectorLevelModel> levels)
    {
        foreach (var row in levels)
            if (row.unlocks == unlock)
                return row.level;
        return 0;
    }

    /// <summary>
    /// What a slot beyond the cast shows: the level that opens it while the highest level reached is below it,
    /// else 0 for an open, empty seat.
    /// </summary>
    public static int Required(
        int slot,
        double totalDirector,
        IReadOnlyList<DirectorLevelModel> levels
    )
    {
        var level = slot switch
        {
            1 => Of(SecondSlot, levels),
            2 => Of(ThirdSlot, levels),
            _ => 0,
        };
        return totalDirector < level ? level : 0;
    }
}
