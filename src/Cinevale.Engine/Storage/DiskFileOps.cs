/*
 * Carries out the store's file operations on the real disk. CommittedState writes a temporary file
 * and then renames it over the target, which relies on Write flushing to the disk and Rename
 * replacing what is there. Failures other than a missing file on Read reach the caller as
 * exceptions.
 */
using System.Text;

namespace Cinevale.Engine.Storage;

/// <summary>The real file system.</summary>
public sealed class DiskFileOps : IFileOps
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public void Write(string path, string content)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(Utf8.GetBytes(content));
        // A rename that follows must never publish a file whose bytes are still in a cache.
        stream.Flush(flushToDisk: true);
    }

    public void Rename(string from, string to) => File.Move(from, to, overwrite: true);

    /// <summary>
    /// A file already gone raises no error, so a retried apply can delete the same journals again.
    /// </summary>
    public void Delete(string path) => File.Delete(path);

    public string? Read(string path)
    {
        try
        {
            return File.ReadAllText(path, Utf8);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            // Null means absent only; a locked or forbidden file still throws.
            return null;
        }
    }

    /// <summary>
    /// Gives bare names, not paths, in ordinal order, and an empty list for a missing folder.
    /// </summary>
    public IReadOnlyList<string> ListFiles(string folder) =>
        Directory.Exists(folder)
            ?
            [
                .. Directory
                    .GetFiles(folder)
                    .Select(p => Path.GetFileName(p))
                    .Order(StringComparer.Ordinal),
            ]
            : [];

    public IReadOnlyList<string> ListFolders(string folder) =>
        Directory.Exists(folder)
            ?
            [
                .. Directory
                    .GetDirectories(folder)
                    .Select(p => Path.GetFileName(p))
                    .Order(StringComparer.Ordinal),
            ]
            : [];

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);
}
