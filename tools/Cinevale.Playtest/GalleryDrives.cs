using System.Reflection;

namespace Cinevale.Playtest;

/// <summary>
/// A face of a gallery page taken from the running game: the save it starts from and the player's drive to it, in
/// the playtest's script language (with the save recipes' credit lines), after which the gallery photographs the
/// whole frame.
/// </summary>
/// <param name="From">The save: one of <see cref="SaveRecipe.Names"/>, or <see cref="NewPlayer"/>.</param>
/// <param name="Script">The drive; it starts with the game stopped, so it may <c>put</c> values before <c>start</c>.</param>
/// <param name="Line">The line of the page's file the drive's first line stands on.</param>
/// <param name="With">How the game is started, beyond its save.</param>
public sealed record GalleryDrive(
    string Page,
    string Face,
    string From,
    string Script,
    int Line,
    GalleryGame With
)
{
    /// <summary>A new player's start, with the comic and the name lesson.</summary>
    public const string NewPlayer = "new-player";

    public static IReadOnlyList<string> Saves => [.. SaveRecipe.Names, NewPlayer];
}

/// <summary>
/// How a face's game is started, from the words after <c>with</c> on its face line: <c>debug</c> (the developer's
/// build), <c>scene NAME</c> (a developer's test scene), <c>backend-down</c> (a backend that refuses every call),
/// <c>backend-silent</c> (one that takes every call and never answers), <c>broken-table FILE</c> (the content with that table unreadable), <c>no-videos</c> (the developer's switch
/// that leaves no video to be had) and <c>damaged KEY</c> (the save's file of that entry damaged on the disk, as a
/// failing disk leaves it).
/// </summary>
public sealed record GalleryGame(
    bool Debug = false,
    string? Scene = null,
    bool BackendDown = false,
    bool BackendSilent = false,
    string? BrokenTable = null,
    bool NoVideos = false,
    string? Damaged = null
)
{
    public static GalleryGame Parse(IReadOnlyList<string> words)
    {
        var game = new GalleryGame();
        for (var i = 0; i < words.Count; i++)
            game = words[i] switch
            {
                "debug" => game with { Debug = true },
                "backend-down" => game with { BackendDown = true },
                "backend-silent" => game with { BackendSilent = true },
                "no-videos" => game with { NoVideos = true },
                "scene" when i + 1 < words.Count => game with
                {
                    Scene = Known(
                        words[++i],
                        Cinevale.Scenes.Tests.TestScenes.All.Select(s => s.Name)
                    ),
                },
                "broken-table" when i + 1 < words.Count => game with
                {
                    BrokenTable = Known(words[++i], Tables()),
                },
                "damaged" when i + 1 < words.Count => game with
                {
                    Damaged = Cinevale.Engine.Storage.StorageKey.Problem(words[++i]) is { } bad
                        ? throw new PlaytestFailure($"damaged: {bad}")
                        : words[i],
                },
                var word => throw new PlaytestFailure(
                    $"'with' takes debug, backend-down, backend-silent, no-videos, scene NAME, broken-table FILE or damaged KEY, not '{word}'"
                ),
            };
        return game;
    }

    private static string Known(string name, IEnumerable<string> known) =>
        known.Contains(name)
            ? name
            : throw new PlaytestFailure($"no '{name}' (known: {string.Join(", ", known)})");

    private static IEnumerable<string> Tables() =>
        Directory
            .EnumerateFiles(Path.Combine(GameOptions.DefaultContentFolder, "tables"), "*.json")
            .Select(Path.GetFileName)
            .Order(StringComparer.Ordinal)!;
}

/// <summary>
/// The driven gallery pages, one file a page in <c>gallery/</c> beside this file. A file is a run of faces, each
/// begun by a line <c>face NAME from SAVE</c> and followed by the lines of its drive; lines before the first face
/// are comments. Every line is checked when the pages are read, so a typo fails before any game starts.
/// </summary>
public static class GalleryDrives
{
    private const string Prefix = "Cinevale.Playtest.gallery.";

    public static IReadOnlyList<GalleryDrive> All { get; } = ReadAll();

    private static List<GalleryDrive> ReadAll()
    {
        var assembly = Assembly.GetExecutingAssembly();
        var drives = new List<GalleryDrive>();
        foreach (
            var resource in assembly
                .GetManifestResourceNames()
                .Where(n => n.StartsWith(Prefix, StringComparison.Ordinal))
                .Order(StringComparer.Ordinal)
        )
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(resource)!);
            var page = resource[Prefix.Length..^".txt".Length];
            drives.AddRange(Read(page, reader.ReadToEnd()));
        }
        return drives;
    }

    /// <summary>The faces of one page's file, or a <see cref="PlaytestFailure"/> naming the page and the bad line.</summary>
    public static List<GalleryDrive> Read(string page, string text)
    {
        var faces = new List<GalleryDrive>();
        var lines = text.Split('\n');
        (string Face, string From, int Line, GalleryGame With)? open = null;
        var script = new List<string>();
        void Close()
        {
            if (open is not { } face)
                return;
            var drive = new GalleryDrive(
                page,
                face.Face,
                face.From,
                string.Join('\n', script),
                face.Line + 1,
                face.With
            );
            try
            {
                SaveRecipe.Check(drive.Script, drive.Line);
            }
            catch (PlaytestFailure bad)
            {
                throw new PlaytestFailure($"gallery page '{page}': {bad.Message}");
            }
            if (faces.Any(f => f.Face == drive.Face))
                throw new PlaytestFailure(
                    $"gallery page '{page}': the face '{drive.Face}' is there twice"
                );
            faces.Add(drive);
            script.Clear();
        }
        for (var i = 0; i < lines.Length; i++)
        {
            var words = lines[i].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words is ["face", ..])
            {
                if (
                    words is not ["face", var name, "from", var from, ..]
                    || !GalleryDrive.Saves.Contains(from)
                    || (words.Length > 4 && (words.Length == 5 || words[4] != "with"))
                )
                    throw new PlaytestFailure(
                        $"gallery page '{page}': line {i + 1}: a face reads 'face NAME from SAVE [with ...]' (saves: {string.Join(", ", GalleryDrive.Saves)})"
                    );
                GalleryGame with;
                try
                {
                    with = GalleryGame.Parse([.. words.Skip(5)]);
                }
                catch (PlaytestFailure bad)
                {
                    throw new PlaytestFailure(
                        $"gallery page '{page}': line {i + 1}: {bad.Message}"
                    );
                }
                Close();
                open = (name, from, i + 1, with);
            }
            else if (open is not null)
                script.Add(lines[i]);
            else if (words.Length > 0 && !words[0].StartsWith('#'))
                throw new PlaytestFailure(
                    $"gallery page '{page}': line {i + 1}: only comments stand before the first face"
                );
        }
        Close();
        if (faces.Count == 0)
            throw new PlaytestFailure($"gallery page '{page}' has no face");
        return faces;
    }
}
