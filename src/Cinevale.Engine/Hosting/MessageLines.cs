using System.Text;

namespace Cinevale.Engine.Hosting;

/// <summary>
/// Breaks a message for a system message box, which shows each line whole however wide it is: lines of at most
/// <see cref="Columns"/> characters, broken at spaces, and a word longer than a line (a folder path) broken after
/// one of its separators where it has one.
/// </summary>
public static class MessageLines
{
    /// <summary>Narrow enough for the box to fit the smallest screen the game runs on.</summary>
    public const int Columns = 60;

    public static string Wrap(string message, int columns = Columns)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(columns, 8);
        var result = new StringBuilder(message.Length + message.Length / columns + 4);
        var paragraphs = message.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (var p = 0; p < paragraphs.Length; p++)
        {
            if (p > 0)
                result.Append('\n');
            var line = 0;
            foreach (var word in paragraphs[p].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (line > 0 && line + 1 + Math.Min(word.Length, columns) > columns)
                {
                    result.Append('\n');
                    line = 0;
                }
                else if (line > 0)
                {
                    result.Append(' ');
                    line++;
                }
                // A word too long for any line is cut into pieces that stand one under the other, with no space added.
                var pieces = Pieces(word, columns).ToList();
                for (var i = 0; i < pieces.Count; i++)
                {
                    if (i > 0)
                    {
                        result.Append('\n');
                        line = 0;
                    }
                    result.Append(pieces[i]);
                    line += pieces[i].Length;
                }
            }
        }
        return result.ToString();
    }

    // A word that fits is itself; a longer one is cut after its last separator that keeps a piece within the line,
    // or at the line's length when it has none there.
    private static IEnumerable<string> Pieces(string word, int columns)
    {
        while (word.Length > columns)
        {
            var cut = word.LastIndexOfAny(['/', '\\', '-', '_', '.'], columns - 1) + 1;
            if (cut <= columns / 4)
                cut = columns;
            yield return word[..cut];
            word = word[cut..];
        }
        if (word.Length > 0)
            yield return word;
    }
}
