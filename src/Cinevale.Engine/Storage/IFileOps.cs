namespace Cinevale.Engine.Storage;

/// <summary>
/// Every file operation the save makes, and nothing more, so that a test can fail any one of them. Failures are
/// reported as <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.
/// </summary>
public interface IFileOps
{
    /// <summary>Creates or replaces the file; the content is on the disk when the call returns.</summary>
    void Write(string path, string content);

    /// <summary>Moves a file over another, replacing it in one step.</summary>
    void Rename(string from, string to);

    /// <summary>Deletes a file; a file that is not there is no error.</summary>
    void Delete(string path);

    /// <summary>The file's content, or null when there is no such file.</summary>
    string? Read(string path);

    /// <summary>The names of the files in a folder; none when the folder is not there.</summary>
    IReadOnlyList<string> ListFiles(string folder);

    /// <summary>The names of the sub-folders of a folder; none when the folder is not there.</summary>
    IReadOnlyList<string> ListFolders(string folder);

    /// <summary>Makes a folder and its parents; a folder that is there is no error.</summary>
    void CreateDirectory(string path);
}
