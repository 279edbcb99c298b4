using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Cinevale.Engine;

/// <summary>
/// Shapes text with the game's typeface: kerning, contextual forms and combining marks come from the font's own
/// tables. Text runs left to right. One shaping font per weight serves every thread; each call has its own buffer.
/// </summary>
internal static class TextShaper
{
    private static readonly Lazy<(Font Font, int UnitsPerEm)[]> ShapingFonts = new(
        Load,
        isThreadSafe: true
    );

    public static ShapedText Shape(FontWeight weight, float size, string text)
    {
        var (font, unitsPerEm) = ShapingFonts.Value[(int)weight];
        using var buffer = new Buffer();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        buffer.Direction = Direction.LeftToRight;
        font.Shape(buffer);
        var infos = buffer.GlyphInfos;
        var positions = buffer.GlyphPositions;
        var scale = size / unitsPerEm;
        var advances = new float[text.Length];
        var glyphs = new ushort[infos.Length];
        var clusters = new int[infos.Length];
        var glyphX = new float[infos.Length];
        var glyphY = new float[infos.Length];
        var pen = 0f;
        for (var i = 0; i < infos.Length; i++)
        {
            var cluster = (int)infos[i].Cluster;
            var advance = text[cluster] == '\n' ? 0 : positions[i].XAdvance * scale;
            glyphs[i] = (ushort)infos[i].Codepoint;
            clusters[i] = cluster;
            glyphX[i] = pen + positions[i].XOffset * scale;
            glyphY[i] = -positions[i].YOffset * scale;
            advances[cluster] += advance;
            pen += advance;
        }
        return new ShapedText(advances, glyphs, clusters, glyphX, glyphY);
    }

    private static (Font, int)[] Load() =>
        [
            .. Enum.GetValues<FontWeight>()
                .Select(weight =>
                {
                    using var stream = new MemoryStream(Fonts.FileOf(weight));
                    using var blob = Blob.FromStream(stream);
                    var face = new Face(blob, 0);
                    return (new Font(face), face.UnitsPerEm);
                }),
        ];
}
