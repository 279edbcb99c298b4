using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The player record's dealings with time away. "player/lastlogin" marks the end of the time already credited: it
/// moves forward when the game pauses, once an absence has been paid, and with every tick of play, so however the
/// game ended (a kill included) the next start credits only the time since then. Only the newest request for the
/// server's time is answered; an older answer that arrives late is dropped, so one absence is paid once.
/// </summary>
public sealed class AbsenceKeeper
{
    private readonly PlayerPersistence player;
    private int serverTimeRequest;

    internal AbsenceKeeper(PlayerPersistence player) => this.player = player;

    /// <summary>True from a resume until its absence is paid: play must not move the mark meanwhile.</summary>
    public bool AbsenceOpen { get; private set; }

    /// <summary>Set while a timer-skipping video is under way: the resume does not advance the timers.</summary>
    public bool SkipTimer { get; set; }

    public void PauseUnpause(bool paused)
    {
        if (paused)
            Pause();
        else
            Resume();
    }

    private void Pause()
    {
        SaveLastLogin();
        var clock = TimeManager.Instance;
        clock.SavePlayTime();
        TimeManager.Pause();
    }

    private void Resume()
    {
        AbsenceOpen = true;
        if (!SkipTimer)
            TimeManager.unPause();
        if (PerkPersistence.Instance is { } perks)
            perks.Initialize(CalculateOfflineCoin);
        else
            CalculateOfflineCoin();
    }

    /// <summary>
    /// Writes the game time as the current time and, when it is later, as the last login; while an absence waits
    /// for its payment the mark stays, or leaving again before the server answers would drop that absence.
    /// </summary>
    public void SaveLastLogin()
    {
        if (!Persistence.Exists(PlayerKeys.CurrentTime))
            return;
        var now = TimeManager.Instance.CurrentTimePlusInGame();
        Persistence.SaveToString(now, PlayerKeys.CurrentTime);
        if (!AbsenceOpen)
            MoveLastLogin(now);
    }

    private static void MoveLastLogin(DateTime now)
    {
        if (Persistence.Exists(PlayerKeys.LastLogin) && LoadLastLogin() > now)
            return;
        Persistence.SaveToString(now, PlayerKeys.LastLogin);
    }

    /// <summary>The moment the game was last left: the last login, else the saved current time.</summary>
    public static DateTime LoadLastLogin()
    {
        var current = Persistence.LoadFromString<DateTime>(PlayerKeys.CurrentTime);
        return Persistence.Exists(PlayerKeys.LastLogin)
            ? Persistence.LoadFromString<DateTime>(PlayerKeys.LastLogin)
            : current;
    }

    /// <summary>A tick of play: the time just played is no absence any more.</summary>
    internal void OnTick(float seconds)
    {
        if (!AbsenceOpen && player.init && !player.isPause.Value)
            SaveLastLogin();
    }

    public void CalculateOfflineCoin()
    {
        if (!player.init)
            return;
        player.offlineIncome.Value = 0;
        var request = ++serverTimeRequest;
        TimeManager.Instance.getServerTime(answer =>
        {
            if (request == serverTimeRequest && !player.IsDestroyed)
                PayAbsence(answer ?? player.Runtime.Clock.UtcNow);
        });
    }

    private void PayAbsence(DateTime now)
    {
        Persistence.SaveToString(now, PlayerKeys.CurrentTime);
        // Each show counts the time away itself and, when it earned, sets the record's time away.
        var sum = 0d;
        foreach (var show in TVShowTablePresenter.Shows)
            sum += show.CalculateOfflineCoin(now);
        MoveLastLogin(now);
        AbsenceOpen = false;
        if (sum > 0)
            player.offlineIncome.Value = sum;
    }
}
