using Cinevale.Engine;

namespace Cinevale.Ui;

/// <summary>
/// Keeps a popup's window as tall as its body asks. It reads what the last layout pass measured, so a new body
/// settles a frame later, while the window is still popping.
/// </summary>
public sealed class PopUpFit(PopUpFrame frame, PopUpSize size) : Component
{
    protected override void LateUpdate()
    {
        if (frame.Body is not { ActiveSelf: true } body)
            return;
        var wanted = PopUpSizes.FitHeight(
            size,
            LayoutSizes.Of(body, 1).Preferred,
            PopUpFrame.Chrome
        );
        var window = Node.SizeDelta;
        if (window.Y != wanted)
            Node.SizeDelta = window with { Y = wanted };
    }
}
