namespace Cinevale.Ui.Characters;

/// <summary>What a figure wears: each costume brings its own body, sleeves and legs.</summary>
public enum Costume
{
    Suit,
    Coat,
    Tee,
    Hero,
    Dress,
    Overalls,
    Vest,
}
