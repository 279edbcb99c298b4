using System.Collections;
using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The moves of a building picture that opens with a director level: its bounce when tapped, and its reveal. A
/// building locked when the run started stays grey until the player first comes to its page after the unlock; then the
/// grey building sinks away and the one in colour springs up in its place, and its figures jump.
/// </summary>
public sealed class BuildingMotion : Component
{
    public const string BuildingFx = "building_action";

    /// <summary>Seconds of the bounce; a second tap waits until it is over.</summary>
    public const float BounceSeconds = 0.35f;

    public const float BounceScale = 1.06f;

    /// <summary>Seconds the grey building takes to sink away.</summary>
    public const float DespawnSeconds = 0.3f;

    /// <summary>How far the grey building sinks: the share of its height it keeps.</summary>
    public const float DespawnScaleY = 0.7f;

    /// <summary>Seconds the colour building takes to spring up.</summary>
    public const float SpawnSeconds = 0.5f;

    /// <summary>The colour building's height as it starts, as a share of its own.</summary>
    public const float SpawnStartScaleY = 0.6f;

    private BuildingPicture? picture;
    private Routine? reveal;

    /// <summary>The save entry whose existence opens the building.</summary>
    public string unlockKey { get; set; } = "";

    /// <summary>The building stands in colour: it was open at start, or it has played its reveal since.</summary>
    public bool unlocked { get; private set; }

    public bool canAnim { get; private set; } = true;

    protected override void Awake() => picture = GetComponent<BuildingPicture>();

    /// <summary>The motion of the building picture <paramref name="building"/>, added once.</summary>
    public static BuildingMotion On(Node building, string unlockKey)
    {
        var motion =
            building.GetComponent<BuildingMotion>() ?? building.AddComponent(new BuildingMotion());
        motion.unlockKey = unlockKey;
        return motion;
    }

    /// <summary>Picks the building for the run's start: in colour when open, else grey until its reveal.</summary>
    public void SetBuilding()
    {
        unlocked = Persistence.Exists(unlockKey);
        picture?.Preview(asOpen: unlocked);
    }

    /// <summary>
    /// A visit of the page: the reveal when the building opened since it was last seen grey, else the bounce unless
    /// the page was only uncovered. True when the reveal plays.
    /// </summary>
    public bool Visit(bool uncovered, IReadOnlyList<SpotView> spots)
    {
        if (!unlocked && Persistence.Exists(unlockKey))
        {
            SpawnBuilding(spots);
            return true;
        }
        if (!uncovered)
            PlayAnimation(spots);
        return false;
    }

    /// <summary>The grey building sinks away and the colour one springs up; the figures jump once it stands.</summary>
    public void SpawnBuilding(IReadOnlyList<SpotView> spots)
    {
        unlocked = true;
        Routines.Stop(reveal);
        reveal = Routines.Start(Reveal(spots), owner: this);
    }

    private IEnumerator Reveal(IReadOnlyList<SpotView> spots)
    {
        canAnim = false;
        var sink = PlaySkeletonDespawn();
        while (sink.IsActive)
            yield return null;
        picture?.Preview(asOpen: true);
        var rise = PlaySkeletonSpawn();
        while (rise.IsActive)
            yield return null;
        Node.LocalScale = Vector2.One;
        canAnim = true;
        JumpSpots(spots);
    }

    /// <summary>The first half of the reveal: the building sinks into the ground.</summary>
    public Tween PlaySkeletonDespawn()
    {
        Node.KillTweens();
        Node.LocalScale = Vector2.One;
        return Node.TweenScale(new Vector2(1, DespawnScaleY), DespawnSeconds).SetEase(Ease.InBack);
    }

    /// <summary>The second half of the reveal: the building springs up with its sound.</summary>
    public Tween PlaySkeletonSpawn()
    {
        Node.KillTweens();
        Node.LocalScale = new Vector2(1, SpawnStartScaleY);
        SoundEffect.Instance?.PlaySound(BuildingFx);
        return Node.TweenScale(Vector2.One, SpawnSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>The tap reaction: a bounce with its sound and a jump of every figure on the spots.</summary>
    public void PlayAnimation(IReadOnlyList<SpotView> spots)
    {
        if (!canAnim)
            return;
        canAnim = false;
        Node.LocalScale = Vector2.One;
        Node.TweenScale(BounceScale, BounceSeconds / 2)
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(AnimAgain);
        SoundEffect.Instance?.PlaySound(BuildingFx);
        JumpSpots(spots);
    }

    public void AnimAgain() => canAnim = true;

    private static void JumpSpots(IReadOnlyList<SpotView> spots)
    {
        foreach (var spot in spots)
            if (spot.Figure is not null)
                spot.CharacterJump();
    }
}
