/*
 * Draws each onboarding line in a gallery page of its own and checks the picture problems and the
 * bubble's text. The second test pins the list of faces that feeds the first, so a line dropped
 * from the gallery fails there instead of quietly going undrawn.
 */
using Cinevale.Playtest;
using Cinevale.Tests.Hosting;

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
        using var run = new GalleryPageRun(OnboardingGallery.Build, face);
        Assert.Empty(GalleryChecks.Problems(run.Runtime));
        var bubble = run.Runtime.FindAll<DialogueBubble>().Single(b => b.IsShown);
        Assert.Equal(bubble.currentcontent, bubble.currentText?.Content);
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
