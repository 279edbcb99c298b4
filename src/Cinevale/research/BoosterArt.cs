using Cinevale.Engine;

namespace Cinevale;

/// <summary>The pictures and name of a booster team.</summary>
public static class BoosterArt
{
    public const string IconFolder = "Icon/Item/";
    public const string DisplayFolder = "Item Display/";
    public const string NameTerm = "LootboxItemTitle/";

    public static string Icon(string team) => IconFolder + team;

    /// <summary>The large picture; a team without a drawing of its own shows its kit icon, which scales cleanly.</summary>
    public static string Display(Runtime runtime, string team) =>
        Pictures.Of(runtime).Get(DisplayFolder + team) is not null
            ? DisplayFolder + team
            : Icon(team);
}
