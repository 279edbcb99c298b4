/*
 * Plays the whole start-up of the real game on a hand-wound clock and checks its steps, pauses,
 * stops and ending. A StartupRun has already run frames until the essentials are ready when its
 * constructor returns, so what must be in place earlier goes through its arguments or
 * beforeFirstFrame; a backend or a due notice can still be set afterwards. Tests then run frames
 * until a condition holds, and read the step starts, the status, the errors in the log and the
 * journal of save steps. Click and the back key stand for the player.
 */
using Cinevale.Engine;
using Cinevale.Menu;

namespace Cinevale.Tests.Startup;

public sealed class StartupSequenceTests
{
    private const double Delay = StartupTimes.StepDelay;

    // A report made in one frame is seen by the timers of the next at the latest.
    private const double Slack = 2.5 * StartupRun.Frame;

    [Fact]
    public void A_full_start_runs_every_step_in_order_with_its_pauses_and_twenty_reports()
    {
        using var run = new StartupRun();
        // While the chain's pauses run, and while the loading screen closes, the host is asked for quick frames, so
        // that they end on time; not after.
        var quickFrames = 0;
        // Counted apart from quickFrames, because the close needs a check of its own: frames that
        // ask for quick pace must be all of them, not just enough.
        var closingFrames = 0;
        var closingPaced = 0;
        // The main scene loads and sets itself up beneath the loading screen, undrawn.
        var setUpDrawn = 0;
        // RunUntil evaluates its condition before each frame, so the lambda doubles as a probe
        // that samples the counters once a frame and then says whether to stop.
        Assert.True(
            run.RunUntil(() =>
            {
                // Counts frames in which the city is being set up while nothing covers it; one
                // such frame fails the test.
                setUpDrawn +=
                    run.Status.Initializing && !run.Runtime.Scenes.LoadedScenesCovered ? 1 : 0;
                quickFrames += run.Game.WantsQuickFrames ? 1 : 0;
                closingFrames += run.Status.Closing ? 1 : 0;
                closingPaced += run.Status.Closing && !run.Game.WantsQuickFrames ? 1 : 0;
                return run.Status.Ended;
            }),
            "the start-up did not end"
        );
        Assert.True(run.Status.Finished, run.Status.Failure?.Message);
        // The network wait alone is 5 s, about 300 frames at 60 a second; the pauses may add more,
        // so there is no upper bound.
        Assert.InRange(
            quickFrames,
            (int)(StartupTimes.NetworkWait / StartupRun.Frame),
            int.MaxValue
        );
        // The close lasts at least as long as the slate is shown and clapped, which also proves
        // that the closing phase was sampled at all.
        Assert.InRange(
            closingFrames,
            (int)(
                (CinevaleLoadingView.SlateShowSeconds + CinevaleLoadingView.SlateClapSeconds)
                / StartupRun.Frame
            ),
            int.MaxValue
        );
        Assert.Equal(0, closingPaced);
        Assert.Equal(0, setUpDrawn);
        Assert.False(run.Runtime.Scenes.LoadedScenesCovered);
        Assert.False(run.Game.WantsQuickFrames);
        Assert.Empty(run.Errors);

        var order = run.Starts.Select(s => s.Step).Where(s => s != SplashStep.None).ToList();
        // The head and the tail of the order are fixed. Between them the network steps and the
        // intro steps run side by side, so each of those chains is checked for its own order only.
        Assert.Equal(
            [SplashStep.LoadEssentials, SplashStep.ShowDebugger, SplashStep.ShowPrivacyConsent],
            order.Take(3)
        );
        Assert.Equal(
            [
                SplashStep.ResolveSaveData,
                SplashStep.InitPushNotif,
                SplashStep.RunInitialize,
                SplashStep.ShowDataWipeNotif,
                SplashStep.EndLoadingView,
                SplashStep.GoToGame,
            ],
            order.TakeLast(6)
        );
        // The filter relies on the declared order of SplashStep: whatever lies between these two
        // values is kept, so an unexpected step in that range fails too.
        Assert.Equal(
            [
                SplashStep.CompareVersion,
                SplashStep.GetServerTime,
                SplashStep.LoginGameService,
                SplashStep.Authenticate,
                SplashStep.DownloadCloudSave,
            ],
            order.Where(s => s is >= SplashStep.CompareVersion and <= SplashStep.DownloadCloudSave)
        );
        Assert.Equal(
            [SplashStep.TamberloIntro, SplashStep.FadeInView, SplashStep.LoadMainGame],
            order.Where(s =>
                s is SplashStep.TamberloIntro or SplashStep.FadeInView or SplashStep.LoadMainGame
            )
        );

        // The consent answered at once; its report reaches the chain a pause later, and the network waits 5 s more.
        var networkWait =
            run.StartOf(SplashStep.CompareVersion) - run.StartOf(SplashStep.ShowPrivacyConsent);
        // The lower bound has one pause and the wait. The upper allows a second pause and the
        // slack, for the report that passes from the consent to the chain.
        Assert.InRange(
            networkWait,
            Delay + StartupTimes.NetworkWait,
            Delay * 2 + StartupTimes.NetworkWait + Slack
        );
        // A step after a delayed one starts a pause later; after the undelayed essentials, at once.
        Assert.Equal(run.StartOf(SplashStep.LoadEssentials), run.StartOf(SplashStep.ShowDebugger));
        // The lower bound gives a millisecond for rounding in the summed frame times; the upper
        // gives the frames a report takes to be seen.
        foreach (
            var (a, b) in new[]
            {
                (SplashStep.ShowDebugger, SplashStep.ShowPrivacyConsent),
                (SplashStep.CompareVersion, SplashStep.GetServerTime),
                (SplashStep.GetServerTime, SplashStep.LoginGameService),
                (SplashStep.Authenticate, SplashStep.DownloadCloudSave),
            }
        )
            Assert.InRange(run.StartOf(b) - run.StartOf(a), Delay - 1e-3, Delay + Slack);

        Assert.Equal(20, run.Status.Reports);
        // With no network the start-up is the 5 s wait, the pauses, then the loading screen's close: about 8 s,
        // and a frame or two more for each component that the initializer sets up one at a time.
        var initializer = run.Runtime.Find<InitializeManager>()!;
        // Allows two frames for each set-up, so the limit grows with the game: 30 set-ups would
        // add 60 frames, or one second, to the 8.5 s.
        var setUps = initializer.InitAwake.Length + initializer.InitStart.Length;
        Assert.InRange(run.Status.Seconds, 7.5f, 8.5f + setUps * 2 * StartupRun.Frame);
        // Twenty reports over seventeen steps put the target at about 1.18, past a full bar, which
        // the loading view has to accept.
        Assert.Equal(17, run.Status.Steps);
        Assert.Equal(20f / 17, run.Status.ProgressTarget);
        // Neither persist nor notice-shown appears: the first belongs to the debugger's cloud
        // choice, the second to a wipe notice that is not due here.
        Assert.Equal(["download", "resolve", "perks+offline", "open-game"], run.Journal);
        Assert.NotNull(run.Runtime.Scenes.Find(SplashScreenManager.MainSceneName));
        Assert.Null(run.Runtime.Find<SplashScreenManager>());
        Assert.Empty(MenuManager.Instance.Stack);
    }

    [Fact]
    public void The_consent_question_waits_for_the_player_at_the_ordinary_pace()
    {
        using var run = new StartupRun(consentAnswered: false);
        Assert.True(
            run.RunUntil(() =>
                run.Runtime.Log.Recent.Any(e => e.Message == CrossPromoteManager.AskedLine)
            )
        );
        // A further second without an answer must neither end the start-up nor bring back the
        // request for quick frames.
        run.Run(1);
        Assert.True(run.Status.Running);
        Assert.False(run.Game.WantsQuickFrames);
    }

    // The recipes wait for the start-up rather than hold up its first picture, yet a question the player must answer
    // has them, and so does the logo that follows.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sound_recipes_are_read_when_the_consent_is_asked_and_not_before_the_first_frame(
        bool answered
    )
    {
        // Set inside the StartupRun constructor, before it runs a frame; once the constructor
        // returns it would be too late to look.
        var pendingAtFirstFrame = false;
        using var run = new StartupRun(
            consentAnswered: answered,
            beforeFirstFrame: runtime =>
                pendingAtFirstFrame = Engine.Audio.Mixer.Of(runtime).Library.IsPending
        );
        var library = Engine.Audio.Mixer.Of(run.Runtime).Library;
        Assert.True(pendingAtFirstFrame);

        Assert.True(
            run.RunUntil(() => run.Starts.Any(s => s.Step == SplashStep.ShowPrivacyConsent))
        );

        Assert.False(library.IsPending);
        Assert.True(library.Has("logo_tamberlo_fanfare"));
        // With the consent answered the intro must begin within 2 s. Without an answer the
        // question still holds it back, so the same wait must come back false.
        Assert.Equal(
            answered,
            run.RunUntil(() => run.Starts.Any(s => s.Step == SplashStep.TamberloIntro), 2)
        );
    }

    /// <summary>
    /// Parts compare as numbers, so 1.10 is newer than 1.9, and a third part such as the 5 in 1.9.5
    /// is ignored. The last three live texts lack a numeric major and minor pair and must not stop
    /// the player.
    /// </summary>
    [Theory]
    [InlineData("2.0", "1.9.9", true)]
    [InlineData("1.10", "1.9", true)]
    [InlineData("1.9.5", "1.9.0", false)]
    [InlineData("1.9.0.7", "1.9", false)]
    [InlineData("3.0", "3.1", false)]
    [InlineData("", "1.9", false)]
    [InlineData("1", "1.9", false)]
    [InlineData("1.x", "1.9", false)]
    public void The_version_gate_compares_major_then_minor_only(
        string live,
        string build,
        bool stops
    )
    {
        var remote = new RemoteConfigModel { liveAppVer = live };
        // A null AppVersion makes the whole expression false before the build is parsed.
        var needs =
            remote.AppVersion is { } version
            && AppVersionText.NeedsUpdate(AppVersionText.Parse(build)!, version);
        Assert.Equal(stops, needs);
    }

    [Fact]
    public void A_newer_version_stops_the_start_up_on_the_update_notice_whose_button_opens_the_store()
    {
        using var run = new StartupRun(appVersion: "1.9.9");
        // Set after the constructor's frames but still in time, since the version is compared only
        // after the network wait.
        run.Services.Backend = new ScriptedBackend
        {
            RemoteConfig = """{"configID":"live","liveAppVer":"2.0"}""",
        };
        // Ended holds for a failed start-up as well, so the failure message tells the two outcomes
        // apart.
        Assert.True(run.RunUntil(() => run.Status.Ended));
        Assert.Equal("Needs update from user", run.Status.Failure?.Message);
        // The notice waits for the player at the ordinary pace.
        Assert.False(run.Game.WantsQuickFrames);
        Assert.Contains("Error : Needs update from user", run.Errors);
        run.Run(10);
        // Nothing from ResolveSaveData onwards may start, even ten seconds later. LoadMainGame is
        // left out because the scene loads beside the network steps and may have begun already.
        Assert.DoesNotContain(
            run.Starts,
            s => s.Step >= SplashStep.ResolveSaveData && s.Step != SplashStep.LoadMainGame
        );
        Assert.Same(ForceUpdateMenu.Instance, MenuManager.Instance.Top);
        // The loading screen stays under the notice and hides the city, which was never set up.
        Assert.True(LoadingMenu.Instance is { Node.ActiveInHierarchy: true });
        var store = ForceUpdateMenu.Instance!.view.okayButton;
        // Tapped twice to show that the notice stays usable after the first tap; each tap must
        // open the page, hence two entries.
        Click(run, store);
        Click(run, store);
        // The desktop opens the game's web page in place of the phone store's address.
        var page = LinkSettings.Read(GameOptions.DefaultContentFolder, run.Runtime.Log).StorePage;
        Assert.StartsWith("https://", page);
        Assert.Equal([page, page], ExternalLinks.Of(run.Runtime).Opened);
        // The back key must not dismiss this notice, unlike the data-wipe one.
        run.Runtime.Services.Get<InputRouter>().KeyDown(Key.Escape);
        run.Run(0.5);
        Assert.Same(ForceUpdateMenu.Instance, MenuManager.Instance.Top);
    }

    [Fact]
    public void A_slow_flagged_step_shows_the_notice_once_and_a_silent_server_leaves_the_device_time()
    {
        using var run = new StartupRun();
        // Left incomplete until the checks are over, so the server time step can end only by its
        // own time limit.
        var held = new TaskCompletionSource<DateTime>();
        run.Services.Backend = new ScriptedBackend { HeldServerTime = held };
        var swipes = 0;
        var dimensions = new List<CustomConnection>();
        using (run.Runtime.Enter())
            GlobalGameEvent.onSetConnectionDimensionE += dimensions.Add;
        run.Runtime.Log.AddSink(e =>
            swipes += e.Message.Contains("swipe_in", StringComparison.Ordinal) ? 1 : 0
        );
        Assert.True(run.RunUntil(() => run.Starts.Any(s => s.Step == SplashStep.GetServerTime)));
        var toast = LoadingMenu.Instance!.view.slowConnection;
        // The notice is due about 5 s into the step: at 4.9 s it is still hidden, at 5.1 s it
        // shows.
        run.Run(4.9);
        Assert.False(toast.ActiveSelf);
        run.Run(0.2);
        Assert.True(toast.ActiveSelf);
        run.Run(3);
        Assert.Equal([CustomConnection.Slow_Connection], dimensions);
        // The server never answers: its 20 s bound passes and the device's own time is kept instead.
        Assert.True(run.RunUntil(() => run.Status.Ended, 40));
        // The run's clock starts at 12:00 and the scripted server time is 9:00, so a tolerance of
        // 30 s still tells them apart. It covers the time between saving the value and the end of
        // the start-up.
        var saved = run.Game.Save.Read(TimeManager.CurrentTimeKey)?.Text;
        Assert.NotNull(saved);
        Assert.Equal(
            run.Clock.UtcNow,
            StoredText.ParseDate(saved!)!.Value,
            TimeSpan.FromSeconds(30)
        );
        Assert.Contains(run.Errors, e => e.StartsWith("Get Time Failed", StringComparison.Ordinal));
        // Completed after the last check, so a late answer cannot influence the results.
        held.SetResult(DateTime.UtcNow);
    }

    [Fact]
    public void The_data_wipe_notice_holds_the_start_up_until_it_is_closed_with_the_back_key()
    {
        using var run = new StartupRun();
        run.Save.NoticeDue = true;
        Assert.True(run.RunUntil(() => DataWipeNotificationMenu.Instance is not null));
        run.Run(2);
        Assert.False(run.Status.Ended);
        Assert.Same(DataWipeNotificationMenu.Instance, MenuManager.Instance.Top);
        // This notice hides the loading screen beneath it, whereas the update notice leaves it
        // showing.
        Assert.False(LoadingMenu.Instance!.Node.ActiveSelf);
        run.Runtime.Services.Get<InputRouter>().KeyDown(Key.Escape);
        Assert.True(
            run.RunUntil(() => run.Status.Ended),
            string.Join(" | ", run.Errors) + " top " + MenuManager.Instance.Top
        );
        Assert.True(run.Status.Finished);
        // The notice comes after the perks and offline income and before the game opens; noting it
        // also clears NoticeDue in the save.
        Assert.Equal(
            ["download", "resolve", "perks+offline", "notice-shown", "open-game"],
            run.Journal
        );
    }

    [Fact]
    public void With_the_debugger_on_the_developer_menus_wait_for_their_buttons_and_replace_the_save_choice()
    {
        using var run = new StartupRun(debugger: true);
        Assert.True(run.RunUntil(() => DebuggerMenu.Instance is not null));
        run.Run(3);
        Assert.DoesNotContain(run.Starts, s => s.Step == SplashStep.ShowPrivacyConsent);
        // Clearing the data must leave the menu open and the chain waiting; only the next button
        // moves on to the consent.
        Click(run, DebuggerMenu.Instance!.view.clearDataButton);
        Assert.Equal("clear", run.Journal.Last());
        run.Run(1);
        Assert.DoesNotContain(run.Starts, s => s.Step == SplashStep.ShowPrivacyConsent);
        Click(run, DebuggerMenu.Instance!.view.nextButton);
        Assert.True(run.RunUntil(() => DebugCloudSaveComparisonMenu.Instance is not null));
        run.Run(2);
        Assert.False(run.Status.Ended);
        Assert.True(LoadingMenu.Instance is { Node.ActiveInHierarchy: true });
        // Choosing the cloud copy journals persist where an ordinary start has resolve.
        Click(run, DebugCloudSaveComparisonMenu.Instance!.view.cloudButton);
        Assert.True(run.RunUntil(() => run.Status.Ended));
        Assert.Equal(["clear", "download", "persist", "perks+offline", "open-game"], run.Journal);
    }

    [Theory]
    [InlineData(false, "story shown")]
    [InlineData(true, "open-game")]
    public void The_end_opens_the_city_for_a_player_who_saw_the_story_and_the_story_otherwise(
        bool storySeen,
        string expected
    )
    {
        using var run = new StartupRun(
            newPlayer: true,
            beforeFirstFrame: runtime =>
            {
                // Written before the first frame, so the key is there whenever the start-up looks
                // for it. It is stored as the text True, not as a typed flag.
                if (storySeen)
                    runtime
                        .Services.Find<Engine.Storage.EntryStore>()!
                        .Write(SplashScreenManager.StoryKey, "True");
            }
        );
        Assert.True(run.RunUntil(() => run.Status.Ended));
        // Single also fails the test when the story node is missing or present twice.
        var story = run.Runtime.Scenes.Persistent.Roots.Single(n => n.Name == StoryComic.NodeName);
        // With the story hidden, the last save step must be the opening of the game; an active
        // story gives its own text instead, so one expected string covers both endings.
        Assert.Equal(expected, story.ActiveSelf ? "story shown" : run.Journal.Last());
        Assert.Equal(!storySeen, story.ActiveSelf);
    }

    /// <summary>A real tap at the button's centre, so a covered button fails the test.</summary>
    private static void Click(StartupRun run, Button button)
    {
        var router = run.Runtime.Services.Get<InputRouter>();
        // The press and the release use one point and one pointer, with a frame after each, so
        // they are handled in separate frames as a finger's would be.
        var point = InputRouter.TapPoint(button.Node);
        router.PointerDown(InputRouter.MousePointerId, point);
        run.Step();
        router.PointerUp(InputRouter.MousePointerId, point);
        run.Step();
    }
}
