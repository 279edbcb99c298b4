namespace Cinevale.Engine.Storage;

/// <summary>
/// The committed side of the save: the journals written but not yet applied, and what the entry files hold (read
/// once when the store opens, then kept in step with every file written). The main thread commits journals and
/// reads; one applier at a time moves journals into the entry files.
/// </summary>
internal sealed class CommittedState(string root, IFileOps files, Log log)
{
    public const string TempExtension = ".tmp";
    private const string DamagedExtension = ".damaged";

    private readonly Lock gate = new();
    private readonly Lock applyGate = new();
    private readonly List<Journal> journals = [];
    private readonly Dictionary<string, EntryValue> disk = new(StringComparer.Ordinal);
    private readonly HashSet<string> damaged = new(StringComparer.Ordinal);
    private readonly HashSet<string> knownFolders = new(StringComparer.Ordinal);
    private long nextSequence = 1;
    private volatile StorageFault? applyFault;

    /// <summary>The last failure to apply a journal, until a later attempt succeeds.</summary>
    public StorageFault? ApplyFault => applyFault;

    /// <summary>The keys whose entry files did not read when the store opened and have not been written since.</summary>
    public List<string> DamagedKeys()
    {
        lock (gate)
            return [.. damaged.Order(StringComparer.Ordinal)];
    }

    public int JournalsWaiting
    {
        get
        {
            lock (gate)
                return journals.Count;
        }
    }

    /// <summary>
    /// Reads every entry file, drops stray temporary files and replays leftover journals in order, so nothing is
    /// read before the last complete commit is in place. A damaged entry is logged and left out.
    /// </summary>
    public void Open()
    {
        files.CreateDirectory(root);
        knownFolders.Add(root);
        var found = new List<(long Sequence, string Path)>();
        Scan("", root, found);
        foreach (var (sequence, path) in found.OrderBy(j => j.Sequence))
        {
            nextSequence = Math.Max(nextSequence, sequence + 1);
            try
            {
                var changes = ChangeSet.Parse(files.Read(path) ?? "");
                lock (gate)
                    journals.Add(new Journal(sequence, path, changes));
            }
            catch (FormatException ex)
            {
                log.Error($"The save journal '{path}' is damaged and was set aside: {ex.Message}");
                files.Rename(path, path + DamagedExtension);
            }
        }
        ApplyAll();
    }

    /// <summary>Every key the committed state holds.</summary>
    public List<string> Keys()
    {
        lock (gate)
        {
            var keys = new HashSet<string>(disk.Keys, StringComparer.Ordinal);
            foreach (var journal in journals)
            foreach (var (key, value) in journal.Changes.Changes)
                if (value is null)
                    keys.Remove(key);
                else
                    keys.Add(key);
            return [.. keys];
        }
    }

    /// <summary>The committed value of a key: the newest journal that changes it, else the entry file.</summary>
    public EntryValue? Get(string key)
    {
        lock (gate)
        {
            for (var i = journals.Count - 1; i >= 0; i--)
                if (journals[i].Changes.TryGet(key, out var value))
                    return value;
            return disk.TryGetValue(key, out var found) ? found : null;
        }
    }

    /// <summary>The changes that differ from the committed state; writing a key its own value is no change.</summary>
    public ChangeSet WithoutNoOps(ChangeSet changes)
    {
        var effective = new ChangeSet();
        lock (gate)
            foreach (var (key, value) in changes.Changes)
                if (Get(key) != value || (value is null && damaged.Contains(key)))
                    effective.Set(key, value);
        return effective;
    }

    /// <summary>
    /// Makes a set of changes durable in one step: a journal written to a temporary file and renamed into place.
    /// Either the whole set reaches the disk or none of it does.
    /// </summary>
    public StorageFault? Append(ChangeSet changes)
    {
        var path = Path.Combine(root, Journal.FileName(nextSequence));
        var temp = path + TempExtension;
        try
        {
            files.Write(temp, changes.ToJson(nextSequence));
            files.Rename(temp, path);
        }
        catch (Exception ex) when (IsFileError(ex))
        {
            TryDelete(temp);
            return new StorageFault("The game could not save its progress", ex);
        }
        lock (gate)
            journals.Add(new Journal(nextSequence, path, changes));
        nextSequence++;
        return null;
    }

    /// <summary>
    /// Applies every waiting journal to the entry files in one pass (the newest change of each key wins), then deletes
    /// the journals oldest first; false when a file operation failed. A kill part-way leaves at least the newest
    /// journal behind, and replaying what is left in order gives the same final state.
    /// </summary>
    public bool ApplyAll()
    {
        lock (applyGate)
        {
            List<Journal> batch;
            lock (gate)
                batch = [.. journals];
            if (batch.Count == 0)
            {
                applyFault = null;
                return true;
            }
            var merged = new ChangeSet();
            foreach (var journal in batch)
            foreach (var (key, value) in journal.Changes.Changes)
                merged.Set(key, value);
            try
            {
                foreach (var (key, value) in merged.Changes)
                    ApplyOne(key, value);
                foreach (var journal in batch)
                    files.Delete(journal.Path);
            }
            catch (Exception ex) when (IsFileError(ex))
            {
                applyFault = new StorageFault("The game could not write its save files", ex);
                return false;
            }
            // Only now may readers fall through to the entry files for these journals' keys.
            lock (gate)
                journals.RemoveRange(0, batch.Count);
            applyFault = null;
            return true;
        }
    }

    private bool IsDamaged(string key)
    {
        lock (gate)
            return damaged.Contains(key);
    }

    public static bool IsFileError(Exception ex) =>
        ex is IOException or UnauthorizedAccessException;

    private void ApplyOne(string key, EntryValue? value)
    {
        var path = StorageKey.FilePath(root, key);
        bool onDisk;
        EntryValue current;
        lock (gate)
            onDisk = disk.TryGetValue(key, out current);
        if (value is not { } written)
        {
            if (onDisk || IsDamaged(key))
                files.Delete(path);
            lock (gate)
            {
                disk.Remove(key);
                damaged.Remove(key);
            }
            return;
        }
        if (onDisk && current == written)
            return;
        var folder = Path.GetDirectoryName(path)!;
        if (!knownFolders.Contains(folder))
        {
            files.CreateDirectory(folder);
            knownFolders.Add(folder);
        }
        files.Write(path + TempExtension, EntryFile.Write(written));
        files.Rename(path + TempExtension, path);
        lock (gate)
        {
            disk[key] = written;
            damaged.Remove(key);
        }
    }

    private void Scan(string prefix, string folder, List<(long, string)> journalFiles)
    {
        knownFolders.Add(folder);
        foreach (var name in files.ListFiles(folder))
        {
            var path = Path.Combine(folder, name);
            if (name.EndsWith(TempExtension, StringComparison.Ordinal))
                files.Delete(path);
            else if (prefix.Length == 0 && Journal.TrySequence(name, out var sequence))
                journalFiles.Add((sequence, path));
            else if (name.EndsWith(EntryFile.Extension, StringComparison.Ordinal))
                ReadEntry(prefix + name[..^EntryFile.Extension.Length], path);
        }
        foreach (var name in files.ListFolders(folder))
            if (StorageKey.FolderProblem(prefix + name) is null)
                Scan(
                    prefix + name + StorageKey.Separator,
                    Path.Combine(folder, name),
                    journalFiles
                );
    }

    private void ReadEntry(string key, string path)
    {
        if (StorageKey.Problem(key) is { } problem)
        {
            log.Warning($"Skipped the save file '{path}': {problem}");
            return;
        }
        var content = files.Read(path);
        if (content is not null && EntryFile.TryRead(content, out var value))
        {
            lock (gate)
                disk[key] = value;
            return;
        }
        lock (gate)
            damaged.Add(key);
        log.Warning($"The save entry '{key}' is damaged and reads as absent (file '{path}').");
    }

    private void TryDelete(string path)
    {
        try
        {
            files.Delete(path);
        }
        catch (Exception ex) when (IsFileError(ex)) { }
    }
}
