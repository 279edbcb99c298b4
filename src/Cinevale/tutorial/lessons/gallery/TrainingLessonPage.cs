/*
 * Shows the training lesson's opening over the studio lot without running TrainingTutorial, so no
 * lock, gate or saved key is touched. The pose opens the line for both faces, and "pointer" then
 * adds the page pointer on top.
 */
using Cinevale.Engine;

namespace Cinevale;

/// <summary>The training line over the studio lot at a start, then the pointer to the academy.</summary>
public static class TrainingLessonPage
{
    public const string Name = "lesson-training";

    public static readonly IReadOnlyList<string> Faces = ["line29", "pointer"];

    public static void Build(Scene scene, string face)
    {
        StudioGallery.Build(scene, "lot");
        var view = FirstMatchingTutorialView.Build(LessonPages.Root(scene));
        LessonPages.Pose(
            scene,
            () =>
            {
                view.PlacePopUp(LessonPlaces.AboveStrip);
                view.openText("tutorial_29", director: false, masking: false, disableMasking: true);
                view.bubble.Settle();
                if (face == "pointer")
                {
                    // The empty callback means a tap on the pointer starts no academy step here.
                    view.pagePointer.Show((int)BuildingType.ACADEMY, static () => { });
                    // The 0 to 1 alpha is scaled to a byte and truncated, so 0.5 would give 127.
                    view.pagePointer.dim.Color = view.pagePointer.dim.Color.WithAlpha(
                        (byte)(DimPanel.DefaultAlpha * 255)
                    );
                }
            }
        );
    }
}
