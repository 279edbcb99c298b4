using Cinevale.Engine;
using Cinevale.Ui.Characters;

namespace Cinevale;

/// <summary>
/// The director on the street: walks along with the city's paging, waves his megaphone when a tap does something on
/// the page shown, and walks into the scene when the first-movie lesson starts.
/// </summary>
public sealed class Director : Component
{
    public const string Idle = CharacterMotion.Idle;
    public const string ActionPose = CharacterMotion.Action;
    public const string Move = "move";

    /// <summary>Where the director enters from, in his parent's units, and how long he takes.</summary>
    public const float EntryX = -70;
    public const float EntrySeconds = 1;

    /// <summary>How high each step of the walk lifts him, in design units, and how many steps a second at speed 1.</summary>
    public const float StepLift = 9;
    public const float StepsPerSecond = 3.2f;

    /// <summary>The pages where a tap can do something other than open the menu.</summary>
    private static readonly int[] TapPages =
    [
        TalentTablePresenter.AcademyPage,
        FSM.StudioPage,
        TVShowTablePresenter.TvPage,
    ];

    private bool listening;
    private bool walking;
    private bool leaving;
    private float stepTime;

    public required CharacterFigure anim { get; init; }

    /// <summary>The cat at his heels; shown while the finger of time is owned, and then it mirrors him.</summary>
    public CatFigure? animCat { get; init; }

    /// <summary>The pose played now: idle, action or move.</summary>
    public string Pose => walking ? Move : anim.Rig.CurrentAnimation(0) ?? Idle;

    public static Director? Instance => SceneSingleton<Director>.Instance;

    public void GoIntoScene()
    {
        var node = Node;
        node.LocalPosition = node.LocalPosition with { X = EntryX };
        node.SetActive(true);
        Play(ActionPose, loop: true);
        animCat?.Restart(CatFigure.ActionPose);
        node.TweenLocalX(0, EntrySeconds)
            .OnComplete(() =>
            {
                Play(Idle, loop: true);
                animCat?.Play(CatFigure.Idle);
            });
    }

    /// <summary>The tap handler: acts only when the tap did something on the page shown, and never mid-walk.</summary>
    public void Action()
    {
        if (Pose == Move || FSM.Instance is not { } fsm)
            return;
        var page = fsm.buildingNumber.Value;
        if (Array.IndexOf(TapPages, page) < 0 || TapAnywherePresenter.OpenMenu(page))
            return;
        // The wave plays out its cycle, then the idle queued behind it follows.
        Play(ActionPose, loop: false);
        anim.Rig.AddAnimation(0, Idle, loop: true);
        animCat?.Restart(CatFigure.ActionOnce);
    }

    public void Walk(float previous, float next)
    {
        // While he leaves the lot for prominence the city pages beneath him without changing his stride.
        if (leaving || DirectorGait.IsJitter(previous, next))
            return;
        var moving = DirectorGait.IsMoving(previous, next);
        if (moving)
            SetSpeed(DirectorGait.TimeScale(previous, next));
        else if (walking)
        {
            SetSpeed(1);
            walking = false;
            Play(Idle, loop: true);
            animCat?.Play(CatFigure.Idle);
            Lift(0);
        }
        if (moving && !walking)
        {
            walking = true;
            Play(Idle, loop: true);
            animCat?.Play(CatFigure.Walk);
        }
        if (moving)
            Step();
        var scale = Node.LocalScale;
        Node.LocalScale = scale with { X = DirectorGait.Facing(previous, next, scale.X) };
    }

    /// <summary>Prominence: he sets off walking and keeps his stride, whatever the city does, until <see cref="Arrive"/>.</summary>
    public void Leave()
    {
        leaving = true;
        walking = true;
        SetSpeed(1);
        Play(Idle, loop: true);
        animCat?.Play(CatFigure.Walk);
    }

    /// <summary>The walk of prominence is over: he stands idle again.</summary>
    public void Arrive()
    {
        if (!leaving)
            return;
        leaving = false;
        walking = false;
        SetSpeed(1);
        Play(Idle, loop: true);
        animCat?.Play(CatFigure.Idle);
        Lift(0);
    }

    protected override void Update()
    {
        if (leaving)
            Step();
    }

    private void SetSpeed(float scale)
    {
        anim.Rig.TimeScale = scale;
        if (animCat is not null)
            animCat.anim.Speed = scale;
    }

    private void Step()
    {
        stepTime += Runtime.Time.DeltaTime * anim.Rig.TimeScale;
        Lift(MathF.Abs(MathF.Sin(stepTime * StepsPerSecond * MathF.PI)) * StepLift);
    }

    private void Lift(float y) =>
        anim.Node.AnchoredPosition = anim.Node.AnchoredPosition with { Y = y };

    private void Play(string pose, bool loop) => anim.Rig.SetAnimation(0, pose, loop);

    protected override void OnEnable()
    {
        if (listening)
            return;
        TapAnywherePresenter.onTapE += Action;
        BuildingScrollSnapRect.onChangeValueE += Walk;
        listening = true;
    }

    protected override void OnDisable()
    {
        if (!listening)
            return;
        TapAnywherePresenter.onTapE -= Action;
        BuildingScrollSnapRect.onChangeValueE -= Walk;
        listening = false;
    }
}
