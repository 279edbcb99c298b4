using System.Globalization;
using System.Text.RegularExpressions;

namespace Cinevale.DevTools.Rules;

/// <summary>The format arguments that a text uses: {0}, {1:F0} ...; doubled braces are literal.</summary>
public static partial class Placeholders
{
    /// <summary>How many arguments the text needs (highest index + 1), or null when its braces do not parse.</summary>
    public static int? Needed(string text)
    {
        var plain = text.Replace("{{", "", StringComparison.Ordinal)
            .Replace("}}", "", StringComparison.Ordinal);
        var needed = 0;
        foreach (Match match in Item().Matches(plain))
            needed = Math.Max(
                needed,
                int.Parse(match.Groups["index"].Value, CultureInfo.InvariantCulture) + 1
            );
        var rest = Item().Replace(plain, "");
        return rest.Contains('{') || rest.Contains('}') ? null : needed;
    }

    [GeneratedRegex(@"\{(?<index>\d+)(,-?\d+)?(:[^{}]*)?\}")]
    private static partial Regex Item();
}
