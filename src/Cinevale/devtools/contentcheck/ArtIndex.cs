namespace Cinevale.DevTools;

/// <summary>
/// The art files by resource path (folder and name without extension, such as "Icon/Talent/talent_000"). A family
/// of resources is checked once its folder exists, so art added later is checked without touching the rules.
/// </summary>
public sealed class ArtIndex
{
    private readonly string root;
    private readonly HashSet<string> resources = new(StringComparer.Ordinal);

    public ArtIndex(string root)
    {
        this.root = root;
        if (!System.IO.Directory.Exists(root))
            return;
        foreach (
            var path in System.IO.Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
        )
            resources.Add(ToResource(path));
    }

    public bool HasFolder(string folder) => System.IO.Directory.Exists(Path.Combine(root, folder));

    public bool Has(string resource) => resources.Contains(resource);

    /// <summary>The resources directly in a folder, as resource paths.</summary>
    public IEnumerable<string> In(string folder) =>
        resources.Where(r =>
            r.StartsWith(folder + "/", StringComparison.Ordinal)
            && !r[(folder.Length + 1)..].Contains('/')
        );

    private string ToResource(string path)
    {
        var relative = Path.GetRelativePath(root, path).Replace('\\', '/');
        var dot = relative.LastIndexOf('.');
        return dot > relative.LastIndexOf('/') ? relative[..dot] : relative;
    }
}
