using Cinevale.Engine.Formatting;

namespace Cinevale;

/// <summary>The ids of the numbered lesson lines, as the tutorial table and the texts name them.</summary>
public static class LineIds
{
    public const string Prefix = "tutorial_";

    public static string Of(int number) => Prefix + Invariant.Text(number);
}
