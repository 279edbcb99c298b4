using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Cinevale.Ui.Characters;

/// <summary>
/// Rewrites the stand-in colours of a part's SVG text into a look's own, before the text is read into a picture.
/// Colours are matched whole, as #RRGGBB in any case; everything else is left as drawn.
/// </summary>
public sealed partial class ColorSwap
{
    private readonly Dictionary<string, string> replacements = new(
        StringComparer.OrdinalIgnoreCase
    );

    public ColorSwap(IEnumerable<(StandInColor StandIn, SKColor Chosen)> choices)
    {
        foreach (var (standIn, chosen) in choices)
        {
            replacements[Hex(standIn.Base)] = Hex(chosen);
            foreach (var variant in standIn.Variants)
                replacements[Hex(variant)] = Hex(
                    StandInColor.Derive(standIn.Base, variant, chosen)
                );
        }
    }

    /// <summary>The swap that dresses the parts in a look's colours.</summary>
    public static ColorSwap For(CharacterLook look) =>
        new([
            (StandInColor.Skin, look.Skin),
            (StandInColor.Hair, look.HairColor),
            (StandInColor.Main, look.Colors.Main),
            (StandInColor.Trim, look.Colors.Trim),
            (StandInColor.Accent, look.Colors.Accent),
            (StandInColor.Legs, look.Colors.Legs),
        ]);

    /// <summary>Stand-in colours as upper-case "#RRGGBB", with what replaces each.</summary>
    public IReadOnlyDictionary<string, string> Replacements => replacements;

    public string Apply(string svgText) =>
        HexColor().Replace(svgText, m => replacements.GetValueOrDefault(m.Value, m.Value));

    public static string Hex(SKColor color) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"#{color.Red:X2}{color.Green:X2}{color.Blue:X2}"
        );

    // Six digits not followed by a seventh, so "#RRGGBBAA" is never half-rewritten.
    [GeneratedRegex("#[0-9A-Fa-f]{6}(?![0-9A-Fa-f])")]
    private static partial Regex HexColor();
}
