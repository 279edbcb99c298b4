namespace Cinevale.Ui.Characters;

/// <summary>A haircut; the long ones have a back piece drawn behind the head.</summary>
public enum HairStyle
{
    Bald,
    Short,
    Spiky,
    Bob,
    Bun,
    Curly,
    Long,
    Ponytail,
}
