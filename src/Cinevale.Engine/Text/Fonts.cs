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

    private static readonly Lazy<SKTypeface[]> Faces = new(Load, isThreadSafe: true);

    public static SKTypeface Regular => Faces.Value[(int)FontWeight.Regular];
    public static SKTypeface SemiBold => Faces.Value[(int)FontWeight.SemiBold];
    public static SKTypeface Bold => Faces.Value[(int)FontWeight.Bold];

    public static SKTypeface Get(FontWeight weight) => Faces.Value[(int)weight];

    private static SKTypeface[] Load()
    {
        var path = Path.Combine(AppContext.BaseDirectory, BundleFile);
        var entries = FontBundle.Read(path);
        return
        [
            FromEntry(entries, "Inter-Regular.ttf"),
            FromEntry(entries, "Inter-SemiBold.ttf"),
            FromEntry(entries, "Inter-Bold.ttf"),
        ];
    }

    private static SKTypeface FromEntry(IReadOnlyDictionary<string, byte[]> entries, string file)
    {
        foreach (var (name, bytes) in entries)
            if (name.EndsWith("/" + file, StringComparison.Ordinal))
            {
                using var data = SKData.CreateCopy(bytes);
                return SKTypeface.FromData(data)
                    ?? throw new InvalidDataException(
                        $"'{file}' in the font bundle is not a font."
                    );
            }
        throw new InvalidDataException($"The font bundle lacks '{file}'.");
    }
}
