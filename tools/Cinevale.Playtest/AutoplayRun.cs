using System.Diagnostics;
using System.Globalization;

namespace Cinevale.Playtest;

/// <summary>
/// Plays the game with <see cref="AutoplayPlayer"/> until its goal (game minutes, a director level, or days of four
/// short visits with the game closed between them), printing the timeline as it goes. It fails, saying where, when
/// the player is stuck: nothing new for a long stretch, a lock it cannot leave, or an error of the game.
/// </summary>
public sealed class AutoplayRun(PlaytestDriver driver, AutoplaySettings settings, TextWriter output)
{
    /// <summary>Game time without any new moment (level, unlock, lesson) after which the run counts as stuck.</summary>
    public static readonly TimeSpan StuckAfter = TimeSpan.FromMinutes(45);

    /// <summary>
    /// The same for short visits, in play time: a level may take several visits late in a run, each paying the
    /// time away on its return.
    /// </summary>
    public static readonly TimeSpan StuckAfterVisits = TimeSpan.FromHours(2);

    /// <summary>How long the player may find the screen locked (no way out, no hand) before that counts as a trap.</summary>
    public static readonly TimeSpan LockedAfter = TimeSpan.FromMinutes(1);

    /// <summary>How often things given up on are tried again.</summary>
    public static readonly TimeSpan RetryEvery = TimeSpan.FromMinutes(2);

    /// <summary>One visit of a day in <c>--days</c>: ten minutes.</summary>
    public static readonly TimeSpan Visit = TimeSpan.FromMinutes(10);

    /// <summary>The four visits of a day, as hours after the day's start: morning, noon, evening, night.</summary>
    public static readonly double[] VisitHours = [8, 12.5, 18, 22];

    /// <summary>How many levels past the last prominence level make the next one worth it.</summary>
    public const int ProminenceMargin = 2;

    private readonly AutoplayPlayer player = new(driver, settings.Trace ? output : null);
    private readonly Stopwatch turnWatch = new(),
        checkWatch = new();
    private DateTime start;
    private TimeSpan lockedSince = TimeSpan.MinValue;
    private TimeSpan lastCheck = -TimeSpan.FromDays(1);

    /// <summary>How often the amounts and the way out are checked, in game time (each check surveys the whole screen).</summary>
    public static readonly TimeSpan CheckEvery = TimeSpan.FromSeconds(10);
    private int firstProminenceLevel;

    public AutoplayTimeline Timeline { get; } = new(output);

    /// <summary>Game seconds played per real second, measured over the whole run.</summary>
    public double Speed { get; private set; }

    public TimeSpan Played => driver.Clock.UtcNow - start;

    public void Run()
    {
        var watch = Stopwatch.StartNew();
        start = driver.Clock.UtcNow;
        player.WantsProminence = WantsProminence;
        player.Visits = settings.Days is not null;
        player.SavingFor = SavingFor;
        player.Reborn += slot => Timeline.Rebirth(Played, slot);
        player.Bought += price => Timeline.Bought(Played, price);
        if (settings.Days is { } days)
            PlayDays(days);
        else
        {
            StartGame();
            PlayUntil(() => Done());
            if (!settings.KeepRunning)
                driver.Quit();
        }
        Speed = Played.TotalSeconds / Math.Max(watch.Elapsed.TotalSeconds, 1e-3);
        Summary();
    }

    private bool Done() =>
        settings.Until?.Invoke(Timeline) == true
        || settings.Minutes is { } minutes && Played.TotalMinutes >= minutes
        || settings.Level is { } level && Timeline.Level >= level;

    // The first visit starts the clock; the day's other visits follow at the hours of VisitHours, the game closed
    // between them.
    private void PlayDays(int days)
    {
        for (var day = 0; day < days; day++)
            foreach (var hour in VisitHours)
            {
                var visitAt =
                    start + TimeSpan.FromDays(day) + TimeSpan.FromHours(hour - VisitHours[0]);
                if (visitAt > driver.Clock.UtcNow)
                    driver.Wait((visitAt - driver.Clock.UtcNow).TotalSeconds);
                StartGame();
                if (hour == VisitHours[^1])
                    DayFigures(day + 1);
                var leaveAt = driver.Clock.UtcNow + Visit;
                PlayUntil(() => driver.Clock.UtcNow >= leaveAt);
                Timeline.Leave(Played);
                if (hour == VisitHours[^1])
                    VisitBought(day + 1);
                driver.Quit();
            }
    }

    private TimeSpan visitStart = TimeSpan.Zero;
    private double earnedToday;

    private AutoplayDay.Figures? lastVisit;

    // On the day's last return, once the time away is paid: the purse against what the studio earns and can buy.
    private void DayFigures(int day)
    {
        var figures = AutoplayDay.Read(driver.Game!.Runtime);
        lastVisit = figures;
        visitStart = Played;
        Days.Add(figures);
    }

    // At the end of that visit: what the player bought in it, and the coins earned over the day.
    private void VisitBought(int day)
    {
        var (count, _, dearest) = Timeline.PurchasesSince(visitStart);
        // The income once the visit has set every studio and show going again: on the return, the movies that
        // ended while the game was closed wait to be opened and earn nothing yet.
        var income = AutoplayDay.Read(driver.Game!.Runtime);
        var figures = lastVisit! with
        {
            ShowsPerMinute = income.ShowsPerMinute,
            MoviesPerMinute = income.MoviesPerMinute,
        };
        Days[^1] = figures;
        output.WriteLine(AutoplayDay.Line(day, figures, count, dearest));
        output.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"day {day} earned: {earnedToday:0.##e+0} coins in {VisitHours.Length * Visit.TotalMinutes:0} minutes of play, {earnedToday / (VisitHours.Length * Visit.TotalMinutes):0.##e+0}/min with the time away paid at each return"
            )
        );
        earnedToday = 0;
    }

    /// <summary>The figures at the end of each day of visits, in order.</summary>
    public List<AutoplayDay.Figures> Days { get; } = [];

    // Play time without a new moment, carried over visits, so a long stretch of short visits is caught too.
    private TimeSpan quiet = TimeSpan.Zero;
    private int moments;
    private int prominences;

    // A game already running (a first run whose lessons were followed by hand) is played on as it stands.
    private void StartGame()
    {
        if (!driver.IsRunning)
            driver.Start();
        player.LookAround();
        using var _ = driver.Game!.Runtime.Enter();
        if (Trophy.Instance is { } trophy)
            trophy.Claimed += (_, _) => Timeline.Trophy(Played);
        if (PlayerPersistence.Instance is { } record)
            record.BalanceMoved += (type, amount, why) =>
            {
                if (type == CostType.COIN && why == BalanceMove.Credit && amount > 0)
                    earnedToday += amount;
            };
    }

    private void PlayUntil(Func<bool> stop)
    {
        var lastRetry = Played;
        var stuckAfter = settings.Days is null ? StuckAfter : StuckAfterVisits;
        // Only time at play counts towards being stuck: the hours away between visits do not.
        var turnAt = Played;
        while (!stop())
        {
            var game = driver.Game!;
            AutoplayPlayer.Outcome outcome;
            try
            {
                turnWatch.Start();
                outcome = player.Turn();
                turnWatch.Stop();
            }
            catch (PlaytestFailure failure)
            {
                throw Stuck(failure.Message);
            }
            catch (Exception ex) when (ex is not PlaytestFailure)
            {
                throw Stuck("the game threw " + ex);
            }
            if (settings.Trace)
                output.WriteLine(
                    $"  {AutoplayTimeline.Clock(Played)} {outcome}: {player.LastMove}"
                );
            checkWatch.Start();
            Timeline.Look(Played, game.Runtime, game.Save);
            Timeline.Turn(Played, outcome == AutoplayPlayer.Outcome.Acted);
            // A lock seen is looked at every turn until it goes, so only one that stays counts.
            if (Played - lastCheck >= CheckEvery || lockedSince != TimeSpan.MinValue)
            {
                lastCheck = Played;
                CheckAmounts();
                CheckLocks();
            }
            checkWatch.Stop();
            quiet += Played - turnAt;
            turnAt = Played;
            if (Timeline.Moments.Count != moments)
            {
                (moments, quiet) = (Timeline.Moments.Count, TimeSpan.Zero);
                player.News();
            }
            if (Timeline.Prominences != prominences)
            {
                prominences = Timeline.Prominences;
                player.LookAround();
            }
            if (quiet > stuckAfter)
                throw Stuck($"nothing new for {stuckAfter.TotalMinutes:0} game minutes of play");
            if (Played - lastRetry > RetryEvery)
            {
                player.Retry();
                lastRetry = Played;
            }
        }
    }

    /// <summary>
    /// The level from which an evolved talent's rebirth is worth holding the prominence for: past it only the long
    /// last trainings remain, and they run while the game is closed, so a few days of visits reach the top level.
    /// </summary>
    public const int HoldForRebirthFrom = 300;

    /// <summary>
    /// How long the player keeps holding the prominence while the talent nearest its rebirth climbs no level: a
    /// day, long enough for the longest training and the night between two visits.
    /// </summary>
    public static readonly TimeSpan HoldWhileStalledAtMost = TimeSpan.FromDays(1);

    private int heldForLevel;
    private TimeSpan heldLevelSince;

    // The first prominence as soon as it is open; a later one once the run has climbed past the last, unless an
    // evolved talent is on the last stretch to its rebirth, which the prominence would wipe out: it is held while
    // that talent keeps climbing.
    private bool WantsProminence()
    {
        if (settings.NoProminence)
            return false;
        if (NearestRebirth() is var (level, _))
        {
            if (heldForLevel == 0)
                Timeline.Hold(Played, level);
            if (level > heldForLevel)
                (heldForLevel, heldLevelSince) = (level, Played);
            if (Played - heldLevelSince < HoldWhileStalledAtMost)
                return false;
        }
        else
            heldForLevel = 0;
        if (Timeline.Prominences == 0)
        {
            firstProminenceLevel = Timeline.Level;
            return true;
        }
        return Timeline.Level >= firstProminenceLevel + ProminenceMargin * Timeline.Prominences;
    }

    // The evolved talent furthest on the last stretch to its rebirth (its level and slot), or null when none is on it.
    private (int Level, int Slot)? NearestRebirth()
    {
        using var _ = driver.Game!.Runtime.Enter();
        return TalentTablePresenter
            .Talents.Where(t =>
                t.status.Value != TalentStatus.EMPTY
                && t.tier.Value > 0
                && t.level.Value >= HoldForRebirthFrom
            )
            .Select(t => ((int Level, int Slot)?)(t.level.Value, t.id))
            .MaxBy(t => t!.Value.Level);
    }

    // While the prominence is held for a rebirth and that talent can be raised now, every coin goes to its raises:
    // the cheaper steps of the other talents would keep its dear ones out of reach for days.
    private int? SavingFor()
    {
        if (
            NearestRebirth() is not var (_, slot)
            || Played - heldLevelSince >= HoldWhileStalledAtMost
        )
            return null;
        using var _ = driver.Game!.Runtime.Enter();
        return
            TalentTablePresenter.Talents.FirstOrDefault(t => t.id == slot)?.status.Value
            == TalentStatus.HIRED
            ? slot
            : null;
    }

    private void CheckAmounts()
    {
        var game = driver.Game!;
        using var _ = game.Runtime.Enter();
        var problems = AmountCheck.Problems(PlayerPersistence.Instance, game.Save);
        if (problems.Count > 0)
            throw Stuck(string.Join("; ", problems));
    }

    private void CheckLocks()
    {
        var problems = Lockouts.Problems(driver.Game!.Runtime);
        if (problems.Count == 0)
        {
            lockedSince = TimeSpan.MinValue;
            return;
        }
        if (lockedSince == TimeSpan.MinValue)
            lockedSince = Played;
        else if (Played - lockedSince > LockedAfter)
            throw Stuck("locked in: " + string.Join("; ", problems));
    }

    private PlaytestFailure Stuck(string what) =>
        new(
            $"autoplay stuck at {AutoplayTimeline.Clock(Played)} (level {Timeline.Level}, last move: {player.LastMove}): {what}\n"
                + ScreenReport.TappableLine(driver.Game!.Runtime)
        );

    /// <summary>The opening stretch in which a new player decides whether to come back.</summary>
    public static readonly TimeSpan QuietEarly = TimeSpan.FromMinutes(45);

    private void Summary()
    {
        var t = Timeline;
        output.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"played {AutoplayTimeline.Clock(Played)}: level {t.Level}, {t.Prominences} prominences, {t.Rebirths} rebirths, {t.Trophies} trophies"
            )
        );
        output.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"longest wait with nothing worth buying: {t.LongestWait.TotalSeconds:0} s from {AutoplayTimeline.Clock(t.LongestWaitAt)}; in the first two hours {t.LongestEarlyWait.TotalSeconds:0} s"
            )
        );
        var (early, earlyFrom) = t.LongestQuiet(QuietEarly, Played);
        var (first, firstFrom) = t.LongestQuiet(AutoplayTimeline.EarlyWindow, Played);
        output.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"longest time without news: in the first 45 minutes {early.TotalSeconds:0} s from {AutoplayTimeline.Clock(earlyFrom)}, in the first two hours {first.TotalSeconds:0} s from {AutoplayTimeline.Clock(firstFrom)}"
            )
        );
        var (count, cheapest, dearest) = t.PurchasesSince(Played - TimeSpan.FromHours(1));
        output.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"purse at the end: {t.Purse:0.##e+0} coins; coin purchases in the last hour of play: {count}, {cheapest:0.##e+0} to {dearest:0.##e+0} each"
            )
        );
        output.WriteLine(
            string.Create(CultureInfo.InvariantCulture, $"speed: {Speed:0} x real time")
        );
        if (settings.Trace)
            output.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"real seconds: turns {turnWatch.Elapsed.TotalSeconds:0.0}, checks {checkWatch.Elapsed.TotalSeconds:0.0}"
                )
            );
    }
}
