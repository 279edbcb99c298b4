using System.Globalization;

namespace Cinevale;

/// <summary>Reads the dotted version texts of the build and of the remote configuration.</summary>
public static class AppVersionText
{
    /// <summary>Two to four dot-separated whole numbers; anything else is no version.</summary>
    public static Version? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        var parts = text.Trim().Split('.');
        if (parts.Length is < 2 or > 4)
            return null;
        var numbers = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            if (
                !int.TryParse(
                    parts[i],
                    NumberStyles.None,
                    CultureInfo.InvariantCulture,
                    out numbers[i]
                )
            )
                return null;
        return numbers.Length switch
        {
            2 => new Version(numbers[0], numbers[1]),
            3 => new Version(numbers[0], numbers[1], numbers[2]),
            _ => new Version(numbers[0], numbers[1], numbers[2], numbers[3]),
        };
    }

    /// <summary>
    /// The version gate: an update is needed when the live major number is higher, or the majors match and the live
    /// minor number is higher. Build and revision never force an update.
    /// </summary>
    public static bool NeedsUpdate(Version build, Version live) =>
        build.Major < live.Major || (build.Major == live.Major && build.Minor < live.Minor);
}
