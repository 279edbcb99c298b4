using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>
/// An invisible surface that takes every press, drag and wheel turn over its node and lets none of them through:
/// the backdrop of a popup, so that nothing beneath can be tapped. <see cref="Tapped"/> tells when it was tapped.
/// </summary>
public sealed class InputBlocker
    : Graphic,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler
{
    public event Action? Tapped;

    /// <summary>A node stretched over its whole parent that blocks the pointer.</summary>
    public static Node Backdrop(string name = "Blocker")
    {
        var node = new Node(name).Stretch();
        node.AddComponent(new InputBlocker());
        return node;
    }

    public override void Draw(DrawContext context) { }

    public override bool AddLook(ref HashCode look) => true;

    public override bool PaintsInPart => true;

    /// <summary>It paints nothing.</summary>
    public override SKRect PaintBounds(SKRect localRect) => SKRect.Empty;

    public void OnPointerClick(PointerEventData e) => Tapped?.Invoke();

    public void OnPointerDown(PointerEventData e) { }

    public void OnPointerUp(PointerEventData e) { }

    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e) { }

    public void OnEndDrag(PointerEventData e) { }

    public void OnScroll(PointerEventData e) { }
}
