/*
 * Paints the surround on a 1600 by 900 bitmap and reads pixels back to check the margins and the
 * ground beneath the canvas.
 */
using Cinevale.Engine;
using Cinevale.Engine.Hosting;
using SkiaSharp;

namespace Cinevale.Tests.Hosting;

public class SurroundTests
{
    /// <summary>
    /// Blue falls from 240 to 16 and red climbs from 16 to 240, a gap of 224 each, so a demanded
    /// difference of 100 leaves room for sampling short of the edges.
    /// </summary>
    private static readonly SKColor Top = new(0x10, 0x80, 0xF0);
    private static readonly SKColor Bottom = new(0xF0, 0xF0, 0x10);

    [Fact]
    public void The_sky_fills_the_margins_and_the_canvas_is_left_flat_for_the_scene()
    {
        var viewport = Viewport.Fit(1600, 900);
        using var bitmap = new SKBitmap(1600, 900);
        using var canvas = new SKCanvas(bitmap);
        // Magenta plays the older frame; any pixel Paint leaves untouched keeps it and is found at
        // the end.
        canvas.Clear(SKColors.Magenta);
        using var surround = new Surround();

        surround.Paint(canvas, viewport, Top, Bottom);

        var inside = Surround.CanvasRect(viewport);
        // Half the canvas's left edge is the middle of the left margin.
        var x = (int)inside.Left / 2;
        var high = bitmap.GetPixel(x, 20);
        var low = bitmap.GetPixel(x, 880);
        // The margin carries the sky from its top colour down to its bottom one.
        Assert.True(high.Blue > low.Blue + 100, $"{high} over {low}");
        Assert.True(low.Red > high.Red + 100, $"{high} over {low}");
        // Nothing of an older frame survives under the canvas.
        Assert.Equal(Bottom, bitmap.GetPixel((int)inside.MidX, 20));
        Assert.Equal(Bottom, bitmap.GetPixel((int)inside.MidX, 880));
        Assert.DoesNotContain(SKColors.Magenta, bitmap.Pixels);
    }
}
