using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// The academy lessons on screen: their bubble, the dim and the pointer to the academy's page, the lit copy of the
/// first talent's row, and the hands at the level-up's claim and the second slot's hire button.
/// </summary>
public sealed class UpgradeTalentTutorialView : Component
{
    private readonly Subject<Unit> tapSurface = new();
    private readonly Subject<Unit> pageTapped = new();

    public DialogueBubble bubble { get; init; } = null!;

    public PagePointer pagePointer { get; init; } = null!;

    /// <summary>The dim behind the lines that send the player to the academy.</summary>
    public Node smallBlackPanel { get; init; } = null!;

    public TalentItemCopy talentItem { get; init; } = null!;

    /// <summary>At the level-up popup's claim button.</summary>
    public PointingHand handClaim { get; init; } = null!;

    /// <summary>At the second slot's hire button.</summary>
    public PointingHand handHire { get; init; } = null!;

    /// <summary>At the one stat button a lesson leaves open, held to raise it step by step.</summary>
    public PointingHand handStat { get; init; } = null!;

    public Observable<Unit> TapSurface => tapSurface;

    /// <summary>The player tapped the page that the pointer showed; the city has been asked to go there.</summary>
    public Observable<Unit> PageTapped => pageTapped;

    protected override void Awake()
    {
        bubble.Tapped += OnTapped;
        bubble.Masking += OnMasking;
    }

    protected override void OnDestroy()
    {
        bubble.Tapped -= OnTapped;
        bubble.Masking -= OnMasking;
        tapSurface.Dispose();
        pageTapped.Dispose();
    }

    private void OnTapped() => tapSurface.OnNext(Unit.Default);

    private void OnMasking(MaskingTalent mask)
    {
        if (talentItem.Node.ActiveSelf)
            Highlight(mask);
    }

    /// <summary>Lights the part of the lesson's row that a line talks about, or none.</summary>
    public void Highlight(MaskingTalent mask)
    {
        var row = talentItem.item;
        switch (mask)
        {
            case MaskingTalent.UPGRADE:
                row.MaskingEachButton();
                break;
            case MaskingTalent.BUTTON:
                row.MaskingButtons();
                break;
            case MaskingTalent.EVOLEVEL:
                row.MaskingEvo();
                break;
            case MaskingTalent.COST:
                row.MaskingCost();
                break;
            case MaskingTalent.INCOME:
                row.MaskingIncome();
                break;
            default:
                row.Unmask();
                break;
        }
    }

    public void openText(
        string line,
        TutorialConvo kind,
        bool disableMasking,
        Action? callback = null,
        bool openStudio = false
    ) =>
        bubble.openText(
            line,
            openStudio: openStudio,
            disableMasking: disableMasking,
            callback: callback,
            kind: kind == TutorialConvo.POPUP ? TutorialConvo.POPUP : TutorialConvo.NORMAL
        );

    /// <summary>The next line of the dialogue in the other bubble; only an unmasked line offers the skip.</summary>
    public void SwapText(
        string line,
        bool disableMasking,
        Action? callback = null,
        MaskingTalent mask = MaskingTalent.NONE
    )
    {
        if (mask == MaskingTalent.NONE && talentItem.Node.ActiveSelf)
            talentItem.item.Unmask();
        bubble.SwapText(line, mask: mask, disableMasking: disableMasking, callback: callback);
    }

    public void skipText() => bubble.skipText();

    public void CloseText() => bubble.CloseText();

    public void BackToDefault()
    {
        bubble.BackToDefault();
        HidePagePointer();
        smallBlackPanel.SetActive(false);
        talentItem.Close();
        handClaim.Hide();
        handHire.Hide();
        handStat.Hide();
    }

    /// <summary>
    /// Points at <paramref name="talent"/>'s only open stat button; the row's own lesson hand stands down, so one
    /// hand shows.
    /// </summary>
    public void PointAtStat(Talent talent, LessonHand stat)
    {
        var button =
            stat == LessonHand.Charisma ? talent.view?.charismaBtn : talent.view?.physicalBtn;
        talent.hand.Value = LessonHand.None;
        // The row is the second one down, under the list's edge: the stat, then its evolution and claim, in full view.
        if (talent.view is { } row)
            ListScroll.IntoView(row.Node);
        if (button is not null)
            handStat.Point(button.Node, HandGesture.Hold);
    }

    public void ShowPagePointer(int page) =>
        pagePointer.Show(page, () => pageTapped.OnNext(Unit.Default));

    public void HidePagePointer() => pagePointer.Hide();

    public void PointAtLevelUpClaim()
    {
        if (DirectorPopUpPresenter.Instance is { } popUp)
            handClaim.Point(popUp.view.Okay.Node);
    }

    public void PointAtHire(Talent slot)
    {
        if (slot.view?.hireBtn is { } hire)
            handHire.Point(hire.Node);
    }

    public void ShowTalentItem(Talent? talent)
    {
        if (talent is not null)
            talentItem.Open(talent);
    }

    /// <summary>The row gone at once.</summary>
    public void CloseTalentItem() => talentItem.Close();

    /// <summary>The lesson is done with its row: the row fades its dim, goes, and the academy's table comes back.</summary>
    public void CloseTalentItemAnim() => talentItem.CloseAnim();
}
