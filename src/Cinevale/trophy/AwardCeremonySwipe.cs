using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The ceremony's swipe area over the whole screen. It takes every press, so nothing beneath the ceremony can be
/// touched while it runs; an upward swipe opens the envelope, any other release lets the player try again.
/// </summary>
public sealed class AwardCeremonySwipe
    : Graphic,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler
{
    public bool animStart { get; set; }

    public Trophy? trophy { get; set; }

    public Vector2 firstClickPos { get; private set; }

    /// <summary>Raised by an upward swipe that starts the ceremony.</summary>
    public event Action? Swiped;

    public override void Draw(DrawContext context) { }

    public void OnPointerDown(PointerEventData e)
    {
        if (trophy is not { canSwipe: true } t)
            return;
        firstClickPos = e.Position;
        t.canSwipe = false;
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (animStart || trophy is not { } t)
            return;
        if (SwipeRule.Opens(e.Position - firstClickPos, SwipeRule.DefaultMinLength))
        {
            animStart = true;
            Swiped?.Invoke();
        }
        else
            t.canSwipe = true;
    }

    public void OnPointerClick(PointerEventData e) { }

    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e) { }

    public void OnEndDrag(PointerEventData e) { }

    public void OnScroll(PointerEventData e) { }
}
