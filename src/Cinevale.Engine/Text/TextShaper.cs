using System.Runtime.CompilerServices;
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
        [.. Enum.GetValues<FontWeight>().Select(weight => Open(Fonts.FileOf(weight)))];

    /// <summary>
    /// A shaping font over its own copy of the file. The shaper reads the font's tables straight from that memory for
    /// as long as the process runs, so the copy lives on the pinned heap where the collector never moves it.
    /// </summary>
    private static unsafe (Font, int) Open(byte[] file)
    {
        var pinned = GC.AllocateUninitializedArray<byte>(file.Length, pinned: true);
        file.CopyTo(pinned, 0);
        var address = (IntPtr)Unsafe.AsPointer(ref MemoryMarshal.GetArrayDataReference(pinned));
        // The release callback keeps the array reachable for as long as the shaper holds the memory.
        using var blob = new Blob(
            address,
            pinned.Length,
            MemoryMode.ReadOnly,
            () => GC.KeepAlive(pinned)
        );
        var face = new Face(blob, 0);
        return (new Font(face), face.UnitsPerEm);
    }
}
