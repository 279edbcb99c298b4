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

    /// <summary>Whether a kind of perk names its targets (shows, genres or classes) in its line.</summary>
    public static bool NamesTargets(PerkType type) =>
        type
            is PerkType.TV_YIELD
                or PerkType.TV_TIME
                or PerkType.TV_COST
                or PerkType.GENRE_MULT
                or PerkType.TALENT_YIELD
                or PerkType.TALENT_COST
                or PerkType.PERKS_MULTIPLIER;

    /// <summary>
    /// What a perk's target id names, by the kind of perk: null for a show or genre the tables lack, and for a kind
    /// that names no targets.
    /// </summary>
    public static string? Target(PerkType type, string id, TextTable texts) =>
        type switch
        {
            PerkType.TV_YIELD or PerkType.TV_TIME or PerkType.TV_COST => Database
                .TVShow.FirstOrDefault(r => r.G2U_ID == id)
                ?.showName,
            PerkType.GENRE_MULT => Database.Genre.FirstOrDefault(r => r.G2U_ID == id)?.genreName,
            PerkType.TALENT_YIELD or PerkType.TALENT_COST or PerkType.PERKS_MULTIPLIER => texts.Get(
                Talent.ClassTerm + id
            ),
            _ => null,
        };
}
