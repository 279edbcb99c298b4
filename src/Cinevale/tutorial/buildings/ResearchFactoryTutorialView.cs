using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The research lesson's screen: its bubble, the page hint, the hand on the star box, and the dim of the star line
/// with the top bar's star counter lifted above it, so the player sees the stars the box is paid with.
/// </summary>
public sealed class ResearchFactoryTutorialView : BuildingLessonView
{
    /// <summary>The research table's star box button, which the lesson's hand points at.</summary>
    public Button? lootBoxButton { get; init; }

    public PointingHand handLootbox { get; init; } = null!;

    public DimPanel maskingPanel { get; init; } = null!;

    /// <summary>The star counter lifted over the dim on the star line.</summary>
    public Node? StarTextMasking { get; init; }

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
        bubble.SwapText(msg, disableMasking: disableMasking, callback: callback);
        if (masking)
            ShowMask();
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

    /// <summary>The player left before the box: everything goes, and the hint calls again for the next visit.</summary>
    public void Abandon()
    {
        finishOpenCrateTutorial();
        pageTutorialOpen();
    }
}
