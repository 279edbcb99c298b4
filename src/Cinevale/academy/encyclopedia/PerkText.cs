using System.Globalization;
using Cinevale.Engine.Localisation;

namespace Cinevale;

/// <summary>How a talent class's perk reads in the encyclopedia: its percentage and the shows, genres or classes it names.</summary>
public static class PerkText
{
    public const string NoPerksTerm = "UI/MENU_ACADEMYPROFILE_NOPERKS";

    /// <summary>
    /// The change a multiplier makes in percent, unrounded to fifteen digits: 1.5 gives "50", 0.8 "-20". The
    /// perk texts carry the sign of a gain and the percent sign themselves ("yield +{0}%", "price {0}%").
    /// </summary>
    public static string Amount(double multiplier) =>
        ((multiplier - 1) * 100).ToString("G15", CultureInfo.InvariantCulture);

    /// <summary>The perk line of a class's profile.</summary>
    public static string For(TalentsModel row, TextTable table)
    {
        if (row.tier < 1)
            return table.Get(NoPerksTerm);
        var amount = Amount(row.perkAmount);
        var type = row.perkType.ToString();
        var first = row.perkTargetID.Count > 0 ? row.perkTargetID[0] : "";
        if (first is "" or "all" || row.perkType == PerkType.ALL_INCOME)
            return table.Format("Abilities/" + type, amount);
        if (!PerkNames.NamesTargets(row.perkType))
            return "";
        // A show or genre the tables lack reads as its id rather than dropping out of the line.
        var names = row
            .perkTargetID.Select(id =>
                (PerkNames.Target(row.perkType, id, table) ?? id).ToUpperInvariant()
            )
            .ToList();
        return table.Format("Abilities Single/" + type, amount, PerkNames.Join(names)) + "\n";
    }
}
