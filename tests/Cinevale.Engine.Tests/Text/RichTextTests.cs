/*
 * Covers the parser for colour tags in text: what remains visible, which ranges get which colour,
 * and how a colour may be written.
 */
using SkiaSharp;

namespace Cinevale.Engine.Tests.Typography;

public sealed class RichTextTests
{
    /// <summary>
    /// Broken markup never throws. An opening tag with an unreadable colour stays visible as text,
    /// while its closing tag is still removed.
    /// </summary>
    [Theory]
    [InlineData("plain words", "plain words")]
    [InlineData("Earn <color=#FFD23F>500</color> coins", "Earn 500 coins")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>", "abc")]
    [InlineData("unclosed <color=green>rest", "unclosed rest")]
    [InlineData("stray </color>close", "stray close")]
    [InlineData("bad <color=#12>tag</color>", "bad <color=#12>tag")]
    [InlineData("3 < 5 and 5 > 3", "3 < 5 and 5 > 3")]
    public void Markup_is_taken_out_of_the_shown_text(string content, string plain)
    {
        Assert.Equal(plain, RichText.Parse(content).Plain);
    }

    [Fact]
    public void Nested_colours_split_into_spans_that_do_not_overlap()
    {
        var marked = RichText.Parse("x<color=#FF0000>ab<color=#00FF00>cd</color>e</color>f");

        Assert.Equal("xabcdef", marked.Plain);
        // Spans are start, length and colour over the plain text. The inner colour cuts the outer
        // one in two: "ab" at 1, "cd" at 3, then "e" at 5 in red again.
        Assert.Equal(
            [
                new ColorSpan(1, 2, new SKColor(255, 0, 0)),
                new ColorSpan(3, 2, new SKColor(0, 255, 0)),
                new ColorSpan(5, 1, new SKColor(255, 0, 0)),
            ],
            marked.Spans
        );
    }

    /// <summary>
    /// Three digits are doubled, eight carry alpha last, and without alpha the colour is opaque.
    /// Names ignore case.
    /// </summary>
    [Theory]
    [InlineData("#FFF", 255, 255, 255, 255)]
    [InlineData("#2B1B3D", 0x2B, 0x1B, 0x3D, 255)]
    [InlineData("#2B1B3D80", 0x2B, 0x1B, 0x3D, 0x80)]
    [InlineData("GREEN", 0x4C, 0xC9, 0x6F, 255)]
    public void Colours_are_read_as_hex_or_by_name(string written, int r, int g, int b, int a)
    {
        Assert.True(RichText.TryParseColor(written, out var color));
        Assert.Equal(new SKColor((byte)r, (byte)g, (byte)b, (byte)a), color);
    }

    [Theory]
    [InlineData("#GGGGGG")]
    [InlineData("#12345")]
    [InlineData("nosuchcolour")]
    [InlineData("")]
    public void Unknown_colours_are_refused(string written)
    {
        Assert.False(RichText.TryParseColor(written, out _));
    }
}
