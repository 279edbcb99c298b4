using Cinevale.Engine.Localisation;

namespace Cinevale;

/// <summary>
/// The names a perk line gives its targets, shared by the talents', seasons' and boosters' perk texts: the show,
/// genre or class an id stands for, wrapped in purple, and several joined as "A, B and C".
/// </summary>
public static class PerkNames
{
    public const string Open = "<color=purple>";
    public const string Close = "</color>";

    public static string Highlight(string name) => Open + name + Close;

    /// <summary>Names in purple, joined as "A", "A and B" or "A, B and C".</summary>
    public static string Join(IReadOnlyList<string> names)
    {
        var joined = "";
        for (var i = 0; i < names.Count; i++)
        {
            var separator =
                i == 0 ? ""
                : i == names.Count - 1 ? " and "
                : ", ";
            joined += separator + Highlight(names[i]);
        }
        return joined;
    }

    /// <summary>
    /// Whether a kind of perk names its targets (shows, genres or classes) in its line. Only a booster's line also
    /// names the classes of a perk multiplier (<paramref name="booster"/>); a talent's or a season's leaves it out.
    /// </summary>
    public static bool NamesTargets(PerkType type, bool booster = false) =>
        type
            is PerkType.TV_YIELD
                or PerkType.TV_TIME
                or PerkType.TV_COST
                or PerkType.GENRE_MULT
                or PerkType.TALENT_YIELD
                or PerkType.TALENT_COST
        || (booster && type == PerkType.PERKS_MULTIPLIER);

    /// <summary>
    /// What a perk's target id names, by the kind of perk: null for a show or genre the tables lack, and for a kind
    /// that names no targets (a perk multiplier names its class only in a booster's line).
    /// </summary>
    public static string? Target(PerkType type, string id, TextTable texts, bool booster = false) =>
        !NamesTargets(type, booster) ? null
        : type is PerkType.TV_YIELD or PerkType.TV_TIME or PerkType.TV_COST
            ? Database.TVShow.FirstOrDefault(r => r.G2U_ID == id)?.showName
        : type == PerkType.GENRE_MULT
            ? Database.Genre.FirstOrDefault(r => r.G2U_ID == id)?.genreName
        : texts.Get(Talent.ClassTerm + id);
}
