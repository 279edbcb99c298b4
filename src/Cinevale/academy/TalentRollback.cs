using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Localisation;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>A slot's ways back: the undo of the last evolution, the rebirth at the base class, and prominence's reset.</summary>
public sealed partial class Talent
{
    /// <summary>Whether a rollback has somewhere to go: the base class from tier 1, else a known snapshot class.</summary>
    public bool CanRollback =>
        tier.Value == 1
        || (
            tier.Value > 1
            && Persistence.Exists(keys.rollbackIdKey)
            && TalentEvolution.Find(
                Database.Talents,
                Persistence.LoadFromString<string>(keys.rollbackIdKey) ?? ""
            )
                is not null
        );

    /// <summary>Returns to the class and stats before the last evolution and refunds the coins spent since.</summary>
    public void Rollback(bool rollbacktojunior)
    {
        TalentsModel row;
        if (rollbacktojunior)
        {
            row = Database.Talents[0];
            physical.Value = charisma.Value = acting.Value = 0;
        }
        else
        {
            var saved = Persistence.LoadFromString<string>(keys.rollbackIdKey) ?? "";
            if (TalentEvolution.Find(Database.Talents, saved) is not { } found)
            {
                Runtime.Log.Warning($"Talent slot {id} has no rollback to '{saved}'.");
                return;
            }
            row = found;
            physical.Value = Persistence.LoadFromString<int>(keys.rollbackPhyKey);
            acting.Value = Persistence.LoadFromString<int>(keys.rollbackActKey);
            charisma.Value = Persistence.LoadFromString<int>(keys.rollbackChaKey);
        }
        Refund(rollbackMoney.Value);
        rollbackMoney.Value = 0;
        tier.Value = row.tier;
        level.Value = physical.Value + charisma.Value + acting.Value + 1;
        ChangeClass(row);
        CalculateIncome();
        TalentPersistence.Instance?.SaveOpenedTalent(row, false);
        CheckEvolve();
        RemovePerk();
        SavePerk();
    }

    /// <summary>Where a rollback's refund flies from, in world units: above the strip while a menu is open.</summary>
    public static readonly System.Numerics.Vector2 RefundFromMenu = new(0, 1.25f);
    public static readonly System.Numerics.Vector2 RefundFromCity = new(0, 1.5f);

    private void Refund(double coins)
    {
        if (coins <= 0)
            return;
        if (BonusPresenter.Instance is { } hub)
            hub.AppearCoinMany(
                coins,
                FSM.Instance?.isMenuSection.Value == true ? RefundFromMenu : RefundFromCity
            );
        else
            Player?.AddCoin(coins, ItemTypes.EXTRA, BonusPresenter.ExtraCoinId);
    }

    /// <summary>Rebirth: the base class with no stats and no milestones; the name and refund pot stay.</summary>
    public void Disband()
    {
        RemovePerk();
        var row = Database.Talents[0];
        physical.Value = acting.Value = charisma.Value = 0;
        tier.Value = row.tier;
        level.Value = 1;
        ChangeClass(row);
        TalentPersistence.Instance?.SaveOpenedTalent(row, false);
        milestone = 0;
        Persistence.SaveToString(milestone, keys.milestoneKey);
        perkModelList.Clear();
        CalculateIncome();
        CheckEvolve();
    }

    /// <summary>Restores whether an evolution is owed and, with <paramref name="rebuild"/>, the milestone perks.</summary>
    public void checkMilestoneLeftOver(bool rebuild)
    {
        if (Persistence.Exists(keys.evolveLeftOverKey))
            evolvingLeftOver.Value = Persistence.LoadFromString<bool>(keys.evolveLeftOverKey);
        if (!rebuild)
            return;
        perkModelList.Clear();
        var rows = Milestones;
        for (var i = 0; i < milestone && i < rows.Count; i++)
            if (rows[i].levelCap <= level.Value)
                perkModelList.Add(
                    new PerkModel(rows[i].perkTypes, rows[i].perkAmounts, [model.G2U_ID])
                );
        CalculateIncome();
    }

    /// <summary>Prominence: the milestone back to 0 and its perks gone, saved while hired.</summary>
    public void ResetMilestone()
    {
        milestone = 0;
        perkModelList.Clear();
        if (status.Value == TalentStatus.HIRED)
            Persistence.SaveToString(milestone, keys.milestoneKey);
    }
}
