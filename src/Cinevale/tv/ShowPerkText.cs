using System.Globalization;
using Cinevale.Engine.Localisation;

namespace Cinevale;

/// <summary>How a season's perk reads: on the claim, on the building's display and in the detail page's entries.</summary>
public static class ShowPerkText
{
    public const string AllTerm = "Abilities/";
    public const string SingleTerm = "Abilities Single/";

    /// <summary>The change a multiplier makes in percent, to two decimals at most: 1.2 gives "20", 0.75 "-25".</summary>
    public static string Percent(double amount)
    {
        var percent = Math.Round((amount - 1) * 100, 2, MidpointRounding.AwayFromZero);
        // A rounding to nothing must not read "-0".
        return (percent == 0 ? 0 : percent).ToString("0.##", CultureInfo.InvariantCulture);
    }

    /// <summary>The signed percentage, "+20%" or "-10%", as the entries show it.</summary>
    public static string SignedPercent(double amount)
    {
        var text = Percent(amount);
        return ((amount - 1) * 100 > 0 ? "+" : "") + text + "%";
    }

    /// <summary>The claim's caption: "+" for a gain, "-" otherwise (a neutral 1.0 too), then the perk's name.</summary>
    public static string ClaimCaption(TVShowMilestoneModel row, int order, TextTable texts)
    {
        if (order >= row.perkTypes.Count)
            return "";
        var amount = order < row.perkAmounts.Count ? row.perkAmounts[order] : 1;
        var sign = (amount - 1) * 100 > 0 ? "+" : "-";
        return sign + texts.Get(Show.PerkNameTerm + row.perkTypes[order]).ToUpperInvariant();
    }

    /// <summary>
    /// The perk's line in a detail-page entry: the general text for perks aimed at everyone, else the single text
    /// with the target's name in purple; null leaves the line as it was.
    /// </summary>
    public static string? Info(PerkType type, double amount, string target, TextTable texts)
    {
        var percent = Percent(amount);
        if (target is "all" or "none" || type == PerkType.ALL_INCOME)
            return texts.Format(AllTerm + type, percent);
        var name = PerkNames.Target(type, target, texts);
        // Only a show's name is written in capitals on the station's pages.
        if (type is PerkType.TV_YIELD or PerkType.TV_TIME or PerkType.TV_COST)
            name = name?.ToUpperInvariant();
        return name is null
            ? null
            : texts.Format(SingleTerm + type, percent, PerkNames.Highlight(name));
    }
}
