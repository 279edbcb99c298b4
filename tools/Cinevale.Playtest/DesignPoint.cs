using System.Numerics;
using Cinevale.Engine;

namespace Cinevale.Playtest;

/// <summary>
/// Scripts give positions in design units from the top left, y down, as they read off a screenshot; the engine
/// works from the centre, y up.
/// </summary>
public static class DesignPoint
{
    public static Vector2 ToCanvas(float x, float y) =>
        new(x - Canvas.Width / 2, Canvas.Height / 2 - y);

    public static Vector2 FromCanvas(Vector2 canvas) =>
        new(canvas.X + Canvas.Width / 2, Canvas.Height / 2 - canvas.Y);
}
