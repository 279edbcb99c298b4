using System.Text.Json;
using Cinevale.Engine;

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

    public void LoginGameService(Action<bool> callback, TimeSpan? limit = null) =>
        SignIn(
            b => b.SignInGameServiceAsync,
            "Connect Game Service",
            limit ?? timeoutLong,
            callback
        );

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
        Action<bool> callback
    )
    {
        if (Backend is not { } backend)
        {
            callback(false);
            return;
        }
        BoundedCall<bool>.Run(
            runtime,
            pick(backend),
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
