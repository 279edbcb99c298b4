using Cinevale.Playtest;

namespace Cinevale.Tests.Tutorial.Framework;

public sealed class LessonGalleryTests
{
    public static TheoryData<string> Faces() => [.. LessonGallery.FaceNames];

    [Theory]
    [MemberData(nameof(Faces))]
    public void Each_form_of_the_bubble_draws_with_its_pictures_found_and_its_words_whole(
        string face
    )
    {
        var data = Directory.CreateTempSubdirectory("cinevale-lesson-gallery-").FullName;
        try
        {
            using var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data });
            driver.Start();
            var runtime = driver.Game!.Runtime;
            runtime.Scenes.Register(
                GalleryRun.SceneName,
                scene => LessonGallery.Build(scene, face)
            );
            using (runtime.Enter())
                runtime.Scenes.Load(GalleryRun.SceneName);
            for (var i = 0; i < PlaytestDriver.SettleFrames; i++)
                driver.Step();
            driver.Shot(Path.Combine(data, face + ".png"));
            Assert.Empty(GalleryChecks.Problems(runtime));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void The_page_shows_every_face_the_lines_use()
    {
        var tables = new Database();
        tables.Load(Path.Combine(Content.ContentFolders.Content, "tables"));
        var used = tables.Rows<TutorialModel>().Select(row => row.Expression);
        Assert.Subset(LessonGallery.Expressions.ToHashSet(), used.ToHashSet());
    }
}
