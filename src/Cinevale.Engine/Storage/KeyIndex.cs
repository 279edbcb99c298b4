/*
 * Keeps the set of full keys beside a map from folder path to that folder's own entries and child
 * counts, with "" as the root. Add and Remove walk a key's segments from the root down and change
 * both structures, which must stay in step. Entries and Folders then need one map lookup, and an
 * unknown folder gives an empty list.
 */
namespace Cinevale.Engine.Storage;

/// <summary>
/// Which keys exist, arranged by folder, so that listing a folder neither touches the disk nor walks every key.
/// A folder is listed while at least one entry lies beneath it.
/// </summary>
internal sealed class KeyIndex
{
    private readonly HashSet<string> keys = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Folder> folders = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Keys => keys;

    public bool Contains(string key) => keys.Contains(key);

    public void Add(string key)
    {
        // A repeated key must stop here: counted twice, it would leave its folders listed after
        // Remove.
        if (!keys.Add(key))
            return;
        var path = "";
        var segments = key.Split(StorageKey.Separator);
        for (var i = 0; i < segments.Length - 1; i++)
        {
            // For "a/b/c" this counts a under "" and b under "a"; c then joins the entries of
            // "a/b".
            var children = FolderAt(path).Children;
            children[segments[i]] = children.GetValueOrDefault(segments[i]) + 1;
            path = path.Length == 0 ? segments[i] : path + StorageKey.Separator + segments[i];
        }
        FolderAt(path).Entries.Add(segments[^1]);
    }

    public void Remove(string key)
    {
        if (!keys.Remove(key))
            return;
        var path = "";
        var segments = key.Split(StorageKey.Separator);
        for (var i = 0; i < segments.Length - 1; i++)
        {
            // The lookup cannot miss, since Add made a Folder for each step of a key in the set.
            var folder = folders[path];
            var left = folder.Children[segments[i]] - 1;
            // Dropping the name at zero unlists the sub-folder; its emptied Folder stays in the
            // map for reuse.
            if (left == 0)
                folder.Children.Remove(segments[i]);
            else
                folder.Children[segments[i]] = left;
            path = path.Length == 0 ? segments[i] : path + StorageKey.Separator + segments[i];
        }
        folders[path].Entries.Remove(segments[^1]);
    }

    public void Clear()
    {
        keys.Clear();
        folders.Clear();
    }

    /// <summary>
    /// Returns a sorted copy, so the index may change while a caller walks it.
    /// </summary>
    public IReadOnlyList<string> Entries(string folder) =>
        folders.TryGetValue(folder, out var f) ? [.. f.Entries] : [];

    public IReadOnlyList<string> Folders(string folder) =>
        folders.TryGetValue(folder, out var f)
            ? [.. f.Children.Keys.Order(StringComparer.Ordinal)]
            : [];

    private Folder FolderAt(string path)
    {
        if (!folders.TryGetValue(path, out var folder))
            folders[path] = folder = new Folder();
        return folder;
    }

    private sealed class Folder
    {
        public SortedSet<string> Entries { get; } = new(StringComparer.Ordinal);

        /// <summary>Sub-folder name to the number of entries at any depth beneath it.</summary>
        public Dictionary<string, int> Children { get; } = new(StringComparer.Ordinal);
    }
}
