/*
 * Checks how a single text component measures itself: overflow, wrapping, markup and preferred
 * size. A shared factory makes a node of the wanted size and attaches the text, and the tests then
 * read the derived layout properties directly. No runtime is created and no frame is run, so the
 * values must be computed on demand.
 */
using System.Numerics;

namespace Cinevale.Engine.Tests.Typography;

public sealed class TextComponentTests
{
    private static Engine.Text Label(
        string content,
        Vector2 size,
        Action<Engine.Text>? setup = null
    )
    {
        var node = new Node("Label").Place(0, 0, size.X, size.Y);
        var text = node.AddComponent(new Engine.Text(content));
        setup?.Invoke(text);
        return text;
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_long_line_in_a_narrow_box_overflows_unless_it_may_shrink_or_wrap(
        bool shrink,
        bool wrap,
        bool overflows
    )
    {
        var text = Label(
            "Western, two in the cast",
            new Vector2(300, 130),
            t =>
            {
                // Shrinking and wrapping are set in all three rows, so no row leans on a default,
                // and the minimum of 20 leaves room to shrink.
                t.ShrinkToFit = shrink;
                t.Wrap = wrap;
                t.MinFontSize = 20;
            }
        );

        Assert.Equal(overflows, text.IsOverflowing);
    }

    [Theory]
    [InlineData("Log In")]
    [InlineData("Rate us")]
    [InlineData("Check Merge")]
    public void A_wrapping_text_in_a_box_of_its_own_preferred_width_stays_on_one_line(
        string content
    )
    {
        var probe = Label(
            content,
            new Vector2(1000, 100),
            t =>
            {
                t.Wrap = true;
                t.Bold = true;
                t.FontSize = 28;
            }
        );
        var width = probe.PreferredSize().X;

        // Uses the same weight, size and wrapping as the probe, or the measured width would not
        // apply. A width even slightly too small would push the last word onto a second line.
        var text = Label(
            content,
            new Vector2(width, 100),
            t =>
            {
                t.Wrap = true;
                t.Bold = true;
                t.FontSize = 28;
            }
        );

        Assert.Single(text.CurrentLayout.Lines);
    }

    [Fact]
    public void Markup_is_only_read_when_rich_text_is_on()
    {
        var typed = Label("<color=red>hi</color>", new Vector2(600, 80), t => t.RichText = false);
        var rich = Label("<color=red>hi</color>", new Vector2(600, 80));

        Assert.Equal("<color=red>hi</color>", typed.Marked.Plain);
        Assert.Equal("hi", rich.Marked.Plain);
    }

    [Fact]
    public void Preferred_size_wraps_within_a_width_and_follows_the_content()
    {
        var text = Label("Open it for one movie", new Vector2(100, 100), t => t.Wrap = true);
        var wide = text.PreferredSize();
        // Half of the one-line width forces at least one break, so the height must grow by well
        // over half.
        var narrow = text.PreferredSize(wide.X / 2);

        Assert.True(narrow.Y > wide.Y * 1.5f);
        text.Content = "Open";
        Assert.True(text.PreferredSize().X < wide.X / 2);
    }
}
