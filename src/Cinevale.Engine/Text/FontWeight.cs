namespace Cinevale.Engine;

/// <summary>The weights of the game's typeface that the engine ships.</summary>
public enum FontWeight
{
    Regular,
    SemiBold,
    Bold,
}
