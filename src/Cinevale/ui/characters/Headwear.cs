namespace Cinevale.Ui.Characters;

/// <summary>A hat or an accessory worn on the head.</summary>
public enum Headwear
{
    None,
    Beret,
    Bow,
    Cap,
    Cowboy,
    Glasses,
    Headband,
    Headphones,
    Shades,
    Tiara,
    TopHat,
}
