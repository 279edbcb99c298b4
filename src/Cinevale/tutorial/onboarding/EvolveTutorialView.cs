using System.Collections;
using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// The evolve lessons on screen: their bubble, the page pointer to the academy and back to the lot, the hands at
/// the evolve, finish and claim buttons and through the walk-back movie, and the two explanation cards.
/// </summary>
public sealed class EvolveTutorialView : Component
{
    public const string FirstPop = "firstPop";
    public const string SecondPop = "secondPop";
    public const string AnimTag = "animevo";

    public const string PhysicalClass = "talent_037";
    public const string CharismaClass = "talent_002";
    public const string PhysicalTerm = "Extra/PHYSICAL";
    public const string CharismaTerm = "Extra/CHARISMA";

    /// <summary>Seconds before the card shows, and before it answers a tap.</summary>
    public const float CardDelay = 0.5f;

    public const float CardReadyDelay = 0.3f;

    private readonly Subject<Unit> tapSurface = new();
    private readonly Subject<Unit> pageTapped = new();
    private readonly Subject<Unit> cardTapped = new();

    public DialogueBubble bubble { get; init; } = null!;

    public PagePointer pagePointer { get; init; } = null!;

    /// <summary>The dim behind the page pointer.</summary>
    public Node smallConvoBlackPanel { get; init; } = null!;

    /// <summary>At the evolve button of the taught talent's row.</summary>
    public HandTarget handEvolve { get; init; } = null!;

    /// <summary>At the finish button of a row whose first evolution's wait is over.</summary>
    public HandTarget handFinish { get; init; } = null!;

    /// <summary>At the academy's page dot while a finished wait waits there for its hand.</summary>
    public HandTarget handAcademy { get; init; } = null!;

    /// <summary>At the evolution popup's claim button.</summary>
    public PointingHand handClaim { get; init; } = null!;

    public MovieHands handMovie { get; init; } = null!;

    /// <summary>Objects hidden while the walk back runs; none in this scene.</summary>
    public List<Node> disabledObjects { get; } = [];

    public EvolveCard PhysicalEvoPopUp { get; init; } = null!;
    public EvolveCard CharismaEvoPopUp { get; init; } = null!;

    /// <summary>Shows that a tap on the card closes it.</summary>
    public PointingHand handCard { get; init; } = null!;

    /// <summary>The full-screen button behind a card; a tap closes it.</summary>
    public Button evoAnimPanel { get; init; } = null!;

    public string animName { get; private set; } = "";

    /// <summary>The slot the opening half points at.</summary>
    public Talent? taught { get; private set; }

    public Observable<Unit> TapSurface => tapSurface;
    public Observable<Unit> PageTapped => pageTapped;
    public Observable<Unit> CardTapped => cardTapped;

    protected override void Awake()
    {
        bubble.Tapped += OnTapped;
        evoAnimPanel.Clicked += OnCard;
    }

    protected override void OnDestroy()
    {
        bubble.Tapped -= OnTapped;
        evoAnimPanel.Clicked -= OnCard;
        tapSurface.Dispose();
        pageTapped.Dispose();
        cardTapped.Dispose();
    }

    private void OnTapped() => tapSurface.OnNext(Unit.Default);

    private void OnCard()
    {
        if (evoAnimPanel.Interactable)
            cardTapped.OnNext(Unit.Default);
    }

    public void openText(
        string msg,
        TutorialConvo type,
        bool director,
        bool masking,
        bool disableMasking,
        Action? callback = null
    ) =>
        bubble.openText(
            msg,
            disableMasking: disableMasking,
            callback: callback,
            kind: type == TutorialConvo.POPUP ? TutorialConvo.POPUP : TutorialConvo.NORMAL,
            director: director,
            // A masked line types out in full: it offers no skip button, and lights nothing of its own.
            mask: masking ? NoMask : null
        );

    private static readonly Action NoMask = static () => { };

    /// <summary>The next line in the popup's bubble.</summary>
    public void SwapText(string msg, bool disableMasking, Action? callback = null) =>
        bubble.SwapText(
            msg,
            disableMasking: disableMasking,
            callback: callback,
            kind: TutorialConvo.POPUP
        );

    public void skipText() => bubble.skipText();

    public void CloseText() => bubble.CloseText();

    public void FinishStartTutorial() => CloseText();

    public void BackToDefault()
    {
        bubble.BackToDefault();
        HidePagePointer();
        handEvolve.Hide();
        handFinish.Hide();
        handAcademy.Hide();
        handClaim.Hide();
        handMovie.Hide();
        closeEvoAnim();
    }

    public void PointAtEvolve(Talent talent)
    {
        taught = talent;
        handEvolve.Hide();
    }

    /// <summary>Points at the finish button of <paramref name="talent"/>'s row, shown once its wait is over.</summary>
    public void PointAtFinish(Talent talent)
    {
        finishing = talent;
        handFinish.Show();
    }

    /// <summary>Also shows the way to the academy, whose menu holds the finish button.</summary>
    public void PointAtFinishFromAnywhere(Talent talent)
    {
        PointAtFinish(talent);
        handAcademy.Show();
    }

    /// <summary>The academy's page dot until its menu is open.</summary>
    public static Node? AcademyDotWhileAway()
    {
        if (
            FSM.Instance is
            { buildingNumber.Value: EvolveTutorialPresenter.AcademyPage, isMenuSection.Value: true }
        )
            return null;
        return
            BuildingScrollSnap.Instance?.pageSelectionView is { } dots
            && EvolveTutorialPresenter.AcademyPage < dots.buttons.Length
            ? dots.buttons[EvolveTutorialPresenter.AcademyPage]?.Node
            : null;
    }

    private Talent? finishing;

    public static Node? EvolveButtonOf(Talent? talent) => talent?.view?.evolveBtn?.Node;

    public static Node? FinishButtonOf(Talent? talent) => talent?.view?.finishEvolve?.Node;

    public Node? TaughtEvolveButton() => EvolveButtonOf(taught);

    public Node? FinishingButton() => FinishButtonOf(finishing);

    public void pageTutorialOpen() => smallConvoBlackPanel.SetActive(true);

    public void ShowPagePointer(int page) =>
        pagePointer.Show(page, () => pageTapped.OnNext(Unit.Default));

    public void HidePagePointer()
    {
        pagePointer.Hide();
        smallConvoBlackPanel.SetActive(false);
    }

    public void TimeToClaim()
    {
        if (EvolvePopUpPresenter.Instance is { } popUp)
            handClaim.Point(popUp.view.okBtn.Node);
    }

    public void closeEvoAnim()
    {
        Routines.StopByTag(AnimTag);
        handCard.Hide();
        evoAnimPanel.Node.SetActive(false);
        PhysicalEvoPopUp.Node.SetActive(false);
        CharismaEvoPopUp.Node.SetActive(false);
    }

    /// <summary>Plays the card <paramref name="name"/> for the class that <paramref name="talent"/>'s stat leads to.</summary>
    public void AnimateEvoPopUp(string name, Talent? talent)
    {
        animName = name;
        Routines.StopByTag(AnimTag);
        Routines.Start(CardRoutine(name, talent), AnimTag, this);
    }

    private IEnumerator CardRoutine(string name, Talent? talent)
    {
        evoAnimPanel.Node.SetActive(true);
        evoAnimPanel.Interactable = false;
        yield return Wait.Seconds(CardDelay);
        var card = CardOf(name);
        Fill(card, name, talent);
        card.Play();
        yield return Wait.Seconds(CardReadyDelay);
        evoAnimPanel.Interactable = true;
        handCard.Point(card.Node);
        yield return Wait.Seconds(EvolveCard.AnimationSeconds + CardReadyDelay);
        skipAnimEvo();
    }

    /// <summary>The card <paramref name="name"/> up at once, as it stands once its animation has played.</summary>
    public void ShowCard(string name, TalentsModel current)
    {
        animName = name;
        evoAnimPanel.Node.SetActive(true);
        evoAnimPanel.Interactable = true;
        var card = CardOf(name);
        var second = name == SecondPop;
        var texts = Engine.Localisation.TextTable.Of(Runtime);
        var title = texts.Get(Talent.ClassTerm + (second ? CharismaClass : PhysicalClass));
        card.Fill(
            title.ToUpperInvariant(),
            second ? CharismaTerm : PhysicalTerm,
            second ? current.reqCHA : current.reqPHY
        );
        card.Node.SetActive(true);
        card.Settle();
        handCard.Point(card.Node);
    }

    private EvolveCard CardOf(string name) =>
        name == SecondPop ? CharismaEvoPopUp : PhysicalEvoPopUp;

    private void Fill(EvolveCard card, string name, Talent? talent)
    {
        var texts = Engine.Localisation.TextTable.Of(Runtime);
        var second = name == SecondPop;
        var title = texts.Get(Talent.ClassTerm + (second ? CharismaClass : PhysicalClass));
        var need = second ? talent?.model.reqCHA ?? 0 : talent?.model.reqPHY ?? 0;
        card.Fill(title.ToUpperInvariant(), second ? CharismaTerm : PhysicalTerm, need);
    }

    /// <summary>Ends the card's animation at once, the card in front.</summary>
    public void skipAnimEvo()
    {
        Routines.StopByTag(AnimTag);
        var card = CardOf(animName);
        card.Node.SetAsLastSibling();
        card.Settle();
    }

    /// <summary>Hides what the closing half showed.</summary>
    public void Finish()
    {
        closeEvoAnim();
        handClaim.Hide();
        handEvolve.Hide();
        handFinish.Hide();
        handAcademy.Hide();
    }

    public void backToStudio()
    {
        smallConvoBlackPanel.SetActive(true);
        foreach (var node in disabledObjects)
            node.SetActive(false);
    }

    public void ReactivateObjects()
    {
        foreach (var node in disabledObjects)
            node.SetActive(true);
    }

    public void ShowMovieHands() => handMovie.Show();

    public void HideMovieHands() => handMovie.Hide();

    /// <summary>Leaves only the first genre choosable while the walk back asks for an action movie.</summary>
    public void OnlyFirstGenre(bool only)
    {
        if (SelectGenrePresenter.Instance is not { } select)
            return;
        for (var i = 1; i < select.genres.Count; i++)
            if (select.genres[i].view?.chooseBtn is { } choose)
                choose.Interactable = !only;
    }
}
