using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>A currency icon of the top bar: flying rewards head for it, and it bumps when a credit lands.</summary>
public sealed class TopUITarget : Component
{
    public const float ShakeScale = 1.25f;
    public const float ShakeStageSeconds = 0.3f;

    private Tween tween;

    /// <summary>The icon's place in the world, in world units.</summary>
    public Vector2 Position => Node.WorldPosition / Canvas.UnitsPerWorldUnit;

    public void Shake()
    {
        tween.Kill();
        var node = Node;
        tween = node.TweenScale(ShakeScale, ShakeStageSeconds)
            .OnComplete(() => tween = node.TweenScale(1, ShakeStageSeconds));
    }
}
