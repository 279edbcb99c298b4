using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>
/// The game's typeface in each weight, read once from the font bundle copied beside the engine's binaries
/// (<c>fonts/inter.bundle</c>). Typefaces are immutable and shared by every running engine in the process.
/// </summary>
public static class Fonts
{
    /// <summary>Where the bundle lies, relative to the application's folder.</summary>
    public const string BundleFile = "fonts/inter.bundle";

    /// <summary>The bundle's file for each <see cref="FontWeight"/>, in the enum's order.</summary>
    private static readonly string[] Files =
    [
        "Inter-Regular.ttf",
        "Inter-SemiBold.ttf",
        "Inter-Bold.ttf",
    ];

    private static readonly Lazy<byte[][]> Data = new(LoadData, isThreadSafe: true);

    private static readonly Lazy<SKTypeface[]> Faces = new(LoadFaces, isThreadSafe: true);

    public static SKTypeface Regular => Get(FontWeight.Regular);
    public static SKTypeface SemiBold => Get(FontWeight.SemiBold);
    public static SKTypeface Bold => Get(FontWeight.Bold);

    public static SKTypeface Get(FontWeight weight) => Faces.Value[(int)weight];

    /// <summary>The font file of a weight, for the shaper.</summary>
    public static byte[] FileOf(FontWeight weight) => Data.Value[(int)weight];

    private static byte[][] LoadData()
    {
        var entries = FontBundle.Read(Path.Combine(AppContext.BaseDirectory, BundleFile));
        return [.. Files.Select(file => Find(entries, file))];
    }

    private static SKTypeface[] LoadFaces() =>
        [
            .. Data.Value.Select(
                (bytes, i) =>
                {
                    using var data = SKData.CreateCopy(bytes);
                    return SKTypeface.FromData(data)
                        ?? throw new InvalidDataException(
                            $"'{Files[i]}' in the font bundle is not a font."
                        );
                }
            ),
        ];

    private static byte[] Find(IReadOnlyDictionary<string, byte[]> entries, string file)
    {
        foreach (var (name, bytes) in entries)
            if (name.EndsWith("/" + file, StringComparison.Ordinal))
                return bytes;
        throw new InvalidDataException($"The font bundle lacks '{file}'.");
    }
}
