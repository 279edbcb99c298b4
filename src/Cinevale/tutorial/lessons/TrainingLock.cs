namespace Cinevale;

/// <summary>
/// When the training lesson may keep the player on the academy page: only while the next raise of the first talent
/// can be paid and taken now. A talent waiting on an evolution, or coins short of the price, would leave the player
/// locked with no way to earn, so the lesson lets go and its level watchers end it whenever the level gets there.
/// </summary>
public static class TrainingLock
{
    public static bool CanTrain(TalentStatus status, bool evolvable, double price, double coins) =>
        status == TalentStatus.HIRED && !evolvable && price <= coins;

    public static bool CanTrain(Talent talent, double coins) =>
        CanTrain(talent.status.Value, talent.isEvolvable.Value, talent.upgradePrice.Value, coins);
}
