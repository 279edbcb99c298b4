namespace Cinevale;

/// <summary>One step of the match meter: whose icon rides it (an index into the cast) and how far it moves the meter.</summary>
public readonly record struct MeterSlot(int Cast, double Affinity);
