using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>Swells and settles its node for as long as it is shown, so a lasting boost keeps catching the eye.</summary>
public sealed class EffectPulse : Component
{
    public const float PulseScale = 1.12f;
    public const float PulseSeconds = 0.5f;

    protected override void OnEnable()
    {
        Node.LocalScale = Vector2.One;
        Node.TweenScale(PulseScale, PulseSeconds)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        Node.KillTweens();
        Node.LocalScale = Vector2.One;
    }
}
