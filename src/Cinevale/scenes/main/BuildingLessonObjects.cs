/*
 * Assembles four lessons in the same way: each builder makes an overlay in the shared tutorial
 * view, fills it with a bubble, hands and masks, and adds a view component that holds references
 * to the real screens the lesson points at. Each returns a presenter on a node of its own, which
 * Build hangs under one root and appends to the start order. The screens are looked up while
 * building, so they must be in the scene before Build runs; a missing one throws, while a missing
 * page dot only leaves its hint null.
 */
using System.Numerics;
using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>
/// The building lessons in the main scene: the store, TV, research and trophy hall lessons with their overlays under
/// the lessons' root, their page hints on the city's page dots, and their place at the end of the start order, in
/// the order store, TV, research, prominence.
/// </summary>
public static class BuildingLessonObjects
{
    /// <summary>Where the store's swipe arrow stands across, beside the hand's drag up the list, in canvas units.</summary>
    public const float StoreHintX = 300;

    /// <summary>Canvas height where the award ceremony's swipe ends, from the screen's middle.</summary>
    public const float CeremonySwipeGoalY = 520;

    /// <summary>The swipe arrow's picture size, in canvas units.</summary>
    public const float SwipeArrowWidth = 140;

    public const float SwipeArrowHeight = 200;

    public static void Build(Scene scene, InitializeManager initializer)
    {
        var lessons = new Node("BuildingLessons");
        scene.Add(lessons);
        var tutorialView = LessonScene.ViewOf(scene);
        var store = Store(scene, tutorialView);
        var tv = Tv(scene, tutorialView);
        var research = Research(scene, tutorialView);
        var prominence = Prominence(scene, tutorialView);
        // The array order is the start order, since each node is appended in turn. Nothing joins
        // the awake order here, so a lesson can count on screens that were set up in awake. The
        // array is typed as Component because the four presenters share only that base here.
        foreach (var lesson in new Component[] { store, tv, research, prominence })
        {
            lessons.Add(lesson.Node);
            initializer.interfaceStart.Add(lesson.Node);
        }
    }

    /// <summary>
    /// Returns the first match in root order and stops searching there, so a second instance in a
    /// later root is ignored. Inactive nodes count too, since screens may be hidden while the scene
    /// is built. Throwing here names the missing type at once, instead of leaving a null to surface
    /// in the middle of a lesson.
    /// </summary>
    private static T Find<T>(Scene scene)
        where T : class =>
        scene
            .Roots.Select(root => root.GetComponentInChildren<T>(includeInactive: true))
            .FirstOrDefault(found => found is not null)
        ?? throw new InvalidOperationException($"The building lessons need a {typeof(T).Name}.");

    /// <summary>
    /// The page must be a valid index into the building names, as it is not checked here. The name
    /// it gives must match the dot slot's node name exactly; when no such node exists the result is
    /// null and the lesson's view is left without a page hint.
    /// </summary>
    private static PageHint? Hint(Scene scene, int page) =>
        SceneLookup.Find(scene, "Dot Slot " + CityPages.BuildingNames[page]) is { } slot
            ? PageHint.On(slot, page)
            : null;

    private static StoreTutorialPresenter Store(Scene scene, TutorialView tutorialView)
    {
        var overlay = LessonScene.Overlay(tutorialView, "StoreLesson");
        var bubble = LessonScene.Bubble(overlay, BuildingLessonView.Bubbles);
        var hand = LessonScene.Hand(overlay, "HandStore");
        // The drag's end, and the arrow's height, follow the list when the hint plays.
        var scrollTo = new Node("ScrollTo").Place(0, 0, 0, 0);
        // A node of zero size: only its position matters, as the point the hand drags to.
        overlay.Add(scrollTo);
        // The arrow stands at 300 less one hand size across, so changing the hand's size moves the
        // arrow as well.
        var swipe = new Node("SwipeUp").Place(
            StoreHintX - LessonScene.HandSize,
            0,
            SwipeArrowWidth,
            SwipeArrowHeight
        );
        // The arrow lies over the list the player has to drag, so it must not catch the touch
        // itself.
        swipe.AddComponent(new Image("research/swipe_arrow") { RaycastTarget = false });
        swipe.AddComponent(new Ui.Blink());
        swipe.AddComponent(new SortingLayer(LessonLayers.Hands));
        swipe.SetActive(false);
        overlay.Add(swipe);
        // The same scroll goes to the view as a node and to the presenter as a component, so both
        // work on one list.
        var scroll = Find<StoreTableView>(scene).scroll;
        // viewBuilding is read once, here, so the store must have been given its building picture
        // before this runs. A picture assigned later would not reach the lesson.
        var view = overlay.AddComponent(
            new StoreTutorialView
            {
                overlay = overlay,
                bubble = bubble,
                building = Find<StorePresenter>(scene).viewBuilding,
                pageSelectionAnim = Hint(scene, StoreTutorialPresenter.Page),
                handStore = hand,
                swipeUpAnim = swipe,
                list = scroll.Node,
                scrollTo = scrollTo,
            }
        );
        // The presenter's node is separate from the overlay and goes under the lessons' root, so
        // switching the overlay off leaves the presenter active. The other three builders keep the
        // same split.
        var node = new Node(nameof(StoreTutorialPresenter));
        return node.AddComponent(new StoreTutorialPresenter { view = view, scroll = scroll });
    }

    private static TvShowTutorialPresenter Tv(Scene scene, TutorialView tutorialView)
    {
        var overlay = LessonScene.Overlay(tutorialView, "TvShowLesson");
        // The copy belongs to the lesson's overlay, while the real table is passed to the view
        // beside it as a separate reference.
        var copy = ShowItemCopy.Build(overlay);
        var bubble = LessonScene.Bubble(overlay, BuildingLessonView.Bubbles);
        var view = overlay.AddComponent(
            new TvShowTutorialView
            {
                overlay = overlay,
                bubble = bubble,
                pageSelectionAnim = Hint(scene, TvShowTutorialPresenter.Page),
                handTvTutor = LessonScene.Hand(overlay, "HandTvShow"),
                copy = copy,
                table = Find<TVShowTableView>(scene),
            }
        );
        var node = new Node(nameof(TvShowTutorialPresenter));
        return node.AddComponent(new TvShowTutorialPresenter { view = view });
    }

    private static ResearchFactoryTutorialPresenter Research(Scene scene, TutorialView tutorialView)
    {
        var overlay = LessonScene.Overlay(tutorialView, "ResearchLesson");
        var mask = LessonScene.Dim(overlay, "StarMask", DimPanel.LightAlpha);
        var bubble = LessonScene.Bubble(overlay, BuildingLessonView.Bubbles);
        var bar = Find<TopUIPresenter>(scene);
        // This is used as an index into the top bar's targets. The length check below covers a bar
        // with fewer counters: an index of 2 with two targets gives null, while with three it
        // gives the parent of the third target's node, not the target itself.
        var stars = RewardKinds.Counter(RewardCategoryTypes.STARPOINT);
        var view = overlay.AddComponent(
            new ResearchFactoryTutorialView
            {
                overlay = overlay,
                bubble = bubble,
                pageSelectionAnim = Hint(scene, ResearchFactoryTutorialPresenter.Page),
                lootBoxButton = Find<ResearchTableView>(scene).buyBtn,
                handLootbox = LessonScene.Hand(overlay, "HandLootbox"),
                maskingPanel = mask,
                StarTextMasking = stars < bar.target.Length ? bar.target[stars].Node.Parent : null,
                opening = Find<LootboxOpeningView>(scene),
                handOpenBox = LessonScene.Hand(overlay, "HandOpenBox"),
                reveal = Find<ResearchPopUpView>(scene),
                handClaimBooster = LessonScene.Hand(overlay, "HandClaimBooster"),
            }
        );
        var node = new Node(nameof(ResearchFactoryTutorialPresenter));
        // The bundle goes straight to the presenter and not through the view. It is looked up like
        // the screens, so a scene without one fails here.
        return node.AddComponent(
            new ResearchFactoryTutorialPresenter { view = view, bundle = Find<Bundle>(scene) }
        );
    }

    private static ProminenceTutorialPresenter Prominence(Scene scene, TutorialView tutorialView)
    {
        var overlay = LessonScene.Overlay(tutorialView, "ProminenceLesson");
        var masks = new Node("Masking").Stretch();
        overlay.Add(masks);
        var golden = LessonScene.Dim(masks, "GoldenTicketMask");
        // Hiding the parent hides the golden ticket mask with it, whatever the mask's own state.
        // To show the mask, the parent has to be switched on as well.
        masks.SetActive(false);
        var pointer = LessonScene.PagePointer(overlay);
        // A marker without size, centred across and 520 units up, so the hand's swipe has a node
        // to end at.
        var goal = new Node("SwipeGoal").Place(0, CeremonySwipeGoalY, 0, 0);
        overlay.Add(goal);
        var bubble = LessonScene.Bubble(overlay, BuildingLessonView.Bubbles);
        // The ceremony's view is taken from the trophy's field at this moment, so that field must
        // be filled before the lessons are built. The exchange hand goes in as an array of one, as
        // the field takes a list of hands.
        var view = overlay.AddComponent(
            new ProminenceTutorialView
            {
                overlay = overlay,
                bubble = bubble,
                pageSelectionAnim = Hint(scene, ProminenceTutorialPresenter.Page),
                maskingParent = masks,
                maskingGoldenDetail = golden,
                pagePointer = pointer,
                handClaimGoldenTicket = LessonScene.Hand(overlay, "HandClaimGoldenTicket"),
                handExchangeTrophy = [LessonScene.Hand(overlay, "HandExchangeTrophy")],
                handClaimTrophy = LessonScene.Hand(overlay, "HandClaimTrophy"),
                ceremony = Find<Trophy>(scene).animView,
                handSwipeTrophy = LessonScene.Hand(overlay, "HandSwipeTrophy"),
                swipeGoal = goal,
                trophyView = Find<TrophyTableView>(scene),
                claimPopUp = Find<PrestigePopUpView>(scene),
                trophyPopUp = Find<TrophyPopUpView>(scene),
            }
        );
        var node = new Node(nameof(ProminenceTutorialPresenter));
        return node.AddComponent(new ProminenceTutorialPresenter { view = view });
    }
}
