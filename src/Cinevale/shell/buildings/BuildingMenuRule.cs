namespace Cinevale;

/// <summary>When a building's small menu opens and closes as the city pages.</summary>
public static class BuildingMenuRule
{
    /// <summary>
    /// Whether a page change from <paramref name="previous"/> to <paramref name="next"/> passes over the building's
    /// page, both ends included. A change to the same page passes over nothing.
    /// </summary>
    public static bool PassesOver(int building, int previous, int next) =>
        (previous < next && previous <= building && building <= next)
        || (next < previous && next <= building && building <= previous);

    /// <summary>On the glide's frames every building but the current one closes its small menu.</summary>
    public static bool Closes(int building, int current) => building != current;
}
