using System.Globalization;

namespace Cinevale;

/// <summary>
/// Turns a value read back from the save into the kind the caller expects: a whole number may come back 64-bit, a
/// number as text (after a cloud download, for example). What cannot be converted yields the kind's default and says so.
/// </summary>
public static class ValueConversion
{
    public static T To<T>(object? value) => To<T>(value, out _);

    /// <summary>Converts; <paramref name="failed"/> is true when the value was there but did not convert.</summary>
    public static T To<T>(object? value, out bool failed)
    {
        failed = false;
        if (value is T same)
            return same;
        if (value is null)
            return typeof(T) == typeof(DateTime) ? (T)(object)DateTime.MinValue : default!;
        try
        {
            var target = typeof(T);
            if (target == typeof(string))
                return (T)(object)StoredText.From(value);
            if (target == typeof(DateTime))
                return (T)(object)ToDate(value, out failed);
            if (target == typeof(bool) && value is string flag)
                return (T)(object)ParseBool(flag, out failed);
            if (value is DateTime)
            {
                failed = true;
                return default!;
            }
            if (value is string text && target.IsPrimitive)
                return (T)ParseNumber(text.Trim(), target);
            return (T)System.Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
        }
        catch (Exception ex)
            when (ex is FormatException or InvalidCastException or OverflowException)
        {
            failed = true;
            return typeof(T) == typeof(DateTime) ? (T)(object)DateTime.MinValue : default!;
        }
    }

    // No thousands separators: "1,5" is not fifteen.
    private static object ParseNumber(string text, Type target)
    {
        var styles =
            target == typeof(double) || target == typeof(float) || target == typeof(decimal)
                ? NumberStyles.Float
                : NumberStyles.Integer;
        var number = decimal.TryParse(text, styles, CultureInfo.InvariantCulture, out var exact)
            ? (object)exact
            : double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        if (target == typeof(double) && number is decimal)
            number = double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        return System.Convert.ChangeType(number, target, CultureInfo.InvariantCulture);
    }

    private static DateTime ToDate(object value, out bool failed)
    {
        failed = false;
        if (value is string text && StoredText.ParseDate(text) is { } date)
            return date;
        failed = true;
        return DateTime.MinValue;
    }

    private static bool ParseBool(string text, out bool failed)
    {
        failed = !bool.TryParse(text.Trim(), out var result);
        return result;
    }
}
