using System.Numerics;

namespace Cinevale.Engine;

/// <summary>One particle of an emitter's fixed pool.</summary>
internal struct Particle
{
    public bool Alive;

    /// <summary>In the emitter's space, or on the canvas when it simulates in world space.</summary>
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Rotation;
    public float Spin;
}
