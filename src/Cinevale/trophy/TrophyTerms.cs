namespace Cinevale;

/// <summary>The term families of the trophies and the pictures named by their teams.</summary>
public static class TrophyTerms
{
    public const string Name = "Trophies Name/";
    public const string Commentary = "Trophies Commentary/";
    public const string Ability = "Abilities/";
    public const string RevealAbility = "Abilities Trophy/";
    public const string Icon = "Icon/Trophy/";

    /// <summary>The prize in the light, large: the reveal popup and the ceremony show it.</summary>
    public const string Display = "Trophy Display/";
}
