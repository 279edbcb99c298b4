using System.Numerics;

namespace Cinevale.Engine;

internal enum InputKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    Wheel,
    KeyDown,
    KeyUp,
    TextInput,
    ReleaseAll,
    PointerLeft,
}

/// <summary>One thing the host reported, waiting for the next frame's input phase.</summary>
internal readonly record struct QueuedInput(
    InputKind Kind,
    int PointerId = 0,
    Vector2 Position = default,
    float Lines = 0,
    Key Key = Key.Unknown,
    KeyModifiers Modifiers = KeyModifiers.None,
    string? Text = null
);
