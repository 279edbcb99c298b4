using Cinevale.Engine.Formatting;

namespace Cinevale;

/// <summary>The id of a numbered line of the tutorial table.</summary>
public static class LessonLines
{
    public const string Prefix = "tutorial_";

    public static string Of(int number) => Prefix + Invariant.Text(number);
}
