using SkiaSharp;

namespace Cinevale;

/// <summary>Each genre's tap burst: the motif its sparks are drawn as and their colour.</summary>
public static class GenreBurstLook
{
    public const string Folder = "movies/bursts/";

    private static readonly Dictionary<string, SKColor> Colors = new(StringComparer.Ordinal)
    {
        ["action"] = new(0xFF, 0x8A, 0x2E),
        ["romance"] = new(0xFF, 0x6F, 0xB5),
        ["drama"] = new(0x7A, 0x4B, 0xD6),
        ["comedy"] = new(0xFF, 0xD2, 0x3F),
        ["horror"] = new(0x3A, 0x2A, 0x5C),
        ["mystery"] = new(0x38, 0xC6, 0xF4),
        ["musical"] = new(0xE8, 0x48, 0x4F),
        ["western"] = new(0xC8, 0x7A, 0x3C),
        ["adventure"] = new(0x4C, 0xC9, 0x6F),
        ["fantasy"] = new(0xB0, 0x7C, 0xFF),
    };

    /// <summary>The motif's picture of a genre, by its lower-case name.</summary>
    public static string Motif(string genre) => Folder + genre;

    public static SKColor Color(string genre) =>
        Colors.TryGetValue(genre, out var color) ? color : SKColors.White;

    public static IReadOnlyCollection<string> Genres => Colors.Keys;
}
