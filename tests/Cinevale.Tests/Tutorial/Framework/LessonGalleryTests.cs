/*
 * Builds the lesson gallery's sheet and expects its checks to report no problems, then compares
 * the faces it offers with those named by the tutorial table's rows.
 */
using Cinevale.Playtest;
using Cinevale.Tests.Hosting;

namespace Cinevale.Tests.Tutorial.Framework;

public sealed class LessonGalleryTests
{
    [Fact]
    public void The_speakers_sheet_draws_with_its_pictures_found_and_its_words_whole()
    {
        using var run = new GalleryPageRun(LessonGallery.Build, LessonGallery.FaceNames[0]);
        Assert.Empty(GalleryChecks.Problems(run.Runtime));
    }

    [Fact]
    public void The_sheet_shows_every_face_the_lines_use()
    {
        var tables = new Database();
        tables.Load(Path.Combine(Content.ContentFolders.Content, "tables"));
        var used = tables.Rows<TutorialModel>().Select(row => row.Expression);
        // Assert.Subset takes the larger set first: the gallery may offer unused faces, but a row
        // naming one it lacks fails.
        Assert.Subset(LessonGallery.Expressions.ToHashSet(), used.ToHashSet());
    }
}
