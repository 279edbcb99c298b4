/*
 * Turns the backend agent's callback-style calls into one-value streams. The operations go through
 * Queued, which hands the agent and an emit/fail pair to OneAnswer; most callbacks are built by
 * Answer, which picks the value on success and names the error code otherwise. Apart from the
 * server time, values are read after the call from what the agent or the current user then holds,
 * not from the callback's own arguments. InitializeStream makes the agent if needed, so subscribe
 * to it ahead of the streams that use the agent.
 */
using System.Text.Json.Nodes;
using Cinevale.Engine;
using Cinevale.Platform.Parse;
using R3;

namespace Cinevale;

/// <summary>
/// The backend agent's operations as cold streams: each subscription runs its operation on the engine's thread,
/// and the stream emits one value and completes, or fails with the name of the code that refused it. Unsubscribing
/// does not stop a request already made.
/// </summary>
public static class ParseStream
{
    /// <summary>
    /// Deferred so that the first log line is written on each subscription, while the body given to
    /// OncePerRun runs on the first one of the run only. Later subscriptions just get the unit
    /// value.
    /// </summary>
    public static Observable<Unit> InitializeStream(Runtime runtime) =>
        Observable.Defer(() =>
        {
            runtime.Log.Info("Init Stream");
            return OneAnswer.OncePerRun<InitializedMark>(
                runtime,
                () =>
                {
                    ParseAgent.createInstanceIfNeed();
                    // The null-conditional read gives a nullable bool, so comparing with true logs
                    // "False" both when there are no online services and when no user is
                    // available.
                    runtime.Log.Info(
                        "Initialize Parse , is current user available : "
                            + (
                                OnlineServices.Of(runtime)?.Parse.IsCurrentUserAvailable == true
                                    ? "True"
                                    : "False"
                            )
                    );
                }
            );
        });

    /// <summary>The server's clock; an answer that is no universal date is a failure, so callers use the device's.</summary>
    public static Observable<DateTime> GetServerTimeStream(Runtime runtime) =>
        Queued<DateTime>(
            runtime,
            (agent, emit, fail) =>
                agent.callCloudFunction<string>(
                    "getServerTime",
                    new JsonObject(),
                    (code, _, text, content) =>
                    {
                        // A refusal here carries the backend's text, unlike the streams built on
                        // Answer, which fail with the error code's name. A success whose content
                        // does not parse as a date also ends as a failure.
                        if (code != PFCode.SUCCESS)
                            fail(text);
                        else if (ParseClient.ParseServerTime(content) is { } time)
                            emit(time);
                        else
                            fail("The server time is not a date.");
                    }
                )
        );

    /// <summary>
    /// Only the id and the access token of the model are sent. The value is the current user's
    /// object id, read once the agent has reported success.
    /// </summary>
    public static Observable<string> SignUpStream(Runtime runtime, GameServicePlayerModel model) =>
        Queued<string>(
            runtime,
            (agent, emit, fail) =>
                agent.signUpGPGames(
                    model.id,
                    model.gpAccessToken,
                    Answer(agent, emit, fail, ObjectId)
                )
        );

    /// <summary>
    /// The check for a current user is deferred to subscription, so a stream built early still sees
    /// a user who signed in before it was subscribed to.
    /// </summary>
    public static Observable<string> SignInStream(Runtime runtime, GameServicePlayerModel model) =>
        Observable.Defer(() =>
        {
            // With a user present no request is made: the stream emits that user's id and
            // completes, and the model is not consulted.
            if (OnlineServices.Of(runtime)?.Parse.CurrentUser is { } user)
            {
                runtime.Log.Info("Sign In : Current User is already available!");
                return Observable.Return(user.ObjectId);
            }
            return Queued<string>(
                runtime,
                (agent, emit, fail) =>
                    agent.signInGPGames(
                        model.id,
                        model.gpAccessToken,
                        (code, error, text) =>
                        {
                            runtime.Log.Info(
                                $"Parse SignIn Code {code} | errCode {StreamFailure.NameOf(error)} | content {text}"
                            );
                            // Answer only builds a delegate, so it is invoked here with the same
                            // arguments. Wrapping it this way gets the raw answer logged before
                            // the stream emits or fails.
                            Answer(agent, emit, fail, ObjectId)(code, error, text);
                        }
                    )
            );
        });

    /// <summary>Links the identity to the signed-in user and emits the id now linked.</summary>
    public static Observable<string> LinkStream(Runtime runtime, GameServicePlayerModel model) =>
        Queued<string>(
            runtime,
            (agent, emit, fail) =>
                agent.linkUserGPGames(
                    model.id,
                    model.gpAccessToken,
                    Answer(
                        agent,
                        emit,
                        fail,
                        a => a.getLinkedID(ParseAccountType.GOOGLE_PLAY_GAMES)
                    )
                )
        );

    /// <summary>
    /// There is nothing to hand back, so success emits the unit value; a step chained after this
    /// one still needs a value to start on.
    /// </summary>
    public static Observable<Unit> LogoutStream(Runtime runtime) =>
        Queued<Unit>(
            runtime,
            (agent, emit, fail) =>
                agent.logoutCurrentUser(Answer(agent, emit, fail, _ => Unit.Default))
        );

    public static Observable<Unit> Unlink(Runtime runtime) =>
        Queued<Unit>(
            runtime,
            (agent, emit, fail) =>
                agent.unlinkUserGPGames(Answer(agent, emit, fail, _ => Unit.Default))
        );

    /// <summary>Refreshes the signed-in user's fields from the backend; read them from the agent afterwards.</summary>
    public static Observable<Unit> DownloadUserDataStream(Runtime runtime) =>
        Queued<Unit>(
            runtime,
            (agent, emit, fail) =>
            {
                runtime.Log.Info("Syncing current user...");
                agent.syncCurrentUser(
                    (code, error, text) =>
                    {
                        runtime.Log.Info(
                            $"Sync user complete. Code {code}, errCode {StreamFailure.NameOf(error)}, content {text}"
                        );
                        // The unit value goes out only after the sync has reported success, so a
                        // subscriber that reads the user's fields on it reads them after the
                        // refresh.
                        Answer(agent, emit, fail, _ => Unit.Default)(code, error, text);
                    }
                );
            }
        );

    /// <summary>Saves the signed-in user with the fields set on it beforehand.</summary>
    public static Observable<Unit> UploadUserDataStream(Runtime runtime) =>
        Observable.Defer(() =>
        {
            // Logged when a subscription begins; the second line below is logged once the agent
            // has been obtained and the save is about to be called. Both happen inside Subscribe,
            // so the fields to save must be set before subscribing.
            runtime.Log.Info("Upload user data steam...");
            return Queued<Unit>(
                runtime,
                (agent, emit, fail) =>
                {
                    runtime.Log.Info("Saving user data steam...");
                    agent.saveUserData(
                        (code, error, text) =>
                        {
                            runtime.Log.Info(
                                $"SAVE USER DATA {code} | {StreamFailure.NameOf(error)} | {text}"
                            );
                            Answer(agent, emit, fail, _ => Unit.Default)(code, error, text);
                        }
                    );
                }
            );
        });

    /// <summary>Fetches the remote configuration on every subscription and emits the one the agent then holds.</summary>
    public static Observable<ParseConfig> SyncConfigFileStream(Runtime runtime) =>
        Queued<ParseConfig>(
            runtime,
            (agent, emit, fail) =>
                agent.syncConfigFile(
                    (code, error, text) =>
                    {
                        // The configuration is taken from the agent at the moment of success. A
                        // failure joins the result code, the error's name and the text with " - ",
                        // so its message is not a bare code name as in the streams built on
                        // Answer.
                        if (code == PFCode.SUCCESS)
                            emit(agent.currentParseConfig);
                        else
                            fail($"{code} - {StreamFailure.NameOf(error)} - {text}");
                    }
                )
        );

    /// <summary>
    /// Falls back to an empty string when there are no online services or no current user, so a
    /// successful operation can emit an empty id instead of failing.
    /// </summary>
    private static string ObjectId(ParseAgent agent) =>
        OnlineServices.Of(agent.Runtime)?.Parse.CurrentUser?.ObjectId ?? "";

    /// <summary>An operation's answer: its value on success, else the name of the backend's error code.</summary>
    private static onPFDelegate Answer<T>(
        ParseAgent agent,
        Action<T> emit,
        Action<string> fail,
        Func<ParseAgent, T> value
    ) =>
        (code, error, _) =>
        {
            // The value function runs only on success and only now, so it sees the agent's state
            // after the operation. The callback's text is dropped; an error number without a name
            // becomes its digits.
            if (code == PFCode.SUCCESS)
                emit(value(agent));
            else
                fail(StreamFailure.NameOf(error));
        };

    /// <summary>
    /// Nothing waits in a queue: the operation runs within Subscribe. The agent instance is looked
    /// up inside the lambda, on each subscription, so a stream may be built before the agent exists
    /// as long as it is subscribed to afterwards.
    /// </summary>
    private static Observable<T> Queued<T>(
        Runtime runtime,
        Action<ParseAgent, Action<T>, Action<string>> run
    ) => OneAnswer.Create<T>(runtime, (emit, fail) => run(ParseAgent.Instance, emit, fail));

    /// <summary>Marks a run whose backend agent the start stream has made.</summary>
    private sealed class InitializedMark;
}
