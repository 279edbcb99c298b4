using System.Numerics;
using Cinevale.Engine;
using Galvorn.FSM;

namespace Cinevale;

/// <summary>
/// The academy building on city page 2: entering the page shows the academy table, a tap on the building while its
/// menu is open makes it bounce and its figures jump, and while a wait runs under the finger of time the taps speed
/// the wait instead of toggling the menu.
/// </summary>
public sealed class AcademyPresenter : BuildingPresenter
{
    public const string BuildingFx = "building_action";

    /// <summary>Seconds of the building's bounce; a second tap waits until it is over.</summary>
    public const float BounceSeconds = 0.35f;

    public const float BounceScale = 1.06f;

    /// <summary>The building's first appearance: it grows from this share of its size, in these seconds.</summary>
    public const float SpawnScale = 0.85f;

    public const float SpawnSeconds = 0.45f;

    private bool canAnim = true;

    public static AcademyPresenter? Instance => SceneSingleton<AcademyPresenter>.Instance;

    public override BuildingType buildingType => BuildingType.ACADEMY;

    public override bool TapOpensMenu => TalentTablePresenter.Instance?.canOpenMenu ?? true;

    /// <summary>The building's picture, which bounces when tapped.</summary>
    public Node? viewBuilding { get; set; }

    /// <summary>
    /// The academy has been seen open in this run. It starts so when the academy was open at start; otherwise the
    /// first entry after its unlock makes the building appear instead of bouncing.
    /// </summary>
    public bool unlocked { get; private set; }

    public override void InitStart(Action callback)
    {
        base.InitStart(() => { });
        unlocked = Persistence.Exists(UnlockKeys.Academy);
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
        if (!unlocked)
            SpawnBuilding();
        else if (cause != TransitionCause.Pop)
            AnimBuilding();
        if (FSM.Instance is { } fsm && fsm.State(ScreenSlot.TalentTable) is { } table)
            fsm.PushState(table, TransitionType.Building);
    }

    public override void OnExit(TransitionCause cause, TransitionType type) { }

    /// <summary>The boarded-up building gives way to the one in colour, which grows into place.</summary>
    public void SpawnBuilding()
    {
        unlocked = true;
        if (viewBuilding is null)
            return;
        viewBuilding.GetComponent<BuildingPicture>()?.Preview(asOpen: true);
        viewBuilding.KillTweens();
        canAnim = true;
        viewBuilding.LocalScale = new Vector2(SpawnScale, SpawnScale);
        viewBuilding.TweenScale(1, SpawnSeconds).SetEase(Ease.OutBack);
        SoundEffect.Instance?.PlaySound(BuildingFx);
    }

    public override void AnimBuilding()
    {
        if (
            !canAnim
            || viewBuilding is null
            || !(TalentTablePresenter.Instance?.canOpenMenu ?? true)
        )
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
