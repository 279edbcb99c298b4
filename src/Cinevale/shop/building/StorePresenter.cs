using Cinevale.Engine;
using Galvorn.FSM;

namespace Cinevale;

/// <summary>
/// The store on city page 4: entering the page shows the store's list, after the store's grey-to-colour reveal on the
/// first visit since its unlock; a tap on the building while its menu is open makes it bounce and its figures jump,
/// once per bounce.
/// </summary>
public sealed class StorePresenter : BuildingPresenter
{
    public const int Page = 4;

    public static StorePresenter? Instance => SceneSingleton<StorePresenter>.Instance;

    public override BuildingType buildingType => BuildingType.STORE;

    /// <summary>The store's bounce and its grey-to-colour reveal, on its picture.</summary>
    public BuildingMotion? viewBuilding { get; set; }

    public override void InitStart(Action callback)
    {
        base.InitStart(() => { });
        StampSpots();
        viewBuilding?.SetBuilding();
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
        if (!Persistence.Exists(StoreTutorialPresenter.startTutorialKey))
            StoreTutorialPresenter.Instance?.StartTutorial();
        viewBuilding?.Visit(uncovered: cause == TransitionCause.Pop, spots);
        if (FSM.Instance is { } fsm && fsm.State(ScreenSlot.StoreTable) is { } table)
            fsm.PushState(table, TransitionType.Building);
    }

    public override void OnExit(TransitionCause cause, TransitionType type) { }

    public override void AnimBuilding() => viewBuilding?.PlayAnimation(spots);
}
