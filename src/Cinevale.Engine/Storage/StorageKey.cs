namespace Cinevale.Engine.Storage;

/// <summary>
/// The rules a key obeys before it may name a file. Keys come from the game and from downloaded saves, so a key
/// must never reach outside the store's root nor mean different things on different systems.
/// </summary>
public static class StorageKey
{
    public const char Separator = '/';

    // Characters that some desktop file system refuses or reads as path syntax.
    private const string Reserved = "\\:*?\"<>|";

    /// <summary>Why the key is refused, or null when it is a valid key.</summary>
    public static string? Problem(string? key) => Problem(key, allowEmpty: false);

    /// <summary>Why the folder is refused, or null; the root folder is "" and a trailing "/" is allowed.</summary>
    public static string? FolderProblem(string? folder) =>
        Problem(folder is null ? null : TrimFolder(folder), allowEmpty: true);

    /// <summary>Throws a clear error for a refused key.</summary>
    public static void Check(string? key)
    {
        if (Problem(key) is { } problem)
            throw new ArgumentException(problem, nameof(key));
    }

    /// <summary>A folder without its trailing separator.</summary>
    public static string TrimFolder(string folder) =>
        folder.EndsWith(Separator) ? folder[..^1] : folder;

    /// <summary>The entry file of a valid key under a root folder.</summary>
    public static string FilePath(string root, string key) =>
        Path.Combine(root, key.Replace(Separator, Path.DirectorySeparatorChar))
        + EntryFile.Extension;

    /// <summary>The folder of a valid folder key under a root folder.</summary>
    public static string FolderPath(string root, string folder) =>
        folder.Length == 0
            ? root
            : Path.Combine(root, folder.Replace(Separator, Path.DirectorySeparatorChar));

    private static string? Problem(string? key, bool allowEmpty)
    {
        if (key is null)
            return "A save key is missing.";
        if (key.Length == 0)
            return allowEmpty ? null : "A save key is empty.";
        if (key[0] == Separator)
            return $"The save key '{Printable(key)}' is rooted: it must be relative to the save folder.";
        foreach (var c in key)
        {
            if (char.IsControl(c))
                return $"The save key '{Printable(key)}' holds a control character.";
            if (Reserved.Contains(c, StringComparison.Ordinal))
                return $"The save key '{Printable(key)}' holds the character '{c}'.";
        }
        var segments = key.Split(Separator);
        for (var i = 0; i < segments.Length; i++)
        {
            var segment = segments[i];
            if (segment.Length == 0)
                return $"The save key '{key}' has an empty segment.";
            if (segment is "." or "..")
                return $"The save key '{key}' has a '{segment}' segment.";
            // A folder "x.txt" would sit where the entry "x" keeps its file.
            var isFolder = allowEmpty || i < segments.Length - 1;
            if (isFolder && segment.EndsWith(EntryFile.Extension, StringComparison.Ordinal))
                return $"The save key '{key}' has a folder named like an entry file ('{segment}').";
        }
        return null;
    }

    private static string Printable(string key) =>
        string.Concat(key.Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString()));
}
