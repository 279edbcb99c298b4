namespace Cinevale;

/// <summary>How long a movie takes to make at a director level.</summary>
public static class ProductionTime
{
    /// <summary>
    /// The row's duration grown by its multiplier once per level above the first, capped at the row's maximum. The
    /// power is taken in double precision and narrowed before the single-precision product, so the card, the
    /// confirmation and the studio agree to the last bit.
    /// </summary>
    public static float Of(MovieDurationModel row, int directorLevel)
    {
        var growth = (float)Math.Pow(row.durationMultiplier, directorLevel - 1);
        var time = row.duration * growth;
        return time >= row.maxDuration ? row.maxDuration : time;
    }

    /// <summary>The time of the current table at a director level.</summary>
    public static float At(int directorLevel) => Of(Database.MovieDuration[0], directorLevel);
}
