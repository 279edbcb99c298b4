namespace Cinevale.Engine;

/// <summary>How each particle is drawn.</summary>
public enum ParticleShape
{
    Circle,
    Star,

    /// <summary>The emitter's <see cref="ParticleEmitter.Sprite"/>, tinted.</summary>
    Sprite,
}
