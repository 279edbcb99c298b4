namespace Cinevale.Engine.Audio;

/// <summary>One sound started, at <paramref name="Time"/> seconds of the mixer's playback clock.</summary>
public readonly record struct PlayRecord(string Name, PlayKind Kind, float Volume, double Time);
