using Cinevale.Engine;
using Cinevale.Platform.GameService;
using R3;

namespace Cinevale;

/// <summary>
/// The game-service client's operations as cold streams: each emits one value and completes, or fails with the name
/// of the game-service code that refused it.
/// </summary>
public static class PlayGameServiceStream
{
    /// <summary>Creates and sets up the client on the first subscription of the run only.</summary>
    public static Observable<Unit> InitializeStream(Runtime runtime) =>
        OneAnswer.OncePerRun<InitializedMark>(
            runtime,
            () =>
            {
                runtime.Log.Info("Initializing Game Service...");
                GameAgent.createInstanceIfNeed();
                GameAgent.Instance.setupClient();
            },
            () => runtime.Log.Info("Already initialized")
        );

    /// <summary>
    /// Signs in and emits the player id; signed in already, emits it at once. A sign-in under way fails with
    /// LOGGING_IN. <paramref name="forceLogin"/> changes nothing: the client asks only when it must. The verdict
    /// reaches the stream on the frame after the client's answer.
    /// </summary>
    public static Observable<string> LoginStream(Runtime runtime, bool forceLogin = true) =>
        Verdict(
            runtime,
            "Login",
            "Login Game Service..",
            static (agent, answer) => agent.connect(answer),
            static agent => agent.getAccountId,
            atNextUpdate: true
        );

    public static Observable<Unit> LogoutStream(Runtime runtime) =>
        Verdict(
            runtime,
            "Logout",
            "Logout...",
            static (agent, answer) => agent.logout(answer),
            static _ => Unit.Default
        );

    /// <summary>
    /// The signed-in player's identity with the code that proves it to the backend; signed out, an identity whose id
    /// is empty, for the backend to refuse.
    /// </summary>
    public static Observable<GameServicePlayerModel> GetAuthDataStream(Runtime runtime) =>
        OneAnswer.Create<GameServicePlayerModel>(
            runtime,
            (emit, fail) =>
            {
                runtime.Log.Info("Get Auth...");
                var agent = GameAgent.Instance;
                if (!agent.isLogined)
                {
                    emit(new GameServicePlayerModel());
                    return;
                }
                agent.getAuthData(
                    (code, json) =>
                    {
                        if (
                            code == GSCode.SUCCESS
                            && CloudAuthData.Read(json) is { id: { } id, auth_code: { } proof }
                        )
                            emit(new GameServicePlayerModel(id, proof));
                        else
                            fail((code == GSCode.SUCCESS ? GSCode.FAIL : code).ToString());
                    },
                    isGPGames: true
                );
            }
        );

    /// <summary>Opens the achievements screen and completes at once, without waiting for it or for a sign-in.</summary>
    public static Observable<Unit> ShowAchievementStream(Runtime runtime) =>
        OneAnswer.Create<Unit>(
            runtime,
            (emit, _) =>
            {
                GameAgent.Instance.showAchievementUI();
                emit(Unit.Default);
            }
        );

    /// <summary>An operation answered by a code alone: logged as "NAME: CODE", a value on success, else the code's name.</summary>
    private static Observable<T> Verdict<T>(
        Runtime runtime,
        string name,
        string starting,
        Action<GameAgent, Action<GSCode>> call,
        Func<GameAgent, T> value,
        bool atNextUpdate = false
    ) =>
        OneAnswer.Create<T>(
            runtime,
            (emit, fail) =>
            {
                runtime.Log.Info(starting);
                var agent = GameAgent.Instance;
                call(
                    agent,
                    code =>
                    {
                        if (atNextUpdate)
                            NextUpdate.Run(runtime, () => Answer(code));
                        else
                            Answer(code);
                    }
                );

                void Answer(GSCode code)
                {
                    runtime.Log.Info(name + ": " + code);
                    if (code == GSCode.SUCCESS)
                        emit(value(agent));
                    else
                        fail(code.ToString());
                }
            }
        );

    /// <summary>Marks a run whose game-service client the start stream has set up.</summary>
    private sealed class InitializedMark;
}
