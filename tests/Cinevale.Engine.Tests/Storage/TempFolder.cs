/*
 * Gives a test its own uniquely named directory under the system's temporary path, and helpers to
 * read or copy whole trees of files.
 */
namespace Cinevale.Engine.Tests.Storage;

/// <summary>A fresh folder for one test, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        // System.IO.Path is spelled out because the Path property hides it inside this class.
        Path = System.IO.Path.Combine(
            System.IO.Path.GetTempPath(),
            "cinevale-test-" + Guid.NewGuid().ToString("N")
        );
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string Sub(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }

    /// <summary>Every file under the folder with its content, relative paths with "/".</summary>
    public SortedDictionary<string, string> Snapshot(string root)
    {
        // Ordinal order and "/" separators make the result the same on every platform. The root
        // must exist, or listing it throws.
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(root, "*", SearchOption.AllDirectories))
            files[System.IO.Path.GetRelativePath(root, file).Replace('\\', '/')] = File.ReadAllText(
                file
            );
        return files;
    }

    public static void CopyTree(string from, string to)
    {
        // Folders come first because File.Copy does not create them. It does not overwrite either,
        // so the target must not already hold the same files.
        Directory.CreateDirectory(to);
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(
                System.IO.Path.Combine(to, System.IO.Path.GetRelativePath(from, dir))
            );
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, System.IO.Path.Combine(to, System.IO.Path.GetRelativePath(from, file)));
    }
}
