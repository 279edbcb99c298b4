/*
 * Parses a number with an optional suffix whose place in the suffix list sets its power of a
 * thousand. One overload fetches the running game's list, the other does the reading and needs no
 * runtime.
 */
using System.Globalization;
using Cinevale.Engine;

namespace Cinevale.Playtest;

/// <summary>Reads a short amount as the game shows it ("8.00 K", "150") back into a number, with the game's suffixes.</summary>
public static class ShortAmounts
{
    public static double? Read(string shown, Runtime runtime)
    {
        // Stays entered until the method returns, so the suffix list is both fetched and used
        // inside the runtime.
        using var _ = runtime.Enter();
        return Read(shown, Utility.abbreviationType);
    }

    public static double? Read(string shown, IReadOnlyList<string> suffixes)
    {
        var parts = shown.Trim().Split(' ', 2, StringSplitOptions.RemoveEmptyEntries);
        if (
            parts.Length == 0
            || !double.TryParse(
                parts[0],
                NumberStyles.Float,
                CultureInfo.InvariantCulture,
                out var number
            )
        )
            return null;
        if (parts.Length == 1)
            return number;
        // The first suffix stands for 1000 to the power 1, hence i + 1: if "K" comes first, "8.00
        // K" gives 8000. The match is exact, including case, and an unknown suffix gives null.
        for (var i = 0; i < suffixes.Count; i++)
            if (suffixes[i] == parts[1])
                return number * Math.Pow(1000, i + 1);
        return null;
    }
}
