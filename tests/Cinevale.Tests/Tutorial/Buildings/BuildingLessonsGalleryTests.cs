/*
 * Builds the lesson gallery once per face and checks that the page has no gallery problems and
 * that its bubble is showing a line.
 */
using Cinevale.Playtest;
using Cinevale.Tests.Hosting;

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
        using var run = new GalleryPageRun(BuildingLessonsGallery.Build, face);
        var runtime = run.Runtime;
        Assert.Empty(GalleryChecks.Problems(runtime));
        using (runtime.Enter())
        {
            var bubble = runtime.Find<DialogueBubble>()!;
            Assert.True(bubble.IsShown);
            // A brace left in the line would mean a placeholder was never filled in.
            Assert.DoesNotContain("{", bubble.currentcontent);
        }
    }
}
