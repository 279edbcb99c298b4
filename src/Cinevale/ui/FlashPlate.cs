using Cinevale.Engine;

namespace Cinevale.Ui;

/// <summary>Marks the plate of a card's flashing caption (<see cref="ItemCard.Flash"/>), which shows for a moment.</summary>
public sealed class FlashPlate : Component;
