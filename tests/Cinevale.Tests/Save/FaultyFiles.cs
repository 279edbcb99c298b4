using Cinevale.Engine.Storage;

namespace Cinevale.Tests.Save;

/// <summary>
/// The disk with a fault switch: counts every file operation and, once armed, fails the Nth one and every later one,
/// as a process killed at that point would. A failing write leaves half its bytes behind.
/// </summary>
internal sealed class FaultyFiles : IFileOps
{
    private readonly DiskFileOps disk = new();
    private int failAt = int.MaxValue;

    public int Count { get; private set; }

    public void FailFrom(int n) => failAt = Count + n;

    /// <summary>The disk works again, as when space was freed.</summary>
    public void Heal() => failAt = int.MaxValue;

    public void Write(string path, string content) =>
        Run(
            () => disk.Write(path, content),
            () => File.WriteAllText(path, content[..(content.Length / 2)])
        );

    public void Rename(string from, string to) => Run(() => disk.Rename(from, to));

    public void Delete(string path) => Run(() => disk.Delete(path));

    public string? Read(string path)
    {
        string? result = null;
        Run(() => result = disk.Read(path));
        return result;
    }

    public IReadOnlyList<string> ListFiles(string folder)
    {
        IReadOnlyList<string> result = [];
        Run(() => result = disk.ListFiles(folder));
        return result;
    }

    public IReadOnlyList<string> ListFolders(string folder)
    {
        IReadOnlyList<string> result = [];
        Run(() => result = disk.ListFolders(folder));
        return result;
    }

    public void CreateDirectory(string path) => Run(() => disk.CreateDirectory(path));

    private void Run(Action action, Action? torn = null)
    {
        if (++Count >= failAt)
        {
            torn?.Invoke();
            throw new IOException($"Injected fault at operation {Count}");
        }
        action();
    }
}
