namespace Cinevale;

/// <summary>Counting and choosing among a building's free spots.</summary>
public static class SpotPicks
{
    public static int FreeCount(IReadOnlyList<SpotView> spots)
    {
        var count = 0;
        for (var i = 0; i < spots.Count; i++)
            if (spots[i].IsFree)
                count++;
        return count;
    }

    /// <summary>The free spot of the given rank among the free ones, in spot order.</summary>
    public static SpotView NthFree(IReadOnlyList<SpotView> spots, int rank)
    {
        for (var i = 0; i < spots.Count; i++)
            if (spots[i].IsFree && rank-- == 0)
                return spots[i];
        throw new ArgumentOutOfRangeException(nameof(rank), "There are not that many free spots.");
    }
}
