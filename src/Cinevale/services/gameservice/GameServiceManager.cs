using System.Text.Json;
using System.Text.Json.Nodes;
using Cinevale.Engine;
using Cinevale.Platform.Parse;
using R3;

namespace Cinevale;

/// <summary>
/// The game's one gateway to its online services. Each operation is a chain of the backend and game-service
/// streams, started by the backend's start stream, and answers exactly once on the engine's thread; with no backend
/// configured each answers at once with its failure result, so the start-up never waits for a network that is not
/// there.
/// </summary>
public sealed class GameServiceManager : IRuntimeService
{
    /// <summary>Bound of the remote configuration and server-time chains.</summary>
    public static readonly TimeSpan timeoutMed = TimeSpan.FromSeconds(20);

    /// <summary>Bound of the sign-in, backend authentication and download chains.</summary>
    public static readonly TimeSpan timeoutLong = TimeSpan.FromSeconds(60);

    public const string NoUserMessage = "Parse user n/a";

    /// <summary>The save entry that records the last sign-in's outcome, and a successful sign-out.</summary>
    public const string LoginAttemptKey = "player/loginAttempt";

    private Runtime runtime = null!;

    /// <summary>The object id whose cloud copy was downloaded this run; uploads go to that user only.</summary>
    private string? downloadedFor;

    public static GameServiceManager Instance => Of(Runtime.Current);

    public static GameServiceManager Of(Runtime runtime) =>
        runtime.Services.Get<GameServiceManager>();

    /// <summary>
    /// Services standing in for the backend's user data, configuration and clock; when null the chains use the
    /// run's backend client.
    /// </summary>
    public IGameServiceBackend? Backend { get; set; }

    /// <summary>The last remote configuration fetched with success.</summary>
    public RemoteConfigModel? remoteConfig { get; private set; }

    /// <summary>The game-service identity of the last successful sign-in; kept after a sign-out.</summary>
    public GameServicePlayerModel? playerModel { get; private set; }

    public static string RemoteConfigKey => "RemoteConfig" + "Android";

    /// <summary>The backend account kind this manager links the game service with.</summary>
    public static ParseAccountType AccountType => ParseAccountType.GOOGLE_PLAY_GAMES;

    /// <summary>The backend user signed in on this device; empty when none is.</summary>
    public string ObjectID => OnlineServices.Of(runtime)?.Parse.CurrentUser?.ObjectId ?? "";

    /// <summary>True while a backend user with a session is signed in on this device.</summary>
    public bool IsUserSignedIn => Backend?.IsUserSignedIn ?? Parse?.IsAuthenticated ?? false;

    /// <summary>True when there is a cloud to reach: a backend configured, or services standing in for it.</summary>
    public bool HasCloud => Backend is not null || Parse is not null;

    /// <summary>The run's backend client, when a backend is configured.</summary>
    private ParseClient? Parse =>
        OnlineServices.Of(runtime) is { HasBackend: true } online ? online.Parse : null;

    public void Attach(Runtime owner) => runtime = owner;

    public void GetRemoteConfig(Action<RemoteConfigModel?> callback)
    {
        Observable<string?>? text =
            Backend is { } backend
                ? TaskStream.From(runtime, c => backend.FetchRemoteConfigAsync(RemoteConfigKey, c))
            : Parse is null ? null
            : ParseStream
                .SyncConfigFileStream(runtime)
                .Select(config => config.GetString(RemoteConfigKey));
        if (text is null)
        {
            callback(null);
            return;
        }
        BoundedCall<string?>.Run(
            runtime,
            AfterInit(text),
            timeoutMed,
            value =>
            {
                if (ReadConfig(value) is not { } model)
                {
                    runtime.Log.Error("Get Remote Config Failed no configuration object");
                    callback(null);
                    return;
                }
                remoteConfig = model;
                runtime.Log.Info("Get Remote Config Success: " + value);
                callback(model);
            },
            message =>
            {
                runtime.Log.Error("Get Remote Config Failed " + message);
                callback(null);
            }
        );
    }

    public void GetServerTime(Action<DateTime?> callback)
    {
        var time =
            Backend is { } backend ? TaskStream.From(runtime, backend.GetServerTimeAsync)
            : Parse is null ? null
            : ParseStream.GetServerTimeStream(runtime);
        if (time is null)
        {
            callback(null);
            return;
        }
        BoundedCall<DateTime>.Run(
            runtime,
            AfterInit(time),
            timeoutMed,
            value =>
            {
                runtime.Log.Info("Get Time Success " + StoredText.From(value));
                callback(value);
            },
            message =>
            {
                runtime.Log.Error("Get Time Failed " + message);
                callback(null);
            }
        );
    }

    /// <summary>Sets the game-service client up and calls back on its value.</summary>
    public void InitGameService(Action callback) =>
        BoundedCall<Unit>.Run(
            runtime,
            PlayGameServiceStream.InitializeStream(runtime),
            TimeSpan.Zero,
            _ => callback(),
            _ => callback()
        );

    /// <summary>
    /// The profile's sign-in to the game service; it does not sign in to the backend. Without a backend the device's
    /// own game service still signs in: achievements need no server.
    /// </summary>
    public void LoginGameService(Action<bool> callback, TimeSpan? limit = null)
    {
        var bound = limit ?? timeoutLong;
        var login = PlayGameServiceStream
            .InitializeStream(runtime)
            .Then(_ => Bounded(PlayGameServiceStream.LoginStream(runtime, forceLogin: true), bound))
            .Then(_ => PlayGameServiceStream.GetAuthDataStream(runtime));
        BoundedCall<GameServicePlayerModel>.Run(
            runtime,
            AfterInit(login),
            bound,
            model =>
            {
                runtime.Log.Info("Connect Game Service Success " + model);
                FlagLoginAttempt(true);
                playerModel = model;
                callback(true);
            },
            message =>
            {
                runtime.Log.Error("Connect Game Service Failed " + message);
                FlagLoginAttempt(false);
                callback(false);
            }
        );
    }

    /// <summary>The profile's sign-out of the game service; a failure leaves the recorded outcome as it was.</summary>
    public void LogoutGameService(Action<bool> callback) =>
        BoundedCall<Unit>.Run(
            runtime,
            PlayGameServiceStream
                .InitializeStream(runtime)
                .Then(_ => PlayGameServiceStream.LogoutStream(runtime)),
            TimeSpan.Zero,
            _ =>
            {
                runtime.Log.Info("Logout success");
                FlagLoginAttempt(false);
                callback(true);
            },
            message =>
            {
                runtime.Log.Error("Logout Error : " + message);
                callback(false);
            }
        );

    public void FlagLoginAttempt(bool attempt) =>
        SaveEntries.Save(runtime, LoginAttemptKey, attempt);

    /// <summary>
    /// Signs the backend in with the identity of the last game-service sign-in, or links it to the user signed in;
    /// calls back once, whatever happens. Without an identity nothing is sent.
    /// </summary>
    public void AuthenticateParse(Action callback)
    {
        if (Parse is not { } parse)
        {
            callback();
            return;
        }
        if (playerModel is not { id.Length: > 0 } model)
        {
            runtime.Log.Warning("Warning : player model id is empty.");
            callback();
            return;
        }
        runtime.Log.Info("Preparing auth with parse, TYPE: " + AccountType);
        var provider = ParseDefinition.convertParseTypeToString(AccountType);
        Observable<string> step;
        if (!parse.IsCurrentUserAvailable)
        {
            runtime.Log.Info("user hasn't logged in. Signing in with game service credentials...");
            step = ParseStream.SignInStream(runtime, model);
        }
        else if (parse.IsLinked(provider))
        {
            runtime.Log.Info("Parse is already connected.");
            step = Observable.Return(parse.CurrentUser!.ObjectId);
        }
        else
        {
            runtime.Log.Info("user logged in but not linked. linking...");
            step = ParseStream.LinkStream(runtime, model);
        }
        runtime.Log.Info("Authenticating with parse... ");
        BoundedCall<string>.Run(
            runtime,
            AfterInit(step),
            timeoutLong,
            _ =>
            {
                runtime.Log.Info(
                    $"Authenticate success, linked ID : {parse.GetLinkedId(provider)}, objectID : {parse.CurrentUser?.ObjectId ?? ""}"
                );
                callback();
            },
            message =>
            {
                runtime.Log.Error(parse.Mask(message));
                callback();
            }
        );
    }

    /// <summary>
    /// Stores a text in a field of the signed-in user and saves it. Answers false when nobody is signed in, when the
    /// user signed in is not the one whose copy was downloaded (its own copy was never compared with this one), or
    /// when the save fails.
    /// </summary>
    public void UploadUserData(string param, string key, Action<bool> callback)
    {
        if (!IsUserSignedIn)
        {
            runtime.Log.Info("Parse user is not available.");
            callback(false);
            return;
        }
        Observable<Unit> upload;
        if (Backend is { } backend)
        {
            runtime.Log.Info("Setting user data...");
            upload = TaskStream.From(
                runtime,
                async cancel =>
                {
                    await backend.UploadUserDataAsync(key, param, cancel).ConfigureAwait(false);
                    return Unit.Default;
                }
            );
        }
        else
        {
            var user = Parse!.CurrentUser!;
            if (user.ObjectId != downloadedFor)
            {
                runtime.Log.Error(
                    "LOGERROR: the signed-in user's cloud copy was not downloaded this run."
                );
                callback(false);
                return;
            }
            runtime.Log.Info("Setting user data...");
            if (!Agent.setUserData(key, param))
            {
                runtime.Log.Error("LOGERROR: the user's data could not be set.");
                callback(false);
                return;
            }
            upload = ParseStream.UploadUserDataStream(runtime);
        }
        BoundedCall<Unit>.Run(
            runtime,
            AfterInit(upload),
            TimeSpan.Zero,
            _ => callback(true),
            message =>
            {
                runtime.Log.Error("LOGERROR: " + message);
                callback(false);
            }
        );
    }

    /// <summary>
    /// Answers (text, null) on success, a null text when there is no cloud copy (no backend configured, or a user
    /// without the field); ("", error) on failure, a backend without a signed-in user, a refused read and a field
    /// that is not a text included.
    /// </summary>
    public void DownloadUserData(string key, Action<string?, Exception?> callback)
    {
        if (Backend is null && Parse is null)
        {
            callback(null, null);
            return;
        }
        if (!IsUserSignedIn)
        {
            runtime.Log.Info("Parse user is not available.");
            callback("", new InvalidOperationException(NoUserMessage));
            return;
        }
        if (Backend is { } backend)
        {
            BoundedCall<string?>.Run(
                runtime,
                AfterInit(TaskStream.From(runtime, c => backend.DownloadUserDataAsync(key, c))),
                timeoutLong,
                text => callback(text, null),
                message => callback("", new InvalidOperationException(message))
            );
            return;
        }
        var parse = Parse!;
        var user = parse.CurrentUser!;
        BoundedCall<Unit>.Run(
            runtime,
            AfterInit(ParseStream.DownloadUserDataStream(runtime)),
            timeoutLong,
            _ =>
                MainThreadDispatcher
                    .Of(runtime)
                    .Post(() =>
                    {
                        var (text, error) = ReadField(parse, Agent, user, key);
                        if (error is null)
                            downloadedFor = user.ObjectId;
                        callback(error is null ? text : "", error);
                    }),
            message => callback("", new InvalidOperationException(message))
        );
    }

    /// <summary>
    /// The downloaded field's text, null when the user has none. A user that changed meanwhile, a read the agent
    /// refuses (offline, or without a session) and a field that holds no text are failed downloads: none of them
    /// says that there is no cloud copy.
    /// </summary>
    private static (string? Text, Exception? Error) ReadField(
        ParseClient parse,
        ParseAgent agent,
        ParseUser user,
        string key
    )
    {
        if (!ReferenceEquals(parse.CurrentUser, user))
            return (null, new InvalidOperationException("The user changed during the download."));
        if (!agent.IsConnectionReachable || !agent.IsUserDataAuthenticated)
            return (null, new InvalidOperationException("The backend refused the read."));
        if (agent.getUserData(key) is not { } value)
            return (null, null);
        return value is JsonValue text && text.TryGetValue<string>(out var copy)
            ? (copy, null)
            : (null, new InvalidDataException($"The user's field '{key}' does not hold a text."));
    }

    private ParseAgent Agent
    {
        get
        {
            using (runtime.Enter())
                return ParseAgent.Instance;
        }
    }

    /// <summary>A chain started by the backend's start stream, as every chain of this gateway is.</summary>
    private Observable<T> AfterInit<T>(Observable<T> step) =>
        ParseStream.InitializeStream(runtime).Then(_ => step);

    /// <summary>A step with a time limit of its own inside a longer chain.</summary>
    private Observable<T> Bounded<T>(Observable<T> step, TimeSpan limit) =>
        Observable.Create<T, (GameServiceManager Manager, Observable<T> Step, TimeSpan Limit)>(
            (this, step, limit),
            static (observer, state) =>
            {
                BoundedCall<T>.Run(
                    state.Manager.runtime,
                    state.Step,
                    state.Limit,
                    value =>
                    {
                        observer.OnNext(value);
                        observer.OnCompleted();
                    },
                    message => observer.OnCompleted(Result.Failure(new StreamFailure(message)))
                );
                return Disposable.Empty;
            }
        );

    private static RemoteConfigModel? ReadConfig(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            return doc.RootElement.Deserialize<RemoteConfigModel>();
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
