using System.Globalization;
using System.Text.Json;

namespace Cinevale.Engine.Storage;

/// <summary>
/// Earlier copies of the whole save, kept in a folder beside it: one file per copy, holding every entry and the time
/// it was taken, written by temporary file and rename. Only the newest <see cref="Kept"/> stay. A copy that does not
/// read is logged and passed over.
/// </summary>
internal sealed class SaveGenerations(string folder, IFileOps files, Log log)
{
    public const int Kept = 6;
    public const string Extension = ".generation";

    private static readonly NumberedFile Names = new("save-", Extension, 6);

    private List<Generation>? read;

    public string Folder { get; } = folder;

    /// <summary>One copy: its number, when it was taken, and its entries.</summary>
    public sealed record Generation(long Number, DateTime Taken, ChangeSet Entries);

    /// <summary>Writes a copy of the entries; false (and a warning) when the disk refused it.</summary>
    public bool Keep(IEnumerable<KeyValuePair<string, EntryValue>> entries, DateTime taken)
    {
        var all = Read();
        var number = all.Count == 0 ? 1 : all[0].Number + 1;
        var copy = new ChangeSet();
        foreach (var (key, value) in entries)
            copy.Set(key, value);
        var path = Path.Combine(Folder, FileName(number));
        try
        {
            files.CreateDirectory(Folder);
            files.Write(path + CommittedState.TempExtension, copy.ToJson(number, taken));
            files.Rename(path + CommittedState.TempExtension, path);
        }
        catch (Exception ex) when (CommittedState.IsFileError(ex))
        {
            log.Warning($"The copy of the save could not be kept: {ex.Message}");
            return false;
        }
        all.Insert(0, new Generation(number, taken, copy));
        while (all.Count > Kept)
        {
            var oldest = all[^1];
            try
            {
                files.Delete(Path.Combine(Folder, FileName(oldest.Number)));
            }
            catch (Exception ex) when (CommittedState.IsFileError(ex))
            {
                log.Warning($"An old copy of the save could not be removed: {ex.Message}");
                break;
            }
            all.RemoveAt(all.Count - 1);
        }
        return true;
    }

    /// <summary>The newest copy whose value of the key is accepted, with that value; null when none holds one.</summary>
    public (Generation From, EntryValue Value)? Find(string key, Func<EntryValue, bool> accept)
    {
        foreach (var generation in Read())
            if (
                generation.Entries.TryGet(key, out var value)
                && value is { } found
                && accept(found)
            )
                return (generation, found);
        return null;
    }

    /// <summary>Every copy that reads, newest first.</summary>
    public List<Generation> Read()
    {
        if (read is not null)
            return read;
        read = [];
        IReadOnlyList<string> names;
        try
        {
            names = files.ListFiles(Folder);
        }
        catch (Exception ex) when (CommittedState.IsFileError(ex))
        {
            log.Warning($"The copies of the save could not be listed: {ex.Message}");
            return read;
        }
        foreach (var name in names)
        {
            var path = Path.Combine(Folder, name);
            if (name.EndsWith(CommittedState.TempExtension, StringComparison.Ordinal))
            {
                TryDelete(path);
                continue;
            }
            if (!TryNumber(name, out var number))
                continue;
            try
            {
                var text = files.Read(path) ?? "";
                read.Add(new Generation(number, TakenOf(text), ChangeSet.Parse(text)));
            }
            catch (Exception ex) when (ex is FormatException || CommittedState.IsFileError(ex))
            {
                log.Warning(
                    $"The copy of the save '{path}' does not read and is passed over: {ex.Message}"
                );
            }
        }
        read.Sort((a, b) => b.Number.CompareTo(a.Number));
        return read;
    }

    private static string FileName(long number) => Names.Name(number);

    private static bool TryNumber(string name, out long number) =>
        Names.TryNumber(name, out number);

    private static DateTime TakenOf(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (
                doc.RootElement.TryGetProperty("taken", out var taken)
                && taken.TryGetDateTime(out var time)
            )
                return time.ToUniversalTime();
        }
        catch (JsonException ex)
        {
            throw new FormatException(ex.Message, ex);
        }
        throw new FormatException("The copy does not say when it was taken.");
    }

    private void TryDelete(string path)
    {
        try
        {
            files.Delete(path);
        }
        catch (Exception ex) when (CommittedState.IsFileError(ex)) { }
    }
}
