using Cinevale.Engine;
using Galvorn.FSM;

namespace Cinevale;

/// <summary>
/// The research factory on city page 1. Entering the page starts the research lesson on the first visit, plays the
/// factory's grey-to-colour reveal the first time after it was unlocked in this run (else its bounce and the limited
/// offer's countdown, unless the page is only uncovered) and always shows the research table.
/// </summary>
public sealed class ResearchPresenter : BuildingPresenter
{
    public static ResearchPresenter? Instance => SceneSingleton<ResearchPresenter>.Instance;

    public override BuildingType buildingType => BuildingType.RESEARCH;

    public int buildingNumber { get; private set; } = (int)BuildingType.RESEARCH;

    /// <summary>The factory's bounce and its grey-to-colour reveal, on its picture.</summary>
    public BuildingMotion? viewBuilding { get; set; }

    /// <summary>Whether the factory stood in colour when this run started or has played its reveal since.</summary>
    public bool unlocked => viewBuilding?.unlocked ?? false;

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
        if (!Persistence.Exists(ResearchFactoryTutorialPresenter.startTutorialKey))
            ResearchFactoryTutorialPresenter.Instance?.StartTutorial();
        var uncovered = cause == TransitionCause.Pop;
        var revealed = viewBuilding?.Visit(uncovered, spots) ?? false;
        // The limited offer sells the factory's boosters: its countdown starts with the first visit of the standing
        // factory, and each later visit only resumes it.
        if (!revealed && !uncovered && unlocked && Database.Bundle.Count > 0)
            Bundle.Instance?.Initialize(Database.Bundle[0]);
        if (FSM.Instance is { } fsm && fsm.State(ScreenSlot.ResearchFactoryTable) is { } table)
            fsm.PushState(table, TransitionType.Building);
    }

    public override void OnExit(TransitionCause cause, TransitionType type) { }

    public void SpawnBuilding() => viewBuilding?.SpawnBuilding(spots);

    public override void AnimBuilding() => viewBuilding?.PlayAnimation(spots);
}
