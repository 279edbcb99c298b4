using Cinevale.Engine;
using Cinevale.Menu;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The trophy hall's page as its lesson meets it, for the gallery: the city on that page with the menu open and the
/// hall's real list in it, the top bar, the popups' layer, and a lesson overlay with its bubble, dim and hand.
/// </summary>
internal sealed class GalleryStage
{
    private readonly Scene scene;
    private readonly GalleryCity place;
    private readonly PlayerPersistence player = new();
    private readonly Node popUps = new("PopUps");
    private readonly Node overlay;
    private readonly DimPanel dim;
    private readonly PointingHand hand;

    public GalleryStage(Scene scene)
    {
        this.scene = scene;
        player.name.Value = BuildingLessonsGallery.DirectorName;
        player.coin.Value = BuildingLessonsGallery.Coins;
        player.starPoint.Value = BuildingLessonsGallery.Stars;
        player.goldenTicket.Value = BuildingLessonsGallery.Tickets;
        scene.Add(new Node(nameof(PlayerPersistence)).With(player));
        place = new GalleryCity(scene, (int)BuildingType.TROPHY);
        trophyPage = TrophyTableView.Build();
        place.Slot(BuildingType.TROPHY).Add(trophyPage.Node);
        popUps.Stretch();
        popUps.Add(PopUpFrames.Small());
        popUps.Add(PopUpFrames.Big());
        scene.Add(popUps);
        var shared = new Node(nameof(TutorialPresenter)).Stretch();
        shared.AddComponent(new SortingLayer(LessonLayers.Overlay));
        var root = new Node("LessonOverlays").Stretch();
        shared.Add(root);
        var view = shared.AddComponent(new TutorialView());
        view.roots.Add(root);
        shared.AddComponent(new TutorialPresenter { view = view });
        scene.Add(shared);
        overlay = LessonScene.Overlay(view, "GalleryLesson");
        dim = LessonScene.Dim(overlay, "Dim", DimPanel.LightAlpha);
        bubble = LessonScene.Bubble(overlay, BuildingLessonView.Bubbles);
        hand = LessonScene.Hand(overlay, "Hand");
    }

    public DialogueBubble bubble { get; }

    public TrophyTableView trophyPage { get; }

    /// <summary>The city on the hall's page with its menu open and its list filled.</summary>
    public void Open()
    {
        place.Open(player);
        trophyPage.Initialize();
        var table = Database.Trophies;
        trophyPage.Open(
            table[0].ticketCost,
            GoldenTicketIncome.At(Database.Prestige, TrophyGallery.ShownLevel, []),
            unlocked: true
        );
        trophyPage.lockPrestige(TrophyGallery.ShownLevel);
    }

    /// <summary>A part of the page lit above the dim, as the line's mask shows it.</summary>
    public void Lift(Node? target)
    {
        dim.Node.SetActive(true);
        if (target is null)
            return;
        // As the lesson does: a lit part left half below the page's edge would spill over the page dots.
        LayoutPass.RunIfDirty(trophyPage.Runtime);
        ProminenceTutorialView.ScrollIntoView(trophyPage.Node, target);
        LessonMask.Raise(target);
    }

    /// <summary>The hand of a line that leaves the page usable, on the real part it points at.</summary>
    public void PointFor(int line)
    {
        switch (line)
        {
            case 53 when popUps.GetComponentInChildren<PrestigePopUpView>(true) is { } claim:
                hand.Point(claim.claimBtn.Node);
                break;
            case 54:
                hand.Point(trophyPage.BuyBtn.Node);
                break;
            case 55 when popUps.GetComponentInChildren<TrophyPopUpView>(true) is { } trophy:
                hand.Point(trophy.Confirm.Node);
                break;
        }
    }

    public void ClaimPopUp()
    {
        var claim = PrestigePopUpView.Build();
        popUps.Add(claim.Node);
        claim.Initialize();
        popUps.GetComponentInChildren<DefaultThingsSmallView>()?.Open();
        claim.Present(
            TrophyGallery.ShownLevel,
            Database.Prestige.coinPerProminence,
            GoldenTicketIncome.At(Database.Prestige, TrophyGallery.ShownLevel, []).Income
        );
    }

    public void TrophyPopUp()
    {
        var view = TrophyPopUpView.Build();
        popUps.Add(view.Node);
        view.Initialize();
        popUps.GetComponentInChildren<DefaultThingsLargeView>()?.Open();
        view.Present(TrophyClaim.Reveal(Database.Trophies[0], []));
    }
}
