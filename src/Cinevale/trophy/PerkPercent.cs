using System.Globalization;

namespace Cinevale;

/// <summary>
/// A perk multiplier as the screens write it: (amount - 1) x 100 per cent, signed by its value and rounded to
/// <see cref="Decimals"/> places, so 1.07 reads +7 and 0.95 reads -5, never "+-5", "-0" or a tail of float noise.
/// </summary>
public static class PerkPercent
{
    /// <summary>Decimal places kept; a perk authored in tenths of a per cent still reads exactly.</summary>
    public const int Decimals = 2;

    /// <summary>The bonus part of a multiplier in per cent, rounded; never negative zero.</summary>
    public static double Of(double amount) => Rounded((amount - 1) * 100);

    /// <summary>A per-cent value rounded to the places kept; never negative zero.</summary>
    public static double Rounded(double percent)
    {
        var rounded = Math.Round(percent, Decimals, MidpointRounding.AwayFromZero);
        return rounded == 0 || double.IsNaN(rounded) ? 0 : rounded;
    }

    /// <summary>The value with its sign: "+7", "-5", "0", "+12.5".</summary>
    public static string Signed(double percent)
    {
        var value = Rounded(percent);
        var text = value.ToString("0.##", CultureInfo.InvariantCulture);
        return value > 0 ? "+" + text : text;
    }

    /// <summary>
    /// Fills a perk line's {0} with the signed value. A line written with its own "+" before the number gives that
    /// sign up, so a negative value never reads "+-".
    /// </summary>
    public static string Fill(string line, double percent) =>
        string.Format(CultureInfo.InvariantCulture, line.Replace("+{0}", "{0}"), Signed(percent));
}
