/*
 * Splits a string with colour tags into the characters that show and a list of coloured stretches,
 * whose offsets count shown characters only. Parse scans once from left to right with a stack of
 * open colours, and Flush ends a stretch wherever a tag changes the colour. TryReadOpenTag
 * measures a tag and leaves its value to TryParseColor, which reads hex digits or looks in the
 * name table. That table is shared by the whole process, so a name must be defined before text
 * using it is parsed.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>
/// Reads colour markup: <c>&lt;color=#RRGGBB&gt;</c>, <c>#RRGGBBAA</c>, <c>#RGB</c> or a colour name, closed by
/// <c>&lt;/color&gt;</c>. Tags nest. A tag that does not parse stays in the text as written, so a typo shows
/// instead of swallowing words; a closing tag with nothing open is dropped.
/// </summary>
public static class RichText
{
    private const string CloseTag = "</color>";
    private const string OpenPrefix = "<color=";

    private static readonly Dictionary<string, SKColor> Names = new(
        StringComparer.OrdinalIgnoreCase
    )
    {
        ["white"] = SKColors.White,
        ["black"] = SKColors.Black,
        ["red"] = new SKColor(0xE8, 0x48, 0x4F),
        ["green"] = new SKColor(0x4C, 0xC9, 0x6F),
        ["blue"] = new SKColor(0x38, 0xC6, 0xF4),
        ["yellow"] = new SKColor(0xFF, 0xD2, 0x3F),
        ["orange"] = new SKColor(0xFF, 0xB0, 0x2E),
        ["pink"] = new SKColor(0xFF, 0x6F, 0xB5),
        ["purple"] = new SKColor(0x7A, 0x4B, 0xD6),
        ["grey"] = new SKColor(0x75, 0x68, 0x8C),
        ["gray"] = new SKColor(0x75, 0x68, 0x8C),
    };

    /// <summary>Adds or replaces a colour name that markup may use.</summary>
    public static void DefineColor(string name, SKColor color)
    {
        // TryParseColor reads under this same lock, since a Dictionary cannot be read while it is
        // written.
        lock (Names)
            Names[name] = color;
    }

    public static MarkedText Parse(string content)
    {
        if (content.IndexOf('<', StringComparison.Ordinal) < 0)
            return MarkedText.PlainText(content);
        var plain = new StringBuilder(content.Length);
        var spans = new List<ColorSpan>();
        var open = new Stack<SKColor>();
        var segmentStart = 0;
        var i = 0;
        while (i < content.Length)
        {
            if (content[i] == '<')
            {
                // Tags must match in exact case, unlike colour names. Near the end of the text
                // CompareOrdinal compares only what is left.
                if (string.CompareOrdinal(content, i, CloseTag, 0, CloseTag.Length) == 0)
                {
                    if (open.Count > 0)
                    {
                        // Flush must precede Pop, or the stretch would take the outer colour.
                        // "a<color=red>b<color=blue>c</color>d</color>" gives "abcd" with red at
                        // 1, blue at 2 and red at 3, each one long.
                        Flush(spans, open, segmentStart, plain.Length);
                        open.Pop();
                        segmentStart = plain.Length;
                    }
                    i += CloseTag.Length;
                    continue;
                }
                if (TryReadOpenTag(content, i, out var color, out var tagLength))
                {
                    Flush(spans, open, segmentStart, plain.Length);
                    open.Push(color);
                    segmentStart = plain.Length;
                    i += tagLength;
                    continue;
                }
            }
            // A '<' that starts no valid tag also lands here; only that character is copied, so a
            // valid tag right after it is still read.
            plain.Append(content[i]);
            i++;
        }
        // An unclosed tag colours the rest, as a writer who forgot to close it expects.
        Flush(spans, open, segmentStart, plain.Length);
        return new MarkedText(plain.ToString(), spans);
    }

    /// <summary>Ends the stretch drawn in the innermost open colour.</summary>
    private static void Flush(List<ColorSpan> spans, Stack<SKColor> open, int start, int end)
    {
        // Empty stretches and text outside any colour get no span.
        if (end > start && open.TryPeek(out var color))
            spans.Add(new ColorSpan(start, end - start, color));
    }

    private static bool TryReadOpenTag(string content, int at, out SKColor color, out int length)
    {
        color = default;
        length = 0;
        if (string.CompareOrdinal(content, at, OpenPrefix, 0, OpenPrefix.Length) != 0)
            return false;
        var close = content.IndexOf('>', at + OpenPrefix.Length);
        if (close < 0)
            return false;
        var value = content
            .AsSpan(at + OpenPrefix.Length, close - at - OpenPrefix.Length)
            .Trim('"');
        if (!TryParseColor(value, out color))
            return false;
        // Counts both brackets: "<color=red>" at 0 closes at 10, giving 11.
        length = close - at + 1;
        return true;
    }

    /// <summary>A colour written as #RGB, #RRGGBB, #RRGGBBAA or a known name.</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out SKColor color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            // Fails on no digits, on signs or spaces, and on values beyond 32 bits.
            if (
                !uint.TryParse(
                    hex,
                    NumberStyles.AllowHexSpecifier,
                    CultureInfo.InvariantCulture,
                    out var bits
                )
            )
                return false;
            switch (hex.Length)
            {
                // Multiplying by 0x11 doubles a digit: #F80 becomes FF, 88, 00.
                case 3:
                    color = new SKColor(
                        (byte)(((bits >> 8) & 0xF) * 0x11),
                        (byte)(((bits >> 4) & 0xF) * 0x11),
                        (byte)((bits & 0xF) * 0x11)
                    );
                    return true;
                case 6:
                    // The byte casts drop the higher channels.
                    color = new SKColor((byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
                    return true;
                case 8:
                    color = new SKColor(
                        (byte)(bits >> 24),
                        (byte)(bits >> 16),
                        (byte)(bits >> 8),
                        (byte)bits
                    );
                    return true;
                default:
                    return false;
            }
        }
        // The span lookup allocates no string for the name.
        lock (Names)
            return Names.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out color);
    }
}
