namespace Cinevale.Engine;

/// <summary>A move from one state to another, on a trigger, or when the state's clip ends (no trigger).</summary>
public readonly record struct AnimatorTransition(string From, string To, string? Trigger);
