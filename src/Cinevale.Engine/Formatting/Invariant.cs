using System.Globalization;

namespace Cinevale.Engine.Formatting;

/// <summary>
/// Numbers to text and back in the invariant culture, so nothing the game stores or shows depends on the machine's
/// language. Doubles keep 15 significant digits and floats 7: enough to round-trip what the game computes, without the
/// noise digits of a shortest-round-trip form.
/// </summary>
public static class Invariant
{
    public const string DoubleFormat = "G15";
    public const string FloatFormat = "G7";

    private const NumberStyles IntegerStyle = NumberStyles.AllowLeadingSign;

    // No thousands separators: "1,5" must fail instead of becoming 15.
    private const NumberStyles RealStyle =
        NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;

    private static CultureInfo Culture => CultureInfo.InvariantCulture;

    public static string Format(string format, params object?[] args) =>
        string.Format(Culture, format, args);

    public static string Text(int value) => value.ToString(Culture);

    public static string Text(long value) => value.ToString(Culture);

    public static string Text(double value) => value.ToString(DoubleFormat, Culture);

    public static string Text(float value) => value.ToString(FloatFormat, Culture);

    public static string Text(bool value) => value ? "True" : "False";

    public static bool TryParseInt(string? text, out int value) =>
        int.TryParse(text, IntegerStyle, Culture, out value);

    public static bool TryParseLong(string? text, out long value) =>
        long.TryParse(text, IntegerStyle, Culture, out value);

    public static bool TryParseDouble(string? text, out double value) =>
        double.TryParse(text, RealStyle, Culture, out value);

    public static bool TryParseFloat(string? text, out float value) =>
        float.TryParse(text, RealStyle, Culture, out value);

    /// <summary>"True" or "False" in any letter case, compared without the culture (a Turkish "i" is no trap).</summary>
    public static bool TryParseBool(string? text, out bool value)
    {
        value = string.Equals(text, "True", StringComparison.OrdinalIgnoreCase);
        return value || string.Equals(text, "False", StringComparison.OrdinalIgnoreCase);
    }

    public static int ParseInt(string text, int fallback = 0) =>
        TryParseInt(text, out var v) ? v : fallback;

    public static long ParseLong(string text, long fallback = 0) =>
        TryParseLong(text, out var v) ? v : fallback;

    public static double ParseDouble(string text, double fallback = 0) =>
        TryParseDouble(text, out var v) ? v : fallback;

    public static float ParseFloat(string text, float fallback = 0) =>
        TryParseFloat(text, out var v) ? v : fallback;
}
