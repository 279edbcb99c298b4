/*
 * Links the station's city page and its shows to the building view. InitStart sets up the spots,
 * the building and the menu, and OnEnter pushes the show list over the page. The order-based
 * methods at the end relay show events to viewBuilding and do nothing while it is null.
 */
using Cinevale.Engine;
using Galvorn.FSM;

namespace Cinevale;

/// <summary>
/// The TV station on city page 5: entering the page may start its lesson and shows the show list; a tap on the
/// building while its menu is open makes it bounce, unless the taps are speeding a season change.
/// </summary>
public sealed class TVShowPresenter : BuildingPresenter
{
    public static TVShowPresenter? Instance => SceneSingleton<TVShowPresenter>.Instance;

    public override BuildingType buildingType => BuildingType.TVSHOW;

    /// <summary>
    /// With no table presenter this is true; AnimBuilding repeats the same rule, so keep the two in
    /// step.
    /// </summary>
    public override bool TapOpensMenu => TVShowTablePresenter.Instance?.canOpenMenu ?? true;

    public TVShowBuildingView? viewBuilding { get; set; }

    public int buildingNumber { get; private set; } = TVShowTablePresenter.TvPage;

    public override void InitStart(Action callback)
    {
        // The base gets an empty callback because the caller's own is invoked last, after the
        // setup below.
        base.InitStart(() => { });
        buildingNumber = TVShowTablePresenter.TvPage;
        StampSpots();
        viewBuilding?.motion.SetBuilding();
        OnCloseMenu();
        callback?.Invoke();
    }

    public override void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        // Nothing here writes the key, so each entry asks for the lesson until it exists.
        if (!Persistence.Exists(TvShowTutorialPresenter.startTutorialKey))
            TvShowTutorialPresenter.Instance?.StartTutorial();
        viewBuilding?.motion.Visit(uncovered: cause == TransitionCause.Pop, spots);
        if (FSM.Instance is { } fsm && fsm.State(ScreenSlot.TVShowTable) is { } table)
            fsm.PushState(table, TransitionType.Building);
    }

    public override void OnExit(TransitionCause cause, TransitionType type) { }

    public override void AnimBuilding()
    {
        if (TVShowTablePresenter.Instance?.canOpenMenu ?? true)
            viewBuilding?.PlayAnimation(spots);
    }

    public void viewInitialize() => viewBuilding?.Initialize();

    /// <summary>
    /// Order 0 is the screen built from model row 1; an order without a screen is ignored.
    /// </summary>
    public void UnlockShow(int order) => viewBuilding?.UnlockShow(order);

    public void LockShow(int order) => viewBuilding?.LockShow(order);

    public void UnlockNewShow(int order) => viewBuilding?.UnlockNewShow(order);

    public void UpgradeShow(int order) => viewBuilding?.UpgradeShow(order);

    public void StartNextSeason(int order, string text) =>
        viewBuilding?.StartNextSeason(order, text);
}
