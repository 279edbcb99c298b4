namespace Cinevale.Engine.Storage;

/// <summary>
/// The save's entries: one readable file per key under a root folder (see README.md beside this file). Writes and
/// deletes are seen by reads at once and reach the disk together at the next <see cref="Commit"/>: one journal file
/// per commit, renamed into place, then applied to the entry files in the background. A kill at any moment leaves
/// each commit either wholly in place or not at all, and a failing disk keeps the changes in memory to retry.
/// All members but the constructor's background work are for the thread that owns the store.
/// </summary>
public sealed class EntryStore : IDisposable
{
    private readonly CommittedState committed;
    private readonly ChangeSet pending = new();
    private readonly KeyIndex index = new();
    private readonly ApplyWorker? worker;
    private readonly Log log;
    private readonly IFileOps files;
    private readonly IDeviceClock clock;
    private readonly SaveGenerations generations;
    private readonly List<SaveRecovery> recoveries = [];
    private StorageFault? commitFault;
    private bool faultRaised;
    private bool disposed;

    /// <summary>The folder beside the save that holds its earlier copies.</summary>
    public const string GenerationsSuffix = ".generations";

    /// <summary>The folder beside the save where entries that did not read are kept, untouched.</summary>
    public const string AsideSuffix = ".damaged";

    /// <param name="root">The folder that holds the entries; made when missing.</param>
    /// <param name="applyInBackground">False applies each commit to the entry files before Commit returns.</param>
    /// <param name="clock">Dates the copies of the save and the entries kept aside; the machine's clock by default.</param>
    public EntryStore(
        string root,
        Log log,
        IFileOps? files = null,
        bool applyInBackground = true,
        IDeviceClock? clock = null
    )
    {
        Root = root;
        this.log = log;
        this.files = files ??= new DiskFileOps();
        this.clock = clock ?? new SystemClock();
        generations = new SaveGenerations(root + GenerationsSuffix, files, log);
        committed = new CommittedState(root, files, log);
        try
        {
            committed.Open();
        }
        catch (Exception ex) when (CommittedState.IsFileError(ex))
        {
            commitFault = new StorageFault("The game could not read its save folder", ex);
            log.Error($"{commitFault.Message} '{root}': {ex.Message}");
        }
        foreach (var key in committed.Keys())
            index.Add(key);
        if (applyInBackground)
            worker = new ApplyWorker(committed);
    }

    public string Root { get; }

    /// <summary>The folder of the earlier copies of the save.</summary>
    public string GenerationsFolder => generations.Folder;

    /// <summary>Entries found damaged or unreadable this run: kept aside, and restored where a copy held them.</summary>
    public IReadOnlyList<SaveRecovery> Recoveries => recoveries;

    /// <summary>Raised when an entry is restored or kept aside after the store has opened (a value the game refused).</summary>
    public event Action<SaveRecovery>? Recovered;

    /// <summary>
    /// Keeps a copy of the whole save as it reads now beside the save (the game does at each start and every hour of
    /// play); only the newest few copies stay. False, with a warning, when the disk refused it: play goes on.
    /// </summary>
    public bool KeepGeneration()
    {
        var entries = new List<KeyValuePair<string, EntryValue>>();
        foreach (var key in index.Keys)
            if (Read(key) is { } value)
                entries.Add(new(key, value));
        return generations.Keep(entries, clock.UtcNow);
    }

    /// <summary>
    /// For an entry whose value the game cannot use: keeps the entry aside and puts back the value of the newest
    /// copy of the save that <paramref name="reads"/> accepts. Null when no copy holds one; the entry is kept aside
    /// all the same, since the game is about to write over it.
    /// </summary>
    public EntryValue? Recover(string key, Func<EntryValue, bool> reads)
    {
        Check(key);
        string? aside = null;
        if (Read(key) is { } current)
            aside = KeepAside(key, () => files.Write(AsidePath(key), EntryFile.Write(current)));
        var found = generations.Find(key, reads);
        if (found is { Value: var value })
            Write(key, value);
        var recovery = new SaveRecovery(key, found?.From.Taken, aside);
        Report(recovery);
        Recovered?.Invoke(recovery);
        return found?.Value;
    }

    /// <summary>
    /// Moves every entry file that did not read when the store opened aside, bytes untouched, and takes its value
    /// from the newest copy of the save that holds it; the restored values reach the disk with the next commit. The
    /// game does this as it opens its save; a tool that only looks into a save leaves the damaged files where they are.
    /// </summary>
    public IReadOnlyList<SaveRecovery> RecoverDamagedEntries()
    {
        if (commitFault is null)
            foreach (var key in committed.DamagedKeys())
                if (!recoveries.Any(r => r.Key == key))
                    RecoverDamaged(key);
        return recoveries;
    }

    private void RecoverDamaged(string key)
    {
        var path = StorageKey.FilePath(Root, key);
        var aside = KeepAside(key, () => files.Rename(path, AsidePath(key)));
        var found = generations.Find(key, _ => true);
        if (found is { Value: var value })
            Write(key, value);
        Report(new SaveRecovery(key, found?.From.Taken, aside));
    }

    private void Report(SaveRecovery recovery)
    {
        recoveries.Add(recovery);
        log.Warning(
            recovery.RestoredFrom is { } from
                ? $"The save entry '{recovery.Key}' was restored from the copy of the save taken {from:u}."
                : $"The save entry '{recovery.Key}' is in no copy of the save; the game goes on without it."
        );
    }

    private string? asideFolder;

    /// <summary>This run's folder of kept-aside entries, each under its key's path; named by the time of the run.</summary>
    public string AsideFolder =>
        asideFolder ??= Path.Combine(
            Root + AsideSuffix,
            clock.UtcNow.ToString(
                "yyyyMMdd-HHmmss",
                System.Globalization.CultureInfo.InvariantCulture
            )
        );

    private string AsidePath(string key) => StorageKey.FilePath(AsideFolder, key);

    private string? KeepAside(string key, Action move)
    {
        try
        {
            files.CreateDirectory(Path.GetDirectoryName(AsidePath(key))!);
            move();
            return AsidePath(key);
        }
        catch (Exception ex) when (CommittedState.IsFileError(ex))
        {
            log.Warning($"The save entry '{key}' could not be kept aside: {ex.Message}");
            return null;
        }
    }

    /// <summary>The newest unresolved failure to save, for the host to show; null while all is well.</summary>
    public StorageFault? Fault => commitFault ?? committed.ApplyFault;

    /// <summary>Raised by <see cref="Commit"/> and <see cref="Flush"/> on their thread when saving starts failing.</summary>
    public event Action<StorageFault>? Faulted;

    /// <summary>True while changes are held in memory only.</summary>
    public bool HasUncommittedChanges => pending.Count > 0;

    public IReadOnlyCollection<string> Keys => index.Keys;

    public bool Exists(string key) => Read(key) is not null;

    /// <summary>The entry's value with the type it was written with, or null when there is none.</summary>
    public EntryValue? Read(string key)
    {
        Check(key);
        return pending.TryGet(key, out var value) ? value : committed.Get(key);
    }

    /// <summary>The entry's value as text, whole number, real number or boolean; null when there is none.</summary>
    public object? ReadObject(string key) => Read(key)?.ToObject();

    public void Write(string key, EntryValue value)
    {
        Check(key);
        pending.Set(key, value);
        index.Add(key);
    }

    public void Write(string key, string value) => Write(key, EntryValue.Of(value));

    public void Write(string key, int value) => Write(key, EntryValue.Of(value));

    public void Write(string key, long value) => Write(key, EntryValue.Of(value));

    public void Write(string key, double value) => Write(key, EntryValue.Of(value));

    public void Write(string key, bool value) => Write(key, EntryValue.Of(value));

    public void Delete(string key)
    {
        Check(key);
        pending.Set(key, null);
        index.Remove(key);
    }

    /// <summary>Deletes every entry (the debug clear); it reaches the disk with the next commit.</summary>
    public void DeleteAll()
    {
        foreach (var key in index.Keys.ToArray())
            Delete(key);
    }

    /// <summary>The names of the entries directly in a folder ("" is the root), in ordinal order.</summary>
    public IReadOnlyList<string> ListEntries(string folder) => index.Entries(CheckFolder(folder));

    /// <summary>The names of the sub-folders of a folder that hold entries, in ordinal order.</summary>
    public IReadOnlyList<string> ListFolders(string folder) => index.Folders(CheckFolder(folder));

    /// <summary>
    /// Replaces the whole save by another (a restored cloud copy). Every key and value is checked first; the swap is
    /// one commit, so a failure at any point keeps the old save, in memory and on the disk.
    /// </summary>
    /// <exception cref="ArgumentException">A key or value is refused; nothing changed.</exception>
    /// <exception cref="IOException">The disk refused the commit; nothing changed.</exception>
    public void Replace(IEnumerable<KeyValuePair<string, object>> entries)
    {
        var incoming = new List<(string Key, EntryValue Value)>();
        var problems = new List<string>();
        foreach (var (key, raw) in entries)
        {
            if (StorageKey.Problem(key) is { } problem)
                problems.Add(problem);
            else if (raw is not (string or int or long or double or float or bool))
                problems.Add(
                    $"The value of '{key}' is a {raw?.GetType().Name ?? "null"}, which cannot be saved."
                );
            else
                incoming.Add((key, EntryValue.FromObject(raw)));
        }
        if (problems.Count > 0)
        {
            var message = $"The save was not replaced: {string.Join(" ", problems.Take(5))}";
            log.Error(message);
            throw new ArgumentException(message, nameof(entries));
        }

        var swap = new ChangeSet();
        foreach (var key in index.Keys)
            swap.Set(key, null);
        foreach (var (key, _) in pending.Changes)
            swap.Set(key, null);
        foreach (var (key, value) in incoming)
            swap.Set(key, value);
        var effective = committed.WithoutNoOps(swap);
        if (effective.Count > 0 && committed.Append(effective) is { } fault)
        {
            commitFault = fault;
            Report(fault);
            throw new IOException(fault.Message, fault.Exception);
        }
        pending.Clear();
        commitFault = null;
        index.Clear();
        foreach (var (key, _) in incoming)
            index.Add(key);
        worker?.Wake();
        if (worker is null)
            committed.ApplyAll();
    }

    /// <summary>
    /// Makes this frame's changes durable as one journal (the game calls it at the end of each frame). False when the
    /// disk refused: the changes stay in memory and the next commit tries them again.
    /// </summary>
    public bool Commit()
    {
        if (pending.Count > 0)
        {
            var effective = committed.WithoutNoOps(pending);
            if (effective.Count > 0 && committed.Append(effective) is { } fault)
            {
                commitFault = fault;
                Report(fault);
                return false;
            }
            pending.Clear();
            commitFault = null;
            if (worker is not null)
                worker.Wake();
            else
                committed.ApplyAll();
        }
        return RaiseApplyFault();
    }

    /// <summary>Commits and brings every entry file up to date before returning (on pause and on quit).</summary>
    public bool Flush()
    {
        var ok = Commit();
        return committed.ApplyAll() && RaiseApplyFault() && ok;
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Flush();
        worker?.Dispose();
    }

    private bool RaiseApplyFault()
    {
        if (committed.ApplyFault is { } fault)
        {
            Report(fault);
            return false;
        }
        if (commitFault is null)
            faultRaised = false;
        return true;
    }

    // Once per spell of failures: a failing disk is retried every frame and must not flood the log.
    private void Report(StorageFault fault)
    {
        if (faultRaised)
            return;
        faultRaised = true;
        log.Error($"{fault.Message}: {fault.Exception.Message}");
        Faulted?.Invoke(fault);
    }

    private void Check(string key)
    {
        if (StorageKey.Problem(key) is not { } problem)
            return;
        log.Error(problem);
        throw new ArgumentException(problem, nameof(key));
    }

    private string CheckFolder(string folder)
    {
        if (StorageKey.FolderProblem(folder) is { } problem)
        {
            log.Error(problem);
            throw new ArgumentException(problem, nameof(folder));
        }
        return StorageKey.TrimFolder(folder);
    }
}
