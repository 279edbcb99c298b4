using System.Globalization;

namespace Cinevale;

/// <summary>
/// The short form of amounts: three leading digits and a suffix per power of a thousand (1.23 K, 12.3 K, 123 K).
/// Pure functions over a suffix list, so they are tested without a database.
/// </summary>
public static class NumberAbbreviation
{
    /// <summary>The short form of an amount; with <paramref name="test"/> the number is not rounded first.</summary>
    public static string Abbreviate(
        double number,
        IReadOnlyList<string> suffixes,
        bool test = false
    )
    {
        if (double.IsNaN(number))
            return "0";
        if (number < 0)
            return "-" + Abbreviate(-number, suffixes, test);
        if (double.IsPositiveInfinity(number))
            return "\u221E";
        if (!test)
            number = Math.Round(number, MidpointRounding.ToEven);
        var (digits, count) = LeadingDigits(number);
        if (count <= 3)
            return digits;
        var head = (count % 3) switch
        {
            1 => digits[..1] + "." + digits[1..3],
            2 => digits[..2] + "." + digits[2..3],
            _ => digits[..3],
        };
        var index = (count - 1) / 3 - 1;
        // A magnitude past the list would otherwise fail: show it in scientific form rather than throw.
        if (index >= suffixes.Count)
            return number.ToString("0.00E+0", CultureInfo.InvariantCulture);
        return head + " " + suffixes[index];
    }

    /// <summary>The short form of a real-money price: cents for small prices, whole digits from a hundred on.</summary>
    public static string AbbreviateCurrency(double number, IReadOnlyList<string> suffixes)
    {
        if (double.IsNaN(number) || double.IsInfinity(number) || number < 0)
            return Abbreviate(number, suffixes);
        var whole = Math.Round(number, MidpointRounding.ToEven);
        var (digits, count) = LeadingDigits(whole);
        if (count <= 2)
            return number.ToString("F2", CultureInfo.InvariantCulture);
        if (count == 3)
            return digits;
        return Abbreviate(whole, suffixes, test: true);
    }

    /// <summary>The digits before the decimal point (at most 15 significant, as a double holds) and their count.</summary>
    private static (string Digits, int Count) LeadingDigits(double number)
    {
        var whole = Math.Floor(number);
        if (whole < 1e15)
        {
            var text = whole.ToString("F0", CultureInfo.InvariantCulture);
            return (text, text.Length);
        }
        var scientific = whole.ToString("E14", CultureInfo.InvariantCulture);
        var mantissa = scientific[..scientific.IndexOf('E')]
            .Replace(".", "", StringComparison.Ordinal);
        var exponent = int.Parse(
            scientific[(scientific.IndexOf('E') + 1)..],
            NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture
        );
        return (mantissa, exponent + 1);
    }
}
