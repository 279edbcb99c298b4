namespace Cinevale.Engine;

/// <summary>A named moment of a clip: the animator calls the handlers of that name when play passes it.</summary>
public readonly record struct ClipEvent(float Time, string Name);
