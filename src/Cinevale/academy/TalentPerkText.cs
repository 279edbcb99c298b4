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

    /// <summary>(amount - 1) x 100 in single precision, to the nearest whole number with halves to even.</summary>
    public static int RoundedPercent(double amount) =>
        (int)MathF.Round(((float)amount - 1) * 100, MidpointRounding.ToEven);

    /// <summary>The percentage as the perk texts take it: their own words carry the sign and the per cent.</summary>
    public static string PercentText(int percent) => Invariant.Text(percent);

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
            if (PerkNames.Target(type, id, texts) is { } name)
                names.Add(name.ToUpperInvariant());
        if (names.Count == 0)
            return "";
        return texts.Format(SingleTerm + type, percent, PerkNames.Join(names));
    }
}
