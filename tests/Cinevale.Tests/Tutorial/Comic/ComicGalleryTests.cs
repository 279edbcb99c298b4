/*
 * Builds one face of the comic as a scene of its own inside the started game, takes a picture of
 * it and has GalleryChecks look for problems.
 */
using Cinevale.Playtest;
using Cinevale.Tests.Hosting;

namespace Cinevale.Tests.Tutorial.Comic;

public sealed class ComicGalleryTests
{
    /// <summary>Set to a folder to keep the pictures for a look; the test otherwise throws them away.</summary>
    private static readonly string? KeepIn = Environment.GetEnvironmentVariable(
        "CINEVALE_COMIC_SHOTS"
    );

    [Theory]
    [InlineData("page-1")]
    [InlineData("page-2")]
    [InlineData("lightning")]
    public void Every_picture_is_found_and_every_word_fits_its_box(string face)
    {
        using var data = new TempFolder();
        using var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path });
        driver.Start();
        var runtime = driver.Game!.Runtime;
        runtime.Scenes.Register("ComicGallery", scene => ComicGallery.Build(scene, face));
        using (runtime.Enter())
            runtime.Scenes.Load("ComicGallery");
        // The scene gets its settling frames first, so neither the shot nor the check sees it half
        // built.
        for (var i = 0; i < PlaytestDriver.SettleFrames; i++)
            driver.Step();
        // The face is in the file name, so the three cases don't overwrite each other in a kept
        // folder.
        driver.Shot(Path.Combine(KeepIn ?? data.Path, $"comic-{face}.png"));

        Assert.Empty(GalleryChecks.Problems(runtime));
    }
}
