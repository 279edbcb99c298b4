/*
 * Renders large letters on a stage and judges the text drawing by counting pixels of two colours.
 * The outline and typing tests share one counting helper, while the markup test repeats the scan
 * because its colours come from tags. Comparisons use ratios or low minimums rather than exact
 * counts.
 */
using Cinevale.Engine.Tests.Drawing;
using SkiaSharp;

namespace Cinevale.Engine.Tests.Typography;

public sealed class TextDrawingTests
{
    private static (int White, int Ink) Count(
        int? visible,
        float outline = 0,
        string content = "HH"
    )
    {
        var stage = new Stage();
        var label = new Engine.Text(content)
        {
            FontSize = 300,
            Color = SKColors.White,
            OutlineColor = new SKColor(255, 0, 0),
            OutlineWidth = outline,
            VisibleCharacters = visible,
        };
        stage.Add(new Node("Label").Place(0, 0, 1000, 600).With(label));
        using var frame = stage.Render();
        int white = 0,
            ink = 0;
        for (var y = 0; y < frame.Height; y++)
        for (var x = 0; x < frame.Width; x++)
        {
            // White needs both red and green above 200, and ink needs high red with green below
            // 60. Blended edge pixels between those limits count as neither.
            var p = frame.GetPixel(x, y);
            if (p.Red > 200 && p.Green > 200)
                white++;
            else if (p.Red > 200 && p.Green < 60)
                ink++;
        }
        return (white, ink);
    }

    [Fact]
    public void The_outline_is_drawn_under_the_fill_and_around_it()
    {
        var plain = Count(null);
        var outlined = Count(null, outline: 12);

        Assert.Equal(0, plain.Ink);
        Assert.True(outlined.Ink > 0);
        // The fill covers the inner half of the stroke, so the letters keep about their size.
        Assert.InRange(outlined.White, plain.White * 0.85, plain.White * 1.05);
    }

    [Fact]
    public void Typing_reveals_characters_in_order_and_hides_the_rest()
    {
        var all = Count(null).White;
        var one = Count(1).White;

        // Zero hides the whole text, whereas null, used for the full count, sets no limit.
        Assert.Equal(0, Count(0).White);
        // The two letters are alike, so the first alone should cover about half of the white, with
        // a tenth either way for edges.
        Assert.InRange(one, all * 0.4, all * 0.6);
    }

    [Fact]
    public void Markup_colours_its_span_and_counts_no_characters_when_typing()
    {
        var stage = new Stage();
        var label = new Engine.Text("<color=#FF0000>H</color>H")
        {
            FontSize = 300,
            Color = SKColors.White,
            VisibleCharacters = 1,
        };
        stage.Add(new Node("Label").Place(0, 0, 1000, 600).With(label));
        using var frame = stage.Render();

        var red = 0;
        var white = 0;
        for (var y = 0; y < frame.Height; y++)
        for (var x = 0; x < frame.Width; x++)
        {
            var p = frame.GetPixel(x, y);
            red += p.Red > 200 && p.Green < 60 ? 1 : 0;
            white += p.Red > 200 && p.Green > 200 ? 1 : 0;
        }
        // The limit of one is spent on the first H, not on the tag before it, so red shows; the
        // second H would be white and stays hidden.
        Assert.True(red > 50);
        Assert.Equal(0, white);
    }
}
