namespace Cinevale;

/// <summary>The picture and name of a booster team; the kit's drawing is vector, so one picture serves every size.</summary>
public static class BoosterArt
{
    public const string IconFolder = "Icon/Item/";
    public const string NameTerm = "LootboxItemTitle/";

    public static string Icon(string team) => IconFolder + team;
}
