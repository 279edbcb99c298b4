using System.Runtime.InteropServices;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Cinevale.Engine;

/// <summary>
/// Shapes text with the game's typeface: kerning, contextual forms and combining marks come from the font's own
/// tables. Text runs left to right. One shaping font per weight serves every thread; each call has its own buffer.
/// </summary>
internal static class TextShaper
{
    private static readonly Lazy<ShapingFont[]> ShapingFonts = new(Load, isThreadSafe: true);

    public static ShapedText Shape(FontWeight weight, float size, string text)
    {
        var (font, unitsPerEm, _, _, _) = ShapingFonts.Value[(int)weight];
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

    private static ShapingFont[] Load() =>
        [
            .. Enum.GetValues<FontWeight>()
                .Select(weight =>
                {
                    // The font's bytes must never move: the blob reads them in place for as long as the process
                    // runs, and a stream-made blob holds an array that the collector may move.
                    var file = Fonts.FileOf(weight);
                    var pinned = GC.AllocateArray<byte>(file.Length, pinned: true);
                    file.CopyTo(pinned, 0);
                    var blob = new Blob(
                        Marshal.UnsafeAddrOfPinnedArrayElement(pinned, 0),
                        pinned.Length,
                        MemoryMode.ReadOnly
                    );
                    var face = new Face(blob, 0);
                    return new ShapingFont(new Font(face), face.UnitsPerEm, face, blob, pinned);
                }),
        ];

    /// <summary>A shaping font with the face, blob and bytes under it, all kept for the process.</summary>
    private sealed record ShapingFont(
        Font Font,
        int UnitsPerEm,
        Face Face,
        Blob Blob,
        byte[] Bytes
    );
}
