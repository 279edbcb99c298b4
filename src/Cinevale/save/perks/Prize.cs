using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Applies single perks: adding or removing one asks what its kind touches to recompute, and each recomputation
/// reads the whole active list again.
/// </summary>
public static class Prize
{
    private static PerkTargets Targets => Runtime.Current.Services.Get<PerkTargets>();

    public static void SavePerk(PerkModel perk)
    {
        PerkPersistence.SavedPerk.Add(perk);
        CheckPerk(perk);
    }

    /// <summary>Removes that very perk; its targets recompute even when it was not in the list.</summary>
    public static void RemovePerk(PerkModel perk)
    {
        PerkPersistence.SavedPerk.Remove(perk);
        CheckPerk(perk);
    }

    public static void CheckPerk(PerkModel perk)
    {
        switch (perk.type)
        {
            case PerkType.TV_YIELD:
                RecalculateTVYield(perk.targetID);
                break;
            case PerkType.TV_TIME:
                RecalculateTVTime(perk.targetID);
                break;
            case PerkType.TV_COST:
                RecalculateTVCost(perk.targetID);
                break;
            case PerkType.TALENT_YIELD:
                RecalculateTalentYield(perk.targetID);
                break;
            case PerkType.TALENT_COST:
                RecalculateTalentCost(perk.targetID);
                break;
            case PerkType.TAP_EFF:
                PlayerPersistence.Instance?.CalculateTapEffect();
                break;
            case PerkType.ALL_INCOME:
                RecalculateTVYield(Everyone);
                RecalculateTalentYield(perk.targetID);
                break;
            case PerkType.GOLDEN_TICKET:
                Targets.RaiseGoldenTicketPerksChanged();
                break;
        }
    }

    public static void RecalculateTVCost(IReadOnlyList<string> ids) =>
        Recalculate(Targets.Shows, ids, PerkType.TV_COST);

    public static void RecalculateTVYield(IReadOnlyList<string> ids) =>
        Recalculate(Targets.Shows, ids, PerkType.TV_YIELD);

    public static void RecalculateTVTime(IReadOnlyList<string> ids) =>
        Recalculate(Targets.Shows, ids, PerkType.TV_TIME);

    public static void RecalculateTalentCost(IReadOnlyList<string> ids) =>
        Recalculate(Targets.Talents, ids, PerkType.TALENT_COST);

    public static void RecalculateTalentYield(IReadOnlyList<string> ids) =>
        Recalculate(Targets.Talents, ids, PerkType.TALENT_YIELD);

    /// <summary>Every movie in production is finished at once.</summary>
    public static void FinishAllMovie()
    {
        if (SelectStudioPresenter.Instance is not { } studios)
            return;
        foreach (var studio in studios.studios)
            if (studio.status.Value == StudioStatus.PROGRESS)
                studio.Skip(0, 0);
    }

    private static readonly string[] Everyone = [""];

    public static bool AimsAtAll(string id) => id is "" or "all";

    /// <summary>An id for everyone recomputes every holder once and ends the walk; other ids recompute every match.</summary>
    public static void Recalculate(
        IReadOnlyList<IPerkHolder> holders,
        IReadOnlyList<string> ids,
        PerkType type
    )
    {
        foreach (var id in ids)
        {
            if (AimsAtAll(id))
            {
                foreach (var holder in holders)
                    holder.Recalculate(type);
                return;
            }
            // Several talents can share a class: each of them follows the perk.
            foreach (var holder in holders)
                if (holder.G2U_ID == id)
                    holder.Recalculate(type);
        }
    }
}
