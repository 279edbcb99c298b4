using System.Collections;
using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The drone's flight over the city. It drops in from above the screen, drifts from side to side while it waits,
/// follows the city when the player pages, and after its stay (or once tapped) climbs away out of sight. A tap drops
/// the box, which falls, opens and calls the reward back. Positions are in flight units of
/// <see cref="UnitSize"/> canvas units, measured from the top of the screen.
/// </summary>
public sealed class BonusView : Component
{
    public const float UnitSize = 96;
    public const float ArrivedY = -6.1f;
    public const float GoneY = 20f;

    /// <summary>Where the dropped box lands: on the pavement in front of the buildings.</summary>
    public const float BoxFallY = -15.9f;
    public static readonly Vector2 BoxRest = new(0.029f, -0.894f);

    /// <summary>Reach of the idle drift: sideways and upwards from where the drone arrived, in flight units.</summary>
    public const float IdleReachX = 2.5f;
    public const float IdleReachY = 2.8f;

    public const float IdlePause = 0.5f;
    public const float LeaveDelay = 0.667f;
    public const float BoxFallDelay = 0.1f;
    public const float BoxFallSeconds = 0.3f;
    public const float RewardDelay = 0.5f;
    public const float BoxStaySeconds = 0.7f;
    public const float BoxShrinkSeconds = 0.25f;
    public const float BobUnits = 0.12f;
    public const float BobSeconds = 0.45f;

    private Action? delaySpawnDrone;
    private Tween spawnTween;
    private Tween swayTween;
    private Tween randomMoveTween;
    private Tween bobTween;
    private Routine? countdown;
    private Routine? idle;
    private Routine? follow;
    private bool goLeft = true;
    private Vector2 randomMovementPos;

    public required Button button { get; init; }

    /// <summary>The drone's body, which drifts inside the flight root and carries the box.</summary>
    public required Node spineDrone { get; init; }
    public required Node spineBox { get; init; }
    public required Image boxImage { get; init; }
    public required Node shadow { get; init; }

    /// <summary>The shadow's ground-following part, when the shadow has one.</summary>
    private Shadow? GroundShadow => shadow.GetComponent<Shadow>();

    public float droneMovementSpeed { get; set; } = 0.8f;
    public float swayDelay { get; set; } = 0.2f;
    public float randomSpeed { get; set; } = 1.8f;
    public Ease ease { get; set; } = Ease.InOutSine;

    /// <summary>Seconds a drone waits to be tapped (the world table's value once the tables are loaded).</summary>
    public Func<float> StayingSeconds { get; set; } = () => Database.World.droneDissapearDelay;

    public string? ArriveSound { get; set; } = "drone_arrive";

    public bool spawned { get; private set; }

    /// <summary>The box's place on screen, in world units.</summary>
    public Vector2 BoxWorldPosition => spineBox.WorldPosition / Canvas.UnitsPerWorldUnit;

    public void Initialize()
    {
        shadow.SetActive(false);
        GroundShadow?.Initialize();
        spineDrone.SetActive(false);
        Node.LocalPosition = new(0, GoneY * UnitSize);
        BuildingScrollSnapRect.onChangePageE += SwayAnimation;
    }

    protected override void OnDestroy() => BuildingScrollSnapRect.onChangePageE -= SwayAnimation;

    /// <summary>Brings a drone in; <paramref name="spawnDroneDelay"/> is called once when it goes away.</summary>
    public void SpawnDrone(Action spawnDroneDelay)
    {
        delaySpawnDrone = spawnDroneDelay;
        goLeft = true;
        spawned = true;
        SetToDefault();
        spineDrone.SetActive(true);
        bobTween.Kill();
        bobTween = spineDrone
            .TweenLocalY(BobUnits * UnitSize, BobSeconds)
            .SetRelative()
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo);
        Node.LocalPosition = new(0, Node.LocalPosition.Y);
        spawnTween = Node.TweenLocalY(ArrivedY * UnitSize, droneMovementSpeed)
            .SetEase(Ease.InOutQuad)
            .OnComplete(() =>
            {
                spawnTween = default;
                idle = this.StartRoutine(Idle());
            });
        if (GroundShadow is { } ground)
            ground.Spawn();
        else
            shadow.SetActive(true);
        SoundEffect.Instance?.PlaySound(ArriveSound);
        countdown = this.StartRoutine(Countdown());
    }

    /// <summary>Drops the box; <paramref name="giveRewardCallback"/> runs once it has opened.</summary>
    public void DropBox(Action giveRewardCallback)
    {
        randomMoveTween.Kill();
        spineDrone.TweenPunchScale(new Vector2(0.15f, -0.1f), 0.3f);
        this.StartRoutine(FallingBox());
        this.StartRoutine(GiveReward(giveRewardCallback));
    }

    /// <summary>On a page change the drone on screen swings after the city and then drifts on.</summary>
    public void SwayAnimation(int previous, int next)
    {
        if (previous == next || !spawned)
            return;
        Routines.Stop(idle);
        Routines.Stop(follow);
        randomMoveTween.Kill();
        swayTween.Kill();
        follow = this.StartRoutine(FollowCity(previous, next));
    }

    /// <summary>The drone's parts back at rest: body centred, box under it and closed, no shadow.</summary>
    public void SetToDefault()
    {
        shadow.SetActive(false);
        spineDrone.LocalPosition = Vector2.Zero;
        spineDrone.Rotation = 0;
        randomMovementPos = Vector2.Zero;
        if (spineBox.Parent != spineDrone)
            spineBox.SetParent(spineDrone);
        spineBox.KillTweens();
        spineBox.LocalPosition = BoxRest * UnitSize;
        spineBox.LocalScale = Vector2.One;
        boxImage.Picture = BonusViewLayout.BoxPicture;
        spineBox.SetActive(true);
    }

    /// <summary>Stops everything the stay runs and reports the going once: whether tapped or not, it goes only once.</summary>
    public void stopFunctions()
    {
        spawnTween.Kill();
        randomMoveTween.Kill();
        swayTween.Kill();
        Routines.Stop(idle);
        Routines.Stop(follow);
        Routines.Stop(countdown);
        var gone = delaySpawnDrone;
        delaySpawnDrone = null;
        gone?.Invoke();
    }

    private IEnumerator Countdown()
    {
        yield return Wait.Seconds(StayingSeconds());
        this.StartRoutine(DroneDisappear());
    }

    private IEnumerator DroneDisappear()
    {
        if (!spawned)
            yield break;
        stopFunctions();
        spawned = false;
        yield return Wait.Seconds(LeaveDelay);
        Node.TweenLocalY(GoneY * UnitSize, droneMovementSpeed)
            .SetEase(Ease.InOutQuad)
            .OnComplete(() =>
            {
                bobTween.Kill();
                spineDrone.SetActive(false);
                SetToDefault();
            });
    }

    private IEnumerator Idle()
    {
        while (true)
        {
            yield return Wait.Seconds(IdlePause);
            var next = new Vector2(
                goLeft ? -IdleReachX : IdleReachX,
                Runtime.Random.Range(0f, IdleReachY)
            );
            goLeft = !goLeft;
            var seconds = Vector2.Distance(randomMovementPos, next) / randomSpeed;
            randomMovementPos = next;
            randomMoveTween = spineDrone
                .TweenLocalPosition(next * UnitSize, seconds)
                .SetEase(Ease.InOutQuad);
            yield return Wait.Seconds(seconds);
        }
    }

    private IEnumerator FallingBox()
    {
        yield return Wait.Seconds(BoxFallDelay);
        this.StartRoutine(DroneDisappear());
        spineBox.SetParent(Node.Parent, keepWorldPosition: true);
        spineBox
            .TweenLocalY(BoxFallY * UnitSize, BoxFallSeconds)
            .SetEase(Ease.InQuad)
            .OnComplete(() =>
            {
                boxImage.Picture = BonusViewLayout.OpenBoxPicture;
                spineBox.TweenPunchScale(new Vector2(0.25f), 0.35f);
                // Gone from the pavement before the drone is out of sight and takes it back.
                spineBox
                    .TweenScale(0, BoxShrinkSeconds)
                    .SetDelay(BoxStaySeconds)
                    .SetEase(Ease.InBack);
            });
    }

    private static IEnumerator GiveReward(Action callback)
    {
        yield return Wait.Seconds(RewardDelay);
        callback();
    }

    private IEnumerator FollowCity(int previous, int next)
    {
        yield return Wait.Seconds(swayDelay);
        swayTween = Node.TweenWorldX(0, droneMovementSpeed).SetEase(ease);
        var lean = previous < next ? -8f : 8f;
        spineDrone.TweenRotation(lean, droneMovementSpeed / 2).SetLoops(2, LoopType.Yoyo);
        yield return Wait.Seconds(droneMovementSpeed);
        idle = this.StartRoutine(Idle());
        yield return Wait.Seconds(IdlePause);
    }
}
