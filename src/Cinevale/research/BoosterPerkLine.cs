using Cinevale.Engine.Localisation;

namespace Cinevale;

/// <summary>
/// A booster's perk in words: a general line for a perk aimed at everything, else the line that names its show,
/// genre or class in purple. The texts carry the sign and the per cent; the value is whole, so no rounding noise.
/// </summary>
public static class BoosterPerkLine
{
    public static string Of(PerkType type, double amount, string target, TextTable texts)
    {
        var percent = TalentPerkText.PercentText(TalentPerkText.RoundedPercent(amount));
        if (Prize.AimsAtAll(target) || type == PerkType.ALL_INCOME)
            return texts.Format(TalentPerkText.AllTerm + type, percent);
        var name = PerkNames.Target(type, target, texts, booster: true)?.ToUpperInvariant() ?? "";
        return texts.Format(TalentPerkText.SingleTerm + type, percent, PerkNames.Highlight(name));
    }

    /// <summary>Line <paramref name="slot"/> of a booster with the given amounts (its own, or the reveal's).</summary>
    public static string Of(
        BoosterModel booster,
        int slot,
        IReadOnlyList<double> amounts,
        TextTable texts
    ) =>
        slot < booster.Boosters.Count
            ? Of(
                booster.Boosters[slot],
                slot < amounts.Count ? amounts[slot] : 1,
                slot < booster.boosterTarget.Count ? booster.boosterTarget[slot] : "",
                texts
            )
            : "";
}
