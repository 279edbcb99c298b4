using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The city's tap catcher: one tap event per press however long it is held, and none for a second finger pressed
/// while the first is down. Presses that land on buttons or panels above it never reach it.
/// </summary>
public sealed class TapAnywhereView : Component, IPointerDownHandler, IPointerUpHandler
{
    public required Button button { get; init; }

    public bool canTap { get; private set; } = true;

    public void OnPointerDown(PointerEventData e)
    {
        if (!canTap)
            return;
        TapAnywherePresenter.LastPress = e.Position;
        TapAnywherePresenter.OnTap();
        canTap = false;
    }

    public void OnPointerUp(PointerEventData e) => canTap = true;

    // A press held while the window loses the pointer never lifts.
    protected override void OnDisable() => canTap = true;
}
