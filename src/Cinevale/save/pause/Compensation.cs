namespace Cinevale;

/// <summary>
/// Players whose save comes from the earlier layout get their gems paid again, once, at the first level-up that
/// reaches the world's compensation level; until they close it, each start shows them the data-wipe notice.
/// </summary>
public static class Compensation
{
    public const string TempGemKey = "compensate/tempGem";
    public const string FinishKey = "compensate/finish";
    public const string WarningKey = "compensate/warning";

    private static double LegacyGems() =>
        ValueConversion.To<double>(LegacySave.Read(Persistence.mgr.Store, LegacySave.TotalGemKey));

    private static bool HasLegacyGems() =>
        LegacySave.Read(Persistence.mgr.Store, LegacySave.TotalGemKey) is not null;

    /// <summary>At load: notes the earlier save's lifetime gems so they can be paid again later.</summary>
    public static void DetectOldSave()
    {
        if (!HasLegacyGems() || Persistence.Exists(TempGemKey))
            return;
        var gems = LegacyGems();
        if (gems > 0)
            Persistence.SaveToString(gems, TempGemKey);
    }

    public static bool IsDataWipeNotificationAvailable()
    {
        if (Persistence.Exists(FinishKey) || Persistence.Exists(WarningKey))
            return false;
        return Persistence.Exists(TempGemKey) || (HasLegacyGems() && LegacyGems() > 0);
    }

    public static void SetDataWipeNotification() => Persistence.SaveToString(true, WarningKey);

    /// <summary>Pays the compensation when it is due; the gems paid, or null when nothing was due.</summary>
    public static double? CheckCompensation(PlayerPersistence player)
    {
        var level = Database.World.compensationReward;
        if (
            player.directorLevel.Value < level
            || Persistence.Exists(FinishKey)
            || !Persistence.Exists(TempGemKey)
        )
            return null;
        var gems = CompensatePlayerGem(player);
        player.CompensateMentors();
        Persistence.SaveToString(true, FinishKey);
        return gems;
    }

    /// <summary>Pays the earlier save's gems again; the gems paid.</summary>
    public static double CompensatePlayerGem(PlayerPersistence player)
    {
        if (!Persistence.Exists(TempGemKey))
            return 0;
        var gems = Persistence.LoadFromString<double>(TempGemKey);
        player.TotalGem.Value += gems;
        player.Move(CostType.GEM, gems, BalanceMove.Compensation);
        GlobalGameEvent.OnCompensation(CompensationEvent.Gem, "", gems);
        return gems;
    }
}
