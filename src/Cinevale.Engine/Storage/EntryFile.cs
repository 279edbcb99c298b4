namespace Cinevale.Engine.Storage;

/// <summary>
/// The layout of one entry file: a first line naming the kind ("text", "int32", "int64", "double", "bool"), then the
/// value's invariant text. A text value runs to the end of the file, line breaks included.
/// </summary>
public static class EntryFile
{
    public const string Extension = ".txt";

    private static readonly (EntryKind Kind, string Word)[] Words =
    [
        (EntryKind.Text, "text"),
        (EntryKind.Int32, "int32"),
        (EntryKind.Int64, "int64"),
        (EntryKind.Double, "double"),
        (EntryKind.Boolean, "bool"),
    ];

    public static string KindWord(EntryKind kind) => Words[(int)kind].Word;

    public static bool TryKind(string word, out EntryKind kind)
    {
        foreach (var (k, w) in Words)
            if (string.Equals(w, word, StringComparison.Ordinal))
            {
                kind = k;
                return true;
            }
        kind = default;
        return false;
    }

    public static string Write(EntryValue value) => KindWord(value.Kind) + "\n" + value.Text;

    /// <summary>False when the content is damaged: no kind line, an unknown kind, or a value not of that kind.</summary>
    public static bool TryRead(string content, out EntryValue value)
    {
        value = default;
        var newline = content.IndexOf('\n', StringComparison.Ordinal);
        if (newline < 0)
            return false;
        var word = content[..newline].TrimEnd('\r');
        return TryKind(word, out var kind)
            && EntryValue.TryParse(kind, content[(newline + 1)..], out value);
    }
}
