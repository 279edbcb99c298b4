namespace Cinevale.Engine;

/// <summary>
/// The running engine's pictures, by resource path: "Icon/Talent/director" is the file
/// <c>Icon/Talent/director.svg</c> under <see cref="Root"/> (the content's art folder, set by the host). Paths use
/// forward slashes on every system. A picture is read once, and once in the process while its file is unchanged; a
/// path that finds nothing is remembered in <see cref="Missing"/> so that a check can fail on it. Sprites made by
/// code can be registered under a path too.
/// </summary>
public sealed class Pictures
{
    public const string Extension = ".svg";

    // A sprite never changes once read, so every engine of the process shares the reading of an unchanged file.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<
        (string Path, string File, DateTime Written),
        Sprite
    > Read = new();

    private readonly Dictionary<string, Sprite?> loaded = new(StringComparer.Ordinal);
    private readonly List<string> missing = [];
    private readonly List<string> problems = [];

    /// <summary>The art folder; null until the host sets it, when only registered sprites are found.</summary>
    public string? Root { get; set; }

    /// <summary>Paths asked for and not found, each once, in the order first asked.</summary>
    public IReadOnlyList<string> Missing => missing;

    /// <summary>Why pictures that exist could not be read, one line each.</summary>
    public IReadOnlyList<string> Problems => problems;

    public static Pictures Of(Runtime runtime) => runtime.Services.Get<Pictures>();

    /// <summary>The picture at a path, or null (and the path recorded as missing).</summary>
    public Sprite? Get(string path)
    {
        if (loaded.TryGetValue(path, out var known))
            return known;
        var sprite = Load(path);
        loaded[path] = sprite;
        if (sprite is null)
            missing.Add(path);
        return sprite;
    }

    public bool Has(string path) => Get(path) is not null;

    public void Register(string path, Sprite sprite)
    {
        loaded[path] = sprite;
        missing.Remove(path);
    }

    /// <summary>The file a resource path names, under a given art folder.</summary>
    public static string FileFor(string root, string path) =>
        Path.Combine(root, path.Replace('/', Path.DirectorySeparatorChar) + Extension);

    /// <summary>Every picture path under the art folder, sorted, for galleries and content checks.</summary>
    public IReadOnlyList<string> AllPaths()
    {
        if (Root is null || !Directory.Exists(Root))
            return [];
        return
        [
            .. Directory
                .EnumerateFiles(Root, "*" + Extension, SearchOption.AllDirectories)
                .Select(file =>
                    Path.GetRelativePath(Root, file)[..^Extension.Length]
                        .Replace(Path.DirectorySeparatorChar, '/')
                )
                .Order(StringComparer.Ordinal),
        ];
    }

    private Sprite? Load(string path)
    {
        if (Root is null)
            return null;
        var file = FileFor(Root, path);
        if (!File.Exists(file))
            return null;
        try
        {
            var stamp = (path, Path.GetFullPath(file), File.GetLastWriteTimeUtc(file));
            if (Read.TryGetValue(stamp, out var known))
                return known;
            return Read.GetOrAdd(stamp, SvgSprites.Load(path, file));
        }
        catch (Exception ex)
            when (ex is InvalidDataException or FormatException or System.Xml.XmlException)
        {
            problems.Add($"{path}: {ex.Message}");
            return null;
        }
    }
}
