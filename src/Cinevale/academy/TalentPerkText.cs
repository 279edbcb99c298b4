using Cinevale.Engine.Formatting;
using Cinevale.Engine.Localisation;

namespace Cinevale;

/// <summary>
/// A talent class's perk in words: its percentage and, for a perk aimed at named shows, genres or classes, their
/// names in purple.
/// </summary>
public static class TalentPerkText
{
    public const string AllTerm = "Abilities/";
    public const string SingleTerm = "Abilities Single/";
    public const string NamesOpen = "<color=purple>";
    public const string NamesClose = "</color>";

    /// <summary>(amount - 1) x 100 in single precision, to the nearest whole number with halves to even.</summary>
    public static int RoundedPercent(double amount) =>
        (int)MathF.Round(((float)amount - 1) * 100, MidpointRounding.ToEven);

    /// <summary>The percentage as the perk texts take it: their own words carry the sign and the per cent.</summary>
    public static string PercentText(int percent) => Invariant.Text(percent);

    /// <summary>Names joined as "X, Y and Z", each wrapped in the purple tags.</summary>
    public static string JoinNames(IReadOnlyList<string> names)
    {
        var text = "";
        for (var i = 0; i < names.Count; i++)
        {
            var sep =
                i == 0 ? ""
                : i == names.Count - 1 ? " and "
                : ", ";
            text += sep + NamesOpen + names[i] + NamesClose;
        }
        return text;
    }

    /// <summary>The perk's line (one line, which the views place), or empty for a kind whose named targets have no names.</summary>
    public static string Describe(
        PerkType type,
        double amount,
        IReadOnlyList<string> targets,
        TextTable texts
    )
    {
        var percent = PercentText(RoundedPercent(amount));
        var first = targets.Count > 0 ? targets[0] : "";
        if (Prize.AimsAtAll(first) || type == PerkType.ALL_INCOME)
            return texts.Format(AllTerm + type, percent);
        var names = new List<string>();
        foreach (var id in targets)
            if (TargetName(type, id, texts) is { } name)
                names.Add(name.ToUpperInvariant());
        if (names.Count == 0)
            return "";
        return texts.Format(SingleTerm + type, percent, JoinNames(names));
    }

    private static string? TargetName(PerkType type, string id, TextTable texts) =>
        type switch
        {
            PerkType.TV_YIELD or PerkType.TV_TIME or PerkType.TV_COST => Database
                .TVShow.FirstOrDefault(r => r.G2U_ID == id)
                ?.showName,
            PerkType.GENRE_MULT => Database.Genre.FirstOrDefault(r => r.G2U_ID == id)?.genreName,
            PerkType.TALENT_YIELD or PerkType.TALENT_COST => texts.Get(Talent.ClassTerm + id),
            _ => null,
        };
}
