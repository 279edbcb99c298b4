using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The director's tabby, trotting at his heels while the finger of time is owned. It mirrors him: it sits breathing
/// and flicking its tail while he stands, hops while he acts and trots while he walks.
/// </summary>
public sealed class CatFigure : Component
{
    public const string NodeName = "DirectorCat";
    public const string Idle = "idle";
    public const string ActionPose = "action";
    public const string Walk = "walk";

    /// <summary>One hop that then settles back into idle, for a single tap's action.</summary>
    public const string ActionOnce = "action_once";

    /// <summary>Where the cat stands from the director's feet, in design units: a step behind him.</summary>
    public static readonly Vector2 Place = new(-150, 0);

    public const float IdleSeconds = 2;
    public const float HopSeconds = 0.6f;
    public const float StrideSeconds = 0.5f;
    public const float HopHeight = 34;
    public const float StrideLift = 5;
    public const float LegSwing = 22;

    private const string Body = "Body";
    private const string Head = "Head";
    private const string Tail = "Tail";
    private static readonly string[] Legs = ["LegBack0", "LegBack1", "LegFront0", "LegFront1"];

    public required Animator anim { get; init; }

    /// <summary>The pose played now: idle, action (either kind) or walk.</summary>
    public string Pose => anim.CurrentState == ActionOnce ? ActionPose : anim.CurrentState ?? Idle;

    /// <summary>Plays a pose when the cat is out; a hidden cat is left alone.</summary>
    public void Play(string pose)
    {
        if (Node.ActiveInHierarchy && anim.CurrentState != pose)
            anim.Play(pose);
    }

    /// <summary>Like <see cref="Play"/>, but starts the pose over even while it plays.</summary>
    public void Restart(string pose)
    {
        if (Node.ActiveInHierarchy)
            anim.Play(pose);
    }

    protected override void OnEnable() => anim.Play(Idle);

    /// <summary>The cat, hidden, with its feet at the holder's origin.</summary>
    public static CatFigure Build()
    {
        var holder = new Node(NodeName)
        {
            SizeDelta = new(220, 180),
            Pivot = new(0.5f, 0),
            AnchorMin = new(0.5f, 0),
            AnchorMax = new(0.5f, 0),
            AnchoredPosition = Place,
        };
        var rig = Part("Rig", null, new(220, 180), new(0.5f, 0), Vector2.Zero);
        holder.Add(rig);
        rig.Add(Part(Legs[0], "director/cat_leg", new(26, 44), new(0.5f, 1), new(-44, 44)));
        rig.Add(Part(Legs[1], "director/cat_leg", new(26, 44), new(0.5f, 1), new(-22, 44)));
        rig.Add(Part(Tail, "director/cat_tail", new(60, 90), new(0.85f, 0.08f), new(-52, 66)));
        rig.Add(Part(Body, "director/cat_body", new(130, 76), new(0.5f, 0.5f), new(0, 74)));
        rig.Add(Part(Legs[2], "director/cat_leg", new(26, 44), new(0.5f, 1), new(26, 44)));
        rig.Add(Part(Legs[3], "director/cat_leg", new(26, 44), new(0.5f, 1), new(48, 44)));
        rig.Add(Part(Head, "director/cat_head", new(90, 84), new(0.3f, 0.15f), new(46, 92)));
        var animator = rig.AddComponent<Animator>();
        animator.AddState(IdleClip());
        animator.AddState(HopClip(ActionPose, looping: true));
        animator.AddState(HopClip(ActionOnce, looping: false));
        animator.AddState(WalkClip());
        animator.AddTransition(ActionOnce, Idle);
        holder.SetActive(false);
        return holder.AddComponent(new CatFigure { anim = animator });
    }

    private static Node Part(string name, string? picture, Vector2 size, Vector2 pivot, Vector2 at)
    {
        var node = new Node(name)
        {
            SizeDelta = size,
            Pivot = pivot,
            AnchorMin = new(0.5f, 0),
            AnchorMax = new(0.5f, 0),
            AnchoredPosition = at,
        };
        if (picture is not null)
            node.AddComponent(new Image(picture) { RaycastTarget = false });
        return node;
    }

    /// <summary>Every leg straight and the rig on the ground, so that no pose inherits another's end.</summary>
    private static ClipBuilder Settled(ClipBuilder clip, float time)
    {
        foreach (var leg in Legs)
            clip.Rotation(leg, time, 0);
        return clip.Position("", time, Vector2.Zero);
    }

    private static AnimationClip IdleClip()
    {
        var half = IdleSeconds / 2;
        return Settled(new ClipBuilder(Idle, IdleSeconds).Looping(), 0)
            .Rotation(Tail, 0, 0)
            .Rotation(Tail, half, 14, Ease.InOutSine)
            .Rotation(Tail, IdleSeconds, 0, Ease.InOutSine)
            .Scale(Body, 0, 1)
            .Scale(Body, half, new Vector2(1.02f, 1.05f), Ease.InOutSine)
            .Scale(Body, IdleSeconds, 1, Ease.InOutSine)
            .Rotation(Head, 0, 0)
            .Rotation(Head, half, -4, Ease.InOutSine)
            .Rotation(Head, IdleSeconds, 0, Ease.InOutSine)
            .Build();
    }

    private static AnimationClip HopClip(string name, bool looping)
    {
        var top = HopSeconds * 0.4f;
        var land = HopSeconds * 0.8f;
        var clip = new ClipBuilder(name, HopSeconds).Looping(looping);
        clip.Position("", 0, Vector2.Zero)
            .Position("", top, new(0, HopHeight), Ease.OutQuad)
            .Position("", land, Vector2.Zero, Ease.InQuad)
            .Position("", HopSeconds, Vector2.Zero)
            .Rotation(Tail, 0, 0)
            .Rotation(Tail, top, 30, Ease.OutQuad)
            .Rotation(Tail, HopSeconds, 0, Ease.InOutSine)
            .Rotation(Head, 0, 0)
            .Rotation(Head, top, -10, Ease.OutQuad)
            .Rotation(Head, HopSeconds, 0, Ease.InOutSine)
            .Scale(Body, 0, 1)
            .Scale(Body, land, 1)
            .Scale(Body, land + 0.06f, new Vector2(1.08f, 0.92f))
            .Scale(Body, HopSeconds, 1);
        foreach (var leg in Legs)
            clip.Rotation(leg, 0, 0)
                .Rotation(leg, top, leg.StartsWith("LegFront", StringComparison.Ordinal) ? -24 : 18)
                .Rotation(leg, land, 0);
        return clip.Build();
    }

    private static AnimationClip WalkClip()
    {
        var quarter = StrideSeconds / 4;
        var clip = new ClipBuilder(Walk, StrideSeconds).Looping();
        clip.Position("", 0, Vector2.Zero)
            .Position("", quarter, new(0, StrideLift), Ease.OutQuad)
            .Position("", 2 * quarter, Vector2.Zero, Ease.InQuad)
            .Position("", 3 * quarter, new(0, StrideLift), Ease.OutQuad)
            .Position("", StrideSeconds, Vector2.Zero, Ease.InQuad)
            .Rotation(Tail, 0, 6)
            .Rotation(Tail, 2 * quarter, -6, Ease.InOutSine)
            .Rotation(Tail, StrideSeconds, 6, Ease.InOutSine)
            .Rotation(Head, 0, 0)
            .Rotation(Head, 2 * quarter, 3, Ease.InOutSine)
            .Rotation(Head, StrideSeconds, 0, Ease.InOutSine)
            .Scale(Body, 0, 1);
        // Diagonal pairs swing together, as a trot does.
        for (var i = 0; i < Legs.Length; i++)
        {
            var swing = i is 0 or 3 ? LegSwing : -LegSwing;
            clip.Rotation(Legs[i], 0, swing)
                .Rotation(Legs[i], 2 * quarter, -swing, Ease.InOutSine)
                .Rotation(Legs[i], StrideSeconds, swing, Ease.InOutSine);
        }
        return clip.Build();
    }
}
