/*
 * Checks the packed fonts that ship with the engine: that the bundle opens and holds real TrueType
 * data, that each weight resolves to the intended family, and that a file without the font
 * resource is rejected.
 */
using SkiaSharp;

namespace Cinevale.Engine.Tests.Typography;

public sealed class FontBundleTests
{
    [Fact]
    public void The_shipped_bundle_holds_the_weights_the_engine_uses()
    {
        var entries = FontBundle.Read(Path.Combine(AppContext.BaseDirectory, Fonts.BundleFile));

        Assert.Contains(entries.Keys, k => k.EndsWith("/Inter-Bold.ttf", StringComparison.Ordinal));
        Assert.Contains(
            entries.Keys,
            k => k.EndsWith("/Inter-Regular.ttf", StringComparison.Ordinal)
        );
        // A TrueType file starts with its sfnt version 1.0.
        Assert.All(
            entries.Where(e => e.Key.EndsWith(".ttf", StringComparison.Ordinal)),
            e => Assert.Equal(new byte[] { 0, 1, 0, 0 }, e.Value[..4])
        );
    }

    [Theory]
    [InlineData(FontWeight.Regular)]
    [InlineData(FontWeight.SemiBold)]
    [InlineData(FontWeight.Bold)]
    public void Each_weight_is_the_real_typeface_with_the_signs_the_game_prints(FontWeight weight)
    {
        var face = Fonts.Get(weight);
        using var font = new SKFont(face, 40);

        // A missing font could silently turn into a system fallback, which the family name would
        // reveal.
        Assert.Equal("Inter", face.FamilyName);
        // Glyph 0 is the font's "missing" box, so any other number means the sign can be drawn.
        foreach (var sign in "≥×€0Aé")
            Assert.NotEqual(0, font.GetGlyph(sign));
    }

    [Fact]
    public void A_file_without_the_resource_is_refused()
    {
        // The test assembly is a valid binary that merely lacks the resource.
        var path = typeof(FontBundleTests).Assembly.Location;

        Assert.Throws<InvalidDataException>(() => FontBundle.Read(path));
    }
}
