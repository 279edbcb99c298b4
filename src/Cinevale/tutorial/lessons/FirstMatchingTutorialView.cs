using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The overlay of the first-match and training lessons: one bubble, laid over the premiere for the match lines and
/// over the city for the training line; the hand on the premiere's claim once the lines are read; and the page
/// pointer to the academy. The premiere lights its own meter and multipliers.
/// </summary>
public sealed class FirstMatchingTutorialView : Component
{
    public required DialogueBubble bubble { get; init; }
    public required PagePointer pagePointer { get; init; }

    /// <summary>After the lines: the hand on the premiere's claim button, until the premiere closes.</summary>
    public required PointingHand handClaim { get; init; }

    public Button skipTextBtn => bubble.skipTextBtn;

    public static FirstMatchingTutorialView Build(TutorialView root)
    {
        var overlay = LessonScene.Overlay(root, "FirstMatchingLesson");
        var bubble = LessonScene.Bubble(
            overlay,
            new BubbleOptions { PopUpY = LessonPlaces.OverPremiereFigures }
        );
        var pointer = LessonScene.PagePointer(overlay);
        return overlay.AddComponent(
            new FirstMatchingTutorialView
            {
                bubble = bubble,
                pagePointer = pointer,
                handClaim = LessonScene.Hand(overlay, "HandClaimMatch"),
            }
        );
    }

    /// <summary>A tap on the surface of a line that has been read.</summary>
    public event Action? Tapped
    {
        add => bubble.Tapped += value;
        remove => bubble.Tapped -= value;
    }

    /// <summary>
    /// Sets where the bubble over a popup opens: over the premiere's figures for the match lines, over the city under the
    /// top bar for the training line, which stays up while the player spends coins.
    /// </summary>
    public void PlacePopUp(float y) => bubble.PlacePopUps(y);

    /// <summary>What the lessons show again as they end; the scene may leave it empty.</summary>
    public List<Node> disabledObjects { get; } = [];

    /// <summary>
    /// Opens a line in the bubble over a popup, or in the first bubble of the pair. A line with
    /// <paramref name="masking"/> offers no skip button: it is read to the end.
    /// </summary>
    public void openText(
        string msg,
        bool director,
        bool masking,
        bool disableMasking,
        Action? callback = null,
        TutorialConvo convo = TutorialConvo.POPUP
    )
    {
        Node.SetActive(true);
        bubble.openText(
            msg,
            disableMasking: disableMasking,
            callback: callback,
            kind: convo == TutorialConvo.POPUP ? TutorialConvo.POPUP : TutorialConvo.NORMAL,
            director: director,
            mask: masking ? NoMask : null
        );
    }

    private static void NoMask() { }

    public void reactivateObjects()
    {
        foreach (var node in disabledObjects)
            node.SetActive(true);
    }

    /// <summary>The match line, naming the cast's first class and the genre.</summary>
    public void SwapText(string msg, LaunchedMovie? movie, bool director) =>
        bubble.SwapText(
            msg,
            director,
            kind: TutorialConvo.POPUP,
            args: [MatchWords.ClassOf(movie), MatchWords.GenreOf(movie)]
        );

    public void skipText() => bubble.skipText();

    public void CloseText() => bubble.CloseText();

    /// <summary>The lines are read: a hand shows the claim.</summary>
    public void PointAtClaim()
    {
        if (LaunchingPresenter.Instance?.view.claimBtn is { } claim)
            handClaim.Point(claim.Node);
    }

    /// <summary>The premiere closed mid-lesson: everything goes at once.</summary>
    public void Abandon()
    {
        handClaim.Hide();
        bubble.BackToDefault();
    }

    public bool ShowPagePointer(int page, Action tapped) => pagePointer.Show(page, tapped);

    public void HidePagePointer() => pagePointer.Hide();
}
