using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The research lesson's screen: its bubble, the page hint, the hand on the star box, the dim of the star line with
/// the top bar's star counter lifted above it, and the hands that see the first box through its opening (the swipe
/// that opens it, then each booster's claim).
/// </summary>
public sealed class ResearchFactoryTutorialView : BuildingLessonView
{
    /// <summary>The research table's star box button, which the lesson's hand points at.</summary>
    public Button? lootBoxButton { get; init; }

    public PointingHand handLootbox { get; init; } = null!;

    public DimPanel maskingPanel { get; init; } = null!;

    /// <summary>The star counter lifted over the dim on the star line.</summary>
    public Node? StarTextMasking { get; init; }

    /// <summary>The box's opening, swiped up from the box to its arrow.</summary>
    public LootboxOpeningView? opening { get; init; }

    public PointingHand handOpenBox { get; init; } = null!;

    /// <summary>The reveal popup, whose claim the last hand shows.</summary>
    public ResearchPopUpView? reveal { get; init; }

    public PointingHand handClaimBooster { get; init; } = null!;

    public void movetoResearchTutorial()
    {
        Prepare();
        openText(LineIds.Of(ResearchFactoryTutorialPresenter.FirstLine), director: false);
    }

    /// <summary>The next line; a lit star counter fades out first, and <paramref name="masking"/> lights it again.</summary>
    public void SwapText(
        string msg,
        bool masking,
        bool disableMasking = false,
        Action? callback = null
    )
    {
        HideMask(fade: true);
        overlay.SetActive(true);
        bubble.SwapText(
            msg,
            disableMasking: disableMasking,
            callback: callback,
            masking: masking ? ShowMask : null
        );
    }

    public void ShowMask()
    {
        maskingPanel.FadeIn(DimPanel.LightAlpha);
        if (StarTextMasking is { } stars)
            LessonMask.Raise(stars);
    }

    private void HideMask(bool fade)
    {
        if (StarTextMasking is { } stars)
            LessonMask.Lower(stars);
        if (!maskingPanel.Node.ActiveSelf)
            return;
        if (fade)
            maskingPanel
                .TweenFade(0, DimPanel.FadeSeconds)
                .OnComplete(() => maskingPanel.Node.SetActive(false));
        else
            maskingPanel.Node.SetActive(false);
    }

    public void OpenCrateTutorial()
    {
        if (lootBoxButton is { } box)
            handLootbox.Point(box.Node);
    }

    public void finishOpenCrateTutorial()
    {
        CloseText();
        handLootbox.Hide();
        HideMask(fade: false);
    }

    /// <summary>The bought box waits for its swipe: the hand shows it until the box opens.</summary>
    public void PointAtOpening()
    {
        if (opening is { } box)
            handOpenBox.Point(box.box, HandGesture.Drag, box.swipeUpEffect);
    }

    public void PointAtClaim()
    {
        handOpenBox.Hide();
        if (reveal is { } popup)
            handClaimBooster.Point(popup.claimBtn.Node);
    }

    public void HideBoxHands()
    {
        handOpenBox.Hide();
        handClaimBooster.Hide();
    }

    // Only while the view's overlay shows: the swipe hand goes the moment the box starts to open.
    protected override void Update()
    {
        if (handOpenBox.Node.ActiveSelf && opening is { SwipeBtn.animStart: true })
            handOpenBox.Hide();
    }

    /// <summary>The player left before the box: everything goes, and the hint calls again for the next visit.</summary>
    public void Abandon()
    {
        finishOpenCrateTutorial();
        pageTutorialOpen();
    }
}
