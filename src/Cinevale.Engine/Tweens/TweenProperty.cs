/*
 * Picks the value that TweenValues reads when a tween starts and writes as it plays; None reads as
 * zero and writes nothing.
 */
namespace Cinevale.Engine;

/// <summary>What a tween writes to its target.</summary>
internal enum TweenProperty
{
    None,
    Float,
    Vector2,
    AnchoredPosition,
    AnchoredX,
    AnchoredY,
    LocalPosition,
    LocalX,
    LocalY,
    WorldPosition,
    WorldX,
    WorldY,
    Scale,
    ScaleX,
    ScaleY,
    Size,
    Rotation,
    GraphicColor,
    GraphicAlpha,
    GroupAlpha,
    Fill,
    Jump,
    Typing,
    PunchScale,
    PunchPosition,
    ShakePosition,
}
