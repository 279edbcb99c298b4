using Cinevale.Playtest;

namespace Cinevale.Tests.Tutorial.Buildings;

public sealed class BuildingLessonsGalleryTests
{
    public static TheoryData<string> Faces() => [.. BuildingLessonsGallery.Faces];

    [Theory]
    [MemberData(nameof(Faces))]
    public void Each_line_draws_over_its_screen_with_its_pictures_found_and_its_words_whole(
        string face
    )
    {
        using var data = new Hosting.TempFolder();
        using var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path });
        driver.Start();
        var runtime = driver.Game!.Runtime;
        runtime.Scenes.Register(
            GalleryRun.SceneName,
            scene => BuildingLessonsGallery.Build(scene, face)
        );
        using (runtime.Enter())
            runtime.Scenes.Load(GalleryRun.SceneName);
        for (var i = 0; i < PlaytestDriver.SettleFrames; i++)
            driver.Step();
        driver.Shot(Path.Combine(data.Path, face + ".png"));

        Assert.Empty(GalleryChecks.Problems(runtime));
        using (runtime.Enter())
        {
            var bubble = runtime.Find<DialogueBubble>()!;
            Assert.True(bubble.IsShown);
            Assert.DoesNotContain("{", bubble.currentcontent);
        }
    }
}
