using System.Globalization;

namespace Cinevale;

/// <summary>
/// The text forms in which values are saved. Always the invariant culture, so a save moves between machines of any
/// language; doubles keep 15 significant digits and floats 7. Dates are kept in universal time.
/// </summary>
public static class StoredText
{
    public const string DateFormat = "G";

    public static string From(object? value) =>
        value switch
        {
            null => "",
            string s => s,
            bool b => b ? "True" : "False",
            double d => d.ToString("G15", CultureInfo.InvariantCulture),
            float f => f.ToString("G7", CultureInfo.InvariantCulture),
            DateTime t => ToUniversal(t).ToString(DateFormat, CultureInfo.InvariantCulture),
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? "",
        };

    /// <summary>Reads a saved date; a text that is no date yields null.</summary>
    public static DateTime? ParseDate(string text) =>
        DateTime.TryParse(
            text,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
            out var t
        )
            ? t
            : null;

    private static DateTime ToUniversal(DateTime t) =>
        t.Kind switch
        {
            DateTimeKind.Local => t.ToUniversalTime(),
            DateTimeKind.Unspecified => DateTime.SpecifyKind(t, DateTimeKind.Utc),
            _ => t,
        };
}
