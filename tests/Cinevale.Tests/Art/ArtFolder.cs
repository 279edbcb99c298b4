namespace Cinevale.Tests.Art;

/// <summary>The pictures of the repository's content, by resource path (no extension, forward slashes).</summary>
internal static class ArtFolder
{
    public static string Root { get; } = FindRoot();

    public static IEnumerable<string> ResourcePaths() =>
        Directory
            .EnumerateFiles(Root, "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Root, file)[..^".svg".Length].Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    public static string FileOf(string resourcePath) => Path.Combine(Root, resourcePath + ".svg");

    private static string FindRoot()
    {
        for (
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            dir is not null;
            dir = dir.Parent
        )
            if (File.Exists(Path.Combine(dir.FullName, "Cinevale.slnx")))
                return Path.Combine(dir.FullName, "content", "art");
        throw new DirectoryNotFoundException(
            "The repository root (Cinevale.slnx) is not above the test binaries."
        );
    }
}
