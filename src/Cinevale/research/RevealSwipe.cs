using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>The reveal's card turns over to the next one on a leftward swipe, as its claim button does.</summary>
public sealed class RevealSwipe : Component, IPointerDownHandler, IPointerUpHandler
{
    private Vector2 pressedAt;
    private bool pressed;

    public Button? next { get; set; }

    public void OnPointerDown(PointerEventData e)
    {
        pressedAt = e.Position;
        pressed = true;
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!pressed)
            return;
        pressed = false;
        if (SwipeRule.NextCard(e.Position - pressedAt))
            next?.Click();
    }
}
