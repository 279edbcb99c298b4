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
public sealed record GalleryDrive(string Page, string Face, string From, string Script, int Line)
{
    /// <summary>A new player's start, with the comic and the name lesson.</summary>
    public const string NewPlayer = "new-player";

    public static IReadOnlyList<string> Saves => [.. SaveRecipe.Names, NewPlayer];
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
        (string Face, string From, int Line)? open = null;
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
                face.Line + 1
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
                    words is not ["face", var name, "from", var from]
                    || !GalleryDrive.Saves.Contains(from)
                )
                    throw new PlaytestFailure(
                        $"gallery page '{page}': line {i + 1}: a face reads 'face NAME from SAVE' (saves: {string.Join(", ", GalleryDrive.Saves)})"
                    );
                Close();
                open = (name, from, i + 1);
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
