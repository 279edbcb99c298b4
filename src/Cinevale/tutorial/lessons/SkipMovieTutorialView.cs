using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The gem-skip lesson's overlay: its bubble, a hand on the studio's gem-skip button, one on the confirmation's yes,
/// and one on the finished movie's button afterwards. The hands go where the player goes: to the yes when the
/// confirmation opens, back to the skip button when it closes by any way but the yes.
/// </summary>
public sealed class SkipMovieTutorialView : Component
{
    public required DialogueBubble bubble { get; init; }
    public required PointingHand handSkip { get; init; }
    public required PointingHand handConfirmSkip { get; init; }

    /// <summary>After the lesson: the hand on the studio's finish button, the way to the movie's result.</summary>
    public required PointingHand handFinishMovie { get; init; }

    /// <summary>The confirmation's no and yes; looked up once the lesson starts when the scene did not set them.</summary>
    public Button? cancelBtn { get; set; }
    public Button? confirmBtn { get; set; }

    public Button skipTextBtn => bubble.skipTextBtn;

    public static SkipMovieTutorialView Build(TutorialView root)
    {
        var overlay = LessonScene.Overlay(root, "SkipMovieLesson");
        var bubble = LessonScene.Bubble(
            overlay,
            new BubbleOptions { PairY = LessonPlaces.AboveStrip }
        );
        var view = overlay.AddComponent(
            new SkipMovieTutorialView
            {
                bubble = bubble,
                handSkip = LessonScene.Hand(overlay, "HandSkip"),
                handConfirmSkip = LessonScene.Hand(overlay, "HandConfirmSkip"),
                handFinishMovie = LessonScene.Hand(overlay, "HandFinishMovie"),
            }
        );
        return view;
    }

    /// <summary>A tap on the first line's surface, once it has been read.</summary>
    public event Action? Tapped
    {
        add => bubble.Tapped += value;
        remove => bubble.Tapped -= value;
    }

    public void startTutorial(string line)
    {
        Node.SetActive(true);
        Buttons();
        openText(line, director: false, disableMasking: false);
    }

    /// <summary>Opens a line in the first bubble, in the player's name with <paramref name="director"/>.</summary>
    public void openText(string msg, bool director, bool disableMasking)
    {
        Node.SetActive(true);
        bubble.openText(msg, director: director, disableMasking: disableMasking);
    }

    public void SwapText(string line, bool director, bool disableMasking, Action? callback) =>
        bubble.SwapText(line, director, disableMasking: disableMasking, callback: callback);

    public void skipText() => bubble.skipText();

    public void CloseText() => bubble.CloseText();

    /// <summary>The gems are given: the hand goes to the studio's gem-skip button.</summary>
    public void giveGem(Node skipButton) => handSkip.Point(skipButton);

    /// <summary>Moves the hand between the skip button and the confirmation's yes.</summary>
    public void SwapHand()
    {
        if (handSkip.Node.ActiveSelf && confirmBtn is { } yes)
        {
            handSkip.Hide();
            handConfirmSkip.Point(yes.Node);
            // At once: a glide down would cross the confirmation as it opens.
            bubble.PlacePair(LessonPlaces.UnderConfirmation, glide: false);
        }
        else if (handConfirmSkip.Node.ActiveSelf && handSkip.Target is not null)
        {
            handConfirmSkip.Hide();
            handSkip.Show();
            bubble.PlacePair(LessonPlaces.AboveStrip);
        }
    }

    public void PointToResult(Node finishButton) => handFinishMovie.Point(finishButton);

    public void Finish()
    {
        handSkip.Hide();
        handConfirmSkip.Hide();
        bubble.handTap?.Hide();
        bubble.CloseText();
    }

    protected override void LateUpdate()
    {
        // The confirmation closed by the back key: the hand goes back to the skip button.
        if (handConfirmSkip.Node.ActiveSelf && confirmBtn is { Node.ActiveInHierarchy: false })
            SwapHand();
    }

    private void Buttons()
    {
        if (BuyConfirmationPresenter.Instance?.view is { } confirm)
        {
            cancelBtn ??= confirm.noBtn;
            confirmBtn ??= confirm.yesBtn;
        }
    }
}
