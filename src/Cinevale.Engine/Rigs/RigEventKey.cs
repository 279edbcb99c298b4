namespace Cinevale.Engine;

/// <summary>A named moment of a rig animation, with an optional text (a sound's name, say).</summary>
public readonly record struct RigEventKey(float Time, string Name, string? Text);
