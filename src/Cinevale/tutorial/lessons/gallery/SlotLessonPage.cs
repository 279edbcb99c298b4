using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The second cast slot's lines over the cast list: the shaded list of a one-talent academy, the hand on a talent
/// still to pick, and the hand on the go-on button.
/// </summary>
public static class SlotLessonPage
{
    public const string Name = "lesson-second-slot";

    public static readonly IReadOnlyList<string> Faces = ["line35", "line36", "go-on"];

    public static void Build(Scene scene, string face)
    {
        StudioGallery.Build(scene, "cast");
        var root = LessonPages.Root(scene);
        var view = SecondSlotTalentTutorialView.Build(root);
        var pick = LessonScene.Hand(view.Node, "HandCast0");
        LessonPages.Pose(
            scene,
            () =>
            {
                if (face == "line35")
                {
                    view.openText(
                        SecondSlotTalentTutorialPresenter.ShortLine,
                        masking: true,
                        disableMasking: false,
                        callback: null
                    );
                    view.maskingCast.Node.SetActive(true);
                }
                else
                {
                    view.nextMovieBtn = LessonPages.Find(scene, "Next")?.GetComponent<Button>();
                    view.openText(
                        SecondSlotTalentTutorialPresenter.PickLine,
                        masking: false,
                        disableMasking: true,
                        callback: null
                    );
                    var items = scene
                        .Roots.SelectMany(r => r.GetComponentsInChildren<CastItemView>())
                        .ToList();
                    if (face == "line36" && items.Count > 1)
                        pick.Point(items[1].Node);
                    else
                        view.handMakeMovie.Show();
                }
                view.bubble.Settle();
            }
        );
    }
}
