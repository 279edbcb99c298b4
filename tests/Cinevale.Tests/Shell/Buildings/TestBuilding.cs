/*
 * Gives tests a building presenter whose menu answers are plain settable properties and whose
 * animation calls are only counted. Entering and leaving it do nothing, so a test sees just the
 * calls made on it.
 */
using Cinevale.Engine;
using Galvorn.FSM;

namespace Cinevale.Tests.Shell.Buildings;

/// <summary>A building screen that only counts its animations and says what it is told about its menu.</summary>
internal sealed class TestBuilding(BuildingType page) : BuildingPresenter
{
    public override BuildingType buildingType => page;

    public int Animations { get; private set; }

    public bool OpensMenu { get; set; } = true;

    public bool Blocked { get; set; }

    public override bool TapOpensMenu => OpensMenu;

    public override bool MenuButtonBlocked => Blocked;

    public override void InitStart(Action callback)
    {
        // The callback is invoked here after StampSpots and within the same call, with no
        // animation or frame to wait for.
        base.InitStart(callback);
        StampSpots();
        callback();
    }

    public override void AnimBuilding() => Animations++;

    public override void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    ) { }

    public override void OnExit(TransitionCause cause, TransitionType type) { }
}
