using Cinevale.Engine.Formatting;

namespace Cinevale;

/// <summary>How a talent's income reads in the cast list: one decimal below 1, else the short form.</summary>
public static class CastIncome
{
    public static string Text(double perSecond) =>
        perSecond < 1 ? Invariant.Format("{0:F1}", perSecond) : Utility.ToAbbreviation(perSecond);
}
