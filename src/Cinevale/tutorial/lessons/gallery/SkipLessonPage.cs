/*
 * Stacks three layers for the gem-skip still: the busy studio cards, the buy confirmation and the
 * lesson overlay. Two poses run in the order they are added, so the confirmation is open before
 * the lesson's pose brings its hand to the yes button.
 */
using Cinevale.Engine;

namespace Cinevale;

/// <summary>The gem-skip lesson's hand on the confirmation's yes, over the studio cards.</summary>
public static class SkipLessonPage
{
    public const string Name = "lesson-skip-movie";

    public static readonly IReadOnlyList<string> Faces = ["confirm"];

    public static void Build(Scene scene, string face)
    {
        StudioGallery.Build(scene, "cards-busy");
        var layer = new Node("PopUps").Stretch();
        scene.Add(layer);
        var confirm = BuyConfirmationView.Build();
        LessonPages.Pose(
            scene,
            () =>
                PopUpGallery.Open(
                    layer,
                    confirm,
                    v => v.Open(BuyConfirmationPresenter.SkipType, StudioGallery.BusyGemSkip)
                )
        );
        var view = SkipMovieTutorialView.Build(LessonPages.Root(scene));
        LessonPages.Pose(
            scene,
            () =>
            {
                view.startTutorial("tutorial_25");
                view.SwapText("tutorial_26", director: false, disableMasking: true, null);
                if (LessonPages.Find(scene, "Skip 1") is { } skip)
                    view.giveGem(skip);
                // Set directly because startTutorial fills this button only from a live
                // BuyConfirmationPresenter. SwapHand moves to the yes only while the skip hand is
                // active and this is set, so giveGem and this line both come before it.
                view.confirmBtn = confirm.yesBtn;
                view.SwapHand();
                // The bubble's glide out from over the confirmation, ended as the page stands.
                view.bubble.pair[1].panel.KillTweens(complete: true);
                view.bubble.Settle();
            }
        );
    }
}
