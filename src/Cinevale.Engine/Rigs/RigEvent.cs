namespace Cinevale.Engine;

/// <summary>An event key of an animation, as play passed it on a track.</summary>
public readonly record struct RigEvent(RigTrackEntry Entry, string Name, string? Text);
