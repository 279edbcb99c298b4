using System.Numerics;
using Cinevale.Engine;
using Galvorn.FSM;

namespace Cinevale;

/// <summary>
/// The research factory on city page 1. Entering the page starts the research lesson on the first visit, plays the
/// factory's arrival the first time after it was unlocked in this run (else its bounce, unless the page is only
/// uncovered) and always shows the research table.
/// </summary>
public sealed class ResearchPresenter : BuildingPresenter
{
    public const string BuildingFx = "building_action";
    public const float BounceSeconds = 0.35f;
    public const float BounceScale = 1.06f;
    public const float SpawnSeconds = 0.6f;
    public const float SpawnStartScale = 0.6f;

    private bool canAnim = true;

    public static ResearchPresenter? Instance => SceneSingleton<ResearchPresenter>.Instance;

    public override BuildingType buildingType => BuildingType.RESEARCH;

    public int buildingNumber { get; private set; } = (int)BuildingType.RESEARCH;

    /// <summary>The factory's picture, which bounces when tapped.</summary>
    public Node? viewBuilding { get; set; }

    /// <summary>Whether the factory was unlocked when this run started or has played its arrival since.</summary>
    public bool unlocked { get; private set; }

    public override void InitStart(Action callback)
    {
        base.InitStart(() => { });
        StampSpots();
        unlocked = UnlockPersistence.Instance?.Research ?? false;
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
        if (!unlocked && (UnlockPersistence.Instance?.LoadResearch() ?? false))
            SpawnBuilding();
        else if (cause != TransitionCause.Pop)
            AnimBuilding();
        if (FSM.Instance is { } fsm && fsm.State(ScreenSlot.ResearchFactoryTable) is { } table)
            fsm.PushState(table, TransitionType.Building);
    }

    public override void OnExit(TransitionCause cause, TransitionType type) { }

    /// <summary>The factory's arrival in colour: it grows from the ground and its figures jump.</summary>
    public void SpawnBuilding()
    {
        unlocked = true;
        if (viewBuilding is null)
            return;
        viewBuilding.KillTweens();
        viewBuilding.LocalScale = new Vector2(1, SpawnStartScale);
        viewBuilding
            .TweenScale(Vector2.One, SpawnSeconds)
            .SetEase(Ease.OutBack)
            .OnComplete(JumpSpots);
        SoundEffect.Instance?.PlaySound(BuildingFx);
    }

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
        JumpSpots();
    }

    private void JumpSpots()
    {
        foreach (var spot in spots)
            if (spot.Figure is not null)
                spot.CharacterJump();
    }
}
