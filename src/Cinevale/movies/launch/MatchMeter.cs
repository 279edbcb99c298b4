namespace Cinevale;

/// <summary>
/// The rules of the match meter: in which order the cast fills it, how far each member moves it, the match level it
/// ends on and where its parts stand on the bar.
/// </summary>
public static class MatchMeter
{
    /// <summary>Width of the bar when full, in the popup's units.</summary>
    public const float BarWidth = 735;

    /// <summary>Where a marker stands at an empty meter, in the popup's units.</summary>
    public const float MarkerStartX = 75.3f;

    /// <summary>How far a marker travels from empty to full, in the popup's units.</summary>
    public const float MarkerTravel = 726.6f;

    /// <summary>How far apart two icons that reach the same fill are spread, in the popup's units.</summary>
    public const float TwinSpread = 15;

    public const int HighestLevel = 10;

    /// <summary>One point of affinity moves the meter by a tenth.</summary>
    public const double AffinityPerFill = 10;

    /// <summary>
    /// The meter's steps: a later member of a class already in the cast counts nothing, then the cast fills the meter
    /// in falling order of what it counts (ties keep the cast's order). Twins are zeroed before ordering, so that the
    /// first of them keeps its value wherever the other stands.
    /// </summary>
    public static MeterSlot[] Order(IReadOnlyList<string> classes, IReadOnlyList<double> affinities)
    {
        var count = Math.Min(classes.Count, affinities.Count);
        var slots = new MeterSlot[count];
        for (var i = 0; i < count; i++)
        {
            var twin = false;
            for (var k = 0; k < i && !twin; k++)
                twin = classes[k] == classes[i];
            slots[i] = new MeterSlot(i, twin ? 0 : affinities[i]);
        }
        // Insertion sort keeps equal values in cast order; a cast has at most three members.
        for (var i = 1; i < count; i++)
        {
            var slot = slots[i];
            var j = i - 1;
            while (j >= 0 && slots[j].Affinity < slot.Affinity)
            {
                slots[j + 1] = slots[j];
                j--;
            }
            slots[j + 1] = slot;
        }
        return slots;
    }

    /// <summary>The match level before it is bounded: the whole part, toward zero, of what the meter counts.</summary>
    public static int RawLevel(IReadOnlyList<MeterSlot> slots)
    {
        var sum = 0.0;
        foreach (var slot in slots)
            sum += slot.Affinity;
        return (int)Math.Truncate(sum);
    }

    /// <summary>The level shown and paid: a row of the match table, 0 to 10.</summary>
    public static int Level(IReadOnlyList<MeterSlot> slots) =>
        Math.Clamp(RawLevel(slots), 0, HighestLevel);

    /// <summary>The fill after one member's step, kept between empty and full.</summary>
    public static double Fill(double before, double affinity) =>
        Math.Clamp(before + affinity / AffinityPerFill, 0, 1);

    /// <summary>The running affinity that the percentage shows (tens of percent), kept between 0 and 10.</summary>
    public static double Running(double before, double affinity) =>
        Math.Clamp(before + affinity, 0, HighestLevel);

    public static float Width(double fill) => BarWidth * (float)fill;

    public static float MarkerX(double fill) => MarkerStartX + MarkerTravel * (float)fill;

    /// <summary>Which of the three rank icons a level shows: 0 to 3, 4 to 7, 8 to 10.</summary>
    public static int RankIcon(int level) =>
        level switch
        {
            <= 3 => 0,
            <= 7 => 1,
            _ => 2,
        };

    /// <summary>
    /// The row a member's icon rides in: a fall puts a later member below the bar, a rise above it, and a member who
    /// leaves the meter where it was follows the row of the one before. The first member always rides above.
    /// </summary>
    public static MeterRow Row(int order, double before, double after, bool previousRodeAbove)
    {
        if (order == 0 || after > before)
            return MeterRow.Upper;
        if (after < before)
            return MeterRow.Lower;
        return previousRodeAbove ? MeterRow.Upper : MeterRow.Lower;
    }

    /// <summary>
    /// How many earlier icons of the same row stand at this fill: each of them moves <see cref="TwinSpread"/> to the
    /// left and this icon lands as far to the right of the marker for each.
    /// </summary>
    public static int Crowd(IReadOnlyList<double> fills, IReadOnlyList<MeterRow> rows, int order)
    {
        var crowd = 0;
        for (var k = order - 1; k >= 0; k--)
            if (fills[k] == fills[order] && rows[k] == rows[order])
                crowd++;
        return crowd;
    }
}
