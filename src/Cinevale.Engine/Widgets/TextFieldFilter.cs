using System.Text;

namespace Cinevale.Engine;

/// <summary>Decides which typed or pasted characters a text field takes, and where it cuts them off.</summary>
public static class TextFieldFilter
{
    /// <summary>
    /// The part of <paramref name="incoming"/> that may go in at <paramref name="at"/> of <paramref name="kept"/>
    /// (the value with any selection already taken out), within <paramref name="limit"/> characters (0: no limit).
    /// Line breaks and control characters never go in.
    /// </summary>
    public static string Accept(
        TextFieldContent content,
        string kept,
        int at,
        string incoming,
        int limit
    )
    {
        var taken = new StringBuilder(incoming.Length);
        var hasPoint = kept.Contains('.', StringComparison.Ordinal);
        var hasMinus = kept.StartsWith('-');
        foreach (var raw in incoming)
        {
            var c = content == TextFieldContent.Decimal && raw == ',' ? '.' : raw;
            if (char.IsControl(c))
                continue;
            var position = at + taken.Length;
            var ok = content switch
            {
                TextFieldContent.Integer => char.IsAsciiDigit(c)
                    || IsLeadingMinus(c, position, hasMinus),
                TextFieldContent.Decimal => char.IsAsciiDigit(c)
                    || IsLeadingMinus(c, position, hasMinus)
                    || (c == '.' && !hasPoint),
                _ => true,
            };
            if (!ok)
                continue;
            // A digit may not go in front of a minus sign.
            if (content != TextFieldContent.Standard && hasMinus && position == 0 && c != '-')
                continue;
            hasPoint |= c == '.';
            hasMinus |= c == '-';
            taken.Append(c);
        }
        if (limit > 0)
        {
            var room = Math.Max(0, limit - kept.Length);
            if (taken.Length > room)
            {
                // Never split a surrogate pair at the cut.
                var cut = room > 0 && char.IsHighSurrogate(taken[room - 1]) ? room - 1 : room;
                taken.Length = cut;
            }
        }
        return taken.ToString();
    }

    private static bool IsLeadingMinus(char c, int position, bool hasMinus) =>
        c == '-' && position == 0 && !hasMinus;
}
