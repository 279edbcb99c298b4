using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>The animated figure of a hired talent or mentor, standing on a building spot or a studio spot.</summary>
public sealed class CharacterAnimation : Component
{
    /// <summary>Height of a hop, in world units.</summary>
    public const float JumpHeight = 0.5f;

    public const float JumpMinSeconds = 1.7f;
    public const float JumpMaxSeconds = 2.3f;

    /// <summary>The building spot the figure belongs to.</summary>
    public SpotView? spot { get; set; }

    /// <summary>The studio spot while the talent is cast in a movie, else nothing.</summary>
    public SpotView? spotStudio { get; set; }

    public Tween tween { get; private set; }

    /// <summary>The figure belongs to this building spot; it goes there unless it stands in a studio.</summary>
    public void ChangeSpot(SpotView newSpot)
    {
        spot = newSpot;
        newSpot.character = this;
        if (spotStudio is not null)
            return;
        Node.SetParent(newSpot.Node);
        Node.LocalPosition = Vector2.Zero;
        Node.LocalScale = Vector2.One;
    }

    /// <summary>A hop in place, restarted from the ground when one is running.</summary>
    public void CharacterJump()
    {
        tween.Kill();
        Node.LocalPosition = Vector2.Zero;
        tween = Node.TweenJump(
                Vector2.Zero,
                JumpHeight * Canvas.UnitsPerWorldUnit,
                1,
                Runtime.Random.Range(JumpMinSeconds, JumpMaxSeconds)
            )
            .SetEase(Ease.OutBounce);
    }
}
