using Cinevale.Engine;
using Cinevale.Gallery;

namespace Cinevale.Playtest;

/// <summary>
/// Photographs every gallery page in each of its faces, each in a game of its own, side by side on every core, and
/// fails on what would look broken to a player: an error in the log or text that does not fit its box. What the
/// frame checks (<see cref="FrameChecks"/>) find on a page is listed after the pictures, one line each, and written
/// to <c>frame-checks.txt</c> beside them; the film is what fails on those.
/// </summary>
public sealed class GalleryRun(PlaytestOptions options, TextWriter output)
{
    public const string SceneName = "Gallery";

    /// <summary>Games photographed at once; each runs on a thread of its own (the engine's runtime is per thread).</summary>
    public int Parallel { get; init; } = Environment.ProcessorCount;

    /// <summary>Writes one PNG per page and face into <paramref name="folder"/>; throws listing every problem.</summary>
    public IReadOnlyList<string> Run(string folder)
    {
        Directory.CreateDirectory(folder);
        var shots = GalleryPages
            .All.SelectMany(page => page.Faces.Select(face => (Page: page, Face: face)))
            .ToList();
        var found = new List<string>[shots.Count];
        var framed = new List<string>[shots.Count];
        System.Threading.Tasks.Parallel.For(
            0,
            shots.Count,
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Parallel) },
            i =>
            {
                var (page, face) = shots[i];
                (found[i], framed[i]) = Photograph(page, face, File(folder, page, face));
            }
        );
        // The report keeps the pages' order, whichever finished first.
        var problems = new List<string>();
        var written = new List<string>();
        for (var i = 0; i < shots.Count; i++)
        {
            var (page, face) = shots[i];
            var file = File(folder, page, face);
            problems.AddRange(found[i].Select(p => $"{page.Name} ({face}): {p}"));
            written.Add(file);
            output.WriteLine($"wrote {file}");
        }
        var findings = shots
            .SelectMany((shot, i) => framed[i].Select(p => $"{shot.Page.Name} ({shot.Face}): {p}"))
            .ToList();
        foreach (var finding in findings)
            output.WriteLine("frame check: " + finding);
        System.IO.File.WriteAllLines(Path.Combine(folder, "frame-checks.txt"), findings);
        output.WriteLine($"{findings.Count} frame check findings");
        if (problems.Count > 0)
            throw new PlaytestFailure("gallery: " + string.Join("; ", problems));
        return written;
    }

    private static string File(string folder, GalleryPage page, string face) =>
        Path.Combine(folder, $"{page.Name}-{face}.png");

    private (List<string> Problems, List<string> Framed) Photograph(
        GalleryPage page,
        string face,
        string file
    )
    {
        var data = Path.Combine(options.DataFolder, "gallery", page.Name, face);
        using var driver = new PlaytestDriver(options with { DataFolder = data });
        var problems = new List<string>();
        try
        {
            driver.Start();
            var runtime = driver.Game!.Runtime;
            runtime.Scenes.Register(SceneName, scene => page.Build(scene, face));
            using (runtime.Enter())
                runtime.Scenes.Load(SceneName);
            for (var i = 0; i < PlaytestDriver.SettleFrames; i++)
                driver.Step();
            driver.Shot(file);
        }
        catch (PlaytestFailure failure)
        {
            problems.Add(failure.Message);
        }
        if (driver.Game is not { } game)
            return (problems, []);
        problems.AddRange(GalleryChecks.Problems(game.Runtime));
        var framed = FrameChecks.Problems(game.Runtime, overflow: false);
        driver.Kill();
        return (problems, framed);
    }
}
