/*
 * Checks how long CloudInstance waits for a backend and when it answers its callers. SilentServer
 * accepts the role of a backend that gives no answer, ScriptedPrompt plays the person choosing an
 * account, and Stage.Run winds game seconds by hand, so limits pass without real waiting.
 * Callbacks add to a list or counter, which shows both a missing answer and a repeated one.
 */
using Cinevale.Engine.Preferences;
using Cinevale.Platform.GameService;

namespace Cinevale.Tests.Services;

public sealed class CloudTimerTests
{
    /// <summary>
    /// Compares the whole message, so a timeout line with anything added to it would not be
    /// counted.
    /// </summary>
    private static int Timeouts(ServicesStage s) =>
        s.Runtime.Log.Recent.Count(e => e.Message == CloudInstance.TimeoutLine);

    [Fact]
    public void Each_timed_operation_ends_at_its_own_limit_and_answers_once()
    {
        using var silent = new SilentServer();
        using var s = new ServicesStage(silent.Settings, new ScriptedPrompt(AccountCode.New()));
        // The game service is signed in first, because the backend step below signs in with its
        // account.
        s.SignInGameService();
        var cloud = s.Stage.Add(new CloudInstance());
        var answers = new List<string>();
        // Each callback notes how many timeouts were logged: the line comes before the callback.
        cloud.SignInServerUsingGameService(() => answers.Add("server" + Timeouts(s)));
        cloud.DownloadRemoteConfig(() => answers.Add("config" + Timeouts(s)));

        // The running total is 4.8, 5.2, 9.8 and 10.2 seconds: the config gives up between the
        // first two, the sign-in between the last two. The further 20 seconds would expose a
        // second answer.
        s.Stage.Run(4.8f);
        Assert.Empty(answers);
        s.Stage.Run(0.4f);
        Assert.Equal(["config1"], answers);
        s.Stage.Run(4.6f);
        Assert.Equal(["config1"], answers);
        s.Stage.Run(0.4f);
        Assert.Equal(["config1", "server2"], answers);
        s.Stage.Run(20f);
        Assert.Equal(["config1", "server2"], answers);
        Assert.Equal(2, Timeouts(s));
        Assert.Equal(0, cloud.PendingOperations);
        // The cloud's own lines are off; the timeout is the engine's and always shows.
        Assert.DoesNotContain(s.Runtime.Log.Recent, e => e.Message.StartsWith(Logger.Prefix));
    }

    [Fact]
    public void Limits_wait_while_the_game_is_frozen_and_while_the_player_chooses_an_account()
    {
        using var silent = new SilentServer();
        var prompt = new ScriptedPrompt();
        using var s = new ServicesStage(silent.Settings, prompt);
        var cloud = s.Stage.Add(new CloudInstance());
        var answered = 0;
        cloud.SignInGameService(ConnectionMethod.FORCE_LOGIN, () => answered++);
        Assert.True(prompt.IsOpen);
        // Thirty seconds is well past both limits seen above, yet an open question uses up none of
        // them.
        s.Stage.Run(30f);
        Assert.Equal(0, answered);

        prompt.Answer(null);
        s.Stage.Run(0.5f);
        Assert.Equal(1, answered);
        // The declined sign-in is remembered: the next ordinary start does not ask.
        Assert.Equal(0, DevicePreferences.Of(s.Runtime).GetInt(CloudInstance.AUTO_CONNECT_KEY, -1));
        // No frame runs before the next check, so the remembered refusal is answered within this
        // call, and Asked stays at 1.
        cloud.SignInGameService(ConnectionMethod.DEFAULT, () => answered++);
        Assert.Equal(2, answered);
        Assert.Equal(1, prompt.Asked);

        cloud.DownloadRemoteConfig(() => answered++);
        // At time scale 0 the 10 seconds count for nothing; the limit then runs out within the 5.2
        // seconds after the scale returns to 1.
        s.Runtime.Time.TimeScale = 0;
        s.Stage.Run(10f);
        Assert.Equal(2, answered);
        s.Runtime.Time.TimeScale = 1;
        s.Stage.Run(5.2f);
        Assert.Equal(3, answered);
    }

    [Fact]
    public void Without_a_backend_the_device_account_signs_in_without_a_question()
    {
        using var s = new ServicesStage();
        var cloud = s.Stage.Add(new CloudInstance());
        var answered = 0;
        cloud.SignInGameService(ConnectionMethod.DEFAULT, () => answered++);
        s.Stage.Run(0.5f);
        Assert.Equal(1, answered);
        Assert.True(GameAgent.Instance.isLogined);
        Assert.Equal(1, DevicePreferences.Of(s.Runtime).GetInt(CloudInstance.AUTO_CONNECT_KEY));
        // No backend, so nothing to wait for: the backend step answers in the same call.
        cloud.SignInServerUsingGameService(() => answered++);
        Assert.Equal(2, answered);
        Assert.Equal(0, Timeouts(s));
    }
}
