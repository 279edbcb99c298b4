using Cinevale.Engine;

namespace Cinevale;

/// <summary>A short burst of sparkles around a prop as it appears; it ends on the real clock, paused game or not.</summary>
public sealed class PropsAnimationHelper : Component
{
    public required Node[] particles { get; init; }

    /// <summary>How long the sparkles stay, in seconds.</summary>
    public float time { get; init; } = 2;

    public void OnPlaySpawn()
    {
        if (particles.Length == 0)
            return;
        foreach (var particle in particles)
        {
            particle.SetActive(true);
            if (particle.GetComponent<ParticleEmitter>() is { } emitter)
                emitter.Play();
        }
        Tween.DelayedCall(time, DeactivateObjects, unscaled: true);
    }

    public void DeactivateObjects()
    {
        foreach (var particle in particles)
            particle.SetActive(false);
    }
}
