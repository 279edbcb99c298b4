using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The trophy hall lessons' screen: the bubble with its popup bubble, the page hint, the dim under which the golden
/// ticket figures and then the prominence button are lifted, the page pointer back to the hall, and the hands on
/// the claim, the exchange and the new trophy's claim.
/// </summary>
public sealed class ProminenceTutorialView : BuildingLessonView
{
    /// <summary>Holds the highlight's dim; hiding it hides every mask of the lesson.</summary>
    public Node maskingParent { get; init; } = null!;

    public DimPanel maskingGoldenDetail { get; init; } = null!;

    public PagePointer pagePointer { get; init; } = null!;

    public PointingHand handClaimGoldenTicket { get; init; } = null!;

    public PointingHand[] handExchangeTrophy { get; init; } = [];

    public PointingHand handClaimTrophy { get; init; } = null!;

    /// <summary>The award ceremony of the lesson's trophy, which opens on an upward swipe.</summary>
    public AwardCeremonyView? ceremony { get; init; }

    public PointingHand handSwipeTrophy { get; init; } = null!;

    /// <summary>Where the ceremony's swipe ends, high over the envelope.</summary>
    public Node swipeGoal { get; init; } = null!;

    /// <summary>The hall's page, whose figures and buttons the lessons light and point at.</summary>
    public TrophyTableView? trophyView { get; init; }

    public PrestigePopUpView? claimPopUp { get; init; }

    public TrophyPopUpView? trophyPopUp { get; init; }

    public Button? exchangeTrophyBtn => trophyView?.BuyBtn;

    /// <summary>The card with what prominence pays, whose figures line 51 lights.</summary>
    public Node? GoldenTicketDetail => trophyView?.prestigeBtn.Node.Parent;

    public Node? ButtonProminence => trophyView?.prestigeBtn.Node;

    /// <summary>What is lifted above the dim now.</summary>
    private Node? lit;

    /// <summary>The hall's menu open under the first line; the hint stays until the lesson's end.</summary>
    public void movetoTrophyTutorial() => Prepare(keepHint: true);

    public void openText(
        string msg,
        TutorialConvo type,
        bool director,
        bool disableMasking,
        Action? callback = null
    )
    {
        overlay.SetActive(true);
        bubble.openText(
            msg,
            disableMasking: disableMasking,
            callback: callback,
            kind: type,
            director: director
        );
    }

    public void SwapText(
        string msg,
        ProminenceMask masking,
        TutorialConvo type = TutorialConvo.NORMAL,
        bool disableMasking = false,
        Action? callback = null
    )
    {
        overlay.SetActive(true);
        if (masking == ProminenceMask.NONE)
            Mask(masking);
        bubble.SwapText(
            msg,
            disableMasking: disableMasking,
            callback: callback,
            kind: type,
            masking: masking == ProminenceMask.NONE ? null : () => Mask(masking)
        );
    }

    /// <summary>Lights one part of the hall's page over the dim, or none.</summary>
    public void Mask(ProminenceMask masking)
    {
        var target = masking switch
        {
            ProminenceMask.GOLDENTICKETDETAIL => GoldenTicketDetail,
            ProminenceMask.PROMINENCEBUTTON => ButtonProminence,
            _ => null,
        };
        if (target is not null)
            ScrollIntoView(target);
        Lift(target);
        if (masking == ProminenceMask.NONE)
        {
            HideMasks(fade: true);
            return;
        }
        maskingParent.SetActive(true);
        if (!maskingGoldenDetail.Node.ActiveSelf)
            maskingGoldenDetail.FadeIn();
    }

    private void Lift(Node? target)
    {
        if (lit is { } before)
            LessonMask.Lower(before);
        lit = target;
        if (target is not null)
            LessonMask.Raise(target);
    }

    private void HideMasks(bool fade)
    {
        Lift(null);
        if (!maskingGoldenDetail.Node.ActiveInHierarchy)
        {
            maskingParent.SetActive(false);
            return;
        }
        if (fade)
            maskingGoldenDetail
                .TweenFade(0, DimPanel.FadeSeconds)
                .OnComplete(() => maskingParent.SetActive(false));
        else
            maskingParent.SetActive(false);
    }

    public override void CloseText()
    {
        HideMasks(fade: true);
        base.CloseText();
    }

    /// <summary>
    /// How far right of the claim button's centre the hand taps, in canvas units: the bubble under the claim popup
    /// puts its name tab below the button's left half, and the hand hanging from a centred fingertip would touch it.
    /// </summary>
    public const float ClaimHandShift = 60;

    public void PointAtClaim()
    {
        if (claimPopUp is not { } popup)
            return;
        handClaimGoldenTicket.Offset = new(ClaimHandShift, 0);
        handClaimGoldenTicket.Point(popup.claimBtn.Node);
    }

    public void HideClaimHand() => handClaimGoldenTicket.Hide();

    public void PointAtTrophyClaim()
    {
        if (trophyPopUp is { } popup)
            handClaimTrophy.Point(popup.Confirm.Node);
    }

    /// <summary>The page pointer to the hall; false when the city has no dot to tap.</summary>
    public bool ForceToTrophy(Action tapped) =>
        pagePointer.Show(ProminenceTutorialPresenter.Page, tapped);

    public void HidePagePointer() => pagePointer.Hide();

    /// <summary>The pointer gone and the hands on the exchange; the city's drag stops with the lesson's lock.</summary>
    public void BuyGoldenTicketTutorial()
    {
        HidePagePointer();
        if (exchangeTrophyBtn is not { } exchange)
            return;
        foreach (var hand in handExchangeTrophy)
            hand.Point(exchange.Node);
    }

    /// <summary>The exchange heads the hall's page: scrolled back to the top, its button is in view.</summary>
    public void ScrollToExchange()
    {
        if (trophyView?.Node.GetComponent<ScrollView>() is { } page)
            page.NormalizedPosition = new Vector2(0, 1);
    }

    /// <summary>
    /// Scrolls the hall's page until <paramref name="part"/> lies whole inside it: a lit part draws over the dim, so
    /// one left half below the page's edge would spill over the page dots.
    /// </summary>
    public void ScrollIntoView(Node part)
    {
        if (trophyView?.Node is { } page)
            ListScroll.IntoView(page, part);
    }

    /// <summary>The bought trophy's ceremony waits for its swipe: the hand shows it until the envelope opens.</summary>
    public void PointAtCeremony()
    {
        if (ceremony is { } award)
            handSwipeTrophy.Point(award.SwipeBtn.Node, HandGesture.Drag, swipeGoal);
    }

    // Only while the view's overlay shows: the swipe hand goes the moment the ceremony starts.
    protected override void Update()
    {
        if (handSwipeTrophy.Node.ActiveSelf && ceremony is { SwipeBtn.animStart: true })
            handSwipeTrophy.Hide();
    }

    public void HideExchangeHands()
    {
        foreach (var hand in handExchangeTrophy)
            hand.Hide();
    }

    public void Finish()
    {
        HideExchangeHands();
        handClaimTrophy.Hide();
        handClaimGoldenTicket.Hide();
        handSwipeTrophy.Hide();
        HidePagePointer();
    }
}
