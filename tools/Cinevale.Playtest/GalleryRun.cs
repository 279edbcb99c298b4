using Cinevale.Engine;
using Cinevale.Gallery;

namespace Cinevale.Playtest;

/// <summary>
/// Photographs every gallery page in each of its faces, each in a game of its own, and fails on what would look
/// broken to a player: an error in the log or text that does not fit its box.
/// </summary>
public sealed class GalleryRun(PlaytestOptions options, TextWriter output)
{
    public const string SceneName = "Gallery";

    /// <summary>Writes one PNG per page and face into <paramref name="folder"/>; throws listing every problem.</summary>
    public IReadOnlyList<string> Run(string folder)
    {
        Directory.CreateDirectory(folder);
        var shots = GalleryPages
            .All.SelectMany(page => page.Faces.Select(face => (Page: page, Face: face)))
            .ToArray();
        var found = new List<string>[shots.Length];
        // Each face is a game of its own on a data folder of its own, so they are photographed side by side.
        Parallel.For(
            0,
            shots.Length,
            i =>
            {
                var (page, face) = shots[i];
                found[i] =
                [
                    .. Photograph(page, face, FileOf(folder, page, face))
                        .Select(p => $"{page.Name} ({face}): {p}"),
                ];
            }
        );
        var problems = found.SelectMany(p => p).ToList();
        var written = shots.Select(s => FileOf(folder, s.Page, s.Face)).ToList();
        foreach (var file in written)
            output.WriteLine($"wrote {file}");
        if (problems.Count > 0)
            throw new PlaytestFailure("gallery: " + string.Join("; ", problems));
        return written;
    }

    private static string FileOf(string folder, GalleryPage page, string face) =>
        Path.Combine(folder, $"{page.Name}-{face}.png");

    private List<string> Photograph(GalleryPage page, string face, string file)
    {
        var data = Path.Combine(options.DataFolder, "gallery", page.Name, face);
        using var driver = new PlaytestDriver(options with { DataFolder = data });
        driver.Start();
        var runtime = driver.Game!.Runtime;
        runtime.Scenes.Register(SceneName, scene => page.Build(scene, face));
        using (runtime.Enter())
            runtime.Scenes.Load(SceneName);
        var problems = new List<string>();
        try
        {
            for (var i = 0; i < PlaytestDriver.SettleFrames; i++)
                driver.Step();
            driver.Shot(file);
        }
        catch (PlaytestFailure failure)
        {
            problems.Add(failure.Message);
        }
        problems.AddRange(GalleryChecks.Problems(runtime));
        driver.Kill();
        return problems;
    }
}
