namespace Cinevale;

/// <summary>Which of the rarer classes a draw may give; the common class is always possible.</summary>
public readonly record struct RarityFlags(bool Rare, bool Epic, bool Legendary)
{
    public static readonly RarityFlags All = new(true, true, true);

    /// <summary>
    /// The lesson's first draw: only the rarer classes that some booster of a discovered class has, so the lesson's
    /// first card is always one of the player's own classes.
    /// </summary>
    public static RarityFlags OfDiscovered(
        IEnumerable<BoosterModel> rows,
        IReadOnlyCollection<string> discovered
    )
    {
        var flags = new RarityFlags(false, false, false);
        foreach (var row in rows)
        {
            if (flags == All)
                break;
            if (!discovered.Contains(row.talent))
                continue;
            flags = row.rarity switch
            {
                RarityType.RARE => flags with { Rare = true },
                RarityType.EPIC => flags with { Epic = true },
                RarityType.LEGENDARY => flags with { Legendary = true },
                _ => flags,
            };
        }
        return flags;
    }
}
