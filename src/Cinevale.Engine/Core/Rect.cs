using System.Numerics;

namespace Cinevale.Engine;

/// <summary>An axis-aligned rectangle in design units, y up: (X, Y) is the lower-left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;

    public bool Contains(Vector2 p) =>
        p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    public static Rect FromMinMax(Vector2 min, Vector2 max) =>
        new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>Whether the two share some area; rectangles that only touch do not.</summary>
    public bool Overlaps(Rect other) =>
        Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

    public Rect Inset(float by) => new(X + by, Y + by, Width - 2 * by, Height - 2 * by);
}
