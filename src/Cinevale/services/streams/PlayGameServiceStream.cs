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
    public static Observable<Unit> InitializeStream(Runtime runtime) =>
        Observable.Defer(() =>
        {
            using (runtime.Enter())
            {
                var agent = GameAgent.Instance;
                if (agent.IsConfigured)
                    runtime.Log.Info("Already initialized");
                else
                {
                    runtime.Log.Info("Initializing Game Service...");
                    agent.setupClient();
                }
            }
            return Observable.Return(Unit.Default);
        });

    /// <summary>
    /// Signs in and emits the player id; signed in already, emits it at once. A sign-in under way fails with
    /// LOGGING_IN. <paramref name="forceLogin"/> changes nothing: the client asks only when it must.
    /// </summary>
    public static Observable<string> LoginStream(Runtime runtime, bool forceLogin = true) =>
        Answer<string>(
            runtime,
            (agent, emit, fail) =>
            {
                runtime.Log.Info("Login Game Service..");
                agent.connect(code =>
                {
                    runtime.Log.Info("Login: " + code);
                    if (code == GSCode.SUCCESS)
                        emit(agent.getAccountId);
                    else
                        fail(code);
                });
            }
        );

    public static Observable<Unit> LogoutStream(Runtime runtime) =>
        Answer<Unit>(
            runtime,
            (agent, emit, fail) =>
            {
                runtime.Log.Info("Logout...");
                agent.logout(code =>
                {
                    runtime.Log.Info("Logout: " + code);
                    if (code == GSCode.SUCCESS)
                        emit(Unit.Default);
                    else
                        fail(code);
                });
            }
        );

    /// <summary>
    /// The signed-in player's identity with the code that proves it to the backend; signed out, an identity whose id
    /// is empty, for the backend to refuse.
    /// </summary>
    public static Observable<GameServicePlayerModel> GetAuthDataStream(Runtime runtime) =>
        Answer<GameServicePlayerModel>(
            runtime,
            (agent, emit, fail) =>
            {
                runtime.Log.Info("Get Auth...");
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
                            fail(code == GSCode.SUCCESS ? GSCode.FAIL : code);
                    },
                    isGPGames: true
                );
            }
        );

    public static Observable<Unit> ShowAchievementStream(Runtime runtime) =>
        Answer<Unit>(
            runtime,
            (agent, emit, _) =>
            {
                agent.showAchievementUI();
                emit(Unit.Default);
            }
        );

    private static Observable<T> Answer<T>(
        Runtime runtime,
        Action<GameAgent, Action<T>, Action<GSCode>> run
    ) =>
        Observable.Create<T, (Runtime Runtime, Action<GameAgent, Action<T>, Action<GSCode>> Run)>(
            (runtime, run),
            static (observer, state) =>
            {
                var answered = false;
                using (state.Runtime.Enter())
                    state.Run(
                        GameAgent.Instance,
                        value =>
                        {
                            if (answered)
                                return;
                            answered = true;
                            observer.OnNext(value);
                            observer.OnCompleted();
                        },
                        code =>
                        {
                            if (answered)
                                return;
                            answered = true;
                            observer.OnCompleted(
                                Result.Failure(new StreamFailure(code.ToString()))
                            );
                        }
                    );
                return Disposable.Empty;
            }
        );
}
