using R3;

namespace Cinevale;

/// <summary>
/// One tiered achievement: its progress, the tier worked towards, and the rewards of reached tiers waiting to be
/// claimed. Every change is saved entry by entry, so a stop at any moment keeps what was reached and claimed.
/// </summary>
public sealed class Achievement
{
    private IReadOnlyList<int> rewards = [];
    private Action<string> report = static _ => { };
    private bool completeAtStart;

    public AchievementModel model { get; private set; } = new();
    public AchievementKeys keys { get; private set; } = new("");

    public ReactiveProperty<bool> claimAble { get; } = new(false);
    public ReactiveProperty<bool> complete { get; } = new(false);
    public ReactiveProperty<double> currentReward { get; } = new(0);
    public ReactiveProperty<int> currentRewardCounter { get; } = new(0);
    public ReactiveProperty<int> currentRequirement { get; } = new(0);
    public ReactiveProperty<double> currentPoint { get; } = new(0);
    public ReactiveProperty<double> totalPoint { get; } = new(0);
    public ReactiveProperty<double> displayTotalPoint { get; } = new(0);

    public int Tiers => model.requirements.Count;

    // The first to hear of a new counter, so whoever else follows it reads the tier's reward and threshold.
    public Achievement() =>
        currentRewardCounter.Subscribe(this, static (_, self) => self.LookUpReward());

    /// <summary>
    /// Loads the saved state and reaches any tier the saved progress already covers. Every reached tier still waiting
    /// is reported to the game service again, since a report made while signed out was lost.
    /// </summary>
    /// <param name="rewards">Gems per tier index; an index past the end pays the last entry.</param>
    /// <param name="report">Reports a tier's game-service id as unlocked.</param>
    public void Initialize(AchievementModel row, IReadOnlyList<int> rewards, Action<string> report)
    {
        model = row;
        keys = new AchievementKeys(row.G2U_ID);
        this.rewards = rewards;
        this.report = report;
        if (Persistence.Exists(keys.Complete))
            complete.Value = Persistence.LoadFromString<bool>(keys.Complete);
        completeAtStart = complete.Value;
        if (Persistence.Exists(keys.Requirement))
            currentRequirement.Value = Persistence.LoadFromString<int>(keys.Requirement);
        if (Persistence.Exists(keys.CurrentPoint))
            currentPoint.Value = Persistence.LoadFromString<double>(keys.CurrentPoint);
        // Walks every tier, not only those below the saved index, so a flag is honoured whatever index was kept.
        for (var t = Tiers - 1; t >= 0; t--)
            if (IsWaiting(t))
            {
                currentRewardCounter.Value = t;
                claimAble.Value = true;
                Report(t);
            }
        if (!claimAble.Value)
            currentRewardCounter.Value = currentRequirement.Value;
        LookUpReward();
        if (completeAtStart)
            return;
        Persistence.SaveToString(false, keys.Complete);
        Persistence.SaveToString(currentRequirement.Value, keys.Requirement);
        Persistence.SaveToString(currentPoint.Value, keys.CurrentPoint);
        CheckTiers();
    }

    /// <summary>Adds to the progress.</summary>
    public void AddPoint(double amount) => SetPoint(currentPoint.Value + amount);

    /// <summary>
    /// Sets the progress; a change is saved and reaches every tier it covers before this returns. An achievement that
    /// was complete at start only follows in memory.
    /// </summary>
    public void SetPoint(double value)
    {
        if (currentPoint.Value == value)
            return;
        currentPoint.Value = value;
        if (completeAtStart)
            return;
        Persistence.SaveToString(value, keys.CurrentPoint);
        CheckTiers();
    }

    /// <summary>
    /// Claims the waiting reward of the counter's tier and credits its gems at once; the next waiting tier, if any,
    /// comes up. Answers the gems paid (0 when nothing waited).
    /// </summary>
    public double Claim(Action<double> pay)
    {
        if (!claimAble.Value)
            return 0;
        var claimed = currentRewardCounter.Value;
        var gems = currentReward.Value;
        Persistence.SaveToString(false, keys.Tier(claimed));
        using (
            PlayerPersistence.Paying(
                PlayerPersistence.Instance,
                new PaidFor(PaidFor.AchievementTier, model.G2U_ID, claimed)
            )
        )
            pay(gems);
        var next = -1;
        for (var t = 0; t < currentRequirement.Value && next < 0; t++)
            if (IsWaiting(t))
                next = t;
        if (next >= 0)
            currentRewardCounter.Value = next;
        else
        {
            currentRewardCounter.Value = claimed + 1;
            claimAble.Value = false;
        }
        return gems;
    }

    private void CheckTiers()
    {
        while (
            !complete.Value
            && currentRequirement.Value < Tiers
            && currentPoint.Value >= model.requirements[currentRequirement.Value]
        )
            Reach(currentRequirement.Value);
        if (currentRequirement.Value >= Tiers && !complete.Value)
        {
            complete.Value = true;
            Persistence.SaveToString(true, keys.Complete);
        }
        if (Tiers > 0)
            totalPoint.Value = model.requirements[Math.Min(currentRequirement.Value, Tiers - 1)];
    }

    private void Reach(int tier)
    {
        var key = keys.Tier(tier);
        // A flag saved as claimed stays claimed: a tier is paid once whatever index was kept.
        if (!Persistence.Exists(key) || Persistence.LoadFromString<bool>(key))
        {
            if (!claimAble.Value)
                currentRewardCounter.Value = tier;
            Persistence.SaveToString(true, key);
            claimAble.Value = true;
        }
        Report(tier);
        currentRequirement.Value = tier + 1;
        Persistence.SaveToString(currentRequirement.Value, keys.Requirement);
    }

    private bool IsWaiting(int tier)
    {
        var key = keys.Tier(tier);
        return Persistence.Exists(key) && Persistence.LoadFromString<bool>(key);
    }

    private void Report(int tier)
    {
        if (tier < model.idAchievement.Count)
            report(model.idAchievement[tier]);
    }

    /// <summary>The counter past the last reward or tier shows the last of each, never beyond.</summary>
    private void LookUpReward()
    {
        var c = currentRewardCounter.Value;
        currentReward.Value = rewards.Count > 0 ? rewards[Math.Min(c, rewards.Count - 1)] : 0;
        displayTotalPoint.Value = Tiers > 0 ? model.requirements[Math.Min(c, Tiers - 1)] : 0;
    }
}
