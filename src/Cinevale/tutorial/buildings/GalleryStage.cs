using Cinevale.Engine;
using Cinevale.Menu;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// One building's page as a building lesson meets it, for the gallery: the city on that page with the menu open and
/// the building's real list in it, the top bar, the popups' layer, and a lesson overlay with its bubble, dim and hand.
/// </summary>
internal sealed class GalleryStage
{
    private readonly Scene scene;
    private readonly int page;
    private readonly GalleryCity place;
    private readonly PlayerPersistence player = new();
    private readonly Node popUps = new("PopUps");
    private readonly Node overlay;
    private readonly DimPanel dim;
    private readonly PointingHand hand;
    private readonly Node goal = new("Goal");
    private StoreTableView? storePage;
    private ResearchTableView? researchPage;

    public GalleryStage(Scene scene, int page)
    {
        this.scene = scene;
        this.page = page;
        player.name.Value = BuildingLessonsGallery.DirectorName;
        player.coin.Value = BuildingLessonsGallery.Coins;
        player.starPoint.Value = BuildingLessonsGallery.Stars;
        player.goldenTicket.Value = BuildingLessonsGallery.Tickets;
        scene.Add(new Node(nameof(PlayerPersistence)).With(player));
        place = new GalleryCity(scene, page);
        Fill();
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
        showItem = ShowItemCopy.Build(overlay);
        bubble = LessonScene.Bubble(overlay, BuildingLessonView.Bubbles);
        hand = LessonScene.Hand(overlay, "Hand");
        overlay.Add(goal.Place(0, StoreTutorialView.HandEndY, 0, 0));
    }

    public DialogueBubble bubble { get; }

    /// <summary>The TV lesson's copy of a row, as its line 43 lights it.</summary>
    private readonly ShowItemCopy showItem;

    public List<Show> shows { get; } = [];

    public Node? firstRow { get; private set; }

    public TrophyTableView? trophyPage { get; private set; }

    /// <summary>The top bar's star counter.</summary>
    public Node stars =>
        place.Bar.target[RewardKinds.Counter(RewardCategoryTypes.STARPOINT)].Node.Parent!;

    private MenuStripSlot Slot(BuildingType building) => place.Slot(building);

    /// <summary>The building's own list in its menu, as a player has it when its lesson starts.</summary>
    private void Fill()
    {
        switch ((BuildingType)page)
        {
            case BuildingType.STORE:
                scene.Add(new Node(nameof(Bundle)).With(new Bundle()));
                var table = new StoreTablePresenter();
                scene.Add(new Node(nameof(StoreTablePresenter)).With(table));
                storePage = StoreTableView.Build();
                Slot(BuildingType.STORE).Add(storePage.Node);
                table.view = storePage;
                break;
            case BuildingType.TVSHOW:
                var list = TVShowTableView.Build();
                Slot(BuildingType.TVSHOW).Add(list.Node);
                for (var row = 1; row <= 2; row++)
                {
                    var node = new Node("Show");
                    var show = node.AddComponent(new Show());
                    scene.Add(node);
                    shows.Add(show);
                    var item = ShowItemLayout.Build();
                    item.show = show;
                    list.itemViewList.Add(item.Node);
                    list.views.Add(item);
                }
                break;
            case BuildingType.RESEARCH:
                scene.Add(new Node(nameof(Booster)).With(new Booster()));
                researchPage = ResearchTableView.Build();
                Slot(BuildingType.RESEARCH).Add(researchPage.Node);
                break;
            default:
                trophyPage = TrophyTableView.Build();
                Slot(BuildingType.TROPHY).Add(trophyPage.Node);
                break;
        }
    }

    /// <summary>The city on the page with its menu open and its list filled; the shows locked or bought.</summary>
    public void Open(bool firstShowBought = false)
    {
        place.Open(player);
        switch ((BuildingType)page)
        {
            case BuildingType.STORE:
                scene
                    .Roots.Select(r => r.GetComponent<StoreTablePresenter>())
                    .First(t => t is not null)!
                    .Initialize();
                storePage!.Open();
                break;
            case BuildingType.TVSHOW:
                PoseShows(firstShowBought);
                break;
            case BuildingType.RESEARCH:
                researchPage!.Initialize();
                researchPage.Open();
                break;
            default:
                trophyPage!.Initialize();
                var table = Database.Trophies;
                trophyPage.Open(
                    table[0].ticketCost,
                    GoldenTicketIncome.At(Database.Prestige, TrophyGallery.ShownLevel, []),
                    unlocked: true
                );
                trophyPage.lockPrestige(TrophyGallery.ShownLevel);
                break;
        }
    }

    public void PoseShows(bool firstBought)
    {
        shows[0]
            .Preview(
                Database.TVShow[1],
                firstBought ? ShowStatus.UNLOCKED : ShowStatus.LOCKED,
                firstBought ? 1 : 0,
                0
            );
        shows[1].Preview(Database.TVShow[2], ShowStatus.LOCKED, 0, 0);
        shows[0].CalculateYield();
        foreach (var view in place.Strip.Root.GetComponentsInChildren<ShowItemView>(true))
            view.Open();
        firstRow = place.Strip.Root.GetComponentsInChildren<ShowItemView>(true).First().Node;
    }

    /// <summary>A part of the page lit above the dim, as the line's mask shows it.</summary>
    public void Lift(Node? target)
    {
        dim.Node.SetActive(true);
        if (target is null)
            return;
        // As the lesson does: a lit part left half below the page's edge would spill over the page dots.
        if (trophyPage is not null)
        {
            LayoutPass.RunIfDirty(trophyPage.Runtime);
            ProminenceTutorialView.ScrollIntoView(trophyPage.Node, target);
        }
        LessonMask.Raise(target);
    }

    /// <summary>The TV lesson's copy of the first show's row, lit over the real one as line 43 shows it.</summary>
    public void LightFirstShow()
    {
        showItem.item.show = shows[0];
        showItem.over.real = firstRow;
        showItem.Node.SetActive(true);
        showItem.item.Masking();
        showItem.over.Now();
    }

    /// <summary>The hand of a line that leaves the page usable, on the real part it points at.</summary>
    public void PointFor(int line)
    {
        switch (line)
        {
            case 40 when storePage is not null:
                hand.Point(storePage.scroll.Node, HandGesture.Drag, goal);
                break;
            case 42:
                hand.Point(Row(0).unlockBtn_locked.Node);
                break;
            case 44:
                hand.Point(Row(0).upgradeBtn_unlocked.Node, HandGesture.Hold);
                break;
            case 48 when researchPage is not null:
                hand.Point(researchPage.buyBtn.Node);
                break;
            case 53 when popUps.GetComponentInChildren<PrestigePopUpView>(true) is { } claim:
                hand.Point(claim.claimBtn.Node);
                break;
            case 54 when trophyPage is not null:
                hand.Point(trophyPage.BuyBtn.Node);
                break;
            case 55 when popUps.GetComponentInChildren<TrophyPopUpView>(true) is { } trophy:
                hand.Point(trophy.Confirm.Node);
                break;
        }
    }

    private ShowItemView Row(int index) =>
        place.Strip.Root.GetComponentsInChildren<ShowItemView>(true).ElementAt(index);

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
