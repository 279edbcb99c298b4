/*
 * Tests in-game services on a game that has gone through its whole start-up, because the
 * presenters and managers are reached through static Instance properties that the tests expect to
 * be filled by then. Started builds such a run, and each test then presses buttons, sets state or
 * moves the run's clock, and reads the outcome from saves, logs, opened links or pending
 * notifications. Where an effect needs a frame, the test steps the run before asserting.
 */
using System.Text.Json;
using Cinevale.Engine;
using Cinevale.Platform.Notifications;
using Cinevale.Tests.Startup;

namespace Cinevale.Tests.Services;

/// <summary>The services that live in the running city: the popups, the reminders, the debug options and analytics.</summary>
public sealed class InGameServicesTests
{
    /// <summary>
    /// Ended is waited for first and Finished checked after it, so a start-up that stopped with a
    /// failure is reported by that failure's message and not as a time-out. The caller owns the run
    /// and disposes it.
    /// </summary>
    private static StartupRun Started()
    {
        var run = new StartupRun();
        Assert.True(run.RunUntil(() => run.Status.Ended), "the start-up did not end");
        Assert.True(run.Status.Finished, run.Status.Failure?.Message);
        return run;
    }

    [Fact]
    public void The_rating_question_comes_back_after_later_binds_once_and_ends_for_good_after_rate()
    {
        using var run = Started();
        var rate = RateUsPresenter.Instance!;
        rate.SummonRateUs();
        rate.SummonRateUs();
        Assert.True(rate.IsOpen);
        rate.view.laterButton.Click();
        Assert.False(rate.IsOpen);
        // "Later" must leave no save entry; the entry is what marks the question as settled, and
        // it is written as true only after the rate button.
        Assert.False(SaveEntries.Exists(run.Runtime, RateUsPresenter.rateUsKey));

        rate.SummonRateUs();
        Assert.True(rate.IsOpen);
        rate.view.RateUs.Click();
        Assert.False(rate.IsOpen);
        // One press, one page: the twice-summoned question had bound its buttons once.
        Assert.Single(ExternalLinks.Of(run.Runtime).Opened);
        Assert.StartsWith("https://", ExternalLinks.Of(run.Runtime).Opened[0]);
        // With the entry saved, summoning does nothing, so the popup stays closed.
        rate.SummonRateUs();
        Assert.False(rate.IsOpen);
        Assert.True(SaveEntries.Load(run.Runtime, RateUsPresenter.rateUsKey, false));
        var analytics = run.Runtime.Services.Find<AnalyticsLog>()!.ReadAll();
        Assert.Contains(
            analytics,
            l => l.Contains("\"BUTTON:UIRateApp\"", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// A null argument is a variant of its own, the store one. "something else" matches no variant
    /// and so expects the same title and button as "done", which the test shows beforehand.
    /// </summary>
    [Theory]
    [InlineData(null, "UI/POPUP_UPDATE_TITLE", "store")]
    [InlineData("restart", "UI/POPUP_UPDATE_RESTARTTITLE", "restart")]
    [InlineData("done", "UI/POPUP_UPDATE_LOGGEDINTITLE", "close")]
    [InlineData("something else", "UI/POPUP_UPDATE_LOGGEDINTITLE", "close")]
    public void The_update_popup_picks_its_texts_and_its_button_by_its_argument(
        string? argument,
        string title,
        string does
    )
    {
        using var run = Started();
        var update = UpdatePopUpPresenter.Instance!;
        // The last variant shown stays when the argument names none.
        update.OnEnter(null, "done", TransitionCause.Push, TransitionType.PopUp);
        // Entered and left by direct calls, not through the FSM, so the "done" texts are set
        // before the case's own argument is pushed.
        update.OnExit(TransitionCause.Pop, TransitionType.PopUp);
        var fsm = FSM.Instance!;
        // The in-game update popup is a screen only once the early screens are registered.
        fsm.registerEarly();
        fsm.PushState(update, TransitionType.PopUp, argument);
        Assert.Equal(title, update.view.titleText.Term);
        Assert.False(update.Background!.ActiveSelf);
        update.view.OkayButton.Click();
        run.Step();
        // The store button opens one link and leaves the popup as the current state, the restart
        // button brings up the splash scene, and the close button takes the popup off.
        switch (does)
        {
            case "store":
                Assert.Single(ExternalLinks.Of(run.Runtime).Opened);
                Assert.Same(update, fsm.current);
                break;
            case "restart":
                Assert.NotNull(run.Runtime.Scenes.Find(Scenes.SplashScreenScene.SceneName));
                break;
            default:
                Assert.NotSame(update, fsm.current);
                break;
        }
    }

    [Fact]
    public void Reminders_come_back_after_1_to_30_days_and_the_earliest_job_never_sooner_than_five_minutes()
    {
        using var run = Started();
        var reminders = LocalNotifManager.Instance!;
        var device = (DesktopNotifications)run.Runtime.Services.Find<ILocalNotifications>()!;
        var jobs = NotificationJobs.Of(run.Runtime);
        // Jobs are registered as functions, so the list is asked for when the reminders are
        // scheduled. Of the two sources here the second has the earlier job, 30 seconds against
        // 3600.7, which shows that the choice does not follow the order of registration.
        jobs.Add(() =>
            [
                new RunningJob(
                    3600.7,
                    Notif.LOCAL_COMPLETE_MOVIE_TITLE,
                    Notif.LOCAL_COMPLETE_MOVIE_MESSAGE
                ),
            ]
        );
        jobs.Add(() =>
            [new RunningJob(30, Notif.LOCAL_COMPLETE_SHOW_TITLE, Notif.LOCAL_COMPLETE_SHOW_MESSAGE)]
        );

        reminders.ScheduleLocalNotification();
        var ids = JsonSerializer.Deserialize<ListNotif>(
            SaveEntries.Load(run.Runtime, LocalNotifManager.IdsKey, "")
        )!;
        // Six ids for the day reminders and one, 8, for the running job: two jobs are known, but
        // only the earliest gets a reminder.
        Assert.Equal([1, 2, 3, 4, 5, 6, 8], ids.notifId);
        Assert.Equal(
            ("app_icon", "default"),
            (device.LastLook!.LargeIcon, device.LastLook.Channel)
        );
        var show = device.Pending.Single(n => n.Id == 8);
        // The chosen job ends in 30 seconds, below the floor, so its reminder is moved out to
        // ShortestDelay, a number of milliseconds.
        Assert.Equal(
            TimeSpan.FromMilliseconds(LocalNotifManager.ShortestDelay),
            show.DueUtc - run.Clock.UtcNow
        );
        Assert.Equal(TimeSpan.FromDays(30), device.Pending[^1].DueUtc - run.Clock.UtcNow);

        // Due while the game runs: shown in the game and gone from the list.
        run.Clock.Advance(TimeSpan.FromMinutes(6));
        // Moving the clock alone shows nothing; the game has to run for the due reminder to be
        // noticed. Seven were pending, so six remain.
        run.Run(1.2);
        Assert.DoesNotContain(device.Pending, n => n.Id == 8);
        Assert.Equal(6, device.Pending.Count);

        // Switched off: everything is cancelled and nothing scheduled; the kept ids stay.
        SaveEntries.Save(run.Runtime, LocalNotifManager.notifKey, false);
        reminders.ScheduleLocalNotification();
        Assert.Empty(device.Pending);
        Assert.True(SaveEntries.Exists(run.Runtime, LocalNotifManager.IdsKey));
    }

    [Fact]
    public void A_movie_in_production_and_a_show_changing_season_are_the_running_jobs_the_reminder_finds()
    {
        using var run = Started();
        var studio = SelectStudioPresenter.Instance!.studios[0];
        studio.durationTime.Value = 900;
        studio.durationProgress.Value = 300;
        studio.status.Value = StudioStatus.PROGRESS;
        var show = TVShowTablePresenter.Shows[0];
        show.status.Value = ShowStatus.EVOLVING;
        show.durationTimeEvolving.Value = 500;
        show.durationProgressEvolving.Value = 100;

        // The remaining time is duration less progress: 900 - 300 = 600 for the movie and 500 -
        // 100 = 400 for the show. The movie comes first although it ends later, so the list is not
        // sorted by time.
        var jobs = GameJobs.Running().ToList();

        Assert.Equal(2, jobs.Count);
        Assert.Equal(600, jobs[0].RemainingSeconds, 3);
        Assert.Equal(Notif.LOCAL_COMPLETE_MOVIE_TITLE, jobs[0].Title);
        Assert.Equal(400, jobs[1].RemainingSeconds, 3);
        Assert.Equal(Notif.LOCAL_COMPLETE_SHOW_TITLE, jobs[1].Title);
    }

    [Fact]
    public void The_debug_panel_shows_each_number_field_under_its_display_name()
    {
        using var run = Started();
        using var _ = run.Runtime.Enter();
        var panel = new DebugPanel(new SROptions());
        run.Runtime.Scenes.Active!.Add(panel.Sheet);
        panel.Open();
        run.Step();
        // From each stepper the search goes up to its parent node and takes the first text named
        // DisplayName below it. First throws when there is none, so a number field without a
        // caption fails the test here.
        var names = panel
            .Sheet.GetComponentsInChildren<Stepper>()
            .Select(stepper =>
                stepper
                    .Node.Parent!.GetComponentsInChildren<Text>()
                    .First(t => t.Node.Name == "DisplayName")
            )
            .ToList();
        Assert.Equal(
            ["Coin Amount", "Gem Amount", "Star Point Amount", "Golden Ticket Amount"],
            names.Select(t => t.Content)
        );
        // Each reads whole in the room the panel gives it.
        Assert.DoesNotContain(names, t => t.IsOverflowing);
    }

    [Fact]
    public void Debug_grants_change_the_balance_only_and_level_up_goes_one_level_a_press()
    {
        using var run = Started();
        var options = SROptions.Current;
        var player = PlayerPersistence.Instance!;
        var coins = player.coin.Value;
        var revenue = player.TotalRevenue.Value;
        var changes = new List<string>();
        // The handler reads CoinAmount while the event is being raised, which is how the test sees
        // whether the new amount is stored yet. It still reads 5000 when -300 is being set, and
        // AddCoin raises no event of its own.
        options.PropertyChanged += (_, name) => changes.Add($"{name}:{options.CoinAmount}");

        options.AddCoin();
        options.AddCoin();
        options.CoinAmount = -300;
        options.AddCoin();
        // Two grants of the starting amount and one of -300: with 5000 as the start the balance
        // rises by 9700, and the total revenue must not move with it.
        Assert.Equal(coins + 2 * SROptions.StartAmount - 300, player.coin.Value);
        Assert.Equal(revenue, player.TotalRevenue.Value);
        // The change is announced before the amount is stored.
        Assert.Equal(["CoinAmount:5000"], changes);

        var level = player.directorLevel.Value;
        options.LevelUp();
        options.LevelUp();
        Assert.Equal(level + 2, player.directorLevel.Value);
        options.CompareSaveDataWinner();
        Assert.Contains(
            run.Runtime.Log.Recent,
            e => e.Message == "Compare Save Data Winner : Device"
        );
        options.CheckBalancingVersion();
        // Reads the newest log entry, so nothing else may log between the call and the assertion;
        // the same holds for the object id below, which prints empty in this run.
        Assert.StartsWith("Balancing Version: ", run.Runtime.Log.Recent[^1].Message);
        options.PrintObjectID();
        Assert.Equal("Object ID: ", run.Runtime.Log.Recent[^1].Message);
    }
}
