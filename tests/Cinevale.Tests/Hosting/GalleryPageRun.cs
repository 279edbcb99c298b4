using Cinevale.Engine;
using Cinevale.Playtest;

namespace Cinevale.Tests.Hosting;

/// <summary>
/// One face of a gallery page drawn the way the gallery draws it: a fresh game in a folder of its own loads the page,
/// settles and takes its picture. The game stays up for the test's questions until the run is disposed.
/// </summary>
public sealed class GalleryPageRun : IDisposable
{
    private readonly TempFolder data = new();
    private readonly PlaytestDriver driver;

    public GalleryPageRun(Action<Scene, string> build, string face)
    {
        driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path });
        driver.Start();
        Runtime = driver.Game!.Runtime;
        Runtime.Scenes.Register(GalleryRun.SceneName, scene => build(scene, face));
        using (Runtime.Enter())
            Runtime.Scenes.Load(GalleryRun.SceneName);
        for (var i = 0; i < PlaytestDriver.SettleFrames; i++)
            driver.Step();
        driver.Shot(Path.Combine(data.Path, face + ".png"));
    }

    public Runtime Runtime { get; }

    /// <summary>Runs the page's game on by <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            driver.Step();
    }

    public void Dispose()
    {
        driver.Dispose();
        data.Dispose();
    }
}
