/*
 * Checks the services a game starts with: remote calls and their time bound, the main-thread
 * queue, the analytics file, the privacy question and the essentials loader. Tests build a
 * StartupStage, act through the services or static entry points, and collect callback results in
 * local lists that are compared whole, so a missing, repeated or misordered answer fails. Time
 * moves only through the stage's Frame and Run, so an assertion made before either shows what
 * happens inside the call itself. Disposing the stage also compares the number of logged errors
 * with ExpectedErrors, so a test that provokes failures must set that count.
 */
using System.Collections;
using System.Text.Json;
using Cinevale.Engine;

namespace Cinevale.Tests.Startup;

public sealed class StartupServicesTests
{
    /// <summary>
    /// Stands in for a remote service with no signed-in user: the config waits until the test
    /// completes it, the server time fails, and the user data calls succeed at once.
    /// </summary>
    private sealed class SlowConfig : IGameServiceBackend
    {
        public readonly TaskCompletionSource<string?> Config = new();

        public bool IsUserSignedIn => false;

        /// <summary>
        /// Ignores the cancel token and returns the same task on each call, so a caller that has
        /// given up can still be sent a late result.
        /// </summary>
        public Task<string?> FetchRemoteConfigAsync(string key, CancellationToken cancel) =>
            Config.Task;

        public Task<DateTime> GetServerTimeAsync(CancellationToken cancel) =>
            Task.FromException<DateTime>(new IOException("offline"));

        public Task UploadUserDataAsync(string key, string value, CancellationToken cancel) =>
            Task.CompletedTask;

        public Task<string?> DownloadUserDataAsync(string key, CancellationToken cancel) =>
            Task.FromResult<string?>("{}");
    }

    [Fact]
    public void A_call_past_its_bound_answers_once_with_its_failure_and_the_late_answer_is_dropped()
    {
        // The count must match exactly: two errors have to be logged here, neither more nor fewer.
        using var stage = new StartupStage { ExpectedErrors = 2 };
        var backend = new SlowConfig();
        var services = GameServiceManager.Of(stage.Runtime);
        services.Backend = backend;
        var answers = new List<RemoteConfigModel?>();
        services.GetRemoteConfig(answers.Add);
        // 19.9 s and then 0.2 s put the two checks on either side of 20 s: no answer at 19.9, a
        // single null by 20.1.
        stage.Run(19.9f);
        Assert.Empty(answers);
        stage.Run(0.2f);
        Assert.Equal([null], answers);
        // Completes the fetch after the caller has had its null. The frames that follow give a
        // late answer the chance to arrive, and neither the list nor remoteConfig may change.
        backend.Config.SetResult("""{"configID":"a","liveAppVer":"9.0"}""");
        stage.Run(0.5f);
        Assert.Single(answers);
        Assert.Null(services.remoteConfig);
        // Starts from a value that is not null, so the null below can only come from the callback.
        DateTime? time = DateTime.MaxValue;
        services.GetServerTime(t => time = t);
        stage.Frame();
        Assert.Null(time);
    }

    [Fact]
    public void Without_a_backend_every_call_answers_at_once_and_there_is_no_cloud_copy()
    {
        using var stage = new StartupStage();
        var services = GameServiceManager.Of(stage.Runtime);
        var answers = new List<string>();
        services.GetRemoteConfig(c => answers.Add($"config {c is null}"));
        services.GetServerTime(t => answers.Add($"time {t is null}"));
        Cloud.SignInGameService(ok => answers.Add($"game service {ok}"));
        Cloud.SignInServerUsingGameService(ok => answers.Add($"backend {ok}"));
        services.UploadUserData(
            "{}",
            GlobalConfigurationData.CloudSaveDataKey,
            ok => answers.Add($"upload {ok}")
        );
        // With no backend, both the text and the error are null: having no cloud copy is reported
        // as an empty result, not as a failure.
        services.DownloadUserData(
            GlobalConfigurationData.CloudSaveDataKey,
            (text, error) => answers.Add($"download {text ?? "none"} {error?.Message ?? "ok"}")
        );
        Assert.Equal(
            [
                "config True",
                "time True",
                "game service False",
                "backend False",
                "upload False",
                "download none ok",
            ],
            answers
        );
        // This backend would hand back "{}", so getting the no-user message with no text shows
        // that the missing sign-in decides the answer. It too arrives without a frame.
        services.Backend = new SlowConfig();
        services.DownloadUserData(
            "SaveData",
            (text, error) => answers.Add($"{text}|{error?.Message}")
        );
        Assert.Equal("|" + GameServiceManager.NoUserMessage, answers[^1]);
    }

    [Fact]
    public void Work_posted_from_other_threads_runs_in_order_on_the_next_frame()
    {
        using var stage = new StartupStage();
        var dispatcher = MainThreadDispatcher.Of(stage.Runtime);
        var ran = new List<int>();
        var thread = Environment.CurrentManagedThreadId;
        var threads = new HashSet<int>();
        // Each lambda captures its own i, so the numbers 0 to 3 identify the posting thread.
        var posters = Enumerable
            .Range(0, 4)
            .Select(i => new Thread(() => dispatcher.Post(() => ran.Add(i))))
            .ToList();
        foreach (var poster in posters)
        {
            poster.Start();
            // One after the other, so the posting order is known.
            poster.Join();
        }
        // Posting from the stage's own thread queues as well; the empty list below shows that
        // nothing runs inside Post.
        dispatcher.Post(() =>
        {
            threads.Add(Environment.CurrentManagedThreadId);
            dispatcher.Post(() => ran.Add(99));
        });
        Assert.Empty(ran);
        stage.Frame();
        // What an action queues runs in the same drain, after what was queued before.
        Assert.Equal([0, 1, 2, 3, 99], ran);
        Assert.Equal([thread], threads);

        // A throwing action ends the drain; the actions behind it wait for the next frame.
        stage.ExpectedErrors = 1;
        dispatcher.Post(() => throw new InvalidOperationException("broken answer"));
        dispatcher.Post(() => ran.Add(7));
        stage.Frame();
        Assert.Equal(99, ran[^1]);
        // One action is left, the one that adds 7: the throwing action has already left the queue
        // and is not tried again.
        Assert.Equal(1, dispatcher.Pending);
        stage.Frame();
        Assert.Equal(7, ran[^1]);

        // A queued routine starts at the next drain and goes on over later frames.
        dispatcher.enqueue(Steps());
        Assert.Equal(7, ran[^1]);
        stage.Frame();
        Assert.Equal(100, ran[^1]);
        stage.Frame();
        Assert.Equal(101, ran[^1]);

        // An iterator's body does not run when Steps() is called, only when it is advanced: 100 is
        // added in the first drain and 101 one frame later.
        IEnumerator Steps()
        {
            ran.Add(100);
            yield return null;
            ran.Add(101);
        }
    }

    [Fact]
    public void The_analytics_file_keeps_its_newest_events_within_its_bound()
    {
        using var stage = new StartupStage();
        var log = new AnalyticsLog(stage.Folder, stage.Runtime.Log, stage.Clock);
        // The inclusive end writes one event more than MaxLines, which forces a trim. With a bound
        // of 1000, 1001 appends would leave 501 lines, the newest among them.
        for (var i = 0; i <= AnalyticsLog.MaxLines; i++)
            log.Append("tick", ("n", i));
        var lines = log.ReadAll();
        Assert.Equal(AnalyticsLog.MaxLines / 2 + 1, lines.Count);
        Assert.Contains($"\"n\":{AnalyticsLog.MaxLines}", lines[^1]);
        Assert.StartsWith("{\"time\":", lines[0]);
    }

    [Fact]
    public void A_timed_step_reaches_the_analytics_file_once_per_device()
    {
        using var stage = new StartupStage();
        var log = new AnalyticsLog(stage.Folder, stage.Runtime.Log, stage.Clock);
        stage.Runtime.Services.Set(log);
        stage.Add(new AnalyticsManager(), "Analytics");
        GlobalGameEvent.OnFirstLoadingTrigger("GetServerTime", 0.4f);
        // The same step with another duration adds no second line, so the step's name decides what
        // counts as a repeat.
        GlobalGameEvent.OnFirstLoadingTrigger("GetServerTime", 0.3f);
        GlobalGameEvent.OnStartGameDesign(12);
        // GetProperty throws when a line has no "key", so this also requires one on every event.
        // No frame has run, so the events are written as they are raised.
        var keys = log.ReadAll()
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("key").GetString());
        // Made after the start-up announced itself, the manager announces the start itself, once.
        Assert.Equal(
            ["START_GAME", "TUTORIAL:FirstStart", "TUTORIAL:GetServerTime", "START_GAME"],
            keys
        );
    }

    [Theory]
    [InlineData("accept", true)]
    [InlineData("decline", false)]
    [InlineData("close", false)]
    [InlineData("enter", true)]
    [InlineData("back", false)]
    public void The_privacy_question_always_answers_once_and_is_asked_once_per_device(
        string how,
        bool accepted
    )
    {
        using var stage = new StartupStage();
        var answers = new List<bool>();
        CrossPromoteManager.ShowPrivacyConsent(answers.Add);
        stage.Frame();
        var dialog = Dialog(stage)!;
        var input = stage.Runtime.Services.Get<InputRouter>();
        switch (how)
        {
            case "accept":
                dialog.Accept.Click();
                break;
            case "decline":
                dialog.Decline.Click();
                break;
            case "close":
                dialog.CloseButton.Click();
                break;
            case "enter":
                input.KeyDown(Key.Enter);
                break;
            default:
                input.KeyDown(Key.Escape);
                break;
        }
        stage.Frame();
        // Presses Accept again once the question is answered. In the "decline" case a second
        // answer would turn [false] into [false, true].
        dialog.Accept.Click();
        Assert.Equal([accepted], answers);
        Assert.Null(Dialog(stage));
        // The second request is answered inside the call with the first choice, so "decline" gives
        // [false, false].
        CrossPromoteManager.ShowPrivacyConsent(answers.Add);
        Assert.Equal([accepted, accepted], answers);
    }

    /// <summary>
    /// Searches only the roots of the persistent scene; null means that no dialog stands there.
    /// </summary>
    private static PrivacyConsentDialog? Dialog(StartupStage stage) =>
        stage.Runtime.Scenes.Persistent.Roots.OfType<PrivacyConsentDialog>().FirstOrDefault();

    [Fact]
    public void A_second_essentials_removes_itself_and_makes_nothing()
    {
        using var stage = new StartupStage();
        var made = 0;
        var first = stage.Add(new Essentials(), "First");
        first.objectsToLoad.Add(() =>
        {
            made++;
            return new Node("Service");
        });
        var second = stage.Add(new Essentials(), "Second");
        second.objectsToLoad.Add(() =>
        {
            made++;
            return new Node("Service");
        });
        var called = 0;
        // The later component is initialised first and still ends up as the duplicate, so the
        // order of adding decides, not the order of Initialize.
        second.Initialize(() => called++);
        first.Initialize(() => called++);
        stage.Frame();
        Assert.True(second.isDuplicate);
        Assert.True(second.IsDestroyed);
        Assert.Equal(1, made);
        // The duplicate calls back as well, so code waiting on either component can go on.
        Assert.Equal(2, called);
        Assert.True(first.Node.Scene!.IsPersistent);
    }
}
