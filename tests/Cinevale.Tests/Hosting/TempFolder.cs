namespace Cinevale.Tests.Hosting;

/// <summary>A fresh folder for one test, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("cinevale-test-").FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open by a failing test must not hide that test's own message.
        }
    }

    /// <summary>Copies a folder's whole tree into another, leaving out the files named <paramref name="except"/>.</summary>
    public static void CopyTree(string from, string to, params string[] except)
    {
        foreach (
            var folder in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories)
        )
            Directory.CreateDirectory(
                System.IO.Path.Combine(to, System.IO.Path.GetRelativePath(from, folder))
            );
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            if (!except.Contains(System.IO.Path.GetFileName(file)))
                File.Copy(
                    file,
                    System.IO.Path.Combine(to, System.IO.Path.GetRelativePath(from, file))
                );
    }
}
