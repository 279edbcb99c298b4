using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>
/// Cuts a source image into nine pieces by its borders and maps them onto a destination: corners keep their
/// size, edges stretch along their length and the centre stretches both ways. When the destination is smaller
/// than two borders, those borders shrink in proportion so that they never cross.
/// </summary>
public static class NineSlice
{
    /// <summary>
    /// Fills <paramref name="sources"/> and <paramref name="destinations"/> (nine each, row by row from the top
    /// left) and returns how many pieces have an area. <paramref name="border"/> is in source pixels;
    /// <paramref name="borderScale"/> converts it to destination units.
    /// </summary>
    public static int Compute(
        SKSize source,
        SKRect border,
        SKRect destination,
        float borderScale,
        Span<SKRect> sources,
        Span<SKRect> destinations
    )
    {
        Span<float> sx = [0, border.Left, source.Width - border.Right, source.Width];
        Span<float> sy = [0, border.Top, source.Height - border.Bottom, source.Height];
        var left = border.Left * borderScale;
        var right = border.Right * borderScale;
        var top = border.Top * borderScale;
        var bottom = border.Bottom * borderScale;
        var fitX = Squeeze(destination.Width, left + right);
        var fitY = Squeeze(destination.Height, top + bottom);
        Span<float> dx =
        [
            destination.Left,
            destination.Left + left * fitX,
            destination.Right - right * fitX,
            destination.Right,
        ];
        Span<float> dy =
        [
            destination.Top,
            destination.Top + top * fitY,
            destination.Bottom - bottom * fitY,
            destination.Bottom,
        ];
        var count = 0;
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            if (sx[column + 1] <= sx[column] || sy[row + 1] <= sy[row])
                continue;
            if (dx[column + 1] <= dx[column] || dy[row + 1] <= dy[row])
                continue;
            sources[count] = new SKRect(sx[column], sy[row], sx[column + 1], sy[row + 1]);
            destinations[count] = new SKRect(dx[column], dy[row], dx[column + 1], dy[row + 1]);
            count++;
        }
        return count;
    }

    private static float Squeeze(float available, float borders) =>
        borders > available && borders > 0 ? available / borders : 1;
}
