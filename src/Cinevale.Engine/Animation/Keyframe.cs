using System.Numerics;

namespace Cinevale.Engine;

/// <summary>A value at a time of a clip; <see cref="Ease"/> shapes the way into it from the key before.</summary>
public readonly record struct Keyframe(float Time, Vector4 Value, Ease Ease = Ease.Linear);
