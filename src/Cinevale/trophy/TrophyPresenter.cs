using Cinevale.Engine;
using Galvorn.FSM;

namespace Cinevale;

/// <summary>
/// The trophy hall building on city page 0: entering the page shows the hall's page in the strip, a tap while the
/// strip is open bounces the hall, and every claim puts the trophy on its display before the hall.
/// </summary>
public sealed class TrophyPresenter : BuildingPresenter
{
    public static TrophyPresenter? Instance => SceneSingleton<TrophyPresenter>.Instance;

    public override BuildingType buildingType => BuildingType.TROPHY;

    public TrophyBuildingView? viewBuilding { get; set; }
    public Trophy? trophy { get; set; }

    /// <summary>Left by the level-up popup to run once when the city arrives at this page.</summary>
    public Action? prominenceFameCallback { get; set; }

    /// <summary>The hall's other start-up steps, run first within this one.</summary>
    public InitializerStart[] startAlso { get; set; } = [];

    public override void InitStart(Action callback)
    {
        foreach (var step in startAlso)
            step.InitStart(static () => { });
        base.InitStart(() => { });
        StampSpots();
        viewBuilding?.motion.SetBuilding();
        InitializeDisplayTrophy();
        foreach (var owned in PerkPersistence.SavedTrophy)
            UnlockTrophy(TrophyClaim.DisplayNumber(Database.Trophies, owned.G2U_ID));
        if (trophy is not null)
        {
            trophy.Claimed -= OnClaimed;
            trophy.Claimed += OnClaimed;
        }
        OnCloseMenu();
        callback?.Invoke();
    }

    private void OnClaimed(TrophyClaimed claimed, bool atStart)
    {
        if (!atStart)
            UnlockNewTrophy(claimed.DisplayNumber, claimed.New);
    }

    public override void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        if (!Persistence.Exists(ProminenceTutorialPresenter.startTutorialKey))
            ProminenceTutorialPresenter.Instance?.StartTutorial();
        viewBuilding?.motion.Visit(uncovered: cause == TransitionCause.Pop, spots);
        if (FSM.Instance is { } fsm && fsm.State(ScreenSlot.TrophyTable) is { } table)
            fsm.PushState(table, TransitionType.Building);
    }

    public override void OnExit(TransitionCause cause, TransitionType type) { }

    public override void AnimBuilding() => viewBuilding?.PlayAnimation(spots);

    public void SpawnProminenceFame()
    {
        var fame = prominenceFameCallback;
        prominenceFameCallback = null;
        fame?.Invoke();
    }

    public void UnlockTrophy(int number) => viewBuilding?.UnlockTrophy(number);

    public void UnlockNewTrophy(int number, bool first) =>
        viewBuilding?.UnlockNewTrophy(number, first);

    public void InitializeDisplayTrophy() => viewBuilding?.Initialize();

    protected override void OnDestroy()
    {
        if (trophy is not null)
            trophy.Claimed -= OnClaimed;
    }
}
