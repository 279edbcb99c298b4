using System.Globalization;
using Cinevale.Engine.Localisation;

namespace Cinevale;

/// <summary>How a talent class's perk reads in the encyclopedia: its percentage and the shows, genres or classes it names.</summary>
public static class PerkText
{
    public const string NoPerksTerm = "UI/MENU_ACADEMYPROFILE_NOPERKS";
    public const string NameOpen = "<color=purple>";
    public const string NameClose = "</color>";

    /// <summary>
    /// The change a multiplier makes in percent, unrounded to fifteen digits: 1.5 gives "50", 0.8 "-20". The
    /// perk texts carry the sign of a gain and the percent sign themselves ("yield +{0}%", "price {0}%").
    /// </summary>
    public static string Amount(double multiplier) =>
        ((multiplier - 1) * 100).ToString("G15", CultureInfo.InvariantCulture);

    /// <summary>Names in purple, joined as "A", "A and B" or "A, B and C".</summary>
    public static string JoinNames(IReadOnlyList<string> names)
    {
        var joined = "";
        for (var i = 0; i < names.Count; i++)
        {
            var separator =
                i == 0 ? ""
                : i == names.Count - 1 ? " and "
                : ", ";
            joined += separator + NameOpen + names[i] + NameClose;
        }
        return joined;
    }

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
        if (TargetName(row.perkType, table) is not { } name)
            return "";
        var names = row.perkTargetID.Select(id => name(id).ToUpperInvariant()).ToList();
        return table.Format("Abilities Single/" + type, amount, JoinNames(names)) + "\n";
    }

    /// <summary>What a perk's target ids name, by the kind of perk; none for a kind that names no targets.</summary>
    private static Func<string, string>? TargetName(PerkType type, TextTable table) =>
        type switch
        {
            PerkType.TV_YIELD or PerkType.TV_TIME or PerkType.TV_COST => id =>
                Database.TVShow.FirstOrDefault(s => s.G2U_ID == id)?.showName ?? id,
            PerkType.GENRE_MULT => id =>
                Database.Genre.FirstOrDefault(g => g.G2U_ID == id)?.genreName ?? id,
            PerkType.TALENT_YIELD or PerkType.TALENT_COST => id => table.Get("Talent Class/" + id),
            _ => null,
        };
}
