namespace Cinevale.Engine;

/// <summary>A named animation of a rig: keyed bone and slot timelines, attachment swaps and events.</summary>
public sealed class RigAnimation(string name, float duration)
{
    public string Name { get; } = name;

    /// <summary>Seconds of one play.</summary>
    public float Duration { get; } = duration;

    public List<RigTimeline> Timelines { get; } = [];

    /// <summary>Per slot index, its attachment keys in time order.</summary>
    public Dictionary<int, List<AttachmentKey>> Attachments { get; } = [];

    /// <summary>In time order.</summary>
    public List<RigEventKey> Events { get; } = [];
}
