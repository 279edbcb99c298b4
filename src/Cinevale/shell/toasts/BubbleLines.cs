namespace Cinevale;

/// <summary>Which localisation terms are the bubble's random lines, and where the bubble sits beside the menu strip.</summary>
public static class BubbleLines
{
    public const string Prefix = "Bubble Text";
    public const int ShortestName = 10;
    public const float EverySeconds = 50f;

    public static bool IsLine(string term) =>
        term.Length > ShortestName && term.StartsWith(Prefix, StringComparison.Ordinal);
}
