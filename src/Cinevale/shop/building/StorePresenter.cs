using System.Numerics;
using Cinevale.Engine;
using Galvorn.FSM;

namespace Cinevale;

/// <summary>
/// The store on city page 4: entering the page shows the store's list, and a tap on the building while its menu is
/// open makes it bounce and its figures jump, once per bounce.
/// </summary>
public sealed class StorePresenter : BuildingPresenter
{
    public const int Page = 4;
    public const string BuildingFx = "building_action";

    /// <summary>Seconds of the building's bounce; a second tap waits until it is over.</summary>
    public const float BounceSeconds = 0.35f;

    public const float BounceScale = 1.06f;

    private bool canAnim = true;

    public static StorePresenter? Instance => SceneSingleton<StorePresenter>.Instance;

    public override BuildingType buildingType => BuildingType.STORE;

    /// <summary>The building's picture, which bounces when tapped.</summary>
    public Node? viewBuilding { get; set; }

    public override void InitStart(Action callback)
    {
        base.InitStart(() => { });
        StampSpots();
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
        if (cause != TransitionCause.Pop)
            AnimBuilding();
        // The limited offer runs once the research factory stands, whose boosters it sells.
        if (
            Bundle.Instance is { init: false } bundle
            && UnlockPersistence.Instance?.Research == true
            && Database.Bundle.Count > 0
        )
            bundle.Initialize(Database.Bundle[0]);
        if (FSM.Instance is { } fsm && fsm.State(ScreenSlot.StoreTable) is { } table)
            fsm.PushState(table, TransitionType.Building);
    }

    public override void OnExit(TransitionCause cause, TransitionType type) { }

    public override void AnimBuilding()
    {
        if (!canAnim || viewBuilding is null)
            return;
        canAnim = false;
        viewBuilding.LocalScale = Vector2.One;
        viewBuilding
            .TweenScale(BounceScale, BounceSeconds / 2)
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(() => canAnim = true);
        SoundEffect.Instance?.PlaySound(BuildingFx);
        foreach (var spot in spots)
            if (spot.Figure is not null)
                spot.CharacterJump();
    }
}
