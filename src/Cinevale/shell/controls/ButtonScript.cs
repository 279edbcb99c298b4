using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Grows a button while the finger is on it and settles it back on release. The release settles it even when the
/// button went non-interactable in between, so it never stays enlarged.
/// </summary>
public sealed class ButtonScript : Component, IPointerDownHandler, IPointerUpHandler
{
    private Tween tween;

    /// <summary>What grows; the button's own node unless set.</summary>
    public Node? button { get; set; }

    public buttonType Type { get; set; } = buttonType.SMALLBUTTON;

    private Node Target => button ?? Node;

    private bool Interactable => Node.GetComponent<Button>() is not { } own || own.IsInteractable;

    public void OnPointerDown(PointerEventData e)
    {
        if (!Interactable)
            return;
        tween.Kill();
        tween = Target.TweenScale(ButtonPress.PressedScale(Type), ButtonPress.Seconds);
    }

    public void OnPointerUp(PointerEventData e)
    {
        tween.Kill();
        tween = Target.TweenScale(1, ButtonPress.Seconds);
    }
}
