/*
 * Checks how chained backend calls end: with a value, with a failure that skips the remaining
 * steps, or at a time limit. The first test uses bare R3 streams and Then; the others go through
 * GameServiceManager on a ServicesStage, one against the fixture's live server and one against a
 * SilentServer. The manager reports through callbacks, so the tests collect the answers in lists,
 * which also shows a callback that ran twice.
 */
using Cinevale.Tests.Parse;
using R3;

namespace Cinevale.Tests.Services;

/// <summary>The game service manager's chains over the run's own backend client, against live and silent servers.</summary>
[Collection(ParseServerCollection.Name)]
public sealed class GatewayChainTests(ParseServerFixture server)
{
    [Fact]
    public void A_failing_step_ends_the_chain_and_the_later_steps_never_start()
    {
        var started = 0;
        var results = new List<string>();
        Observable
            .Throw<int>(new StreamFailure("FAIL"))
            .Then(_ =>
            {
                started++;
                return Observable.Return(1);
            })
            .Subscribe(
                v => results.Add("value"),
                r => results.Add(r.IsFailure ? r.Exception.Message : "done")
            );
        // The passing counterpart: 2 goes into the next step, which returns 2 * 10, so "v20" is
        // recorded.
        Observable
            .Return(2)
            .Then(v => Observable.Return(v * 10))
            .Subscribe(v => results.Add("v" + v), _ => { });
        Assert.Equal(0, started);
        Assert.Equal(["FAIL", "v20"], results);
    }

    [SkippableFact]
    public void The_server_time_comes_through_the_backend_streams_in_universal_time()
    {
        Skip.If(server.Unavailable is not null, server.Unavailable);
        using var s = new ServicesStage(server.Settings);
        var manager = GameServiceManager.Of(s.Runtime);
        var answers = new List<DateTime?>();
        manager.GetServerTime(answers.Add);
        Assert.True(s.RunUntil(() => answers.Count > 0));
        // Runs on for half a second after the first answer, so that a second one would be in the
        // list when Single looks at it.
        s.Stage.Run(0.5f);
        var time = Assert.Single(answers);
        Assert.Equal(DateTimeKind.Utc, time!.Value.Kind);
        // Leaves five minutes either way for a difference between the server's clock and this
        // machine's.
        Assert.InRange(time.Value, DateTime.UtcNow.AddMinutes(-5), DateTime.UtcNow.AddMinutes(5));
        Assert.Contains(s.Runtime.Log.Recent, e => e.Message == "Init Stream");
    }

    [Fact]
    public void A_silent_server_fails_each_bounded_chain_once_at_its_limit_and_an_upload_waits_for_no_user()
    {
        using var silent = new SilentServer();
        using var s = new ServicesStage(silent.Settings);
        s.Stage.ExpectedErrors = 2;
        var manager = GameServiceManager.Of(s.Runtime);
        var configs = new List<RemoteConfigModel?>();
        var times = new List<DateTime?>();
        manager.GetRemoteConfig(configs.Add);
        manager.GetServerTime(times.Add);
        // Brackets the limit in game time: nothing has come after 19.5 seconds, and by 20.5 each
        // chain has given its one null.
        s.Stage.Run(19.5f);
        Assert.Empty(configs);
        Assert.Empty(times);
        s.Stage.Run(1f);
        Assert.Equal([null], configs);
        Assert.Equal([null], times);
        Assert.Null(manager.remoteConfig);

        // Nobody signed in: both directions answer at once, with nothing sent.
        bool? uploaded = null;
        (string? Text, Exception? Error)? download = null;
        // No frame runs between these calls and the assertions, so both callbacks must have run
        // inside the calls; an upload callback that had not run would leave null, which
        // Assert.False rejects too.
        manager.UploadUserData("{}", GlobalConfigurationData.CloudSaveDataKey, ok => uploaded = ok);
        manager.DownloadUserData(
            GlobalConfigurationData.CloudSaveDataKey,
            (t, e) => download = (t, e)
        );
        Assert.False(uploaded);
        Assert.Equal(GameServiceManager.NoUserMessage, download!.Value.Error!.Message);
        Assert.Equal("", manager.ObjectID);
    }
}
