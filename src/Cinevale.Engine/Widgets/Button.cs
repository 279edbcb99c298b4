using System.Numerics;
using R3;
using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>
/// A control that is clicked. While held its <see cref="Target"/> sinks (shrinks a little and moves down); under the
/// pointer its <see cref="TargetGraphic"/> lightens; when it cannot be used it takes its disabled look, grey unless
/// <see cref="InteractableLook"/> draws another. It cannot be used when <see cref="Interactable"/> is off or
/// a canvas group above it says so; it still catches the pointer then, so nothing beneath it is tapped.
/// </summary>
public class Button
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IPointerEnterHandler,
        IPointerExitHandler
{
    /// <summary>The target's scale while fully pressed, as a share of its resting scale.</summary>
    public const float PressedScale = 0.95f;

    /// <summary>How far the target moves down while fully pressed, in canvas units.</summary>
    public const float PressDepthUnits = 6;

    /// <summary>Share of the way to white that the graphic goes under the pointer.</summary>
    public const float HoverLightening = 0.15f;

    /// <summary>Seconds for the look to go fully from rest to pressed or hovered, and back.</summary>
    public const float LookSeconds = 0.08f;

    public static readonly SKColor DefaultDisabledTint = new(0x9C, 0x96, 0xA6);

    private readonly Subject<Unit> clicks = new();
    private bool? shownInteractable;
    private float pressAmount;
    private float hoverAmount;
    private Node? sunk;
    private Vector2 restScale;
    private float appliedDepth;
    private Graphic? tinted;
    private Image? greyedImage;
    private SKColor baseColor;
    private SKColor appliedColor;

    /// <summary>The button's own switch; see <see cref="IsInteractable"/> for whether it can be used.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsInteractable =>
        Interactable && IsActiveAndEnabled && Interactability.AllowedAt(Node);

    /// <summary>The node that sinks when pressed; its own node when unset.</summary>
    public Node? Target { get; set; }

    /// <summary>The graphic that lightens and greys; the first graphic of its own node when unset.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>
    /// Multiplied into the colour of a graphic other than an <see cref="Image"/> while the button cannot be used
    /// (default look only); an image is shown grey instead.
    /// </summary>
    public SKColor DisabledTint { get; set; } = DefaultDisabledTint;

    /// <summary>
    /// Replaces the grey tint: called with true or false whenever the button becomes usable or unusable, and once
    /// when it first shows.
    /// </summary>
    public Action<Button, bool>? InteractableLook { get; set; }

    /// <summary>A pointer went down on the button and has not been released yet.</summary>
    public bool IsPressed { get; private set; }

    public bool IsHovered { get; private set; }

    public Observable<Unit> OnClick => clicks;

    public event Action? Clicked;

    /// <summary>Acts as a click would, if the button can be used (keyboard shortcuts and tools).</summary>
    public void Click()
    {
        if (IsInteractable)
            OnClicked();
    }

    public void OnPointerDown(PointerEventData e) => IsPressed = IsInteractable;

    public void OnPointerUp(PointerEventData e) => IsPressed = false;

    public void OnPointerEnter(PointerEventData e) => IsHovered = true;

    public void OnPointerExit(PointerEventData e) => IsHovered = false;

    public void OnPointerClick(PointerEventData e) => Click();

    /// <summary>Runs on every click; the base raises <see cref="OnClick"/> and <see cref="Clicked"/>.</summary>
    protected virtual void OnClicked()
    {
        clicks.OnNext(Unit.Default);
        Clicked?.Invoke();
    }

    protected override void Update()
    {
        var interactable = IsInteractable;
        if (interactable != shownInteractable)
        {
            shownInteractable = interactable;
            ShowUsable(interactable);
            ApplyTint(interactable);
        }
        var pressGoal = interactable && IsPressed && IsHovered ? 1f : 0f;
        var hoverGoal = interactable && IsHovered ? 1f : 0f;
        if (pressAmount == pressGoal && hoverAmount == hoverGoal)
            return;
        var step = Runtime.Time.UnscaledDeltaTime / LookSeconds;
        pressAmount = MoveTowards(pressAmount, pressGoal, step);
        hoverAmount = MoveTowards(hoverAmount, hoverGoal, step);
        ApplySink();
        ApplyTint(interactable);
    }

    protected override void OnDisable()
    {
        // A button hidden mid-press must come back at rest.
        IsPressed = false;
        IsHovered = false;
        pressAmount = 0;
        hoverAmount = 0;
        ApplySink();
        ApplyTint(interactable: true);
        shownInteractable = null;
    }

    protected override void OnDestroy() => clicks.Dispose();

    /// <summary>An image greyed by its owner for a reason of its own is left grey: only our own grey is undone.</summary>
    private void ShowUsable(bool interactable)
    {
        if (InteractableLook is { } look)
        {
            look(this, interactable);
            return;
        }
        if ((TargetGraphic ?? Node.GetComponent<Graphic>()) is not Image image)
            return;
        if (!interactable && !image.Grey)
        {
            image.Grey = true;
            greyedImage = image;
        }
        else if (interactable && greyedImage == image)
        {
            image.Grey = false;
            greyedImage = null;
        }
    }

    private void ApplySink()
    {
        var target = Target ?? Node;
        if (sunk is null && pressAmount > 0)
        {
            sunk = target;
            restScale = target.LocalScale;
        }
        if (sunk is null)
            return;
        var depth = PressDepthUnits * pressAmount;
        sunk.LocalScale = restScale * float.Lerp(1, PressedScale, pressAmount);
        sunk.AnchoredPosition -= new Vector2(0, depth - appliedDepth);
        appliedDepth = depth;
        if (pressAmount == 0)
            sunk = null;
    }

    private void ApplyTint(bool interactable)
    {
        var graphic = TargetGraphic ?? Node.GetComponent<Graphic>();
        if (graphic is null)
            return;
        // Whoever changed the colour since we last set it chose a new base to tint from.
        if (graphic != tinted || graphic.Color != appliedColor)
        {
            tinted = graphic;
            baseColor = graphic.Color;
        }
        // An image greys itself and keeps its brightness (see ShowUsable); any other graphic is tinted.
        var greyed = !interactable && InteractableLook is null;
        var shown =
            interactable ? ColorMath.Lighten(baseColor, HoverLightening * hoverAmount)
            : greyed && graphic is not Image ? ColorMath.Multiply(baseColor, DisabledTint)
            : baseColor;
        graphic.Color = shown;
        appliedColor = shown;
    }

    private static float MoveTowards(float value, float goal, float step) =>
        value < goal ? MathF.Min(value + step, goal) : MathF.Max(value - step, goal);
}
