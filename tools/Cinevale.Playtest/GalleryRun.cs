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
        var problems = new List<string>();
        var written = new List<string>();
        foreach (var page in GalleryPages.All)
        foreach (var face in page.Faces)
        {
            var file = Path.Combine(folder, $"{page.Name}-{face}.png");
            problems.AddRange(
                Photograph(page, face, file).Select(p => $"{page.Name} ({face}): {p}")
            );
            written.Add(file);
            output.WriteLine($"wrote {file}");
        }
        if (problems.Count > 0)
            throw new PlaytestFailure("gallery: " + string.Join("; ", problems));
        return written;
    }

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
