using System.Numerics;
using Cinevale.Engine;

namespace Cinevale.Tests.Tutorial.Framework;

/// <summary>A surface that reports a drag that starts on it and ends over its goal.</summary>
internal sealed class DragPad : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public required Node Goal { get; init; }

    public event Action? Dropped;

    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e) { }

    public void OnEndDrag(PointerEventData e)
    {
        var local = Goal.FromWorld(e.Position);
        if (Goal.Rect.Contains(local))
            Dropped?.Invoke();
    }
}
