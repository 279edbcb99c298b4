using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The decoration lesson's overlay: one bubble over the level-up popup, with no surface, so the popup stays usable;
/// and the hand on the popup's button once the line is read.
/// </summary>
public sealed class DecorationTutorialView : Component
{
    public required DialogueBubble bubble { get; init; }
    public required PointingHand handFinish { get; init; }

    /// <summary>The popup's button; the level-up popup's own unless the scene sets it.</summary>
    public Button? finishBtn { get; set; }

    public Button skipTextBtn => bubble.skipTextBtn;

    public static DecorationTutorialView Build(TutorialView root)
    {
        var overlay = LessonScene.Overlay(root, "DecorationLesson");
        var bubble = LessonScene.Bubble(
            overlay,
            new BubbleOptions { PopUpY = LessonPlaces.OverLevelHero, PopUpSkipOnTop = true }
        );
        return overlay.AddComponent(
            new DecorationTutorialView
            {
                bubble = bubble,
                handFinish = LessonScene.Hand(overlay, "HandFinish"),
            }
        );
    }

    /// <summary>Types the line; once it is read the hand and the popup's last part (<paramref name="callback"/>) come.</summary>
    public void openText(string msg, Action? callback)
    {
        Node.SetActive(true);
        finishBtn ??= DirectorPopUpPresenter.Instance?.view.Okay;
        bubble.openText(
            msg,
            disableMasking: true,
            callback: () =>
            {
                callback?.Invoke();
                if (finishBtn is { } button)
                    handFinish.Point(button.Node);
            },
            kind: TutorialConvo.POPUP
        );
    }

    public void skipText() => bubble.skipText();

    public void CloseText() => bubble.CloseText();

    public void Finish()
    {
        handFinish.Hide();
        bubble.CloseText();
    }
}
