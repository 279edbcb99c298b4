using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>A stretch of plain text drawn in its own colour instead of the label's.</summary>
public readonly record struct ColorSpan(int Start, int Length, SKColor Color)
{
    public int End => Start + Length;
}
