using System.Numerics;

namespace Cinevale.Engine;

/// <summary>
/// One pointer gesture as a handler sees it. The router keeps one per pointer and reuses it for every event of that
/// pointer: read it during the call, do not keep it.
/// </summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }

    /// <summary>Where the pointer is, in canvas units (origin at the centre, y up).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event, in canvas units.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The node that received the press.</summary>
    public Node? PressTarget { get; internal set; }

    /// <summary>True once the pointer moved far enough to count as a drag: then no click follows.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>Wheel movement, in lines (positive: away from the player).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>Unscaled engine time of the press, seconds.</summary>
    public double PressTime { get; internal set; }

    /// <summary>The node under the pointer at this event (null over empty space).</summary>
    public Node? Hovered { get; internal set; }

    /// <summary>False once a drag took the gesture, or the pointer was released by the window.</summary>
    public bool EligibleForClick { get; internal set; }
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData e);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData e);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData e);
}

public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}

public interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}

/// <summary>Keys the game cares about; the host maps its own key codes onto these.</summary>
public enum Key
{
    Unknown,
    Escape,
    Backspace,
    Delete,
    Enter,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Space,
    A,
    C,
    V,
    X,
    F1,
    F11,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}

/// <summary>A control that takes typed text and keys while it has the keyboard focus.</summary>
public interface IKeyboardFocusable
{
    void OnTextInput(string text);

    /// <summary>Returns true when the key was used.</summary>
    bool OnKey(Key key, KeyModifiers modifiers);

    void OnFocusChanged(bool focused);
}

/// <summary>The system clipboard, as the host provides it.</summary>
public interface IClipboard
{
    string? GetText();

    void SetText(string text);
}
