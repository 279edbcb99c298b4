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
                GameAgent.Instance.setupClient();
            return Observable.Return(Unit.Default);
        });

    /// <summary>Signs in (asking only when forced or never asked before) and emits the player id.</summary>
    public static Observable<string> LoginStream(Runtime runtime) =>
        Answer<string>(
            runtime,
            (agent, emit, fail) =>
                agent.connect(code =>
                {
                    if (code == GSCode.SUCCESS)
                        emit(agent.getAccountId);
                    else
                        fail(code);
                })
        );

    public static Observable<Unit> LogoutStream(Runtime runtime) =>
        Answer<Unit>(
            runtime,
            (agent, emit, fail) =>
                agent.logout(code =>
                {
                    if (code == GSCode.SUCCESS)
                        emit(Unit.Default);
                    else
                        fail(code);
                })
        );

    /// <summary>The signed-in player's identity with the code that proves it to the backend.</summary>
    public static Observable<GameServicePlayerModel> GetAuthDataStream(Runtime runtime) =>
        Answer<GameServicePlayerModel>(
            runtime,
            (agent, emit, fail) =>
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
                )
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
