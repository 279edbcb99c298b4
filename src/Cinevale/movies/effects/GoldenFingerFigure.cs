using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The golden finger on its lucky coin, floating over the lot while a golden-finger perk is active: it bobs gently
/// and, at every golden tap, winds up and taps the air once before it bobs again. Its fingertip is where the golden
/// burst plays.
/// </summary>
public sealed class GoldenFingerFigure : Component
{
    public const string NodeName = "GoldenFinger";
    public const string Idle = "idle";
    public const string ActionPose = "action";
    public const string Picture = "movies/golden_finger";

    /// <summary>Where it floats on the lot's picture, from its centre, in design units: in the sky over studio 2.</summary>
    public static readonly Vector2 Place = new(-330, 690);

    public static readonly Vector2 Size = new(170, 234);

    /// <summary>The lucky coin behind the finger: its diameter and its centre from the figure's, in design units.</summary>
    public const float CoinSize = 210;

    public static readonly Vector2 CoinAt = new(0, -10);

    /// <summary>The fingertip, from the figure's centre, in design units.</summary>
    public static readonly Vector2 Tip = new(-19, 96);

    public const float BobSeconds = 1.8f;
    public const float BobHeight = 10;
    public const float TapSeconds = 0.55f;

    public required Animator anim { get; init; }

    /// <summary>The golden burst at the fingertip.</summary>
    public required FingerOfGoldParticleEffect burst { get; init; }

    /// <summary>Shown, bobbing.</summary>
    public void Show()
    {
        Node.SetActive(true);
        if (anim.CurrentState != ActionPose)
            anim.Play(Idle);
    }

    /// <summary>One tap of the air, then back to bobbing.</summary>
    public void Action()
    {
        if (Node.ActiveInHierarchy)
            anim.Play(ActionPose);
    }

    /// <summary>The figure, hidden, at its place on <paramref name="lot"/>.</summary>
    public static GoldenFingerFigure Build(Node lot)
    {
        var holder = new Node(NodeName) { SizeDelta = Size, AnchoredPosition = Place };
        var hand = new Node("Hand").Stretch();
        // A lucky coin behind the finger: alone in the sky, a pointing finger reads as a lesson's hand showing the
        // way, while a finger on a gold coin reads as the golden tap's emblem.
        var coin = new Node("Coin")
        {
            SizeDelta = new(CoinSize, CoinSize),
            AnchoredPosition = CoinAt,
        };
        coin.AddComponent(
            new Ui.RoundedBox(Ui.Palette.Gold)
            {
                CornerRadius = CoinSize / 2,
                OutlineWidth = Ui.Theme.Outline,
                Highlight = 0.4f,
                RaycastTarget = false,
            }
        );
        hand.Add(coin);
        var finger = new Node("Finger").Stretch();
        finger.AddComponent(new Image(Picture) { PreserveAspect = true, RaycastTarget = false });
        hand.Add(finger);
        holder.Add(hand);
        var burst = FingerOfGoldParticleEffect.Build();
        burst.Node.AnchoredPosition = Tip;
        holder.Add(burst.Node);
        var animator = hand.AddComponent<Animator>();
        animator.AddState(
            new ClipBuilder(Idle, BobSeconds)
                .Looping()
                .Position("", 0, Vector2.Zero)
                .Position("", BobSeconds / 2, new(0, BobHeight), Ease.InOutSine)
                .Position("", BobSeconds, Vector2.Zero, Ease.InOutSine)
                .Rotation("", 0, -3)
                .Rotation("", BobSeconds / 2, 3, Ease.InOutSine)
                .Rotation("", BobSeconds, -3, Ease.InOutSine)
                .Scale("", 0, 1)
                .Build()
        );
        animator.AddState(
            new ClipBuilder(ActionPose, TapSeconds)
                .Position("", 0, Vector2.Zero)
                .Position("", 0.15f, new(0, 16), Ease.OutQuad)
                .Position("", 0.27f, new(0, -10), Ease.InQuad)
                .Position("", TapSeconds, Vector2.Zero, Ease.OutQuad)
                .Rotation("", 0, 0)
                .Rotation("", 0.15f, 14, Ease.OutQuad)
                .Rotation("", 0.27f, -10, Ease.InQuad)
                .Rotation("", TapSeconds, -3, Ease.OutQuad)
                .Scale("", 0, 1)
                .Scale("", 0.27f, new Vector2(1.2f, 0.88f), Ease.InQuad)
                .Scale("", 0.4f, new Vector2(0.94f, 1.08f), Ease.OutQuad)
                .Scale("", TapSeconds, 1, Ease.OutQuad)
                .Build()
        );
        animator.AddTransition(ActionPose, Idle);
        lot.Add(holder);
        holder.SetActive(false);
        return holder.AddComponent(new GoldenFingerFigure { anim = animator, burst = burst });
    }
}
