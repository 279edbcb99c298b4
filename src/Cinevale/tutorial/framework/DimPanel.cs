using Cinevale.Engine;
using Cinevale.Ui;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// A lesson's dim over the game: it darkens what lies under it and swallows every press, drag and wheel turn, so
/// only what a lesson lifts above it can be used.
/// </summary>
public sealed class DimPanel
    : Graphic,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler
{
    /// <summary>The dim's opacity over most lessons.</summary>
    public const float DefaultAlpha = 0.682f;

    /// <summary>The lighter dim of the TV and research lessons.</summary>
    public const float LightAlpha = 0.628f;

    /// <summary>Seconds a dim takes to fade in or out.</summary>
    public const float FadeSeconds = 0.133f;

    private readonly SKPaint paint = new() { IsAntialias = false };

    /// <summary>Raised on a tap on the dim itself.</summary>
    public event Action? Tapped;

    /// <summary>A dim stretched over its whole parent.</summary>
    public static DimPanel Build(string name = "Dim", float alpha = DefaultAlpha)
    {
        var node = new Node(name).Stretch();
        return node.AddComponent(new DimPanel { Color = Palette.Ink.WithAlpha(ToByte(alpha)) });
    }

    /// <summary>Shows the dim from clear, fading to <paramref name="alpha"/>.</summary>
    public void FadeIn(float alpha = DefaultAlpha)
    {
        Node.SetActive(true);
        Color = Color.WithAlpha(0);
        this.TweenFade(alpha, FadeSeconds);
    }

    public override void Draw(DrawContext context)
    {
        var alpha = context.Alpha * Color.Alpha / 255f;
        if (alpha <= 0)
            return;
        paint.Color = Color.WithAlpha(ToByte(alpha));
        context.Canvas.DrawRect(context.LocalRect, paint);
    }

    public override bool AddLook(ref HashCode look) => true;

    public override SKRect PaintBounds(SKRect localRect) => localRect;

    /// <summary>A rectangle without antialiasing.</summary>
    public override bool PaintsInPart => true;

    public void OnPointerClick(PointerEventData e) => Tapped?.Invoke();

    public void OnPointerDown(PointerEventData e) { }

    public void OnPointerUp(PointerEventData e) { }

    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e) { }

    public void OnEndDrag(PointerEventData e) { }

    public void OnScroll(PointerEventData e) { }

    private static byte ToByte(float alpha) => (byte)Math.Round(Math.Clamp(alpha, 0, 1) * 255);
}
