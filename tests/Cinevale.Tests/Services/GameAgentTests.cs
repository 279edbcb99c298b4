/*
 * Drives GameAgent, the LocalGameService beneath it and the GameServiceManager above it on a stage
 * whose frames are wound by hand. A test starts a request, runs a frame where the answer is due
 * later, and compares what the callbacks collected, so it also fixes which answers come within the
 * call itself. Without a backend the device's own account signs in unasked; with a SilentServer
 * the ScriptedPrompt decides. WithSettings prepares a stage for the tests that depend on a
 * settings file. GameAgent.Instance is read after the stage is built.
 */
using System.Text.Json;
using Cinevale.Platform.GameService;

namespace Cinevale.Tests.Services;

public sealed class GameAgentTests
{
    [Fact]
    public void Sign_in_answers_each_caller_once_and_the_account_outlives_a_restart_and_a_sign_out()
    {
        using (var s = new ServicesStage())
        {
            var folder = s.Stage.Folder;
            var agent = GameAgent.Instance;
            var answers = new List<GSCode>();
            agent.connect(answers.Add);
            // This second call meets a sign-in already under way and is told LOGGING_IN at once,
            // while the first caller waits for the frame and gets SUCCESS.
            agent.connect(answers.Add);
            Assert.Equal([GSCode.LOGGING_IN], answers);
            s.Stage.Frame();
            Assert.Equal([GSCode.LOGGING_IN, GSCode.SUCCESS], answers);
            agent.connect(answers.Add);
            Assert.Equal(GSCode.SUCCESS, answers[^1]);
            Assert.True(agent.isSameAccount);
            var code = s.Online.GameService.ServerAuthCode;
            // The player id is worked out from the account code, so it needs no separate agreement
            // with a server.
            Assert.Equal(AccountCode.IdOf(code), agent.getGoogleId);

            // Without a backend the account is the device's own: the same one after a sign-out and sign-in.
            agent.logout(answers.Add);
            // A sign-out answers within the call, and the account id then reads as an empty
            // string.
            Assert.Equal(GSCode.SUCCESS, answers[^1]);
            Assert.Equal("", agent.getAccountId);
            agent.connect();
            s.Stage.Frame();
            Assert.Equal(code, s.Online.GameService.ServerAuthCode);

            var file = Path.Combine(OnlineServices.Folder(folder), LocalGameService.FileName);
            // The file holds the account, so its owner alone may read and write it. Windows has no
            // Unix file modes and the call would throw there.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(
                    UnixFileMode.UserRead | UnixFileMode.UserWrite,
                    File.GetUnixFileMode(file)
                );
            // A second service on the same folder stands for a restart: it shares no memory with
            // the first, so the account can come from the file alone. It needs the same cipher to
            // read it.
            var restarted = new LocalGameService(
                OnlineServices.Folder(folder),
                new Engine.ManualClock(DateTime.UnixEpoch),
                new Engine.Log(),
                null,
                s.Online.Sec
            );
            Assert.True(restarted.IsSignedIn);
            Assert.Equal(code, restarted.ServerAuthCode);
        }
    }

    [Fact]
    public void The_account_code_is_enciphered_on_disk_and_a_clear_file_of_an_older_build_is_rewritten_once()
    {
        using var s = new ServicesStage();
        var folder = OnlineServices.Folder(s.Stage.Folder);
        var file = Path.Combine(folder, LocalGameService.FileName);
        var code = AccountCode.New();
        var other = AccountCode.New();
        // Writes the clear layout by hand after the stage has created the folder. The score is
        // filed under the id derived from the code, so reading 40 back also shows that the code
        // was understood.
        File.WriteAllText(
            file,
            JsonSerializer.Serialize(
                new
                {
                    current = code,
                    last = other,
                    scores = new Dictionary<string, Dictionary<string, long>>
                    {
                        [AccountCode.IdOf(code)] = new() { ["box_office"] = 40 },
                    },
                }
            )
        );
        // Both services below write to this log, so a second rewrite would add a second line and
        // fail Assert.Single.
        var log = new Engine.Log();
        var clock = new Engine.ManualClock(DateTime.UnixEpoch);

        var first = new LocalGameService(folder, clock, log, null, s.Online.Sec);
        Assert.Equal(code, first.ServerAuthCode);
        Assert.Equal(40, first.BestScore("box_office"));
        var rewritten = File.ReadAllText(file);
        // Case is ignored so that a copy of the code in other capitals would be caught too.
        Assert.DoesNotContain(code, rewritten, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain(other, rewritten, StringComparison.OrdinalIgnoreCase);
        Assert.Single(
            log.Recent,
            l => l.Message.Contains("enciphered now", StringComparison.Ordinal)
        );

        // Enciphered, it reads back without a second rewrite; another install's cipher cannot read the code.
        var second = new LocalGameService(folder, clock, log, null, s.Online.Sec);
        Assert.Equal(code, second.ServerAuthCode);
        // Unchanged text and the still single log line together show that an enciphered file is
        // left alone.
        Assert.Equal(rewritten, File.ReadAllText(file));
        Assert.Single(
            log.Recent,
            l => l.Message.Contains("enciphered now", StringComparison.Ordinal)
        );
        var stranger = new LocalGameService(folder, clock, log, null, new Platform.ISec("another"));
        // A file that the cipher cannot read counts as no account: the constructor does not throw,
        // and neither a sign-in nor an offered code results.
        Assert.False(stranger.IsSignedIn);
        Assert.Null(stranger.LastCode);
    }

    [Fact]
    public void Scores_keep_the_best_and_a_leaderboard_asked_for_while_signed_out_opens_after_the_sign_in()
    {
        using var s = new ServicesStage();
        var agent = GameAgent.Instance;
        var answers = new List<(GSCode, long)>();
        // Refused within the call, with the submitted score handed back so the caller can tell
        // which one failed.
        agent.submitScore("box_office", 500, (code, _, score) => answers.Add((code, score)));
        Assert.Equal([(GSCode.NOT_LOGINED, 500L)], answers);

        var opened = new List<string>();
        // Subscribed before the request, which signs in first and raises the event with the
        // board's id once the frame has run.
        agent.LeaderboardScreenRequested += opened.Add;
        agent.showLeaderBoardUI("box_office");
        Assert.Empty(opened);
        s.Stage.Frame();
        Assert.Equal(["box_office"], opened);

        agent.submitScore("box_office", 900, (code, _, score) => answers.Add((code, score)));
        agent.submitScore("box_office", 700, (code, _, score) => answers.Add((code, score)));
        s.Stage.Frame();
        // The range leaves out the earlier refusal. Each answer carries the score submitted, so
        // 700 is reported as a success although the best stays 900.
        Assert.Equal([(GSCode.SUCCESS, 900L), (GSCode.SUCCESS, 700L)], answers[1..]);
        Assert.Equal(900, ((LocalGameService)s.Online.GameService).BestScore("box_office"));
        // Starts as SUCCESS so that a callback that is not called fails the check.
        var refused = GSCode.SUCCESS;
        agent.resetAchievement(code => refused = code);
        Assert.Equal(GSCode.NOT_SUPPORTED, refused);
    }

    [Fact]
    public void Achievements_answer_at_once_the_service_keeps_the_best_and_only_the_newest_auth_request_answers()
    {
        using var s = new ServicesStage();
        var agent = GameAgent.Instance;
        var reports = new List<(GSCode, string)>();
        // Sent while signed out and therefore refused. Had this full progress been kept, the best
        // below would be 100 and not 60.
        agent.reportAchievement("ach_a", 1, (c, id) => reports.Add((c, id)));
        (GSCode, string)? auth = null;
        agent.getAuthData((c, text) => auth = (c, text), isGPGames: false);
        Assert.Equal((GSCode.NOT_LOGINED, GameAgent.NotLoggedInText), auth);

        agent.connect();
        s.Stage.Frame();
        s.Stage.Frame();
        // A tier reached before is sent again: the service, not the client, keeps the best progress.
        agent.reportAchievement("ach_a", 0.6, (c, id) => reports.Add((c, id)));
        // Progress goes in as a fraction and is kept as a percentage: 0.6 becomes 60, and the
        // later 0.5, or 50, does not lower it.
        agent.reportAchievement("ach_a", 0.5, (c, id) => reports.Add((c, id)));
        Assert.Equal(
            [(GSCode.NOT_LOGINED, "ach_a"), (GSCode.SUCCESS, "ach_a"), (GSCode.SUCCESS, "ach_a")],
            reports
        );
        // Reporting does not fill the agent's own map, so that map cannot be used to tell what has
        // been sent.
        Assert.False(agent.Achievements.ContainsKey("ach_a"));
        var service = (LocalGameService)s.Online.GameService;
        // Compared to four decimals because the percentage comes from a floating-point fraction.
        Assert.Equal(60, service.Achievements().Single(a => a.Id == "ach_a").PercentCompleted, 4);

        var answers = new List<string>();
        agent.getAuthData((_, text) => answers.Add("replaced " + text), isGPGames: false);
        // Asked before a frame has run, this takes the place of the request above, whose callback
        // is dropped without an answer; the "replaced" prefix would give it away.
        agent.getAuthData((_, text) => answers.Add(text), isGPGames: true);
        s.Stage.Frame();
        var json = Assert.Single(answers);
        Assert.Equal(GameAgent.AuthDataText(service.PlayerId, service.ServerAuthCode), json);
        using var doc = JsonDocument.Parse(json);
        Assert.Equal(service.PlayerId, doc.RootElement.GetProperty("id").GetString());
        Assert.Equal(service.ServerAuthCode, doc.RootElement.GetProperty("auth_code").GetString());

        // The achievements screen lists what was reported, and shows the code only when asked.
        agent.showAchievementUI();
        var screen = s
            .Runtime.Scenes.Persistent.Roots.OfType<GameServiceAchievementsScreen>()
            .Single();
        // The code stays hidden until its button is clicked, and then appears in its grouped form.
        Assert.Equal("", screen.ShownCode);
        screen
            .GetComponentsInChildren<Cinevale.Ui.ThemedButton>()
            .First(b => b.Node.Name == GameServiceAchievementsScreen.ShowCodeName)
            .Click();
        Assert.Contains(AccountCode.Grouped(s.Online.GameService.ServerAuthCode), screen.ShownCode);
    }

    /// <summary>
    /// A new account has reported nothing: the achievements screen says so under its picture, above the account
    /// code's button, in a window that ends a margin below them rather than one that stands four-fifths empty.
    /// </summary>
    [Fact]
    public void A_new_accounts_empty_achievements_fill_their_window_to_a_margin()
    {
        using var s = new ServicesStage();
        var agent = GameAgent.Instance;
        agent.connect();
        s.Stage.Frame();
        s.Stage.Frame();
        agent.showAchievementUI();
        var screen = s
            .Runtime.Scenes.Persistent.Roots.OfType<GameServiceAchievementsScreen>()
            .Single();
        // The opening animation is brought to its end, and frames are run, so that the window is
        // measured at its settled size.
        screen.Pop.Finish();
        s.Stage.Frame();
        s.Stage.Frame();

        var window = Cinevale.Playtest.FrameSurvey.OnScreen(screen.Window);
        // Inactive children are left out, as they take no visible room and could hide an empty
        // stretch of window.
        var lowest = screen
            .Body!.Children.Where(c => c.ActiveInHierarchy)
            .Max(c => Cinevale.Playtest.FrameSurvey.OnScreen(c).Bottom);
        // The expected words come from the text table, so the check does not depend on the
        // language in use.
        Assert.Contains(
            screen.GetComponentsInChildren<Engine.Text>(),
            t =>
                t.Content
                == Engine.Localisation.TextTable.Of(s.Runtime).Get("Services/ACHIEVEMENTS_EMPTY")
        );
        // A negative gap would mean content reaching below the window; more than two margins would
        // mean an empty stretch.
        Assert.InRange(window.Bottom - lowest, 0, 2 * Cinevale.Ui.PopUpFrame.BodyMargin);
    }

    [Fact]
    public void A_cancelled_sign_in_stops_the_next_silent_one_and_a_success_or_sign_out_allows_it_again()
    {
        var prompt = new ScriptedPrompt();
        // A backend has to be configured for the question to be asked at all; the device account
        // would otherwise sign in without one.
        using var silent = new SilentServer();
        using var s = new ServicesStage(silent.Settings, prompt);
        var agent = GameAgent.Instance;
        var prefs = Engine.Preferences.DevicePreferences.Of(s.Runtime);
        // Reads the stored value afresh each time: 1 holds the silent sign-in back and 0 allows
        // it.
        int State() => prefs.GetInt(GameAgent.SIGN_IN_STATE);

        agent.connect(_ => { });
        prompt.Answer(null);
        s.Stage.Frame();
        Assert.Equal(1, State());

        agent.connect(_ => { });
        prompt.Answer(AccountCode.New());
        s.Stage.Frame();
        Assert.Equal(0, State());

        // The success above has already cleared the value, so it is set again to show that a
        // sign-out clears it by itself.
        prefs.SetInt(GameAgent.SIGN_IN_STATE, 1);
        agent.logout();
        Assert.Equal(0, State());
    }

    [Fact]
    public void With_a_backend_the_question_decides_and_silence_is_never_an_answer()
    {
        var prompt = new ScriptedPrompt();
        using var silent = new SilentServer();
        using var s = new ServicesStage(silent.Settings, prompt);
        var plugin = s.Online.GameService;
        var answers = new List<bool>();
        // No account has been used yet, so there is nothing to sign in silently. The callback
        // stays uncalled rather than getting false, as the single answer after the next step
        // confirms.
        plugin.SignInSilently(answers.Add);
        Assert.Empty(answers);
        plugin.SignIn(answers.Add);
        // Null is the player cancelling, and the service passes on false within the call.
        prompt.Answer(null);
        Assert.Equal([false], answers);
        var code = AccountCode.New();
        plugin.SignIn(answers.Add);
        prompt.Answer(code);
        Assert.Equal([false, true], answers);
        plugin.SignOut();
        // The last account is still offered, so a player who never noted the code keeps the cloud save.
        Assert.Equal(code, ((LocalGameService)plugin).LastCode);
        Assert.False(plugin.IsSignedIn);
    }

    [Fact]
    public void The_profile_signs_the_device_account_in_and_out_and_records_each_outcome()
    {
        using var s = new ServicesStage();
        var manager = GameServiceManager.Of(s.Runtime);
        var answers = new List<bool>();
        manager.LoginGameService(answers.Add);
        // The manager's sign-in takes a number of frames that the test does not fix, so it runs
        // until the answer arrives.
        Assert.True(s.RunUntil(() => answers.Count > 0));
        Assert.Equal([true], answers);
        // The fallback is the opposite of the expected value, here and after the sign-out, so a
        // missing entry fails instead of passing by default.
        Assert.True(SaveEntries.Load(s.Runtime, GameServiceManager.LoginAttemptKey, false));
        Assert.Equal(s.Online.GameService.PlayerId, manager.playerModel?.id);

        manager.LogoutGameService(answers.Add);
        // The second true reports that the sign-out succeeded, not that somebody is signed in.
        Assert.Equal([true, true], answers);
        Assert.False(SaveEntries.Load(s.Runtime, GameServiceManager.LoginAttemptKey, true));
        Assert.False(GameAgent.Instance.isLogined);
        // The identity of the last sign-in stays after the sign-out.
        Assert.NotNull(manager.playerModel);
    }

    [Theory]
    [InlineData("p1", "c0de", """{"id": "p1","auth_code": "c0de"}""")]
    [InlineData("p1", "a\"b\\c", """{"id": "p1","auth_code": "a\"b\\c"}""")]
    public void The_auth_data_text_keeps_its_separators_and_escapes_what_json_needs(
        string id,
        string code,
        string text
    )
    {
        // The text is compared character by character: a space follows each colon and none follows
        // the comma, which compact serializer output would not match.
        Assert.Equal(text, GameAgent.AuthDataText(id, code));
        using var doc = JsonDocument.Parse(text);
        // Parsing has to give back the code as it was, so in the second case the escapes turn into
        // one quote and one backslash again.
        Assert.Equal(code, doc.RootElement.GetProperty("auth_code").GetString());
    }

    [Fact]
    public void A_silent_sign_in_changes_neither_the_next_starts_choice_nor_the_account_check()
    {
        WithSettings(
            """{"isUseAutoLogin": true}""",
            (stage, _) =>
            {
                // The device has an account it used before, so the silent sign-in can succeed.
                var agent = GameAgent.Instance;
                // Signing in and out first leaves a last account on the device for the silent
                // sign-in to use.
                agent.connect(_ => { });
                stage.Frame();
                agent.logout();
                agent.setupClient();
                // With automatic login on, setupClient starts the silent sign-in, which then needs
                // a frame to finish.
                Assert.True(agent.isLoggingIn);
                stage.Frame();
                Assert.True(agent.isLogined);
                // This flag stays false after a silent sign-in, unlike after connect, so the two
                // must not be taken as equal.
                Assert.False(agent.isSameAccount);
                var answers = new List<GSCode>();
                agent.connect(answers.Add);
                Assert.Equal([GSCode.SUCCESS], answers);
            }
        );
        // After a refused sign-in the next start asks nothing silently, so a sign-in right after set-up is a real one.
        WithSettings(
            """{"isUseAutoLogin": true}""",
            (stage, _) =>
            {
                // Stored before setupClient, which consults it when deciding whether to sign in
                // silently.
                Engine
                    .Preferences.DevicePreferences.Of(stage.Runtime)
                    .SetInt(GameAgent.SIGN_IN_STATE, 1);
                var agent = GameAgent.Instance;
                agent.setupClient();
                Assert.False(agent.isLoggingIn);
                var answers = new List<GSCode>();
                agent.connect(answers.Add);
                stage.Frame();
                // A silent sign-in still under way would have put LOGGING_IN into the list first,
                // so the single SUCCESS shows that none was started.
                Assert.Equal([GSCode.SUCCESS], answers);
                Assert.True(agent.isSameAccount);
            }
        );
    }

    /// <summary>
    /// Runs a test on a stage whose content folder holds the given settings text. The callback is
    /// synchronous: work still pending when it returns would find the stage disposed and the folder
    /// deleted.
    /// </summary>
    private static void WithSettings(
        string settings,
        Action<Startup.StartupStage, OnlineServices> test
    )
    {
        var content = Directory.CreateTempSubdirectory("cinevale-gs-settings-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(content, "settings"));
            // The file is in place before the services are created on this folder.
            File.WriteAllText(
                Path.Combine(content, "settings", GameServiceSettings.FileName),
                settings
            );
            // Declared inside the try, so the stage is disposed before the finally block deletes
            // the content folder.
            using var stage = new Startup.StartupStage();
            var online = OnlineServices.Create(
                stage.Runtime,
                stage.Folder,
                content,
                Cinevale.Platform.Parse.ParseServerSettings.None,
                () => new ScriptedPrompt()
            );
            stage.Runtime.Services.Set(online);
            // Registered with the same content folder, so code that asks the runtime for its
            // folders agrees with the online services.
            stage.Runtime.Services.Set(new GameFolders(stage.Folder, content));
            test(stage, online);
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }

    [Fact]
    public void Saved_games_leave_enciphered_one_request_at_a_time_and_a_copy_that_does_not_decipher_says_so()
    {
        WithSettings(
            """{"isUseCloudSaveEncrypted": true}""",
            (stage, online) =>
            {
                var agent = GameAgent.Instance;
                agent.connect();
                stage.Frame();

                var writes = new List<GSCode>();
                agent.saveCloudData("slot1", "my save", writes.Add);
                // Sent while the first save is pending, this one is dropped and its callback not
                // called. The load below still gives "my save", so callers must wait for an answer
                // before saving again.
                agent.saveCloudData("slot1", "newer", writes.Add);
                stage.Frame();
                Assert.Equal([GSCode.SUCCESS], writes);

                var reads = new List<(GSCode, string?)>();
                // Reads past the agent, straight from the service, to see the stored form that the
                // agent would decipher.
                online.GameService.ReadData("slot1", (_, raw) => Assert.NotEqual("my save", raw));
                agent.loadCloudData("slot1", (code, text) => reads.Add((code, text)));
                stage.Frame();
                Assert.Equal([(GSCode.SUCCESS, "my save")], reads);

                // Written past the agent, so the slot holds clear text. Loading it reports
                // ENCRYPTION_ERROR with an empty string and does not hand the raw text on as a
                // save.
                online.GameService.WriteData("slot1", "not enciphered", _ => { });
                agent.loadCloudData("slot1", (code, text) => reads.Add((code, text)));
                stage.Frame();
                Assert.Equal((GSCode.ENCRYPTION_ERROR, ""), reads[^1]);
            }
        );
    }
}
