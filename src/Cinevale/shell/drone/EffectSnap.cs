using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Plays once each time its node is shown: the clapper pops in over a turning burst, holds, then everything fades
/// and the node hides itself, since nothing else puts it away.
/// </summary>
public sealed class EffectSnap : Component
{
    public const float PopSeconds = 0.3f;
    public const float HoldSeconds = 0.6f;
    public const float FadeSeconds = 0.4f;
    public const float StartScale = 0.4f;
    public const float EndScale = 1.25f;
    public const float BurstTurnDegrees = 60;

    public static float Length => PopSeconds + HoldSeconds + FadeSeconds;

    public required Node burst { get; init; }
    public required Node clapper { get; init; }

    /// <summary>The run started by the last showing.</summary>
    public Tween Playing { get; private set; }

    protected override void OnEnable()
    {
        var group = Node.RequireComponent<CanvasGroup>();
        group.Alpha = 1;
        clapper.LocalScale = new Vector2(StartScale);
        burst.LocalScale = new Vector2(StartScale);
        burst.Rotation = 0;
        Playing = Tween
            .Sequence()
            .Append(clapper.TweenScale(1, PopSeconds).SetEase(Ease.OutBack))
            .Join(burst.TweenScale(1, PopSeconds).SetEase(Ease.OutQuad))
            .AppendInterval(HoldSeconds)
            .Append(group.TweenFade(0, FadeSeconds))
            .Join(clapper.TweenScale(EndScale, FadeSeconds))
            .Insert(0, burst.TweenRotation(BurstTurnDegrees, Length))
            .AppendCallback(() => Node.SetActive(false))
            .SetTarget(this);
    }

    protected override void OnDisable()
    {
        this.KillTweens();
        clapper.KillTweens();
        burst.KillTweens();
        Node.RequireComponent<CanvasGroup>().KillTweens();
    }
}
