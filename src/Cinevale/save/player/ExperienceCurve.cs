namespace Cinevale;

/// <summary>The director experience a level needs: exp x multiplier^(level - 1), from the first director-level row.</summary>
public static class ExperienceCurve
{
    public static double Need(double exp, double multiplier, int level) =>
        exp * Math.Pow(multiplier, level - 1);

    /// <summary>The need of a level from the table; 0 when the table has no row.</summary>
    public static double Need(IReadOnlyList<DirectorLevelModel> rows, int level) =>
        rows.Count == 0 ? 0 : Need(rows[0].exp, rows[0].expMultiplier, level);
}
