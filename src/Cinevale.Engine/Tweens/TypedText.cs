using System.Text;

namespace Cinevale.Engine;

/// <summary>
/// The text shown while a line is being typed over an older one: the first characters of the new text replace those
/// of the old from the left. Markup tags (<c>&lt;...&gt;</c>) count as no characters and are never cut; tags the
/// typed part opened are closed before the old text resumes.
/// </summary>
public static class TypedText
{
    /// <summary>The characters that show, not counting markup.</summary>
    public static int VisibleLength(string text, bool markup = true)
    {
        if (!markup)
            return text.Length;
        var count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '<' && text.IndexOf('>', i) is var end and > 0)
            {
                i = end;
                continue;
            }
            count++;
        }
        return count;
    }

    /// <summary>The first <paramref name="typed"/> visible characters of <paramref name="to"/>, then the rest of <paramref name="from"/>.</summary>
    public static string Compose(string from, string to, int typed, bool markup = true)
    {
        var builder = new StringBuilder(to.Length + from.Length);
        var open = new List<string>();
        var shown = 0;
        var i = 0;
        for (; i < to.Length && shown < typed; i++)
        {
            if (markup && to[i] == '<' && to.IndexOf('>', i) is var end and > 0)
            {
                var tag = to[(i + 1)..end];
                if (tag.StartsWith('/'))
                {
                    if (open.Count > 0)
                        open.RemoveAt(open.Count - 1);
                }
                else
                    open.Add(TagName(tag));
                builder.Append(to, i, end - i + 1);
                i = end;
                continue;
            }
            builder.Append(to[i]);
            shown++;
        }
        if (shown >= VisibleLength(to, markup))
        {
            // Fully typed: the line's own closing tags follow as written.
            builder.Append(to, i, to.Length - i);
            return builder.ToString();
        }
        for (var k = open.Count - 1; k >= 0; k--)
            builder.Append("</").Append(open[k]).Append('>');
        builder.Append(Skip(from, shown, markup));
        return builder.ToString();
    }

    private static string TagName(string tag)
    {
        var stop = tag.IndexOfAny(['=', ' ']);
        return stop < 0 ? tag : tag[..stop];
    }

    /// <summary>The text after its first <paramref name="count"/> visible characters, dropping the tags among them.</summary>
    private static string Skip(string text, int count, bool markup)
    {
        var seen = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (markup && text[i] == '<' && text.IndexOf('>', i) is var end and > 0)
            {
                i = end;
                continue;
            }
            if (seen++ == count)
                return text[i..];
        }
        return "";
    }
}
