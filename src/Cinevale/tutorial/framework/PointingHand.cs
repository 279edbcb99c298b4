using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// A lesson's pointing hand. It points at a real node wherever the layout puts it, following the node's rectangle
/// each frame it is shown, and shows the gesture wanted: a tap, a press held down, or a drag to a second node.
/// Without a target it bobs where it stands, as the bubbles' "next" hands do. While its target is hidden it hides
/// too, so it never points at nothing; and while a popup or side panel other than its target's own lies over the
/// target, it waits hidden, so it never points at that popup's buttons.
/// </summary>
public sealed class PointingHand : Component
{
    /// <summary>The fingertip's place in the hand's rectangle (from its lower left): the picture's index finger.</summary>
    public static readonly Vector2 FingerTip = new(0.41f, 0.94f);

    /// <summary>Seconds of one tap, one hold and one drag cycle.</summary>
    public const float TapSeconds = 0.8f;

    public const float HoldSeconds = 1.6f;
    public const float DragSeconds = 1.8f;

    /// <summary>How far the hand lifts off between presses, in canvas units.</summary>
    public const float LiftUnits = 26;

    /// <summary>The hand's size while pressing, as a share of its resting size.</summary>
    public const float PressScale = 0.88f;

    private float clock;
    private Vector2 rest;
    private Node? popUps;
    private bool popUpsLooked;
    private bool covered;

    /// <summary>The node pointed at; null bobs in place.</summary>
    public Node? Target { get; private set; }

    /// <summary>Where a drag ends.</summary>
    public Node? DragTo { get; private set; }

    public HandGesture Gesture { get; private set; }

    /// <summary>Canvas units from the target's centre to where the fingertip rests.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>
    /// The hand lies on its side left of its target, finger pointing right at the target's left end, instead of
    /// standing below it: for a button whose underside holds words the player reads as the hand shows.
    /// </summary>
    public bool FromLeft { get; set; }

    /// <summary>Canvas units inside a target's left edge where a hand <see cref="FromLeft"/> rests its fingertip.</summary>
    public const float SideInset = 36;

    /// <summary>
    /// The hand stands under its target with its fingertip just inside the target's lower edge, instead of on its
    /// middle: for a tile whose name lies under its picture, which a hand from the middle would hide.
    /// </summary>
    public bool AtFoot { get; set; }

    /// <summary>Canvas units inside a target's lower edge where a hand <see cref="AtFoot"/> rests its fingertip.</summary>
    public const float FootInset = 14;

    public CanvasGroup group { get; set; } = null!;

    /// <summary>True while the hand shows on screen, pointing at a target that shows too.</summary>
    public bool IsPointing =>
        Node.ActiveInHierarchy && Target is { ActiveInHierarchy: true } && !covered;

    /// <summary>True while the hand would point but waits hidden under a popup or side panel the player opened.</summary>
    public bool WaitsUnderPopUp =>
        Node.ActiveInHierarchy && Target is { ActiveInHierarchy: true } && covered;

    /// <summary>The canvas point at the centre of a node's rectangle.</summary>
    public static Vector2 CentreOf(Node node) =>
        Vector2.Transform(node.Rect.Center, node.WorldMatrix);

    /// <summary>The canvas point <see cref="SideInset"/> inside the middle of a node's left edge.</summary>
    public static Vector2 LeftEndOf(Node node)
    {
        var rect = node.Rect;
        return Vector2.Transform(new(rect.Left + SideInset, rect.Center.Y), node.WorldMatrix);
    }

    /// <summary>The canvas point <see cref="FootInset"/> inside the middle of a node's lower edge.</summary>
    public static Vector2 FootOf(Node node)
    {
        var rect = node.Rect;
        return Vector2.Transform(new(rect.Center.X, rect.Bottom + FootInset), node.WorldMatrix);
    }

    // Lying on its side the finger is off the hand's middle: raised by that much, the hand's square sits centred on
    // the target's middle line and reaches no further above or below it than it must.
    private Vector2 SideRise() => new(0, (0.5f - FingerTip.X) * Node.CanvasBounds.Height);

    /// <summary>Points at <paramref name="target"/> and shows the hand.</summary>
    public void Point(Node target, HandGesture gesture = HandGesture.Tap, Node? dragTo = null)
    {
        Target = target;
        Gesture = gesture;
        DragTo = gesture == HandGesture.Drag ? dragTo : null;
        Show();
    }

    public void Show()
    {
        clock = 0;
        Node.SetActive(true);
        Follow();
    }

    public void Hide() => Node.SetActive(false);

    protected override void Awake() => rest = Node.LocalScale;

    protected override void LateUpdate()
    {
        clock += Runtime.Time.UnscaledDeltaTime;
        Follow();
    }

    private void Follow()
    {
        if (Target is null)
        {
            Bob();
            return;
        }
        covered = CoveredByPopUp(Target);
        var shown =
            Target.ActiveInHierarchy && (DragTo is null || DragTo.ActiveInHierarchy) && !covered;
        group.Alpha = shown ? 1 : 0;
        if (!shown)
            return;
        Node.Rotation = FromLeft ? -90 : 0;
        var from =
            (
                FromLeft ? LeftEndOf(Target) + SideRise()
                : AtFoot ? FootOf(Target)
                : CentreOf(Target)
            ) + Offset;
        var (tip, press) = Gesture switch
        {
            HandGesture.Hold => (from + Lift(HoldPress(clock)), HoldPress(clock)),
            HandGesture.Drag when DragTo is not null => DragPose(from, CentreOf(DragTo) + Offset),
            _ => (from + Lift(TapPress(clock)), TapPress(clock)),
        };
        Node.LocalScale = rest * float.Lerp(1, PressScale, press);
        PlaceTip(tip);
    }

    /// <summary>
    /// Whether the finger would land on a popup or side panel that does not hold <paramref name="target"/>: the
    /// player opened one over the lesson, and the hand would point at its buttons.
    /// </summary>
    private bool CoveredByPopUp(Node target)
    {
        // The popups' layer is the scene root that holds the side panels' dimmer, built with the scene before any
        // lesson shows a hand: looked up once.
        if (!popUpsLooked)
        {
            popUpsLooked = true;
            for (
                var node = BackgroundPanelView.Instance?.Node;
                node is not null;
                node = node.Parent
            )
                popUps = node;
        }
        if (popUps is null || !target.ActiveInHierarchy)
            return false;
        var hit = Runtime.Services.Get<InputRouter>().HitTest(CentreOf(target));
        return hit is not null && WindowOf(hit) is { } window && window != WindowOf(target);
    }

    /// <summary>The popup or panel of the popups' layer that holds <paramref name="node"/>; null outside the layer.</summary>
    private Node? WindowOf(Node node)
    {
        for (var window = node; window.Parent is { } parent; window = parent)
            if (parent == popUps)
                return window;
        return null;
    }

    private void Bob()
    {
        group.Alpha = 1;
        Node.LocalScale = rest * float.Lerp(1, PressScale, TapPress(clock));
    }

    private void PlaceTip(Vector2 tip)
    {
        var rect = Node.Rect;
        var local = new Vector2(
            rect.X + rect.Width * FingerTip.X,
            rect.Y + rect.Height * FingerTip.Y
        );
        var pivotOnCanvas = Node.WorldPosition;
        var tipOnCanvas = Vector2.Transform(local, Node.WorldMatrix);
        Node.WorldPosition = pivotOnCanvas + tip - tipOnCanvas;
    }

    private static Vector2 DragPoseTip(Vector2 from, Vector2 to, float t) =>
        Vector2.Lerp(from, to, t * t * (3 - 2 * t));

    private (Vector2, float) DragPose(Vector2 from, Vector2 to)
    {
        // Press, slide, lift, and come back through the air.
        var phase = clock % DragSeconds / DragSeconds;
        if (phase < 0.15f)
            return (from + Lift(phase / 0.15f), phase / 0.15f);
        if (phase < 0.7f)
            return (DragPoseTip(from, to, (phase - 0.15f) / 0.55f), 1);
        if (phase < 0.8f)
            return (to + Lift(1 - (phase - 0.7f) / 0.1f), 1 - (phase - 0.7f) / 0.1f);
        return (DragPoseTip(to, from, (phase - 0.8f) / 0.2f) + Lift(0), 0);
    }

    /// <summary>How far down a tap is, 0 to 1, <paramref name="seconds"/> into the gesture.</summary>
    public static float TapPress(float seconds)
    {
        var phase = seconds % TapSeconds / TapSeconds;
        return phase < 0.5f ? Smooth(phase * 2) : Smooth(2 - phase * 2);
    }

    /// <summary>How far down a held press is: quickly down, held, then up.</summary>
    public static float HoldPress(float seconds)
    {
        var phase = seconds % HoldSeconds / HoldSeconds;
        if (phase < 0.15f)
            return Smooth(phase / 0.15f);
        if (phase < 0.8f)
            return 1;
        return Smooth(1 - (phase - 0.8f) / 0.2f);
    }

    /// <summary>The hand stands below its target, finger up: lifting off moves it down (left, lying on its side).</summary>
    private Vector2 Lift(float press) =>
        FromLeft ? new(-LiftUnits * (1 - press), 0) : new(0, -LiftUnits * (1 - press));

    private static float Smooth(float t) => t * t * (3 - 2 * t);
}
