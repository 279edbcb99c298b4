/*
 * Draws the chosen gallery page in each of its faces, one theory case per face, and fails on any
 * problem the gallery checks find. Pages lists name and face pairs, and the test looks the page up
 * again by name.
 */
using Cinevale.Playtest;

namespace Cinevale.Tests.Tutorial.Lessons;

/// <summary>Each line of these lessons draws over its screen with its pictures found and its words whole.</summary>
public sealed class LessonPagesTests
{
    public static TheoryData<string, string> Pages()
    {
        var pages = new TheoryData<string, string>();
        foreach (var page in GalleryPages())
        foreach (var face in page.Faces)
            pages.Add(page.Name, face);
        return pages;
    }

    /// <summary>
    /// Names must be unique here, because the test picks its page with Single.
    /// </summary>
    private static IEnumerable<Gallery.GalleryPage> GalleryPages() =>
        Gallery.GalleryPages.All.Where(p => p.Name is SkipLessonPage.Name);

    [Theory]
    [MemberData(nameof(Pages))]
    public void Each_line_draws_over_its_screen(string name, string face)
    {
        var page = GalleryPages().Single(p => p.Name == name);
        // Each case gets its own data folder. The driver is declared inside the try, so it is
        // disposed before the finally block deletes the folder.
        var data = Directory.CreateTempSubdirectory("cinevale-lesson-pages-").FullName;
        try
        {
            using var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data });
            driver.Start();
            var runtime = driver.Game!.Runtime;
            runtime.Scenes.Register(GalleryRun.SceneName, scene => page.Build(scene, face));
            using (runtime.Enter())
                runtime.Scenes.Load(GalleryRun.SceneName);
            // Lets the scene settle before the picture is taken and checked.
            for (var i = 0; i < PlaytestDriver.SettleFrames; i++)
                driver.Step();
            driver.Shot(Path.Combine(data, $"{name}-{face}.png"));
            Assert.Empty(GalleryChecks.Problems(runtime));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
