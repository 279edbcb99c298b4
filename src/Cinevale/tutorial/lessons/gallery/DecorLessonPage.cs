/*
 * Builds a gallery still of the decoration lesson over a real level-up popup. Build puts the popup
 * and its presenter in the scene first and the lesson overlay after them, then leaves the rest to
 * a pose that runs once the views have started. The pose opens the popup, ends its motion and adds
 * the lesson's line.
 */
using Cinevale.Engine;

namespace Cinevale;

/// <summary>The decoration's word over the level-up popup: its last part held back, then shown with the hand.</summary>
public static class DecorLessonPage
{
    public const string Name = "lesson-decoration";

    public static readonly IReadOnlyList<string> Faces = ["line38", "read"];

    public const string Decoration = "Bush Decoration";

    public static void Build(Scene scene, string face)
    {
        var index = Database.DirectorLevel.ToList().FindIndex(r => r.unlocks == Decoration);
        var root = new Node(nameof(DirectorPopUpPresenter)).Stretch();
        root.Add(DirectorPopUpLayout.Build(out var popUp));
        var presenter = root.AddComponent(new DirectorPopUpPresenter { view = popUp });
        scene.Add(root);
        var view = DecorationTutorialView.Build(LessonPages.Root(scene));
        LessonPages.Pose(
            scene,
            () =>
            {
                presenter.InitAwake(static () => { });
                // FindIndex gives -1 when no level unlocks the decoration, and the clamp then
                // opens row 0 instead.
                presenter.Open(Math.Max(index, 0));
                // The pop-in's overshoot would still be running when the picture is taken.
                popUp.front.KillTweens();
                // Killing the tweens can leave the scale partway, so it is set to full size by
                // hand.
                popUp.front.LocalScale = System.Numerics.Vector2.One;
                popUp.skip();
                var last = popUp.popupContent[^1];
                last.SetActive(face == "read");
                view.finishBtn = popUp.Okay;
                view.openText(DecorationTutorialPresenter.Line, null);
                view.bubble.Settle();
                if (face == "read")
                    view.handFinish.Point(popUp.Okay.Node);
            }
        );
    }
}
