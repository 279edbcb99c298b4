using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// The first-movie lesson on screen: its bubble, the hand at the studio's page dot, the hands through the studio's
/// menu, the hand that taps along the production over the lot, and the hands at the launch and the claim.
/// </summary>
public sealed class MakeMovieTutorialView : Component
{
    private readonly Subject<Unit> tapSurface = new();

    public DialogueBubble bubble { get; init; } = null!;

    /// <summary>The hand at the studio lot's page dot.</summary>
    public PointingHand handPage { get; init; } = null!;

    public MovieHands movieHands { get; init; } = null!;

    /// <summary>Taps the lot while the production runs.</summary>
    public PointingHand handTapProgressing { get; init; } = null!;

    public HandTarget handLaunch { get; init; } = null!;

    public HandTarget handClaim { get; init; } = null!;

    /// <summary>Objects hidden while the lesson runs; none in this scene.</summary>
    public List<Node> hiddenAtStart { get; } = [];

    public HandTarget handCast => movieHands.Cast;

    /// <summary>A tap on the bubble's surface once its line has been read.</summary>
    public Observable<Unit> TapSurface => tapSurface;

    protected override void Awake() => bubble.Tapped += OnTapped;

    protected override void OnDestroy()
    {
        bubble.Tapped -= OnTapped;
        tapSurface.Dispose();
    }

    private void OnTapped() => tapSurface.OnNext(Unit.Default);

    public void openText(
        string line,
        TutorialConvo kind,
        bool director,
        bool disableMasking,
        Action? callback = null
    ) =>
        bubble.openText(
            line,
            disableMasking: disableMasking,
            callback: callback,
            kind: kind,
            director: director
        );

    public void SwapText(
        string line,
        TutorialConvo kind,
        bool director,
        bool disableMasking,
        Action? callback = null
    ) =>
        bubble.SwapText(
            line,
            director: director,
            disableMasking: disableMasking,
            callback: callback,
            kind: kind
        );

    public void skipText() => bubble.skipText();

    public void CloseText() => bubble.CloseText();

    public void BackToDefault()
    {
        bubble.BackToDefault();
        HidePagePointer();
        HideMakeMovieHands();
        HideTapHand();
        handLaunch.Hide();
        handClaim.Hide();
    }

    public void HideListed()
    {
        foreach (var node in hiddenAtStart)
            node.SetActive(false);
    }

    /// <summary>Points at the studio lot's page dot, which opens the lot's menu.</summary>
    public void PointAtStudio()
    {
        if (
            BuildingScrollSnap.Instance?.pageSelectionView is { } dots
            && FSM.StudioPage < dots.buttons.Length
            && dots.buttons[FSM.StudioPage] is { } dot
        )
            handPage.Point(dot.Node);
    }

    public void HidePagePointer() => handPage.Hide();

    public void ShowMakeMovieHands() => movieHands.Show();

    public void HideMakeMovieHands() => movieHands.Hide();

    /// <summary>Taps the lot along the production, wherever the lot stands with the menu open or closed.</summary>
    public void ShowTapHand()
    {
        if (StudioBuildingView.Instance is { } lot)
            handTapProgressing.Point(lot.Node);
        else
            handTapProgressing.Show();
    }

    public void HideTapHand() => handTapProgressing.Hide();

    public void PointAtLaunch(Studio? studio) => handLaunch.Show();

    public void PointAtClaim() => handClaim.Show();
}
