using System.Globalization;

namespace Cinevale;

/// <summary>Durations as the player reads them. Unit words come from the localisation table through a look-up.</summary>
public static class DurationText
{
    public const int SecondsPerDay = 86400;
    public const int SecondsPerHour = 3600;
    public const int SecondsPerMinute = 60;

    /// <summary>Hours, minutes and seconds: 3725 s reads "01 : 02 : 05".</summary>
    public static string ToTime(float seconds)
    {
        var total = WholeSeconds(seconds);
        var hours = total / SecondsPerHour;
        var rest = total % SecondsPerHour;
        return $"{Two(hours)} : {Two(rest / SecondsPerMinute)} : {Two(rest % SecondsPerMinute)}";
    }

    /// <summary>
    /// Days, hours and minutes through the localised formats; with <paramref name="dynamic"/> only the largest
    /// unit that is not zero. A duration under a minute reads as one minute in the plain form.
    /// </summary>
    public static string ToDayTime(
        float seconds,
        bool displaySec,
        bool dynamic,
        Func<string, object[], string> format
    )
    {
        var total = WholeSeconds(seconds);
        var days = total / SecondsPerDay;
        var rest = total % SecondsPerDay;
        var hours = rest / SecondsPerHour;
        rest %= SecondsPerHour;
        var minutes = rest / SecondsPerMinute;
        var secs = rest % SecondsPerMinute;
        if (dynamic)
        {
            if (days > 0)
                return format(days > 1 ? "Extra/DAYS" : "Extra/DAY", [days]);
            if (hours > 0)
                return format(hours > 1 ? "Extra/HOURS" : "Extra/HOUR", [hours]);
            if (minutes > 0)
                return format(minutes > 1 ? "Extra/MINUTES" : "Extra/MINUTE", [minutes]);
            return format("Extra/SECONDS", [secs]);
        }
        if (displaySec)
            return format(
                "Extra/TIMERDAYSSECONDS",
                [Two(days), Two(hours), Two(minutes), secs.ToString(CultureInfo.InvariantCulture)]
            );
        if (days == 0 && hours == 0 && minutes == 0)
            minutes = 1;
        return format("Extra/TIMERDAYS", [Two(days), Two(hours), Two(minutes)]);
    }

    public static float HourToSecond(float hours) => hours * SecondsPerHour;

    public static float SecondToHour(float seconds) => seconds / SecondsPerHour;

    // A negative or broken duration reads as zero rather than as a nonsense clock.
    private static long WholeSeconds(float seconds) =>
        float.IsFinite(seconds) && seconds > 0 ? (long)seconds : 0;

    private static string Two(long value) => value.ToString("00", CultureInfo.InvariantCulture);
}
