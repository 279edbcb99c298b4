namespace Cinevale;

/// <summary>
/// When the training lesson may keep the player on the academy page and point at the stat buttons: only while the
/// next raise of the first talent can be paid and taken now. A talent waiting on an evolution, a stat button that
/// another lesson holds shut, or coins short of the price would leave the player locked at buttons that do nothing,
/// so the lesson lets go and its level watchers end it whenever the level gets there.
/// </summary>
public static class TrainingLock
{
    public static bool CanTrain(
        TalentStatus status,
        bool evolvable,
        UpgradeLock held,
        double price,
        double coins
    ) => status == TalentStatus.HIRED && !evolvable && held == UpgradeLock.None && price <= coins;

    public static bool CanTrain(Talent talent, double coins) =>
        CanTrain(
            talent.status.Value,
            talent.isEvolvable.Value,
            talent.upgradeLock.Value,
            talent.upgradePrice.Value,
            coins
        );
}
