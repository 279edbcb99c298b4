using System.Numerics;
using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>
/// A cut-out figure: bones posed by animations on tracks, slots showing pictures chosen by a mix of skins, drawn
/// in slot order around the node's pivot (rig units are design units, y up). Higher tracks key over lower ones;
/// unkeyed bones and slots keep their setup pose.
/// </summary>
/// <remarks>
/// Events: <see cref="Started"/> when an entry begins, <see cref="Complete"/> at the end of each round (every loop
/// of a looping entry), <see cref="End"/> when an entry leaves its track, and <see cref="Event"/> for event keys.
/// </remarks>
public sealed class Rig : Graphic, IAnimated
{
    private readonly List<RigTrackEntry?> tracks = [];

    // Entries that have left their track, made new again for the next move: a figure that acts all day allocates
    // nothing. An entry is handed out again only after its End event, so a handle kept past that is stale.
    private readonly Stack<RigTrackEntry> spare = new();
    private readonly Dictionary<string, Sprite?> sprites = [];
    private readonly Dictionary<SKColor, SKColorFilter> tints = [];
    private readonly SKPaint paint = new() { IsAntialias = true };
    private RigData? data;
    private RigBone[] bones = [];
    private string?[] attachments = [];
    private SKColor[] slotColors = [];
    private string[] skinMix = [];
    private float[] eventCursors = [];
    private int[] slotBones = [];

    public Rig() { }

    public Rig(RigData data) => Data = data;

    public RigData Data
    {
        get =>
            data ?? throw new InvalidOperationException($"The rig on '{Node?.Name}' has no data.");
        set
        {
            data = value;
            bones = new RigBone[value.Bones.Count];
            for (var i = 0; i < bones.Length; i++)
            {
                var parent = value.Bones[i].Parent is { } p ? bones[value.IndexOfBone(p)] : null;
                bones[i] = new RigBone(value.Bones[i], parent);
            }
            attachments = new string?[value.Slots.Count];
            slotColors = new SKColor[value.Slots.Count];
            slotBones = [.. value.Slots.Select(slot => value.IndexOfBone(slot.Bone))];
            tracks.Clear();
            sprites.Clear();
            Pose();
        }
    }

    /// <summary>Overrides the engine's <see cref="RigPictures"/> for this rig.</summary>
    public Func<string, Sprite?>? Pictures { get; set; }

    /// <summary>Playback speed of every track: 1 as authored, 3 three times as fast.</summary>
    public float TimeScale { get; set; } = 1;

    public bool UnscaledTime { get; set; }

    public IReadOnlyList<RigBone> Bones => bones;

    /// <summary>The skins shown, later ones winning over earlier ones and all over "default".</summary>
    public IReadOnlyList<string> Skins => skinMix;

    public event Action<RigTrackEntry>? Started;
    public event Action<RigTrackEntry>? Complete;
    public event Action<RigTrackEntry>? End;
    public event Action<RigEvent>? Event;

    public RigBone? FindBone(string name) => Array.Find(bones, b => b.Name == name);

    /// <summary>Shows a mix of skins, e.g. <c>SetSkin("hair/bun", "costume/director", "prop/megaphone")</c>.</summary>
    public void SetSkin(params string[] names)
    {
        foreach (var name in names)
            if (!Data.Skins.ContainsKey(name))
                throw new RigDataException(Data.Name, $"there is no skin '{name}'");
        skinMix = names;
    }

    /// <summary>The animation playing on a track, or null.</summary>
    public string? CurrentAnimation(int track) => Current(track)?.Name;

    public RigTrackEntry? Current(int track) => track < tracks.Count ? tracks[track] : null;

    /// <summary>Plays an animation on a track at once, ending what played there and dropping what was queued.</summary>
    public RigTrackEntry SetAnimation(int track, string name, bool loop)
    {
        var entry = Entry(track, Find(name), loop);
        while (tracks.Count <= track)
            tracks.Add(null);
        if (eventCursors.Length < tracks.Count)
            Array.Resize(ref eventCursors, tracks.Count);
        var previous = tracks[track];
        tracks[track] = entry;
        eventCursors[track] = -1;
        if (previous is not null)
        {
            Raise(End, previous);
            Recycle(previous, entry);
        }
        Raise(Started, entry);
        Pose();
        return entry;
    }

    /// <summary>
    /// Queues an animation after the last one of a track. A positive <paramref name="delay"/> counts from the start
    /// of the entry before; zero or less counts from the end of its current round (so after one more loop).
    /// On an empty track the animation starts after the delay.
    /// </summary>
    public RigTrackEntry AddAnimation(int track, string name, bool loop, float delay = 0)
    {
        if (Current(track) is not { } last)
        {
            var first = SetAnimation(track, name, loop);
            first.TrackTime = -Math.Max(0, delay);
            return first;
        }
        while (last.Next is not null)
            last = last.Next;
        var entry = Entry(track, Find(name), loop);
        entry.StartAfter = delay > 0 ? delay : Math.Max(0, last.CompleteTime + delay);
        last.Next = entry;
        return entry;
    }

    public void ClearTrack(int track)
    {
        if (Current(track) is not { } entry)
            return;
        tracks[track] = null;
        Raise(End, entry);
        Recycle(entry, null);
        Pose();
    }

    private RigTrackEntry Entry(int track, RigAnimation animation, bool loop)
    {
        if (!spare.TryPop(out var entry))
            return new RigTrackEntry(track, animation, loop);
        entry.Reset(track, animation, loop);
        return entry;
    }

    /// <summary>Keeps an entry that has left its track, with what was queued after it, unless it plays still.</summary>
    private void Recycle(RigTrackEntry? gone, RigTrackEntry? playing)
    {
        while (gone is not null && gone != playing && !tracks.Contains(gone))
        {
            var next = gone.Next;
            gone.Next = null;
            spare.Push(gone);
            gone = next;
        }
    }

    protected override void OnEnable()
    {
        AnimationPhase.Join(this);
        if (data?.StartingAnimation is { } start && tracks.Count == 0)
            SetAnimation(0, start, loop: true);
    }

    protected override void OnDisable() => AnimationPhase.Leave(this);

    protected override void OnDestroy()
    {
        paint.Dispose();
        foreach (var tint in tints.Values)
            tint.Dispose();
        tints.Clear();
    }

    void IAnimated.Advance(GameTime time)
    {
        if (data is null)
            return;
        var delta = (UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime) * TimeScale;
        for (var i = 0; i < tracks.Count; i++)
            if (tracks[i] is { } entry)
                AdvanceTrack(i, entry, delta * entry.TimeScale);
        Pose();
    }

    private void AdvanceTrack(int track, RigTrackEntry entry, float delta)
    {
        entry.TrackTime += delta;
        if (
            !FireKeys(track, entry)
            || entry.Next is not { } next
            || entry.TrackTime < next.StartAfter
        )
            return;
        var overshoot = entry.TrackTime - next.StartAfter;
        tracks[track] = next;
        eventCursors[track] = -1;
        next.TrackTime = overshoot;
        entry.Next = null;
        Raise(End, entry);
        Recycle(entry, next);
        if (tracks[track] != next)
            return;
        Raise(Started, next);
        if (tracks[track] == next)
            FireKeys(track, next);
    }

    /// <summary>Fires the events and round ends passed since last time; false when a handler replaced the entry.</summary>
    private bool FireKeys(int track, RigTrackEntry entry)
    {
        var duration = entry.Animation.Duration;
        var from = eventCursors[track];
        var to = entry.TrackTime;
        if (to < 0 || to <= from)
            return true;
        eventCursors[track] = to;
        if (duration <= 0)
            return true;
        var lastRound = entry.Loop ? (int)MathF.Floor(to / duration) : 0;
        for (
            var round = Math.Max(0, (int)MathF.Floor(Math.Max(0, from) / duration));
            round <= lastRound;
            round++
        )
        {
            var offset = round * duration;
            foreach (var key in entry.Animation.Events)
            {
                var at = offset + key.Time;
                if (at > from && at <= to && (entry.Loop || key.Time <= duration))
                {
                    Raise(Event, new RigEvent(entry, key.Name, key.Text));
                    if (tracks[track] != entry)
                        return false;
                }
            }
            var end = offset + duration;
            if (end > from && end <= to)
            {
                Raise(Complete, entry);
                if (tracks[track] != entry)
                    return false;
            }
        }
        return true;
    }

    private void Pose()
    {
        if (data is null)
            return;
        foreach (var bone in bones)
            bone.SetToSetupPose();
        for (var s = 0; s < attachments.Length; s++)
        {
            attachments[s] = data.Slots[s].Attachment;
            slotColors[s] = data.Slots[s].Color;
        }
        foreach (var entry in tracks)
            if (entry is { TrackTime: >= 0 })
                ApplyEntry(entry);
        foreach (var bone in bones)
            bone.UpdateMatrix();
    }

    private void ApplyEntry(RigTrackEntry entry)
    {
        var time = entry.AnimationTime;
        var animation = entry.Animation;
        for (var i = 0; i < animation.Timelines.Count; i++)
        {
            var timeline = animation.Timelines[i];
            var v = timeline.Curve.Evaluate(time);
            if (timeline.Kind == RigTimelineKind.Color)
            {
                slotColors[timeline.Target] = new SKColor(B(v.X), B(v.Y), B(v.Z), B(v.W));
                continue;
            }
            var bone = bones[timeline.Target];
            switch (timeline.Kind)
            {
                case RigTimelineKind.Rotate:
                    bone.Rotation = bone.Data.Rotation + v.X;
                    break;
                case RigTimelineKind.Translate:
                    bone.X = bone.Data.X + v.X;
                    bone.Y = bone.Data.Y + v.Y;
                    break;
                case RigTimelineKind.Scale:
                    bone.ScaleX = bone.Data.ScaleX * v.X;
                    bone.ScaleY = bone.Data.ScaleY * v.Y;
                    break;
            }
        }
        foreach (var (slot, keys) in animation.Attachments)
        {
            var index = -1;
            while (index + 1 < keys.Count && keys[index + 1].Time <= time)
                index++;
            if (index >= 0)
                attachments[slot] = keys[index].Attachment;
        }
    }

    /// <summary>The attachment a slot shows now, through the skin mix; null when hidden or missing.</summary>
    public AttachmentData? ShownAttachment(string slot)
    {
        var index = Data.IndexOfSlot(slot);
        return index < 0 || attachments[index] is not { } name ? null : Resolve(slot, name);
    }

    private AttachmentData? Resolve(string slot, string attachment)
    {
        for (var i = skinMix.Length - 1; i >= 0; i--)
            if (data!.Skins[skinMix[i]].Find(slot, attachment) is { } found)
                return found;
        return data!.Skins.TryGetValue("default", out var fallback)
            ? fallback.Find(slot, attachment)
            : null;
    }

    public override void Draw(DrawContext context)
    {
        if (data is null)
            return;
        var canvas = context.Canvas;
        for (var s = 0; s < attachments.Length; s++)
        {
            if (!Placement(s, out var sprite, out var local, out var place))
                continue;
            canvas.Save();
            canvas.Concat(in local);
            paint.ColorFilter = Tint(Multiply(slotColors[s], Color, context.Alpha));
            canvas.DrawPicture(sprite.Picture, in place, paint);
            canvas.Restore();
        }
    }

    public override bool AddLook(ref HashCode look)
    {
        if (data is null)
            return true;
        for (var s = 0; s < attachments.Length; s++)
        {
            if (!Placement(s, out var sprite, out var local, out var place))
                continue;
            look.Add(sprite);
            look.Add(local);
            look.Add(place);
            look.Add(slotColors[s]);
        }
        return true;
    }

    /// <summary>
    /// Every shown attachment's rectangle where it is drawn, with a tenth of its size to spare for pictures that
    /// reach past their frame.
    /// </summary>
    public override SKRect PaintBounds(SKRect localRect)
    {
        var bounds = SKRect.Empty;
        if (data is null)
            return bounds;
        for (var s = 0; s < attachments.Length; s++)
        {
            if (!Placement(s, out var sprite, out var local, out var place))
                continue;
            var size = sprite.NativeSize;
            var frame = SKRect.Create(size.Width, size.Height);
            frame.Inflate(size.Width / 10, size.Height / 10);
            var drawn = local.PreConcat(place).MapRect(frame);
            bounds = bounds.IsEmpty ? drawn : SKRect.Union(bounds, drawn);
        }
        return bounds;
    }

    /// <summary>
    /// Where a slot's picture goes: the slot's transform in the drawing's y-down space, and the picture's own
    /// placement within it; false when the slot shows nothing.
    /// </summary>
    private bool Placement(int s, out Sprite sprite, out SKMatrix local, out SKMatrix place)
    {
        sprite = null!;
        local = default;
        place = default;
        if (
            attachments[s] is not { } name
            || Resolve(data!.Slots[s].Name, name) is not { } attachment
            || Picture(attachment.Picture) is not { } found
        )
            return false;
        sprite = found;
        var m =
            Matrix3x2.CreateRotation(attachment.Rotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(attachment.X, attachment.Y)
            * bones[slotBones[s]].RigMatrix;
        // Back to the node's y-up space for the bones, then y-down again for the picture itself.
        var flip = SKMatrix.CreateScale(1, -1);
        local = flip.PreConcat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1))
            .PreConcat(flip);
        var (w, h) = (attachment.Width, attachment.Height);
        var size = sprite.NativeSize;
        place = SKMatrix.CreateScaleTranslation(w / size.Width, h / size.Height, -w / 2, -h / 2);
        return true;
    }

    private SKColorFilter? Tint(SKColor color)
    {
        if (color == SKColors.White)
            return null;
        if (!tints.TryGetValue(color, out var filter))
            tints[color] = filter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        return filter;
    }

    private static SKColor Multiply(SKColor a, SKColor b, float alpha) =>
        new(
            (byte)(a.Red * b.Red / 255),
            (byte)(a.Green * b.Green / 255),
            (byte)(a.Blue * b.Blue / 255),
            (byte)(a.Alpha * b.Alpha / 255 * Math.Clamp(alpha, 0, 1))
        );

    private Sprite? Picture(string path)
    {
        if (sprites.TryGetValue(path, out var cached))
            return cached;
        var source = Pictures ?? Runtime.Services.Find<RigPictures>()?.Source;
        // With nothing else set, rigs draw from the engine's own picture service.
        var sprite = source is null ? Cinevale.Engine.Pictures.Of(Runtime).Get(path) : source(path);
        if (sprite is null)
            Runtime.Log.Warning($"Rig '{data?.Name}' on '{Node.Name}' found no picture '{path}'.");
        sprites[path] = sprite;
        return sprite;
    }

    private RigAnimation Find(string name) =>
        Data.Animations.TryGetValue(name, out var animation)
            ? animation
            : throw new RigDataException(Data.Name, $"there is no animation '{name}'");

    private void Raise<T>(Action<T>? handlers, T argument)
    {
        if (handlers is null)
            return;
        if (Node?.Runtime is { } runtime)
            RaiseGuarded(runtime, handlers, argument);
        else
            handlers(argument);
    }

    // Apart from Raise, so that the closure is made only when someone listens: a loop ends every few seconds.
    private void RaiseGuarded<T>(Runtime runtime, Action<T> handlers, T argument) =>
        runtime.Guard(this, () => handlers(argument));

    private static byte B(float v) => (byte)Math.Clamp(MathF.Round(v), 0, 255);
}
