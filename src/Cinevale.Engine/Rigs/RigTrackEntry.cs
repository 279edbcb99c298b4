namespace Cinevale.Engine;

/// <summary>One animation set or queued on a track of a rig.</summary>
public sealed class RigTrackEntry
{
    internal RigTrackEntry(int track, RigAnimation animation, bool loop) =>
        Reset(track, animation, loop);

    public int Track { get; private set; }
    public RigAnimation Animation { get; private set; } = null!;
    public string Name => Animation.Name;
    public bool Loop { get; private set; }

    /// <summary>This entry's own speed, multiplied with the rig's.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>
    /// Seconds since the entry began to play (negative while it waits for its delay). Setting it jumps the entry to
    /// that moment; the pose follows at the next frame.
    /// </summary>
    public float TrackTime { get; set; }

    /// <summary>For a queued entry: the track time of the entry before it at which it takes over.</summary>
    public float StartAfter { get; internal set; }

    public RigTrackEntry? Next { get; internal set; }

    /// <summary>Makes a spent entry new again, so that a rig playing moves all day allocates none.</summary>
    internal void Reset(int track, RigAnimation animation, bool loop)
    {
        Track = track;
        Animation = animation;
        Loop = loop;
        TimeScale = 1;
        TrackTime = 0;
        StartAfter = 0;
        Next = null;
    }

    /// <summary>Where the animation stands: looping entries wrap, others hold their last pose.</summary>
    public float AnimationTime =>
        Animation.Duration <= 0 ? 0
        : Loop ? TrackTime % Animation.Duration
        : Math.Min(TrackTime, Animation.Duration);

    /// <summary>The track time at which the play in progress ends: the end of this round for a loop.</summary>
    internal float CompleteTime =>
        Animation.Duration <= 0 ? 0
        : Loop ? Animation.Duration * (MathF.Floor(Math.Max(0, TrackTime) / Animation.Duration) + 1)
        : Animation.Duration;
}
