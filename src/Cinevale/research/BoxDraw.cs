namespace Cinevale;

/// <summary>
/// The three draws of a lootbox, pure: from the booster table, the box row, the discovered classes and a source of
/// whole random numbers. A drawn booster leaves the pool, so a box never holds the same booster twice.
/// </summary>
public static class BoxDraw
{
    public const int SlotCount = 3;

    /// <summary>The card of the first box ever opened that is always epic.</summary>
    public const int FirstBoxEpicSlot = 1;

    /// <summary>
    /// Draws a box. <paramref name="range"/> gives a whole number from its first argument to its second, exclusive.
    /// Every box of a table with at least three boosters holds three distinct ones.
    /// </summary>
    public static List<BoxSlotDraw> Draw(
        IReadOnlyList<BoosterModel> table,
        LootboxModel box,
        IReadOnlyCollection<string> discovered,
        int classCount,
        BoxRules rules,
        Func<int, int, int> range
    )
    {
        var pool = table.Select(row => row with { count = 1 }).ToList();
        var lessonFlags = rules.Tutorial
            ? RarityFlags.OfDiscovered(table, discovered)
            : RarityFlags.All;
        var everyClass = discovered.Count >= classCount;
        var slots = new List<BoxSlotDraw>(SlotCount);
        for (var i = 0; i < SlotCount && pool.Count > 0; i++)
        {
            var lessonStep = rules.Tutorial && i == 0;
            var rarity = RarityRoll.Of(
                box,
                range(0, RarityRoll.RollCount),
                lessonStep ? lessonFlags : RarityFlags.All
            );
            rarity = FixedRarity(rarity, i, rules);
            var seeksDiscovered =
                RarityRoll.SeeksDiscovered(
                    range(0, RarityRoll.RollCount),
                    box.discoveryRarity,
                    everyClass
                ) || lessonStep;
            var candidates = Candidates(pool, rarity, discovered, seeksDiscovered);
            var pick =
                candidates.Count == 1 ? candidates[0] : candidates[range(0, candidates.Count)];
            pool.RemoveAll(b => b.G2U_ID == pick.G2U_ID);
            slots.Add(new BoxSlotDraw(rarity, pick));
        }
        return slots;
    }

    /// <summary>The bundle's box is epic, epic, legendary; else the first box's second card is epic.</summary>
    public static RarityType FixedRarity(RarityType rolled, int slot, BoxRules rules)
    {
        if (rules.Store)
            return slot < SlotCount - 1 ? RarityType.EPIC : RarityType.LEGENDARY;
        return rules.FirstBox && slot == FirstBoxEpicSlot ? RarityType.EPIC : rolled;
    }

    /// <summary>
    /// The boosters of the rarity in the class group sought; when that group is empty, the other group of the same
    /// rarity; when the rarity has none left, the whole pool, so a paid card is never left empty.
    /// </summary>
    public static List<BoosterModel> Candidates(
        IReadOnlyList<BoosterModel> pool,
        RarityType rarity,
        IReadOnlyCollection<string> discovered,
        bool seeksDiscovered
    )
    {
        var sought = Of(pool, rarity, discovered, seeksDiscovered);
        if (sought.Count > 0)
            return sought;
        var other = Of(pool, rarity, discovered, !seeksDiscovered);
        return other.Count > 0 ? other : [.. pool];
    }

    private static List<BoosterModel> Of(
        IReadOnlyList<BoosterModel> pool,
        RarityType rarity,
        IReadOnlyCollection<string> discovered,
        bool inDiscovered
    ) => [.. pool.Where(b => b.rarity == rarity && discovered.Contains(b.talent) == inDiscovered)];
}
