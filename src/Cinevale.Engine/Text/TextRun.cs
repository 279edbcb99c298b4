using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>Glyphs of one line in one colour, ready to draw at the line's origin.</summary>
internal sealed class TextRun(SKTextBlob blob, int start, int length, SKColor? color)
{
    public SKTextBlob Blob { get; } = blob;

    /// <summary>First character of the run in the plain text.</summary>
    public int Start { get; } = start;

    public int Length { get; } = length;

    /// <summary>The markup colour, or null for the label's own.</summary>
    public SKColor? Color { get; } = color;
}
