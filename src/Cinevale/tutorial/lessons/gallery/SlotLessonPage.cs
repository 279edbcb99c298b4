using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The second cast slot's lines over the cast list that no player's drive reaches in the gallery yet: the shaded list
/// of a one-talent academy, and the hand on the go-on button once both are picked.
/// </summary>
public static class SlotLessonPage
{
    public const string Name = "lesson-second-slot";

    public static readonly IReadOnlyList<string> Faces = ["line35", "go-on"];

    /// <summary>
    /// The go-on hand shows once both talents are picked: the second free one ticked, its place written and the cast
    /// counted full, as the list stands then.
    /// </summary>
    private static void PickSecond(
        Scene scene,
        List<CastItemView> items,
        SecondSlotTalentTutorialView view
    )
    {
        if (items.Count > 1)
        {
            items[1].ChangeCheck(true);
            items[1].checklist!.KillTweens(complete: true);
            items[1].WriteOrder(2);
        }
        if (
            scene
                .Roots.SelectMany(r => r.GetComponentsInChildren<SelectCastView>())
                .FirstOrDefault() is
            { } list
        )
        {
            list.ChangeCast(2, 2);
            list.titleCast!.Node.KillTweens(complete: true);
        }
        view.handMakeMovie.Show();
    }

    public static void Build(Scene scene, string face)
    {
        StudioGallery.Build(scene, "cast");
        var root = LessonPages.Root(scene);
        var view = SecondSlotTalentTutorialView.Build(root);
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
                    PickSecond(scene, items, view);
                }
                view.bubble.Settle();
            }
        );
    }
}
