using System.Text.Json;
using Cinevale.Engine;
using Cinevale.Platform.GameService;
using Cinevale.Platform.Parse;

namespace Cinevale;

/// <summary>
/// The game's one gateway to its online services. Every operation answers exactly once on the engine's thread;
/// with no backend configured each answers at once with its failure result, so the start-up never waits for a
/// network that is not there.
/// </summary>
public sealed class GameServiceManager : IRuntimeService
{
    /// <summary>Bound of the remote configuration and server-time calls.</summary>
    public static readonly TimeSpan timeoutMed = TimeSpan.FromSeconds(20);

    /// <summary>Bound of the sign-ins and of the download.</summary>
    public static readonly TimeSpan timeoutLong = TimeSpan.FromSeconds(60);

    public const string NoUserMessage = "Parse user n/a";

    private Runtime runtime = null!;

    public static GameServiceManager Instance => Of(Runtime.Current);

    public static GameServiceManager Of(Runtime runtime) =>
        runtime.Services.Get<GameServiceManager>();

    /// <summary>The services behind the gateway; null while none is configured.</summary>
    public IGameServiceBackend? Backend { get; set; }

    /// <summary>The last remote configuration fetched with success.</summary>
    public RemoteConfigModel? remoteConfig { get; private set; }

    public static string RemoteConfigKey => "RemoteConfig" + "Android";

    /// <summary>The backend user signed in on this device; empty when none is.</summary>
    public string ObjectID => OnlineServices.Of(runtime)?.Parse.CurrentUser?.ObjectId ?? "";

    public void Attach(Runtime owner) => runtime = owner;

    public void GetRemoteConfig(Action<RemoteConfigModel?> callback)
    {
        if (Backend is not { } backend)
        {
            callback(null);
            return;
        }
        BoundedCall<string?>.Run(
            runtime,
            cancel => backend.FetchRemoteConfigAsync(RemoteConfigKey, cancel),
            timeoutMed,
            text =>
            {
                var model = ReadConfig(text);
                if (model is null)
                {
                    runtime.Log.Error("Get Remote Config Failed no configuration object");
                    callback(null);
                    return;
                }
                remoteConfig = model;
                runtime.Log.Info("Get Remote Config Success: " + text);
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
        if (Backend is not { } backend)
        {
            callback(null);
            return;
        }
        BoundedCall<DateTime>.Run(
            runtime,
            backend.GetServerTimeAsync,
            timeoutMed,
            time =>
            {
                runtime.Log.Info("Get Time Success " + StoredText.From(time));
                callback(time);
            },
            message =>
            {
                runtime.Log.Error("Get Time Failed " + message);
                callback(null);
            }
        );
    }

    /// <summary>The save entry that records the last sign-in's outcome, and a successful sign-out.</summary>
    public const string LoginAttemptKey = "player/loginAttempt";

    /// <summary>The game-service identity of the last successful sign-in; kept after a sign-out.</summary>
    public CloudAuthData? playerModel { get; private set; }

    /// <summary>The profile's sign-in to the game service; it does not sign in to the backend.</summary>
    public void LoginGameService(Action<bool> callback, TimeSpan? limit = null) =>
        SignIn(
            b => b.SignInGameServiceAsync,
            "Connect Game Service",
            limit ?? timeoutLong,
            ok =>
            {
                FlagLoginAttempt(ok);
                if (ok)
                {
                    var agent = GameAgent.Instance;
                    playerModel = new CloudAuthData { id = agent.getAccountId };
                }
                callback(ok);
            },
            // Without a backend the device's own game service still signs in: achievements need no server.
            OnlineServices.Of(runtime)
                is null
                ? null
                : ConnectAgentAsync
        );

    private Task<bool> ConnectAgentAsync(CancellationToken cancel) =>
        OnlineBackend.ConnectAgentAsync(runtime, cancel);

    /// <summary>The profile's sign-out of the game service; a failure leaves the recorded outcome as it was.</summary>
    public void LogoutGameService(Action<bool> callback) =>
        GameAgent.Instance.logout(code =>
        {
            if (code == GSCode.SUCCESS)
            {
                runtime.Log.Info("Logout success");
                FlagLoginAttempt(false);
                callback(true);
            }
            else
            {
                runtime.Log.Error("Logout Error : " + code);
                callback(false);
            }
        });

    public void FlagLoginAttempt(bool attempt) =>
        SaveEntries.Save(runtime, LoginAttemptKey, attempt);

    /// <summary>The backend account kind this manager links the game service with.</summary>
    public static ParseAccountType AccountType => ParseAccountType.GOOGLE_PLAY_GAMES;

    /// <summary>Sets the game-service client up and calls back at once.</summary>
    public void InitGameService(Action callback)
    {
        GameAgent.Instance.setupClient();
        callback();
    }

    /// <summary>
    /// Signs the backend in with the identity of the last game-service sign-in, or links it to the user signed in;
    /// calls back once, whatever happens. Without an identity nothing is sent.
    /// </summary>
    public void AuthenticateParse(Action callback)
    {
        if (OnlineServices.Of(runtime) is not { HasBackend: true } online)
        {
            callback();
            return;
        }
        if (playerModel is not { id.Length: > 0 })
        {
            runtime.Log.Warning("Warning : player model id is empty.");
            callback();
            return;
        }
        runtime.Log.Info("Preparing auth with parse, TYPE: " + AccountType);
        var parse = online.Parse;
        var provider = ParseProviders.NameOf(AccountType);
        GameAgent.Instance.getAuthData(
            (code, json) =>
            {
                if (
                    code != GSCode.SUCCESS
                    || CloudAuthData.Read(json) is not { id: { } id, auth_code: { } secret }
                )
                {
                    runtime.Log.Error("Authenticate failed: no auth data (" + code + ")");
                    callback();
                    return;
                }
                var map = ParseAuthData.GooglePlayGames(id, secret);
                Func<CancellationToken, Task<bool>> call;
                if (!parse.IsCurrentUserAvailable)
                {
                    runtime.Log.Info(
                        "user hasn't logged in. Signing in with game service credentials..."
                    );
                    call = async cancel =>
                    {
                        await parse
                            .LogInWithAuthDataAsync(provider, map, cancel)
                            .ConfigureAwait(false);
                        return true;
                    };
                }
                else if (parse.IsLinked(provider))
                {
                    runtime.Log.Info("Parse is already connected.");
                    call = _ => Task.FromResult(true);
                }
                else
                {
                    runtime.Log.Info("user logged in but not linked. linking...");
                    call = async cancel =>
                    {
                        await parse
                            .LinkWithAuthDataAsync(provider, map, cancel)
                            .ConfigureAwait(false);
                        return true;
                    };
                }
                runtime.Log.Info("Authenticating with parse... ");
                BoundedCall<bool>.Run(
                    runtime,
                    call,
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
            },
            isGPGames: true
        );
    }

    public void AuthenticateServer(Action<bool> callback, TimeSpan? limit = null) =>
        SignIn(b => b.SignInServerAsync, "Authenticate", limit ?? timeoutLong, callback);

    public void UploadUserData(string param, string key, Action<bool> callback)
    {
        if (Backend is not { IsUserSignedIn: true } backend)
        {
            runtime.Log.Info("Parse user is not available.");
            callback(false);
            return;
        }
        runtime.Log.Info("Setting user data...");
        BoundedCall<bool>.Run(
            runtime,
            async cancel =>
            {
                await backend.UploadUserDataAsync(key, param, cancel).ConfigureAwait(false);
                return true;
            },
            TimeSpan.Zero,
            callback,
            message =>
            {
                runtime.Log.Error("LOGERROR: " + message);
                callback(false);
            }
        );
    }

    /// <summary>
    /// Answers (text, null) on success, a null text when there is no cloud copy (no backend configured, or a user
    /// without the field); ("", error) on failure, a backend without a signed-in user included.
    /// </summary>
    public void DownloadUserData(string key, Action<string?, Exception?> callback)
    {
        if (Backend is null)
        {
            callback(null, null);
            return;
        }
        if (Backend is not { IsUserSignedIn: true } backend)
        {
            runtime.Log.Info("Parse user is not available.");
            callback("", new InvalidOperationException(NoUserMessage));
            return;
        }
        BoundedCall<string?>.Run(
            runtime,
            cancel => backend.DownloadUserDataAsync(key, cancel),
            timeoutLong,
            text => callback(text, null),
            message => callback("", new InvalidOperationException(message))
        );
    }

    private void SignIn(
        Func<IGameServiceBackend, Func<CancellationToken, Task<bool>>> pick,
        string what,
        TimeSpan limit,
        Action<bool> callback,
        Func<CancellationToken, Task<bool>>? offline = null
    )
    {
        if ((Backend is { } backend ? pick(backend) : offline) is not { } call)
        {
            callback(false);
            return;
        }
        BoundedCall<bool>.Run(
            runtime,
            call,
            limit,
            ok =>
            {
                runtime.Log.Info($"{what} {(ok ? "Success" : "Failed")}");
                callback(ok);
            },
            message =>
            {
                runtime.Log.Error($"{what} Failed {message}");
                callback(false);
            }
        );
    }

    private static RemoteConfigModel? ReadConfig(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            return doc.RootElement.Deserialize<RemoteConfigModel>() ?? null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
