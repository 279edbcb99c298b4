/*
 * Poses the first-match lesson over the launch gallery's "superb" premiere. Build lays the lesson
 * overlay over that screen, and the pose then finds the premiere's view and drives both together.
 * Both faces pass through the first line, and "line28" goes on from there to the second.
 */
using Cinevale.Engine;

namespace Cinevale;

/// <summary>The first good match's two lines over the premiere, the rating meter lit, then the multipliers.</summary>
public static class MatchLessonPage
{
    public const string Name = "lesson-first-match";

    public static readonly IReadOnlyList<string> Faces = ["line27", "line28"];

    public static void Build(Scene scene, string face)
    {
        LaunchGallery.Build(scene, "superb");
        var view = FirstMatchingTutorialView.Build(LessonPages.Root(scene));
        LessonPages.Pose(
            scene,
            () =>
            {
                // Without a premiere view in the scene the pose stops here and no line is opened.
                if (LessonPages.Find<LaunchingView>(scene) is not { } premiere)
                    return;
                // The claim row waits for the lesson.
                premiere.popupContent[^1].SetActive(false);
                view.openText(
                    "tutorial_27",
                    director: false,
                    masking: false,
                    disableMasking: false
                );
                premiere.MaskingPotatoMeter();
                if (face == "line28")
                {
                    view.PlacePopUp(LessonPlaces.OverPremiereCard);
                    view.SwapText("tutorial_28", premiere.Movie, director: false);
                    premiere.MaskingMultiplierBonus();
                }
                // Completing the tweens jumps the highlight to its end state, and it comes last so
                // that it covers both faces.
                premiere.highlight.masking.KillTweens(complete: true);
                view.bubble.Settle();
            }
        );
    }
}
