/*
 * Tests the promise a RoundedBox makes through OpaqueBounds: the area it reports hides whatever
 * was drawn before. The same box is drawn over black and over white, and the two bitmaps are
 * compared pixel by pixel inside that area, since a background showing through would make them
 * differ. Boxes that are translucent or faded must report an empty area.
 */
using Cinevale.Engine;
using Cinevale.Ui;
using SkiaSharp;

namespace Cinevale.Tests.Ui;

public sealed class RoundedBoxTests
{
    public static TheoryData<string, bool> Boxes =>
        new()
        {
            { "plain", true },
            { "with its shade, edge and highlight", true },
            { "a pill", true },
            { "faded", false },
            { "of a translucent face", false },
            { "a dim", false },
        };

    // What a box says it covers holds whatever lies beneath: the same pixels over black and over white.
    [Theory]
    [MemberData(nameof(Boxes))]
    public void The_pixels_a_box_says_it_covers_are_its_own_whatever_lies_beneath(
        string kind,
        bool opaque
    )
    {
        // The fractional edges leave partly covered pixels along the border, which the reported
        // area must not include.
        var rect = new SKRect(10.3f, 12.6f, 170.8f, 80.2f);
        var alpha = kind == "faded" ? 0.8f : 1f;
        var box = kind switch
        {
            "with its shade, edge and highlight" => new RoundedBox(SKColors.Orange)
            {
                ShadeOffset = 6,
                EdgeDepth = 8,
                Highlight = 0.5f,
            },
            "a pill" => new RoundedBox(SKColors.Orange) { CornerRadius = 100 },
            "of a translucent face" => new RoundedBox(SKColors.Orange.WithAlpha(250)),
            "a dim" => RoundedBox.Shade(200, 20),
            _ => new RoundedBox(SKColors.Orange),
        };
        var cover = box.OpaqueBounds(rect, alpha);
        Assert.Equal(opaque, !cover.IsEmpty);
        if (!opaque)
            return;

        using var overBlack = Draw(box, rect, alpha, SKColors.Black);
        using var overWhite = Draw(box, rect, alpha, SKColors.White);
        // Rounds inwards to whole pixels, so a left edge of 10.3 becomes 11 and a right edge of
        // 170.8 becomes 170.
        var pixels = SKRectI.Floor(cover, inwards: true);
        // Keeps the loop from passing on a tiny area: of the 160.5 by 67.6 rectangle, more than
        // about 3617 pixels must be covered.
        Assert.True(pixels.Width * pixels.Height > rect.Width * rect.Height / 3, $"{pixels}");
        for (var y = pixels.Top; y < pixels.Bottom; y++)
        for (var x = pixels.Left; x < pixels.Right; x++)
            Assert.True(
                overBlack.GetPixel(x, y) == overWhite.GetPixel(x, y),
                $"({x}, {y}): {overBlack.GetPixel(x, y)} over black, {overWhite.GetPixel(x, y)} over white"
            );
    }

    /// <summary>
    /// The bitmap of 200 by 100 holds the whole test rectangle. The caller owns it and must dispose
    /// it.
    /// </summary>
    private static SKBitmap Draw(RoundedBox box, SKRect rect, float alpha, SKColor beneath)
    {
        var bitmap = new SKBitmap(200, 100);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(beneath);
        var context = new DrawContext();
        context.Prepare(canvas, rect, alpha, 1, null!);
        box.Draw(context);
        return bitmap;
    }
}
