/*
 * Shapes the whole plain text once, then cuts it into lines, and each line into single-colour runs
 * whose glyphs are packed into blobs. Build drives the work: it sums the shaper's advances into
 * running widths, has LineBreaker split each paragraph, and hands each range to MakeLine, which
 * alternates ColorAt and MakeRun until the visible text is used up. Advances, clusters, colour
 * spans and line starts all index the same plain text, so they must stay in step. The layout owns
 * the blobs, so dispose it only after the last draw.
 */
using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>
/// Text broken into lines and turned into glyphs for one size and width, in a y-down block whose top-left is the
/// origin. Built once per content and settings and drawn as often as needed.
/// </summary>
public sealed class TextLayout : IDisposable
{
    private TextLayout(
        TextSettings settings,
        string plain,
        TextLine[] lines,
        float width,
        float height,
        float ascent,
        bool brokenWord
    )
    {
        Settings = settings;
        Plain = plain;
        Lines = lines;
        Width = width;
        Height = height;
        Ascent = ascent;
        HasBrokenWord = brokenWord;
    }

    public TextSettings Settings { get; }

    public string Plain { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>Width of the widest line.</summary>
    public float Width { get; }

    /// <summary>From the first line's ascent to the last line's descent.</summary>
    public float Height { get; }

    /// <summary>Height of the font above its baseline.</summary>
    public float Ascent { get; }

    /// <summary>True when a word was wider than the wrap width and had to be split.</summary>
    public bool HasBrokenWord { get; }

    public static TextLayout Build(MarkedText text, TextSettings settings)
    {
        using var font = CreateFont(settings);
        font.GetFontMetrics(out var metrics);
        // Skia gives the ascent as a negative y, so it is negated to serve as a height.
        var ascent = -metrics.Ascent;
        var descent = metrics.Descent;
        var lineHeight = (ascent + descent + metrics.Leading) * settings.LineSpacing;
        var plain = text.Plain;
        var shaped = TextShaper.Shape(settings.Weight, settings.FontSize, plain);
        var advances = shaped.Advances;
        // Holds the width before each character, so any range is one subtraction: advances 5, 7, 6
        // give 0, 5, 12, 18, and characters 1 to 3 span 18 - 5 = 13.
        var prefix = new float[plain.Length + 1];
        for (var i = 0; i < plain.Length; i++)
            prefix[i + 1] = prefix[i] + advances[i];
        var lines = new List<TextLine>();
        var broken = false;
        var widest = 0f;
        var paragraphStart = 0;
        // After a final line break the next start equals the text length, which IndexOf accepts,
        // so the empty last paragraph also reaches the breaker.
        while (true)
        {
            var paragraphEnd = plain.IndexOf('\n', paragraphStart);
            if (paragraphEnd < 0)
                paragraphEnd = plain.Length;
            foreach (
                var (start, end) in LineBreaker.Break(
                    advances,
                    plain,
                    paragraphStart,
                    paragraphEnd,
                    settings.WrapWidth,
                    ref broken
                )
            )
            {
                // Counts the lines of earlier paragraphs too: ascent 10 and line height 14 give
                // baselines 10, 24, 38.
                var baseline = ascent + lines.Count * lineHeight;
                var line = MakeLine(font, text, shaped, prefix, start, end, baseline);
                widest = MathF.Max(widest, line.Width);
                lines.Add(line);
            }
            if (paragraphEnd >= plain.Length)
                break;
            paragraphStart = paragraphEnd + 1;
        }
        var height = ascent + descent + (lines.Count - 1) * lineHeight;
        return new TextLayout(settings, plain, [.. lines], widest, height, ascent, broken);
    }

    /// <summary>The line holding the caret before character <paramref name="index"/>.</summary>
    public int LineOf(int index)
    {
        for (var i = Lines.Count - 1; i > 0; i--)
            if (index >= Lines[i].Start)
                return i;
        return 0;
    }

    public void Dispose()
    {
        foreach (var line in Lines)
        foreach (var run in line.Runs)
            run.Blob.Dispose();
    }

    /// <summary>
    /// The caller must dispose the font. Hinting is off because the shaper scales advances
    /// linearly, and subpixel placement keeps their fractions.
    /// </summary>
    internal static SKFont CreateFont(TextSettings settings) =>
        new(Fonts.Get(settings.Weight), settings.FontSize)
        {
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
        };

    private static TextLine MakeLine(
        SKFont font,
        MarkedText text,
        ShapedText shaped,
        float[] prefix,
        int start,
        int end,
        float baseline
    )
    {
        // One more entry than characters, for the caret after the last one; trailing spaces keep
        // their widths here.
        var carets = new float[end - start + 1];
        for (var i = start; i <= end; i++)
            carets[i - start] = prefix[i] - prefix[start];
        // Trailing whitespace gets no runs and adds nothing to the line's width, so an all-blank
        // line has width 0.
        var inkEnd = end;
        while (inkEnd > start && char.IsWhiteSpace(text.Plain[inkEnd - 1]))
            inkEnd--;
        var runs = new List<TextRun>();
        var at = start;
        while (at < inkEnd)
        {
            // The returned end always lies beyond the current position, so the loop advances.
            var (color, runEnd) = ColorAt(text.Spans, at, inkEnd);
            // A colour change inside a ligature can leave a range without glyphs; it is skipped,
            // and the glyph takes the colour at its cluster's index.
            if (MakeRun(font, shaped, prefix[start], at, runEnd, color) is { } run)
                runs.Add(run);
            at = runEnd;
        }
        return new TextLine(
            start,
            end - start,
            carets[inkEnd - start],
            baseline,
            carets,
            [.. runs]
        );
    }

    /// <summary>The colour at <paramref name="at"/> and where that colour stops.</summary>
    private static (SKColor? Color, int End) ColorAt(
        IReadOnlyList<ColorSpan> spans,
        int at,
        int limit
    )
    {
        // Finds the nearest later span without needing them sorted: from 2 with limit 10 and a
        // span 5 to 7, the uncoloured part ends at 5.
        var nextStart = limit;
        foreach (var span in spans)
        {
            if (span.Start <= at && at < span.End)
                return (span.Color, Math.Min(span.End, limit));
            if (span.Start > at)
                nextStart = Math.Min(nextStart, span.Start);
        }
        return (null, nextStart);
    }

    /// <summary>The glyphs of characters <paramref name="start"/> to <paramref name="end"/>, placed from the line's start.</summary>
    private static TextRun? MakeRun(
        SKFont font,
        ShapedText shaped,
        float lineX,
        int start,
        int end,
        SKColor? color
    )
    {
        var clusters = shaped.Clusters;
        // The builder needs the exact glyph count up front, which can differ from the number of
        // characters.
        var count = 0;
        for (var g = 0; g < clusters.Length; g++)
            if (clusters[g] >= start && clusters[g] < end)
                count++;
        if (count == 0)
            return null;
        using var builder = new SKTextBlobBuilder();
        var buffer = builder.AllocatePositionedRun(font, count);
        var glyphs = buffer.Glyphs;
        var positions = buffer.Positions;
        var k = 0;
        for (var g = 0; g < clusters.Length; g++)
        {
            if (clusters[g] < start || clusters[g] >= end)
                continue;
            glyphs[k] = shaped.Glyphs[g];
            // Shaped positions run on across the whole text, so a glyph at 133 on a line starting
            // at 120 lands at 13.
            positions[k] = new SKPoint(shaped.GlyphX[g] - lineX, shaped.GlyphY[g]);
            k++;
        }
        var blob =
            builder.Build() ?? throw new InvalidOperationException("A text run made no glyphs.");
        return new TextRun(blob, start, end - start, color);
    }
}
