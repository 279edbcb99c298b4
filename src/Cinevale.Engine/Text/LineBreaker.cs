namespace Cinevale.Engine;

/// <summary>
/// Greedy word wrap over measured characters: a line takes words while their ink fits the width, spaces after a
/// word stay on its line, and a word wider than the whole width is split between characters.
/// </summary>
internal static class LineBreaker
{
    public static List<(int Start, int End)> Break(
        float[] advances,
        string text,
        int start,
        int end,
        float width,
        ref bool brokenWord
    )
    {
        var lines = new List<(int, int)>();
        if (float.IsPositiveInfinity(width) || start == end)
        {
            lines.Add((start, end));
            return lines;
        }
        // A line measured whole and the same line summed glyph by glyph differ in the last bits, so a text laid out
        // at its own preferred width must not lose its last word to rounding.
        width += TextFit.Tolerance;
        var lineStart = start;
        var lineWidth = 0f;
        var at = start;
        while (at < end)
        {
            var (wordEnd, spacesEnd) = NextWord(text, at, end);
            var wordWidth = Sum(advances, at, wordEnd);
            if (lineWidth + wordWidth <= width)
            {
                lineWidth += Sum(advances, at, spacesEnd);
                at = spacesEnd;
                continue;
            }
            if (at > lineStart)
            {
                lines.Add((lineStart, at));
                lineStart = at;
                lineWidth = 0;
                continue;
            }
            // The word alone is too wide: cut it where the width runs out, keeping at least one character.
            brokenWord = true;
            var cut = at + 1;
            var cutWidth = advances[at];
            while (cut < wordEnd && cutWidth + advances[cut] <= width)
                cutWidth += advances[cut++];
            lines.Add((lineStart, cut));
            lineStart = at = cut;
            lineWidth = 0;
        }
        if (lineStart < end || lines.Count == 0)
            lines.Add((lineStart, end));
        return lines;
    }

    private static (int WordEnd, int SpacesEnd) NextWord(string text, int at, int end)
    {
        var wordEnd = at;
        while (wordEnd < end && text[wordEnd] != ' ')
            wordEnd++;
        var spacesEnd = wordEnd;
        while (spacesEnd < end && text[spacesEnd] == ' ')
            spacesEnd++;
        return (wordEnd, spacesEnd);
    }

    private static float Sum(float[] advances, int from, int to)
    {
        var sum = 0f;
        for (var i = from; i < to; i++)
            sum += advances[i];
        return sum;
    }
}
