using System.Text;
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
        var ascent = -metrics.Ascent;
        var descent = metrics.Descent;
        var lineHeight = (ascent + descent + metrics.Leading) * settings.LineSpacing;
        var plain = text.Plain;
        var glyphs = new ushort[plain.Length];
        var advances = MeasureAdvances(font, plain, glyphs);
        var lines = new List<TextLine>();
        var broken = false;
        var widest = 0f;
        var paragraphStart = 0;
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
                var baseline = ascent + lines.Count * lineHeight;
                var line = MakeLine(font, text, glyphs, advances, start, end, baseline);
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

    internal static SKFont CreateFont(TextSettings settings) =>
        new(Fonts.Get(settings.Weight), settings.FontSize)
        {
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
        };

    /// <summary>The advance of each UTF-16 unit; the second half of a surrogate pair advances nothing.</summary>
    private static float[] MeasureAdvances(SKFont font, string plain, ushort[] glyphs)
    {
        var index = 0;
        foreach (var rune in plain.EnumerateRunes())
        {
            glyphs[index] = rune.Value == '\n' ? (ushort)0 : font.GetGlyph(rune.Value);
            index += rune.Utf16SequenceLength;
        }
        var widths = font.GetGlyphWidths(glyphs, paint: null);
        index = 0;
        foreach (var rune in plain.EnumerateRunes())
        {
            if (rune.Value == '\n')
                widths[index] = 0;
            if (rune.Utf16SequenceLength == 2)
                widths[index + 1] = 0;
            index += rune.Utf16SequenceLength;
        }
        return widths;
    }

    private static TextLine MakeLine(
        SKFont font,
        MarkedText text,
        ushort[] glyphs,
        float[] advances,
        int start,
        int end,
        float baseline
    )
    {
        var carets = new float[end - start + 1];
        for (var i = start; i < end; i++)
            carets[i - start + 1] = carets[i - start] + advances[i];
        var inkEnd = end;
        while (inkEnd > start && char.IsWhiteSpace(text.Plain[inkEnd - 1]))
            inkEnd--;
        var runs = new List<TextRun>();
        var at = start;
        while (at < inkEnd)
        {
            var (color, runEnd) = ColorAt(text.Spans, at, inkEnd);
            runs.Add(MakeRun(font, text.Plain, glyphs, carets, start, at, runEnd, color));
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

    private static TextRun MakeRun(
        SKFont font,
        string plain,
        ushort[] glyphs,
        float[] carets,
        int lineStart,
        int start,
        int end,
        SKColor? color
    )
    {
        var count = 0;
        for (var i = start; i < end; i++)
            if (!char.IsLowSurrogate(plain[i]))
                count++;
        using var builder = new SKTextBlobBuilder();
        var buffer = builder.AllocateHorizontalRun(font, count, 0);
        var runGlyphs = buffer.Glyphs;
        var positions = buffer.Positions;
        var k = 0;
        for (var i = start; i < end; i++)
        {
            if (char.IsLowSurrogate(plain[i]))
                continue;
            runGlyphs[k] = glyphs[i];
            positions[k] = carets[i - lineStart];
            k++;
        }
        var blob =
            builder.Build() ?? throw new InvalidOperationException("A text run made no glyphs.");
        return new TextRun(blob, start, end - start, color);
    }
}
