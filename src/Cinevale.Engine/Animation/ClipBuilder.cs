using System.Numerics;
using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>
/// Builds a clip key by key. Each key names the node path ("" for the animator's own node), the time in seconds
/// and the value; its ease shapes the way from the key before.
/// <code>
/// var fadeIn = new ClipBuilder("FadeIn", 0.5f)
///     .Alpha("", 0f, 0f).Alpha("", 0.5f, 1f, Ease.OutQuad)
///     .Scale("Logo", 0f, 0.8f).Scale("Logo", 0.5f, 1f, Ease.OutBack)
///     .Event(0.5f, "FadeInComplete")
///     .Build();
/// </code>
/// </summary>
public sealed class ClipBuilder(string name, float length)
{
    private readonly Dictionary<(string, ClipProperty), ClipTrack> tracks = [];
    private readonly List<ClipEvent> events = [];
    private bool loop;

    /// <summary>The clip starts over when it ends.</summary>
    public ClipBuilder Looping(bool looping = true)
    {
        loop = looping;
        return this;
    }

    public ClipBuilder Position(
        string path,
        float time,
        Vector2 position,
        Ease ease = Ease.Linear
    ) => Key(path, ClipProperty.Position, time, new Vector4(position, 0, 0), ease);

    public ClipBuilder Scale(string path, float time, float scale, Ease ease = Ease.Linear) =>
        Scale(path, time, new Vector2(scale), ease);

    public ClipBuilder Scale(string path, float time, Vector2 scale, Ease ease = Ease.Linear) =>
        Key(path, ClipProperty.Scale, time, new Vector4(scale, 0, 0), ease);

    public ClipBuilder Rotation(string path, float time, float degrees, Ease ease = Ease.Linear) =>
        Key(path, ClipProperty.Rotation, time, new Vector4(degrees, 0, 0, 0), ease);

    public ClipBuilder Alpha(string path, float time, float alpha, Ease ease = Ease.Linear) =>
        Key(path, ClipProperty.Alpha, time, new Vector4(alpha, 0, 0, 0), ease);

    public ClipBuilder Color(string path, float time, SKColor color, Ease ease = Ease.Linear) =>
        Key(
            path,
            ClipProperty.Color,
            time,
            new Vector4(color.Red, color.Green, color.Blue, color.Alpha),
            ease
        );

    public ClipBuilder Active(string path, float time, bool active) =>
        Key(path, ClipProperty.Active, time, new Vector4(active ? 1 : 0, 0, 0, 0), Ease.Linear);

    /// <summary>Calls the animator's handlers named <paramref name="eventName"/> when play passes <paramref name="time"/>.</summary>
    public ClipBuilder Event(float time, string eventName)
    {
        events.Add(new ClipEvent(Math.Clamp(time, 0, length), eventName));
        return this;
    }

    public AnimationClip Build()
    {
        if (length < 0)
            throw new ArgumentOutOfRangeException(
                nameof(length),
                $"Clip '{name}' has a negative length."
            );
        return new AnimationClip(
            name,
            length,
            loop,
            [.. tracks.Values],
            [.. events.OrderBy(e => e.Time)]
        );
    }

    private ClipBuilder Key(
        string path,
        ClipProperty property,
        float time,
        Vector4 value,
        Ease ease
    )
    {
        if (!tracks.TryGetValue((path, property), out var track))
            tracks[(path, property)] = track = new ClipTrack(path, property);
        track.Curve.Add(new Keyframe(time, value, ease));
        return this;
    }
}
