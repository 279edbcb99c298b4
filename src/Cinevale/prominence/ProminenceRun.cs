namespace Cinevale;

/// <summary>
/// The moment prominence is taken: the reward is fixed from the run that ends and parked, then every resetter runs.
/// Both happen in one frame, so a kill finds either the old run whole or the new run with its reward parked.
/// </summary>
public static class ProminenceRun
{
    /// <summary>
    /// Every show of the station stops where it stands before the reset takes it away: no tick, tap or save reaches
    /// it any more and its badge goes out.
    /// </summary>
    public static void LockShows()
    {
        foreach (var show in TVShowTablePresenter.Instance?.shows ?? [])
            show.status.Value = ShowStatus.LOCKED;
    }

    /// <summary>Parks the reward of the ending run, resets, and returns the golden tickets it pays.</summary>
    public static double Take()
    {
        var player = PlayerPersistence.Instance;
        var level = player?.directorLevel.Value ?? 1;
        var tickets = GoldenTicketNow.Income().Income;
        Persistence.SaveToString(Database.Prestige.coinPerProminence, ParkedRewards.Coin);
        Persistence.SaveToString(tickets, ParkedRewards.Ticket);
        ProminenceTutorialPresenter.ProminenceTaken();
        GlobalGameEvent.OnProminence(level);
        Prestige.OnPrestige();
        AchievementPresenter.Instance?.AddPoint(AchievementTypes.PROMINENCE, 1);
        return tickets;
    }

    /// <summary>
    /// Pays the parked reward into the new run and ends prominence. The credits count only once the status is back
    /// to normal; each parked entry goes in the same frame as its credit.
    /// </summary>
    public static void Claim(double tickets, Action<double> payCoins, Action<double> payTickets)
    {
        if (PlayerPersistence.Instance is { } player)
            player.gameStatus = GameStatus.NORMAL;
        if (Persistence.Exists(ParkedRewards.Coin))
        {
            payCoins(Database.Prestige.coinPerProminence);
            Persistence.Delete(ParkedRewards.Coin);
        }
        if (Persistence.Exists(ParkedRewards.Ticket))
        {
            payTickets(tickets);
            Persistence.Delete(ParkedRewards.Ticket);
        }
    }
}
