namespace Cinevale.Platform;

/// <summary>
/// Writes files that only the owner may read or write, through a side file, so that a crash leaves either the old
/// content or the new one.
/// </summary>
public static class OwnerOnlyFile
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static void Write(string path, Action<Stream> write)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        var side = path + ".new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        using (var stream = new FileStream(side, options))
        {
            write(stream);
            stream.Flush(flushToDisk: true);
        }
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(side, OwnerOnly);
        File.Move(side, path, overwrite: true);
    }

    public static void WriteBytes(string path, byte[] bytes) => Write(path, s => s.Write(bytes));
}
