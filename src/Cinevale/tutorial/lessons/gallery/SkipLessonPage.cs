using Cinevale.Engine;

namespace Cinevale;

/// <summary>The gem-skip lesson's lines over the studio cards, and its hand on the confirmation's yes.</summary>
public static class SkipLessonPage
{
    public const string Name = "lesson-skip-movie";

    public static readonly IReadOnlyList<string> Faces = ["line25", "line26", "confirm"];

    public static void Build(Scene scene, string face)
    {
        StudioGallery.Build(scene, "cards-busy");
        BuyConfirmationView? confirm = null;
        if (face == "confirm")
        {
            var layer = new Node("PopUps").Stretch();
            scene.Add(layer);
            confirm = BuyConfirmationView.Build();
            var shown = confirm;
            LessonPages.Pose(
                scene,
                () =>
                    PopUpGallery.Open(
                        layer,
                        shown,
                        v => v.Open(BuyConfirmationPresenter.SkipType, StudioGallery.BusyGemSkip)
                    )
            );
        }
        var view = SkipMovieTutorialView.Build(LessonPages.Root(scene));
        LessonPages.Pose(
            scene,
            () =>
            {
                view.startTutorial("tutorial_25");
                if (face != "line25")
                {
                    view.SwapText("tutorial_26", director: false, disableMasking: true, null);
                    if (LessonPages.Find(scene, "Skip 1") is { } skip)
                        view.giveGem(skip);
                }
                if (confirm is not null)
                {
                    view.confirmBtn = confirm.yesBtn;
                    view.SwapHand();
                    // The bubble's glide out from over the confirmation, ended as the page stands.
                    view.bubble.pair[1].panel.KillTweens(complete: true);
                }
                view.bubble.Settle();
            }
        );
    }
}
