/*
 * Takes the game-service client through set-up, identity, sign-in and sign-out as R3 streams, with
 * a SilentServer behind it and a ScriptedPrompt to answer the sign-in question. An Outcome
 * subscribes to each stream and keeps what arrived, so the assertions read plain properties. The
 * order of the steps matters: each rests on the state the one before left in the client, and the
 * calls to Stage.Frame decide when a sign-in's result is delivered.
 */
using Cinevale.Platform.GameService;
using R3;

namespace Cinevale.Tests.Services;

/// <summary>The game-service client's operations as streams: one answer each, failures named by the client's code.</summary>
public sealed class GameServiceStreamTests
{
    /// <summary>
    /// The constructor subscribes, so a stream that answers at once has filled the Outcome by the
    /// next line. Completed turns true on failure as well; only together with a null Failure does
    /// it mean success.
    /// </summary>
    private sealed class Outcome<T>
    {
        public List<T> Values { get; } = [];
        public string? Failure { get; private set; }
        public bool Completed { get; private set; }

        public Outcome(Observable<T> stream) =>
            stream.Subscribe(
                Values.Add,
                result =>
                {
                    Completed = true;
                    Failure = result.Exception?.Message;
                }
            );
    }

    [Fact]
    public void The_client_is_set_up_once_a_run_and_a_sign_in_under_way_refuses_both_sign_in_and_sign_out()
    {
        var prompt = new ScriptedPrompt();
        using var silent = new SilentServer();
        using var s = new ServicesStage(silent.Settings, prompt);
        var first = new Outcome<Unit>(PlayGameServiceStream.InitializeStream(s.Runtime));
        var second = new Outcome<Unit>(PlayGameServiceStream.InitializeStream(s.Runtime));
        Assert.True(first is { Completed: true, Failure: null, Values.Count: 1 });
        Assert.True(second is { Completed: true, Failure: null, Values.Count: 1 });
        Assert.Single(s.Runtime.Log.Recent, e => e.Message == "Initializing Game Service...");
        Assert.Single(s.Runtime.Log.Recent, e => e.Message == "Already initialized");

        var identity = new Outcome<GameServicePlayerModel>(
            PlayGameServiceStream.GetAuthDataStream(s.Runtime)
        );
        // Before a sign-in the stream still gives one value, with an empty id, instead of failing.
        Assert.Equal("", Assert.Single(identity.Values).id);

        var asking = new Outcome<string>(PlayGameServiceStream.LoginStream(s.Runtime));
        Assert.True(prompt.IsOpen);
        var during = new Outcome<string>(PlayGameServiceStream.LoginStream(s.Runtime));
        var leaving = new Outcome<Unit>(PlayGameServiceStream.LogoutStream(s.Runtime));
        Assert.Equal("LOGGING_IN", leaving.Failure);
        // The sign-in's verdict waits for the next update, refusals included.
        Assert.False(during.Completed);
        s.Stage.Frame();
        Assert.Equal("LOGGING_IN", during.Failure);

        prompt.Answer(AccountCode.New());
        s.Stage.Frame();
        // The prompt's answer takes two updates to come through: after the first the stream is
        // still open, after the second it holds the id.
        Assert.False(asking.Completed);
        s.Stage.Frame();
        var id = Assert.Single(asking.Values);
        Assert.Equal(GameAgent.Instance.getAccountId, id);
        Assert.NotEqual("", id);

        var again = new Outcome<string>(PlayGameServiceStream.LoginStream(s.Runtime));
        s.Stage.Frame();
        Assert.Equal([id], again.Values);
        // The repeated sign-in gave the known id without asking again, so the count stays at 1.
        Assert.Equal(1, prompt.Asked);
        var signOut = new Outcome<Unit>(PlayGameServiceStream.LogoutStream(s.Runtime));
        Assert.True(signOut is { Completed: true, Failure: null, Values.Count: 1 });
    }
}
