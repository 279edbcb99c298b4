namespace Cinevale;

/// <summary>An unlocked show as the worth sees it: its id, the base yield of its row and its level.</summary>
public readonly record struct ShowYield(string ShowId, double BaseYieldPerSec, int Level);
