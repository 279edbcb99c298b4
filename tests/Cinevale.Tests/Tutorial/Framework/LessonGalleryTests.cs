using Cinevale.Playtest;
using Cinevale.Tests.Hosting;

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
        using var run = new GalleryPageRun(LessonGallery.Build, face);
        Assert.Empty(GalleryChecks.Problems(run.Runtime));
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
