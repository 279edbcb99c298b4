using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>
/// The pixels of a frame that must be painted again: a few rectangles, merged as they meet so that painting them
/// never visits a pixel twice and their number stays small.
/// </summary>
public sealed class Damage
{
    /// <summary>Past this many rectangles the two that cost least to join are joined.</summary>
    public const int MaxRects = 8;

    private readonly SKRectI[] rects = new SKRectI[MaxRects + 1];

    public int Count { get; private set; }

    public SKRectI this[int index] => rects[index];

    /// <summary>The pixels covered, counting none twice.</summary>
    public long Area
    {
        get
        {
            long area = 0;
            for (var i = 0; i < Count; i++)
                area += (long)rects[i].Width * rects[i].Height;
            return area;
        }
    }

    public void Clear() => Count = 0;

    public void Add(SKRectI rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        // Joining what it touches may make the union touch more: the union is added again until it meets nothing.
        for (var i = 0; i < Count; i++)
        {
            if (!Touch(rects[i], rect))
                continue;
            rect = SKRectI.Union(rects[i], rect);
            RemoveAt(i);
            i = -1;
        }
        rects[Count++] = rect;
        if (Count > MaxRects)
            JoinCheapestPair();
    }

    public bool Intersects(SKRectI rect)
    {
        for (var i = 0; i < Count; i++)
            if (Overlap(rects[i], rect))
                return true;
        return false;
    }

    /// <summary>Whether one rectangle holds all of <paramref name="rect"/>.</summary>
    public bool Contains(SKRectI rect)
    {
        for (var i = 0; i < Count; i++)
            if (rects[i].Contains(rect))
                return true;
        return false;
    }

    private static bool Overlap(SKRectI a, SKRectI b) =>
        a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;

    // Rectangles that share an edge are joined too: their union costs nothing more.
    private static bool Touch(SKRectI a, SKRectI b) =>
        a.Left <= b.Right && b.Left <= a.Right && a.Top <= b.Bottom && b.Top <= a.Bottom;

    private void RemoveAt(int index)
    {
        Count--;
        for (var i = index; i < Count; i++)
            rects[i] = rects[i + 1];
    }

    private void JoinCheapestPair()
    {
        var (best, a, b) = (long.MaxValue, 0, 1);
        for (var i = 0; i < Count; i++)
        for (var j = i + 1; j < Count; j++)
        {
            var union = SKRectI.Union(rects[i], rects[j]);
            var growth =
                (long)union.Width * union.Height
                - (long)rects[i].Width * rects[i].Height
                - (long)rects[j].Width * rects[j].Height;
            if (growth < best)
                (best, a, b) = (growth, i, j);
        }
        var joined = SKRectI.Union(rects[a], rects[b]);
        RemoveAt(b);
        RemoveAt(a);
        Add(joined);
    }
}
