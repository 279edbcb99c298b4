using System.Numerics;

namespace Cinevale.Engine;

/// <summary>
/// A window onto content larger than itself. The player drags the content, which carries on with the drag's speed
/// and slows down (<see cref="DecelerationRate"/>), stretches past its ends and springs back (elastic movement);
/// the mouse wheel scrolls it too. Set <see cref="Content"/> to a child of the <see cref="Viewport"/> (the view's
/// own node unless set), which should clip with a <see cref="RectMask"/>.
/// </summary>
/// <remarks>
/// Snapping pagers derive from it: the drag handlers are virtual, <see cref="Velocity"/> can be stopped, and
/// <see cref="Settle"/> is the per-frame motion, to extend or replace. Motion runs on unscaled time: a paused game
/// still scrolls.
/// </remarks>
public class ScrollView
    : Component,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler,
        IDragFilter
{
    /// <summary>Share of its speed that flung content keeps after one second.</summary>
    public const float DefaultDecelerationRate = 0.135f;

    /// <summary>Seconds that content pulled past an end takes to spring back.</summary>
    public const float DefaultElasticitySeconds = 0.1f;

    /// <summary>Canvas units the content moves for one line of the wheel.</summary>
    public const float DefaultWheelUnitsPerLine = 80;

    /// <summary>Below this speed, in canvas units a second, the content is at rest.</summary>
    public const float RestSpeed = 1;

    /// <summary>Closer than this to its place, in canvas units, springing content is put there exactly.</summary>
    public const float SnapDistance = 0.01f;

    /// <summary>How quickly the measured drag speed follows the finger, per second.</summary>
    private const float DragSpeedFollowRate = 10;

    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 previousPosition;
    private bool hasPrevious;

    public Node? Content { get; set; }

    /// <summary>The clipping rectangle that shows the content; the view's own node when unset.</summary>
    public Node? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    public float ElasticitySeconds { get; set; } = DefaultElasticitySeconds;

    /// <summary>Whether let-go content keeps moving.</summary>
    public bool Inertia { get; set; } = true;

    public float DecelerationRate { get; set; } = DefaultDecelerationRate;

    public float WheelUnitsPerLine { get; set; } = DefaultWheelUnitsPerLine;

    /// <summary>The content's speed in canvas units a second; set it to zero to stop a fling.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>The content's anchored position.</summary>
    public Vector2 ContentPosition
    {
        get => Content?.AnchoredPosition ?? Vector2.Zero;
        set => SetContentPosition(value);
    }

    /// <summary>
    /// Where the view lies along the content on each axis: 0 shows the left or bottom end, 1 the right or top end.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content is null)
                return Vector2.Zero;
            var (content, view) = Bounds();
            return new Vector2(
                ScrollMath.Normalized(content.Left, content.Right, view.Left, view.Right),
                ScrollMath.Normalized(content.Bottom, content.Top, view.Bottom, view.Top)
            );
        }
        set
        {
            if (Content is null)
                return;
            var (content, view) = Bounds();
            var shift = new Vector2(
                Horizontal
                    ? ScrollMath.ShiftFor(
                        value.X,
                        content.Left,
                        content.Right,
                        view.Left,
                        view.Right
                    )
                    : 0,
                Vertical
                    ? ScrollMath.ShiftFor(
                        value.Y,
                        content.Bottom,
                        content.Top,
                        view.Bottom,
                        view.Top
                    )
                    : 0
            );
            Velocity = Vector2.Zero;
            SetContentPosition(ContentPosition + shift);
        }
    }

    /// <summary>Raised with <see cref="NormalizedPosition"/> on every frame in which the content moved.</summary>
    public event Action<Vector2>? ValueChanged;

    public event Action<PointerEventData>? DragBegan;

    public event Action<PointerEventData>? Dragged;

    public event Action<PointerEventData>? DragEnded;

    private Node ViewNode => Viewport ?? Node;

    /// <summary>A one-axis view leaves the drags of the other axis to whatever holds it.</summary>
    public virtual bool WantsDrag(PointerEventData e)
    {
        var along = e.Delta;
        if (Horizontal && Vertical)
            return true;
        if (Horizontal)
            return MathF.Abs(along.X) >= MathF.Abs(along.Y);
        if (Vertical)
            return MathF.Abs(along.Y) >= MathF.Abs(along.X);
        return false;
    }

    public virtual void OnBeginDrag(PointerEventData e)
    {
        if (Content is null)
            return;
        Velocity = Vector2.Zero;
        IsDragging = true;
        // From the press, not from where the threshold was crossed: the content stays under the finger.
        pointerStart = ViewNode.FromWorld(e.PressPosition);
        contentStart = ContentPosition;
        DragBegan?.Invoke(e);
    }

    public virtual void OnDrag(PointerEventData e)
    {
        if (!IsDragging || Content is null)
            return;
        var moved = OnAxes(ViewNode.FromWorld(e.Position) - pointerStart);
        var position = contentStart + moved;
        if (Movement != ScrollMovement.Unrestricted)
        {
            var offset = OffsetAt(position);
            position += offset;
            if (Movement == ScrollMovement.Elastic)
            {
                var view = ViewNode.Rect;
                if (offset.X != 0)
                    position.X -= ScrollMath.RubberBand(offset.X, view.Width);
                if (offset.Y != 0)
                    position.Y -= ScrollMath.RubberBand(offset.Y, view.Height);
            }
        }
        SetContentPosition(position);
        Dragged?.Invoke(e);
    }

    public virtual void OnEndDrag(PointerEventData e)
    {
        if (!IsDragging)
            return;
        IsDragging = false;
        DragEnded?.Invoke(e);
    }

    public virtual void OnScroll(PointerEventData e)
    {
        if (Content is null || !(Horizontal || Vertical))
            return;
        var distance = e.ScrollDelta * WheelUnitsPerLine;
        // Turning the wheel away brings the top (or the left) end closer.
        var shift = Vertical ? new Vector2(0, -distance) : new Vector2(distance, 0);
        var position = ContentPosition + shift;
        if (Movement != ScrollMovement.Unrestricted)
            position += OffsetAt(position);
        Velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    protected override void Start()
    {
        // The bounds are worked out in the view's space, which is the content's own parent space only if so.
        if (Content is { } content && content.Parent != ViewNode)
            Runtime.Log.Warning(
                $"The content of the scroll view '{Name}' should be a child of its viewport '{ViewNode.Name}'."
            );
    }

    protected override void LateUpdate() => Settle(Runtime.Time.UnscaledDeltaTime);

    protected override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    /// <summary>One frame of motion: the spring back at the ends, the fling slowing down, the drag speed measured.</summary>
    protected virtual void Settle(float seconds)
    {
        if (Content is null || seconds <= 0)
            return;
        var position = ContentPosition;
        var offset = OffsetAt(position);
        // Rounding leaves content a hair's breadth off its edge; that is at rest too.
        var beyond = MathF.Abs(offset.X) >= SnapDistance || MathF.Abs(offset.Y) >= SnapDistance;
        if (!IsDragging && (beyond || Velocity != Vector2.Zero))
        {
            var speed = Velocity;
            position.X = Horizontal
                ? Glide(position.X, offset.X, ref speed.X, seconds)
                : position.X;
            position.Y = Vertical ? Glide(position.Y, offset.Y, ref speed.Y, seconds) : position.Y;
            speed = new Vector2(Horizontal ? speed.X : 0, Vertical ? speed.Y : 0);
            if (Movement == ScrollMovement.Clamped)
                position += OffsetAt(position);
            Velocity = speed;
            SetContentPosition(position);
        }
        if (IsDragging && Inertia && hasPrevious)
        {
            var measured = (ContentPosition - previousPosition) / seconds;
            Velocity = Vector2.Lerp(
                Velocity,
                measured,
                MathF.Min(1, seconds * DragSpeedFollowRate)
            );
        }
        var now = ContentPosition;
        if (hasPrevious && now != previousPosition)
            ValueChanged?.Invoke(NormalizedPosition);
        previousPosition = now;
        hasPrevious = true;
    }

    private float Glide(float position, float offset, ref float speed, float seconds)
    {
        if (Movement == ScrollMovement.Elastic && offset != 0)
        {
            if (MathF.Abs(offset) < SnapDistance)
            {
                speed = 0;
                return position + offset;
            }
            // The spring keeps its own speed to the end: cut short, it would creep the last stretch.
            var target = position + offset;
            var next = ScrollMath.SpringTowards(
                position,
                target,
                ref speed,
                ElasticitySeconds,
                seconds
            );
            if (MathF.Abs(target - next) >= SnapDistance)
                return next;
            speed = 0;
            return target;
        }
        if (!Inertia)
        {
            speed = 0;
            return position;
        }
        speed = ScrollMath.Decelerate(speed, DecelerationRate, seconds);
        if (MathF.Abs(speed) < RestSpeed)
            speed = 0;
        return position + speed * seconds;
    }

    /// <summary>How far content placed at <paramref name="position"/> must move to cover the view on the scrolling axes.</summary>
    private Vector2 OffsetAt(Vector2 position)
    {
        var (content, view) = Bounds();
        var shift = position - ContentPosition;
        var pivot = Content!.Pivot;
        return new Vector2(
            Horizontal
                ? ScrollMath.EdgeOffset(
                    content.Left + shift.X,
                    content.Right + shift.X,
                    view.Left,
                    view.Right,
                    pivot.X
                )
                : 0,
            Vertical
                ? ScrollMath.EdgeOffset(
                    content.Bottom + shift.Y,
                    content.Top + shift.Y,
                    view.Bottom,
                    view.Top,
                    pivot.Y
                )
                : 0
        );
    }

    /// <summary>The content's and the view's rectangles, both in the view's space.</summary>
    private (Rect Content, Rect View) Bounds()
    {
        var content = Content!;
        var rect = content.Rect;
        var scale = content.LocalScale;
        var at = content.LocalPosition;
        var a = at + rect.Min * scale;
        var b = at + rect.Max * scale;
        return (Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b)), ViewNode.Rect);
    }

    private Vector2 OnAxes(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    private void SetContentPosition(Vector2 position)
    {
        if (Content is null)
            return;
        position = new Vector2(
            Horizontal ? position.X : Content.AnchoredPosition.X,
            Vertical ? position.Y : Content.AnchoredPosition.Y
        );
        Content.AnchoredPosition = position;
    }
}
