/*
 * Walks up from the test binaries to the first folder holding Cinevale.slnx and returns the path
 * of a folder under its content directory, throwing when no parent holds that file.
 */
namespace Cinevale.Engine.Tests;

/// <summary>The repository's content folder, found upwards from the test's build output.</summary>
internal static class RepoContent
{
    public static string Folder(string name)
    {
        for (
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            dir is not null;
            dir = dir.Parent
        )
            if (File.Exists(Path.Combine(dir.FullName, "Cinevale.slnx")))
                return Path.Combine(dir.FullName, "content", name);
        throw new DirectoryNotFoundException(
            "The repository root (Cinevale.slnx) is not above the tests."
        );
    }
}
