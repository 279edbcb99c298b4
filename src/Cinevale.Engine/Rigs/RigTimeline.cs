namespace Cinevale.Engine;

/// <summary>Keys of one bone or slot property over an animation; <see cref="Target"/> is the bone's or slot's index.</summary>
public sealed class RigTimeline(int target, RigTimelineKind kind)
{
    public int Target { get; } = target;
    public RigTimelineKind Kind { get; } = kind;
    public KeyframeCurve Curve { get; } = new();
}
