using System.Numerics;
using Cinevale.Engine;

namespace Cinevale.Ui;

/// <summary>Makes a sign throb gently so the eye finds it: a short swell and rest, over and over.</summary>
public sealed class Blink : Component
{
    /// <summary>Seconds of one swell and rest.</summary>
    public const float PeriodSeconds = 1.2f;

    /// <summary>How much bigger the sign is at the top of a swell.</summary>
    public const float Swell = 0.18f;

    private float phase;

    /// <summary>The sign's scale at a point of its cycle: a quick swell in the first third, then stillness.</summary>
    public static float ScaleAt(float seconds)
    {
        var t = seconds % PeriodSeconds / PeriodSeconds;
        return t < 1f / 3 ? 1 + Swell * MathF.Sin(t * 3 * MathF.PI) : 1;
    }

    protected override void OnEnable() => phase = 0;

    protected override void Update()
    {
        phase = (phase + Runtime.Time.UnscaledDeltaTime) % PeriodSeconds;
        Node.LocalScale = new Vector2(ScaleAt(phase));
    }

    protected override void OnDisable() => Node.LocalScale = Vector2.One;
}
