namespace Cinevale.Playtest;

/// <summary>
/// A copy of the save in memory-backed storage while autoplay runs: the game commits its save every frame, and on a
/// disk those commits cost more than the frames. The copy goes back over the save when the run ends, however it ends.
/// </summary>
public sealed class AutoplayScratch : IDisposable
{
    /// <summary>The memory-backed folder of this system, when it has one.</summary>
    public const string MemoryFolder = "/dev/shm";

    private readonly string save;

    /// <summary>Where the run plays: the copy, or the save itself when there is no memory-backed folder.</summary>
    public string Folder { get; }

    public AutoplayScratch(string saveFolder)
    {
        save = saveFolder;
        Directory.CreateDirectory(save);
        if (!Directory.Exists(MemoryFolder))
        {
            Folder = save;
            return;
        }
        Folder = Directory
            .CreateDirectory(
                Path.Combine(MemoryFolder, "cinevale-autoplay-" + Path.GetRandomFileName())
            )
            .FullName;
        Copy(save, Folder);
    }

    public void Dispose()
    {
        if (Folder == save)
            return;
        Directory.Delete(save, recursive: true);
        Directory.CreateDirectory(save);
        Copy(Folder, save);
        Directory.Delete(Folder, recursive: true);
    }

    private static void Copy(string from, string to)
    {
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, directory)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)), overwrite: true);
    }
}
