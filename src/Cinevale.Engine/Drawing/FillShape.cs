using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>The area of a rectangle (y down) that a fill shows.</summary>
public static class FillShape
{
    /// <summary>The part of <paramref name="rect"/> a bar fill shows, growing from <paramref name="origin"/>.</summary>
    public static SKRect Bar(FillMethod method, FillOrigin origin, float amount, SKRect rect)
    {
        amount = Math.Clamp(amount, 0, 1);
        if (method == FillMethod.Horizontal)
        {
            var width = rect.Width * amount;
            return origin == FillOrigin.Right
                ? new SKRect(rect.Right - width, rect.Top, rect.Right, rect.Bottom)
                : new SKRect(rect.Left, rect.Top, rect.Left + width, rect.Bottom);
        }
        var height = rect.Height * amount;
        return origin == FillOrigin.Top
            ? new SKRect(rect.Left, rect.Top, rect.Right, rect.Top + height)
            : new SKRect(rect.Left, rect.Bottom - height, rect.Right, rect.Bottom);
    }

    /// <summary>Skia's angle, in degrees clockwise from the right on a y-down canvas, of a pie's start.</summary>
    public static float StartAngle(FillOrigin origin) =>
        origin switch
        {
            FillOrigin.Right => 0,
            FillOrigin.Bottom => 90,
            FillOrigin.Left => 180,
            _ => 270,
        };

    /// <summary>The pie of a radial fill: a share of a full turn around the centre of <paramref name="rect"/>.</summary>
    public static SKPath Pie(FillOrigin origin, bool clockwise, float amount, SKRect rect)
    {
        using var builder = new SKPathBuilder();
        amount = Math.Clamp(amount, 0, 1);
        if (amount >= 1)
        {
            builder.AddRect(rect);
            return builder.Detach();
        }
        // A circle through the rectangle's corners, so that the pie covers all of it.
        var radius = MathF.Sqrt(rect.Width * rect.Width + rect.Height * rect.Height) / 2;
        var oval = new SKRect(
            rect.MidX - radius,
            rect.MidY - radius,
            rect.MidX + radius,
            rect.MidY + radius
        );
        var sweep = 360 * amount * (clockwise ? 1 : -1);
        builder.MoveTo(rect.MidX, rect.MidY);
        builder.ArcTo(oval, StartAngle(origin), sweep, forceMoveTo: false);
        builder.Close();
        return builder.Detach();
    }
}
