/*
 * Starts a playtest driver on a new, uniquely named data folder, loads a scene filled by the given
 * callback, and hands the driver to the caller to dispose.
 */
using Cinevale.Engine;
using Cinevale.Playtest;

namespace Cinevale.Tests.Ui;

/// <summary>The real game without a window, showing a scene built by the test.</summary>
internal static class UiStage
{
    public const string SceneName = "UiStage";

    public static PlaytestDriver Start(Action<Node> build)
    {
        var data = Path.Combine(Path.GetTempPath(), "cinevale-ui-" + Guid.NewGuid().ToString("N"));
        var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data });
        driver.Start();
        var runtime = driver.Game!.Runtime;
        runtime.Scenes.Register(SceneName, scene => build(scene.Add(new Node("Stage").Stretch())));
        using (runtime.Enter())
            runtime.Scenes.Load(SceneName);
        // Steps the scene before handing it over, so tests begin with a settled layout.
        for (var i = 0; i < PlaytestDriver.SettleFrames; i++)
            driver.Step();
        return driver;
    }
}
