/*
 * Draws the name lesson's gallery scene once for each face, saves a picture of it and fails on any
 * layout problem the gallery checks report.
 */
using Cinevale.Playtest;
using Cinevale.Tests.Hosting;

namespace Cinevale.Tests.Tutorial.Name;

public sealed class EnterNameGalleryTests
{
    /// <summary>Set to a folder to keep the pictures for a look; the test otherwise throws them away.</summary>
    private static readonly string? KeepIn = Environment.GetEnvironmentVariable(
        "CINEVALE_COMIC_SHOTS"
    );

    public static TheoryData<string> Faces() => [.. EnterNameGallery.Faces];

    [Theory]
    [MemberData(nameof(Faces))]
    public void Every_line_and_the_name_panel_draw_whole_in_place(string face)
    {
        using var data = new TempFolder();
        using var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path });
        driver.Start();
        var runtime = driver.Game!.Runtime;
        // The scene is only built when it is loaded, with the face of this case.
        runtime.Scenes.Register(GalleryRun.SceneName, scene => EnterNameGallery.Build(scene, face));
        using (runtime.Enter())
            runtime.Scenes.Load(GalleryRun.SceneName);
        // Layout needs some frames to settle before the picture and the checks mean anything.
        for (var i = 0; i < PlaytestDriver.SettleFrames; i++)
            driver.Step();
        driver.Shot(Path.Combine(KeepIn ?? data.Path, $"entername-{face}.png"));

        Assert.Empty(GalleryChecks.Problems(runtime));
    }
}
