/*
 * Checks the layout engine apart from any node: line breaking, kerning, combining marks, line
 * height, caret positions and shrinking to a box. Most expectations are relative, comparing one
 * measured layout with another, so few depend on the exact metrics of the font. A helper builds
 * plain bold text with an unlimited wrap width by default, and the shrinking test passes its own
 * builder to the fitting search.
 */
using System.Numerics;

namespace Cinevale.Engine.Tests.Typography;

public sealed class TextLayoutTests
{
    private static TextLayout Lay(
        string text,
        float size = 40,
        float wrap = float.PositiveInfinity,
        float spacing = 1
    ) =>
        TextLayout.Build(
            MarkedText.PlainText(text),
            new TextSettings(FontWeight.Bold, size, spacing, wrap)
        );

    private static float WidthOf(string text) => Lay(text).Width;

    [Fact]
    public void Words_wrap_greedily_and_spaces_stay_with_the_line_they_end()
    {
        // One unit of slack keeps rounding from breaking the line early. A space is wider than
        // that, so the width check below also shows that a line's width leaves out its trailing
        // space, though its length includes it.
        var wrap = WidthOf("Ready for a") + 1;
        using var layout = Lay("Ready for a new movie", wrap: wrap);

        Assert.Equal(
            ["Ready for a ", "new movie"],
            layout.Lines.Select(l => layout.Plain.Substring(l.Start, l.Length))
        );
        Assert.All(layout.Lines, l => Assert.True(l.Width <= wrap));
        Assert.False(layout.HasBrokenWord);
    }

    [Fact]
    public void Line_breaks_start_new_lines_and_a_too_long_word_is_split_and_reported()
    {
        using var breaks = Lay("one\n\ntwo");
        Assert.Equal(3, breaks.Lines.Count);
        Assert.Equal(0, breaks.Lines[1].Length);

        // Six of the eleven letters fit, so the word must be cut. Joining the pieces again proves
        // that no letter is lost, doubled or replaced by a hyphen.
        var narrow = WidthOf("Blockb");
        using var split = Lay("Blockbuster", wrap: narrow);
        Assert.True(split.HasBrokenWord);
        Assert.Equal(
            "Blockbuster",
            string.Concat(split.Lines.Select(l => split.Plain.Substring(l.Start, l.Length)))
        );
        Assert.All(split.Lines, l => Assert.True(l.Width <= narrow + 0.01f));
    }

    [Theory]
    [InlineData("AV")]
    [InlineData("To")]
    [InlineData("Ty")]
    public void Kerning_from_the_font_pulls_pairs_together(string pair)
    {
        Assert.True(WidthOf(pair) < WidthOf(pair[..1]) + WidthOf(pair[1..]) - 0.5f);
    }

    [Fact]
    public void A_combining_mark_adds_no_caret_stop_of_its_own_and_draws_on_its_letter()
    {
        using var layout = Lay("e\u0301!");
        var line = layout.Lines[0];

        // Caret indices count chars, so the mark is index 1 and has a position, but it must
        // coincide with the one after it.
        Assert.Equal(line.CaretX(1), line.CaretX(2));
        Assert.True(line.CaretX(3) > line.CaretX(2));
        Assert.Equal(WidthOf("é!"), layout.Width, 1);
    }

    [Fact]
    public void Height_grows_by_the_line_spacing_for_each_extra_line()
    {
        using var one = Lay("a");
        using var two = Lay("a\nb");
        using var spaced = Lay("a\nb", spacing: 1.5f);

        var lineHeight = two.Height - one.Height;
        Assert.InRange(lineHeight, 40, 55);
        // The one-line layout has spacing 1, so this holds only if spacing scales the added line
        // and leaves the first line's height alone.
        Assert.Equal(lineHeight * 1.5f, spaced.Height - one.Height, 2);
    }

    [Fact]
    public void Carets_advance_through_the_line_and_a_point_finds_its_nearest_caret()
    {
        using var layout = Lay("Studio");
        var line = layout.Lines[0];

        for (var i = 0; i < 6; i++)
            Assert.True(line.CaretX(i + 1) > line.CaretX(i));
        Assert.Equal(line.Width, line.CaretX(6), 3);
        // The nearest caret changes halfway between two neighbours, so half a unit to either side
        // gives 2 or 3. Points beyond the ends give the first or last caret.
        var midThird = (line.CaretX(2) + line.CaretX(3)) / 2;
        Assert.Equal(2, line.IndexAt(midThird - 0.5f));
        Assert.Equal(3, line.IndexAt(midThird + 0.5f));
        Assert.Equal(0, line.IndexAt(-50));
        Assert.Equal(6, line.IndexAt(9999));
    }

    [Fact]
    public void Shrinking_picks_the_largest_size_that_fits_and_flags_text_that_never_fits()
    {
        var marked = MarkedText.PlainText("STUDIO LOT");
        TextLayout At(float size) =>
            TextLayout.Build(marked, new TextSettings(FontWeight.Bold, size));
        // The box is a hair wider than the text at 30, so 31 is already too wide and the search
        // must stop at exactly 30.
        var box = new Vector2(At(30).Width + 0.1f, 100);

        var (fitted, fits) = TextFit.Shrink(At, 60, 20, box);
        Assert.True(fits);
        Assert.Equal(30, fitted.Settings.FontSize);

        // Even the minimum of 20 cannot fit a width of 10, so that size is returned together with
        // a false flag.
        var (smallest, never) = TextFit.Shrink(At, 60, 20, new Vector2(10, 100));
        Assert.False(never);
        Assert.Equal(20, smallest.Settings.FontSize);
    }
}
