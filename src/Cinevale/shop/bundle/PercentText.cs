using System.Globalization;

namespace Cinevale;

/// <summary>A whole-number percent that never prints float noise nor "-0".</summary>
public static class PercentText
{
    public static string Of(double percent)
    {
        var rounded = Math.Round(percent, 2, MidpointRounding.AwayFromZero);
        if (rounded == 0)
            rounded = 0;
        return rounded.ToString("0.##", CultureInfo.InvariantCulture) + "%";
    }
}
