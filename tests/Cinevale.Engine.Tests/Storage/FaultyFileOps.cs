using Cinevale.Engine.Storage;

namespace Cinevale.Engine.Tests.Storage;

/// <summary>
/// The real file system with a fault switch: counts every operation and, once armed, fails the Nth one and every one
/// after it, as a process killed at that point would. A failing write leaves half of its bytes behind.
/// </summary>
internal sealed class FaultyFileOps : IFileOps
{
    private readonly DiskFileOps disk = new();
    private int failAt = int.MaxValue;

    public int Count { get; private set; }

    public List<string> Log { get; } = [];

    /// <summary>Fails the Nth operation from now (1 is the next one) and all later ones.</summary>
    public void FailFrom(int n)
    {
        failAt = Count + n;
    }

    /// <summary>Fails only the Nth operation from now; later ones succeed again (a disk that was full).</summary>
    public void FailOnce(int n)
    {
        failAt = Count + n;
        once = true;
    }

    private bool once;

    public void Write(string path, string content) =>
        Run(
            $"write {path}",
            () => disk.Write(path, content),
            () => File.WriteAllText(path, content[..(content.Length / 2)])
        );

    public void Rename(string from, string to) =>
        Run($"rename {from} {to}", () => disk.Rename(from, to));

    public void Delete(string path) => Run($"delete {path}", () => disk.Delete(path));

    public string? Read(string path)
    {
        string? result = null;
        Run($"read {path}", () => result = disk.Read(path));
        return result;
    }

    public IReadOnlyList<string> ListFiles(string folder)
    {
        IReadOnlyList<string> result = [];
        Run($"list {folder}", () => result = disk.ListFiles(folder));
        return result;
    }

    public IReadOnlyList<string> ListFolders(string folder)
    {
        IReadOnlyList<string> result = [];
        Run($"folders {folder}", () => result = disk.ListFolders(folder));
        return result;
    }

    public void CreateDirectory(string path) =>
        Run($"mkdir {path}", () => disk.CreateDirectory(path));

    private void Run(string what, Action action, Action? torn = null)
    {
        Count++;
        if (Count >= failAt && (!once || Count == failAt))
        {
            torn?.Invoke();
            throw new IOException($"Injected fault at operation {Count}: {what}");
        }
        Log.Add(what);
        action();
    }
}
