using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui.Characters;

namespace Cinevale;

/// <summary>
/// The animated figure of a talent or a mentor. It belongs to a building spot and, while its talent is cast, stands
/// on a studio spot instead. It breathes, acts now and then (often in a studio, rarely elsewhere), plays fast while
/// the studio is tapped and hops when its building is tapped.
/// </summary>
public sealed class CharacterAnimation : Component
{
    private const float None = -1;

    // Two countdowns in game seconds rather than routines: a figure acts every few seconds for as long as it
    // lives, and a countdown costs no allocation each time.
    private float actionIn = None;
    private float tapReactionEndsIn = None;
    private Tween tween;

    /// <summary>The template this figure was made from: a class id, "director", or a mentor id.</summary>
    public string TemplateId { get; internal set; } = "";

    public CharacterFigure Figure => Node.RequireComponent<CharacterFigure>();

    /// <summary>The skeleton every move plays on.</summary>
    public Rig anim => Figure.Rig;

    /// <summary>The building spot the figure belongs to.</summary>
    public SpotView? spot { get; private set; }

    /// <summary>The studio spot while the talent is cast in a movie, else none.</summary>
    public SpotView? spotStudio { get; private set; }

    /// <summary>The sparkle shown when the talent is hired.</summary>
    public HireEffect? HireEffect => Node.GetComponentInChildren<HireEffect>(includeInactive: true);

    /// <summary>True while the next action is pending (or the end of a tap reaction, which schedules one).</summary>
    public bool HasPendingAction => actionIn >= 0 || tapReactionEndsIn >= 0;

    // Every time the figure comes into the city (also out of the pool), its first action follows soon.
    protected override void OnEnable() =>
        ScheduleAction(FigureTiming.StudioMinSeconds, FigureTiming.StudioMaxSeconds);

    protected override void OnDisable() => actionIn = tapReactionEndsIn = None;

    protected override void Update()
    {
        var delta = Runtime.Time.DeltaTime;
        if (tapReactionEndsIn >= 0)
        {
            tapReactionEndsIn -= delta;
            if (tapReactionEndsIn >= 0)
                return;
            tapReactionEndsIn = None;
            anim.TimeScale = 1;
            ScheduleAction(FigureTiming.StudioMinSeconds, FigureTiming.StudioMaxSeconds);
        }
        else if (actionIn >= 0)
        {
            actionIn -= delta;
            if (actionIn < 0)
                Action();
        }
    }

    /// <summary>Acts after the given game seconds, in place of the action that was pending.</summary>
    public void ActionDelayed(float seconds) => actionIn = Math.Max(0, seconds);

    /// <summary>Plays one action when the figure is idle, and schedules the next one either way.</summary>
    public void Action()
    {
        actionIn = None;
        anim.TimeScale = 1;
        ActIfIdle();
        var (min, max) = FigureTiming.ActionDelayRange(spotStudio is not null);
        ScheduleAction(min, max);
    }

    /// <summary>The reaction to a tap on the studio: fast until half a second after the last tap.</summary>
    public void ForceToAction()
    {
        actionIn = None;
        anim.TimeScale = FigureTiming.TapSpeed;
        ActIfIdle();
        tapReactionEndsIn = FigureTiming.TapReactionSeconds;
    }

    /// <summary>A hop on the spot; a second hop starts over from the ground.</summary>
    public void CharacterJump()
    {
        tween.Kill();
        Node.LocalPosition = Vector2.Zero;
        tween = Node.TweenJump(
                Vector2.Zero,
                FigureTiming.HopHeight * Canvas.UnitsPerWorldUnit,
                1,
                Runtime.Random.Range(FigureTiming.HopMinSeconds, FigureTiming.HopMaxSeconds)
            )
            .SetEase(Ease.OutBounce);
    }

    /// <summary>The figure belongs to this building spot; it goes there unless it is busy in a studio.</summary>
    public void ChangeSpot(SpotView newSpot)
    {
        spot = newSpot;
        newSpot.character = this;
        if (spotStudio is null)
            StandOn(newSpot);
    }

    /// <summary>The figure stands on this studio spot.</summary>
    public void ChangeSpotToStudio(SpotView studioSpot)
    {
        spotStudio = studioSpot;
        studioSpot.character = this;
        StandOn(studioSpot);
    }

    /// <summary>Walks to the first free spot of a studio (0 to 2). A full studio leaves the figure where it is.</summary>
    public void GotoStudio(int studio)
    {
        if (StudioPresenter.Instance?.CheckStudioSpot(studio) is not { } free)
        {
            Runtime.Log.Warning($"Studio {studio} has no free spot for '{TemplateId}'.");
            return;
        }
        GotoStudio(free);
    }

    public void GotoStudio(SpotView studioSpot)
    {
        ChangeSpotToStudio(studioSpot);
        ScheduleAction(FigureTiming.StudioMinSeconds, FigureTiming.StudioMaxSeconds);
    }

    /// <summary>Back from the studio to the building spot; the pending action keeps its time.</summary>
    public void BackFromStudio()
    {
        if (spotStudio is { } studioSpot)
        {
            if (studioSpot.character == this)
                studioSpot.character = null;
            spotStudio = null;
        }
        if (spot is { } home)
            ChangeSpot(home);
    }

    /// <summary>A speech bubble over where the figure stands: its studio spot while cast, else its building spot.</summary>
    public void BubbleText(string line) => (spotStudio ?? spot)?.WriteBubble(line);

    /// <summary>Dresses the figure's rig in another skin.</summary>
    public void ChangeSkin(string skin) => anim.SetSkin(skin);

    /// <summary>A wait before the next action of a figure in a studio, in seconds.</summary>
    public float RandomDelayStudio() =>
        Runtime.Random.Range(FigureTiming.StudioMinSeconds, FigureTiming.StudioMaxSeconds);

    /// <summary>A wait before the next action of a figure anywhere else, in seconds.</summary>
    public float RandomDelayAnywhere() =>
        Runtime.Random.Range(FigureTiming.AnywhereMinSeconds, FigureTiming.AnywhereMaxSeconds);

    /// <summary>Forgets both spots, its moves and its speed, so the pool hands out a figure as good as new.</summary>
    internal void ResetForPool()
    {
        if (spot?.character == this)
            spot.character = null;
        if (spotStudio?.character == this)
            spotStudio.character = null;
        spot = null;
        spotStudio = null;
        actionIn = tapReactionEndsIn = None;
        tween.Kill();
        anim.TimeScale = 1;
        Figure.Breathe();
        HireEffect?.Hide();
        Node.LocalPosition = Vector2.Zero;
        Node.LocalScale = Vector2.One;
    }

    private void ActIfIdle()
    {
        if (anim.CurrentAnimation(0) == CharacterMotion.Idle)
            Figure.Act();
    }

    private void ScheduleAction(float min, float max) =>
        ActionDelayed(Runtime.Random.Range(min, max));

    private void StandOn(SpotView place)
    {
        Node.SetParent(place.Node);
        Node.LocalPosition = Vector2.Zero;
        Node.LocalScale = Vector2.One;
    }
}
