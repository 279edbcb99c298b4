using System.Numerics;
using Cinevale.Engine;

namespace Cinevale.Ui.Characters;

/// <summary>
/// The figures' two moves: a gentle breath that loops, and a gesture with the prop (raised high and shaken, the
/// face cheering) that plays once when a figure reacts.
/// </summary>
public static class CharacterMotion
{
    public const string Idle = "idle";
    public const string Action = "action";

    /// <summary>One breath, in seconds.</summary>
    public const float IdleSeconds = 2.4f;

    public const float ActionSeconds = 1f;

    /// <summary>When the prop is highest: the moment to play a sound or show a pose.</summary>
    public const float ActionPeakSeconds = 0.3f;

    /// <summary>Raised by the action at its peak.</summary>
    public const string GestureEvent = "gesture";

    /// <summary>How far the chest rises in a breath, in rig units.</summary>
    private const float BreathRise = 2.5f;

    public static RigAnimation IdleAnimation(IReadOnlyList<BoneData> bones)
    {
        var half = IdleSeconds / 2;
        var quarter = IdleSeconds / 4;
        var animation = new RigAnimation(Idle, IdleSeconds);
        animation.Timelines.Add(
            Keys(
                bones,
                CharacterRig.Body,
                RigTimelineKind.Translate,
                (0, 0),
                (half, BreathRise),
                (IdleSeconds, 0)
            )
        );
        // The head follows the chest a beat late and nods from side to side once a breath.
        animation.Timelines.Add(
            Keys(
                bones,
                CharacterRig.Head,
                RigTimelineKind.Translate,
                (0, 0),
                (half + 0.2f, 1.5f),
                (IdleSeconds, 0)
            )
        );
        animation.Timelines.Add(
            Keys(
                bones,
                CharacterRig.Head,
                RigTimelineKind.Rotate,
                (0, 0),
                (quarter, 2),
                (half, 0),
                (half + quarter, -2),
                (IdleSeconds, 0)
            )
        );
        animation.Timelines.Add(
            Keys(
                bones,
                CharacterRig.LeftArm,
                RigTimelineKind.Rotate,
                (0, 0),
                (half, -3),
                (IdleSeconds, 0)
            )
        );
        animation.Timelines.Add(
            Keys(
                bones,
                CharacterRig.RightArm,
                RigTimelineKind.Rotate,
                (0, 0),
                (half, 3),
                (IdleSeconds, 0)
            )
        );
        return animation;
    }

    public static RigAnimation ActionAnimation(
        IReadOnlyList<BoneData> bones,
        IReadOnlyList<SlotData> slots
    )
    {
        const float up = ActionPeakSeconds;
        const float hold = 0.72f;
        var animation = new RigAnimation(Action, ActionSeconds);
        // The arm swings the prop overhead, shakes it twice and comes down; the hand keeps the prop upright.
        animation.Timelines.Add(
            Keys(
                bones,
                CharacterRig.RightArm,
                RigTimelineKind.Rotate,
                Ease.OutBack,
                (0, 0),
                (up, 115),
                (0.44f, 100),
                (0.58f, 118),
                (hold, 105),
                (ActionSeconds, 0)
            )
        );
        animation.Timelines.Add(
            Keys(
                bones,
                CharacterRig.RightHand,
                RigTimelineKind.Rotate,
                Ease.OutQuad,
                (0, 0),
                (up, -95),
                (hold, -90),
                (ActionSeconds, 0)
            )
        );
        animation.Timelines.Add(
            Keys(
                bones,
                CharacterRig.LeftArm,
                RigTimelineKind.Rotate,
                Ease.OutQuad,
                (0, 0),
                (up, -28),
                (hold, -22),
                (ActionSeconds, 0)
            )
        );
        // A little hop into the gesture and a squash as it lands.
        animation.Timelines.Add(
            Keys(
                bones,
                CharacterRig.Body,
                RigTimelineKind.Translate,
                Ease.OutQuad,
                (0, 0),
                (0.16f, 10),
                (up, 0),
                (ActionSeconds, 0)
            )
        );
        var squash = new RigTimeline(Index(bones, CharacterRig.Body), RigTimelineKind.Scale);
        squash.Curve.Add(new Keyframe(0, new Vector4(1, 1, 0, 0)));
        squash.Curve.Add(new Keyframe(0.16f, new Vector4(0.97f, 1.04f, 0, 0), Ease.OutQuad));
        squash.Curve.Add(new Keyframe(up, new Vector4(1.04f, 0.96f, 0, 0), Ease.InQuad));
        squash.Curve.Add(new Keyframe(0.46f, new Vector4(1, 1, 0, 0), Ease.OutQuad));
        animation.Timelines.Add(squash);
        animation.Timelines.Add(
            Keys(
                bones,
                CharacterRig.Head,
                RigTimelineKind.Rotate,
                Ease.InOutSine,
                (0, 0),
                (up, -6),
                (hold, -4),
                (ActionSeconds, 0)
            )
        );
        var face = IndexOfSlot(slots, CharacterRig.Slots.Face);
        animation.Attachments[face] =
        [
            new AttachmentKey(0.12f, CharacterRig.ActingFace),
            new AttachmentKey(0.88f, CharacterRig.Slots.Face),
        ];
        animation.Events.Add(new RigEventKey(up, GestureEvent, null));
        return animation;
    }

    private static RigTimeline Keys(
        IReadOnlyList<BoneData> bones,
        string bone,
        RigTimelineKind kind,
        params (float Time, float Value)[] keys
    ) => Keys(bones, bone, kind, Ease.InOutSine, keys);

    /// <summary>A rotation (degrees) or an upward move (rig units) of a bone, eased into every key.</summary>
    private static RigTimeline Keys(
        IReadOnlyList<BoneData> bones,
        string bone,
        RigTimelineKind kind,
        Ease ease,
        params (float Time, float Value)[] keys
    )
    {
        var timeline = new RigTimeline(Index(bones, bone), kind);
        foreach (var (time, value) in keys)
        {
            var v =
                kind == RigTimelineKind.Translate
                    ? new Vector4(0, value, 0, 0)
                    : new Vector4(value, 0, 0, 0);
            timeline.Curve.Add(new Keyframe(time, v, time == 0 ? Ease.Linear : ease));
        }
        return timeline;
    }

    private static int Index(IReadOnlyList<BoneData> bones, string name)
    {
        for (var i = 0; i < bones.Count; i++)
            if (bones[i].Name == name)
                return i;
        throw new ArgumentException($"The rig has no bone '{name}'.", nameof(name));
    }

    private static int IndexOfSlot(IReadOnlyList<SlotData> slots, string name)
    {
        for (var i = 0; i < slots.Count; i++)
            if (slots[i].Name == name)
                return i;
        throw new ArgumentException($"The rig has no slot '{name}'.", nameof(name));
    }
}
