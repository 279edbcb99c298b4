namespace Cinevale.Engine;

/// <summary>
/// Text turned into positioned glyphs. Each character has an advance (a cluster's whole advance sits on its first
/// character, so carets never fall inside a ligature's drawing); each glyph knows its character and its pen
/// position from the start of the text. Line breaks advance nothing and draw nothing.
/// </summary>
internal sealed class ShapedText(
    float[] advances,
    ushort[] glyphs,
    int[] clusters,
    float[] glyphX,
    float[] glyphY
)
{
    /// <summary>Advance of each UTF-16 unit, in design units.</summary>
    public float[] Advances { get; } = advances;

    public ushort[] Glyphs { get; } = glyphs;

    /// <summary>The character each glyph belongs to.</summary>
    public int[] Clusters { get; } = clusters;

    /// <summary>Where each glyph is drawn, from the start of the text.</summary>
    public float[] GlyphX { get; } = glyphX;

    /// <summary>Vertical offset of each glyph (y down), for marks placed above or below.</summary>
    public float[] GlyphY { get; } = glyphY;
}
