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

    /// <summary>
    /// The least distance between the middles of two faces in one row, in the popup's units: a face's width and a
    /// little room, so that faces at equal or close fills stand side by side rather than over each other.
    /// </summary>
    public const float FaceSpacing = CastPortrait.Diameter + 12;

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
    /// Where the faces of one row stand, given their marks on the bar in their order from left to right: each at its
    /// mark when it has the room, and faces nearer than <paramref name="spacing"/> pushed apart as a group about the
    /// middle of their marks, in the same order, never past the bar's ends (<paramref name="least"/> and
    /// <paramref name="most"/>).
    /// </summary>
    public static float[] Spread(IReadOnlyList<float> marks, float spacing, float least, float most)
    {
        var count = marks.Count;
        // Each face first kept where the faces beside it still fit between the ends; then groups that would overlap
        // merge, a group standing where the mean of its members' wishes puts its first face.
        var wish = new float[count];
        for (var i = 0; i < count; i++)
            wish[i] = Math.Clamp(marks[i], least + i * spacing, most - (count - 1 - i) * spacing);
        var groups = new List<(int First, int Count, float Sum)>();
        for (var i = 0; i < count; i++)
        {
            var group = (First: i, Count: 1, Sum: wish[i]);
            while (groups.Count > 0)
            {
                var before = groups[^1];
                var beforeStart = before.Sum / before.Count;
                var start = group.Sum / group.Count;
                if (beforeStart + before.Count * spacing <= start)
                    break;
                groups.RemoveAt(groups.Count - 1);
                // The merged group's wishes for its first face: each member's wish less its place in the group.
                group = (
                    before.First,
                    before.Count + group.Count,
                    before.Sum + group.Sum - group.Count * before.Count * spacing
                );
            }
            groups.Add(group);
        }
        var places = new float[count];
        foreach (var (first, members, sum) in groups)
            for (var k = 0; k < members; k++)
                places[first + k] = sum / members + k * spacing;
        return places;
    }
}
