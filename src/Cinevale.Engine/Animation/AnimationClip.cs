namespace Cinevale.Engine;

/// <summary>A timed animation of a node and its descendants: keyed tracks and named events. Built with <see cref="ClipBuilder"/>.</summary>
public sealed class AnimationClip
{
    internal AnimationClip(
        string name,
        float length,
        bool loop,
        List<ClipTrack> tracks,
        List<ClipEvent> events
    )
    {
        Name = name;
        Length = length;
        Loop = loop;
        Tracks = tracks;
        Events = events;
    }

    public string Name { get; }

    /// <summary>Seconds of one play.</summary>
    public float Length { get; }

    public bool Loop { get; }
    public IReadOnlyList<ClipTrack> Tracks { get; }

    /// <summary>In time order.</summary>
    public IReadOnlyList<ClipEvent> Events { get; }
}
