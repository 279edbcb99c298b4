using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>Builds the onboarding lessons' views, each in its own overlay under the lessons' shared root.</summary>
public static class OnboardingViews
{
    /// <summary>
    /// Canvas y of the academy's and evolve lessons' bubbles: over the city, above the open menu strip whose rows and
    /// buttons the lines talk about, and under the top bar.
    /// </summary>
    public const float AboveStrip = 420;

    public static MakeMovieTutorialView MakeMovie(Scene scene) =>
        MakeMovie(LessonScene.Overlay(scene, "MakeMovieTutorialView"));

    public static MakeMovieTutorialView MakeMovie(Node overlay)
    {
        overlay.SetActive(true);
        // Its lines on the lot stand high over the sky, clear of the whole picture of the building they talk about
        // and of the hand tapping it. Its popup line talks about the premiere's meter and takings: it sits over the
        // movie's card instead.
        var bubble = LessonScene.Bubble(
            overlay,
            new BubbleOptions
            {
                SkipDuringPopIn = true,
                PairY = LessonPlaces.AboveStrip,
                PopUpY = LessonPlaces.OverPremierePoster,
            }
        );
        var page = LessonScene.Hand(overlay, "HandStudioPage");
        var hands = new MovieHands(overlay, "HandMovie");
        var tap = LessonScene.Hand(overlay, "HandTapProgressing");
        var launch = Target(overlay, "HandLaunch", FirstStudioLaunch);
        var claim = Target(overlay, "HandClaimMovie", MovieClaim);
        return overlay.AddComponent(
            new MakeMovieTutorialView
            {
                bubble = bubble,
                handPage = page,
                movieHands = hands,
                handTapProgressing = tap,
                handLaunch = launch,
                handClaim = claim,
            }
        );
    }

    public static UpgradeTalentTutorialView Academy(Scene scene) =>
        Academy(LessonScene.Overlay(scene, "UpgradeTalentTutorialView"));

    public static UpgradeTalentTutorialView Academy(Node overlay)
    {
        overlay.SetActive(true);
        var panel = LessonScene.Dim(overlay, "SmallBlackPanel");
        var item = TalentItemCopy.Build(overlay);
        var pointer = LessonScene.PagePointer(overlay, "AcademyPagePointer");
        // Its popup line is read over the level-up popup, whose new level and unlocked building it names.
        var bubble = LessonScene.Bubble(
            overlay,
            new BubbleOptions
            {
                PairY = AboveStrip,
                PopUpY = LessonPlaces.OverLevelHero,
                PopUpSkipOnTop = true,
            }
        );
        var claim = LessonScene.Hand(overlay, "HandLevelUpClaim");
        var hire = LessonScene.Hand(overlay, "HandHire");
        var stat = LessonScene.Hand(overlay, "HandStat");
        // A stat button's count, which the held press raises, stands under its name in the button's lower half.
        stat.AtFoot = true;
        return overlay.AddComponent(
            new UpgradeTalentTutorialView
            {
                bubble = bubble,
                pagePointer = pointer,
                smallBlackPanel = panel.Node,
                talentItem = item,
                handClaim = claim,
                handHire = hire,
                handStat = stat,
            }
        );
    }

    public static EvolveTutorialView Evolve(Scene scene) =>
        Evolve(LessonScene.Overlay(scene, "EvolveTutorialView"));

    public static EvolveTutorialView Evolve(Node overlay)
    {
        overlay.SetActive(true);
        EvolveTutorialView? view = null;
        var panel = LessonScene.Dim(overlay, "SmallConvoBlackPanel");
        var pointer = LessonScene.PagePointer(overlay, "EvolvePagePointer");
        var cardPanel = CardPanel(overlay);
        var physical = EvolveCard.Build(
            "PhysicalEvoPopUp",
            EvolveTutorialView.PhysicalClass,
            TalentItemLayout.PhysicalColor
        );
        var charisma = EvolveCard.Build(
            "CharismaEvoPopUp",
            EvolveTutorialView.CharismaClass,
            TalentItemLayout.CharismaColor
        );
        cardPanel.Node.Add(physical.Node);
        cardPanel.Node.Add(charisma.Node);
        var bubble = LessonScene.Bubble(
            overlay,
            new BubbleOptions { PairY = AboveStrip, PopUpY = LessonPlaces.OverEvolvedPortrait }
        );
        var evolve = Target(overlay, "HandEvolve", () => view?.TaughtEvolveButton());
        var finish = Target(overlay, "HandFinishEvolve", () => view?.FinishingButton());
        var academy = Target(overlay, "HandAcademyDot", EvolveTutorialView.AcademyDotWhileAway);
        var claim = LessonScene.Hand(overlay, "HandClaimEvolve");
        var card = LessonScene.Hand(overlay, "HandCard");
        var movie = new MovieHands(overlay, "HandWalkBack");
        view = overlay.AddComponent(
            new EvolveTutorialView
            {
                bubble = bubble,
                pagePointer = pointer,
                smallConvoBlackPanel = panel.Node,
                handEvolve = evolve,
                handFinish = finish,
                handAcademy = academy,
                handClaim = claim,
                handMovie = movie,
                PhysicalEvoPopUp = physical,
                CharismaEvoPopUp = charisma,
                evoAnimPanel = cardPanel,
                handCard = card,
            }
        );
        return view;
    }

    /// <summary>The full-screen dim behind a card; a tap on it closes the card.</summary>
    private static Button CardPanel(Node overlay)
    {
        var button = LessonScene.TapSurface("EvoAnimPanel", 0xAE);
        var node = button.Node;
        node.AddComponent(new SortingLayer(LessonLayers.Raised));
        overlay.Add(node);
        node.SetActive(false);
        return button;
    }

    private static HandTarget Target(Node overlay, string name, Func<Node?> find)
    {
        var hand = LessonScene.Hand(overlay, name);
        return hand.Node.AddComponent(new HandTarget { hand = hand, find = find });
    }

    private static Node? FirstStudioLaunch() =>
        SelectStudioPresenter.Instance is { studios.Count: > 0 } select
            ? select.studios[0].view?.finishBtn_finish?.Node
            : null;

    private static Node? MovieClaim() => LaunchingPresenter.Instance?.view.claimBtn.Node;
}
