using Cinevale.Playtest;

namespace Cinevale.Tests.Tutorial.Onboarding;

public sealed class OnboardingGalleryTests
{
    public static TheoryData<string> Faces() => [.. OnboardingGallery.Faces];

    [Theory]
    [MemberData(nameof(Faces))]
    public void Each_line_draws_over_its_screen_with_its_pictures_found_and_its_words_whole(
        string face
    )
    {
        var data = Directory.CreateTempSubdirectory("cinevale-onboarding-gallery-").FullName;
        try
        {
            using var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data });
            driver.Start();
            var runtime = driver.Game!.Runtime;
            runtime.Scenes.Register(
                GalleryRun.SceneName,
                scene => OnboardingGallery.Build(scene, face)
            );
            using (runtime.Enter())
                runtime.Scenes.Load(GalleryRun.SceneName);
            for (var i = 0; i < PlaytestDriver.SettleFrames; i++)
                driver.Step();
            driver.Shot(Path.Combine(data, face + ".png"));
            Assert.Empty(GalleryChecks.Problems(runtime));
            var bubble = runtime.FindAll<DialogueBubble>().Single(b => b.IsShown);
            Assert.Equal(bubble.currentcontent, bubble.currentText?.Content);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void The_page_has_every_line_of_the_onboarding_lessons()
    {
        int[] lines = [.. Enumerable.Range(10, 15), .. Enumerable.Range(30, 5), 37];
        Assert.Equal(
            lines.Select(n =>
                "line" + n.ToString(System.Globalization.CultureInfo.InvariantCulture)
            ),
            OnboardingGallery.Faces
        );
    }
}
