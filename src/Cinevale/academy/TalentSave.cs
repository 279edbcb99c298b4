/*
 * Restores one academy slot from its saved entries and writes later changes back to them.
 * LoadTalent rebuilds class, stats, status, milestone and name, and hands a slot that is still
 * EVOLVING to RestoreWait, which adds the time away. BindSaving subscribes to the slot's values
 * and saves each change under the slot's keys, mostly only in a matching status. A subscription
 * delivers the current value at once, so binding already writes whatever its status test lets
 * through.
 */
using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// A slot and its save: restored from its entries at start, and written through while it is hired, each value only in
/// the status where it means something.
/// </summary>
public sealed partial class Talent
{
    /// <summary>Restores the slot from its entries; a class id the table lacks comes back as the base class.</summary>
    public void LoadTalent()
    {
        var savedId = Persistence.LoadFromString<string>(keys.G2U_IDKey) ?? "";
        var row = TalentEvolution.Find(Database.Talents, savedId);
        if (row is null)
        {
            Runtime.Log.Warning(
                $"Talent slot {id} names the unknown class '{savedId}'; it returns as the base class."
            );
            // Row 0 is the base class. Its id is written back so that the next load finds a known
            // class.
            row = Database.Talents[0];
            Persistence.SaveToString(row.G2U_ID, keys.G2U_IDKey);
        }
        ChangeModel(row);
        LoadInt(physical, keys.phyKey);
        LoadInt(charisma, keys.chaKey);
        LoadInt(acting, keys.actKey);
        if (Persistence.Exists(keys.rollbackMoneyKey))
            rollbackMoney.Value = Persistence.LoadFromString<double>(keys.rollbackMoneyKey);
        if (Persistence.Exists(keys.talentStatusKey))
            status.Value = (TalentStatus)Persistence.LoadFromString<int>(keys.talentStatusKey);
        // A slot that is loaded holds a talent, so EMPTY, whether read or simply left because no
        // status was saved, becomes HIRED; SaveStatus below stores the correction.
        if (status.Value == TalentStatus.EMPTY)
            status.Value = TalentStatus.HIRED;
        if (Persistence.Exists(keys.milestoneKey))
            milestone = Persistence.LoadFromString<int>(keys.milestoneKey);
        // Tier and level are derived and not read from the save: the tier comes from the class
        // row, and the level is the sum of the stats plus 1, so stats of 3, 2 and 4 give level 10.
        tier.Value = row.tier;
        level.Value = physical.Value + charisma.Value + acting.Value + 1;
        if (Persistence.Exists(keys.nameKey))
            name.Value = Persistence.LoadFromString<string>(keys.nameKey) ?? name.Value;
        SaveStatus();
        if (status.Value == TalentStatus.HIRED)
            Persistence.SaveToString(milestone, keys.milestoneKey);
        // Comes after the milestone is loaded, because RestoreWait falls back on that milestone's
        // waiting time.
        if (status.Value == TalentStatus.EVOLVING)
            RestoreWait();
    }

    /// <summary>
    /// Without an entry the property keeps the value it has.
    /// </summary>
    private static void LoadInt(ReactiveProperty<int> value, string key)
    {
        if (Persistence.Exists(key))
            value.Value = Persistence.LoadFromString<int>(key);
    }

    /// <summary>The wait of an evolving slot after a start: its saved progress plus the time away since the last play.</summary>
    private void RestoreWait()
    {
        durationTime.Value = Persistence.Exists(keys.durationTimeKey)
            ? Persistence.LoadFromString<float>(keys.durationTimeKey)
            : WaitOf(milestone);
        if (Persistence.Exists(keys.durationProgressKey))
            durationProgress.Value = Persistence.LoadFromString<float>(keys.durationProgressKey);
        // Both time entries must exist; otherwise the wait resumes from its saved progress with no
        // time added.
        if (Persistence.Exists(PlayerKeys.CurrentTime) && Persistence.Exists(PlayerKeys.LastLogin))
        {
            CurrentTime = Persistence.LoadFromString<DateTime>(PlayerKeys.CurrentTime);
            Persistence.SaveToString(CurrentTime, PlayerKeys.CurrentTime);
            AddTimeAway(CurrentTime);
        }
        CalculateGemSkip();
    }

    /// <summary>
    /// The sum isn't capped at the duration: a wait of 600 with 500 done and 300 seconds away
    /// stands at 800.
    /// </summary>
    private void AddTimeAway(DateTime now) => durationProgress.Value += WaitSkips.SecondsAway(now);

    /// <summary>
    /// A milestone past the last row has no wait and gives 0.
    /// </summary>
    private static float WaitOf(int row) =>
        row < Milestones.Count ? Milestones[row].WaitingTime : 0;

    private void BindSaving()
    {
        var group = new CompositeDisposable();
        SaveWhile(level, keys.levelKey, TalentStatus.HIRED).AddTo(group);
        SaveWhile(physical, keys.phyKey, TalentStatus.HIRED).AddTo(group);
        SaveWhile(charisma, keys.chaKey, TalentStatus.HIRED).AddTo(group);
        SaveWhile(acting, keys.actKey, TalentStatus.HIRED).AddTo(group);
        SaveWhile(rollbackMoney, keys.rollbackMoneyKey, TalentStatus.HIRED).AddTo(group);
        // A rename after the wait ended, under an open profile, must not be lost: any hired status saves it.
        name.Subscribe(this, static (value, self) => self.SaveIfHired(value, self.keys.nameKey))
            .AddTo(group);
        SaveWhileWaiting(durationProgress, keys.durationProgressKey).AddTo(group);
        SaveWhileWaiting(durationTime, keys.durationTimeKey).AddTo(group);
        // Saved in every status, unlike the values above; checkMilestoneLeftOver reads it back.
        evolvingLeftOver
            .Subscribe(
                this,
                static (value, self) => Persistence.SaveToString(value, self.keys.evolveLeftOverKey)
            )
            .AddTo(group);
        // Handing over one group lets all these subscriptions be ended together.
        bindings.Disposable = group;
    }

    /// <summary>
    /// The status is tested at each change, not when binding. A change made in another status isn't
    /// written, and a later switch to the right status doesn't write it either, until the value
    /// changes again.
    /// </summary>
    private IDisposable SaveWhile<T>(ReactiveProperty<T> value, string key, TalentStatus when) =>
        value.Subscribe(
            (self: this, key, when),
            static (v, s) =>
            {
                if (s.self.status.Value == s.when)
                    Persistence.SaveToString(v, s.key);
            }
        );

    /// <summary>
    /// HIRED is accepted beside EVOLVING, so wait values set just before the status changes are
    /// saved too.
    /// </summary>
    private IDisposable SaveWhileWaiting(ReactiveProperty<float> value, string key) =>
        value.Subscribe(
            (self: this, key),
            static (v, s) =>
            {
                if (s.self.status.Value is TalentStatus.HIRED or TalentStatus.EVOLVING)
                    Persistence.SaveToString(v, s.key);
            }
        );

    private void SaveIfHired(string value, string key)
    {
        if (IsHired)
            Persistence.SaveToString(value, key);
    }

    /// <summary>
    /// Stores the enum's number, which LoadTalent casts back, so renumbering TalentStatus would
    /// misread existing saves. The table then rechecks its menu, because canOpenMenu depends on
    /// whether any slot is EVOLVING.
    /// </summary>
    private void SaveStatus()
    {
        Persistence.SaveToString((int)status.Value, keys.talentStatusKey);
        TalentTablePresenter.Instance?.checkOpenMenu();
    }
}
