using Cinevale.Engine;
using Cinevale.Engine.Preferences;
using Cinevale.Platform.GameService;
using Cinevale.Platform.Parse;

namespace Cinevale;

/// <summary>
/// The cloud sign-in: the game-service sign-in, the backend sign-in with that account, the cloud data field and the
/// remote configuration. Each timed operation has its own time limit in game time, held while the player is asked
/// which account to use, and calls its own callback exactly once.
/// </summary>
public sealed class CloudInstance : Component, ICloudService
{
    public const string NodeName = "CloudInstance";

    public const float TIMEOUT_DURATION = 10f;
    public const float TIMEOUT_REMOTE_CONFIG = 5f;
    public const string AUTO_CONNECT_KEY = "autoConnect";

    public const string TimeoutLine = "Timeout...";

    private readonly List<TimedOperation> running = [];
    private readonly List<TimedOperation> finished = [];
    private Lazy<GameServiceAuthenticator>? gameService;
    private Lazy<ParseAuthenticator>? backend;
    private Logger? logger;
    private ParseManager? parseManager;

    public GoogleGameServiceType gameServiceType { get; set; } = GoogleGameServiceType.GoogleSignIn;

    public string parseCloudSaveKey { get; set; } = "data";

    /// <summary>Lets the game-service sign-in send the settings' fixed code; read when that sign-in is first used.</summary>
    public bool isUsingMockAuthCode { get; set; }

    /// <summary>The cloud sign-in's own log lines; starts from the game-service settings' log switch.</summary>
    public bool isLogEnabled
    {
        get => logger?.isLogEnabled ?? false;
        set
        {
            if (logger is not null)
                logger.isLogEnabled = value;
        }
    }

    public bool isGameServiceAutoConnect { get; private set; } = true;

    public delegate void HandleOnDownloadUserData(bool isSuccess);

    /// <summary>Raised with the outcome of every cloud data download.</summary>
    public static event HandleOnDownloadUserData? onDownloadUserDataE;

    public static CloudInstance Instance
    {
        get
        {
            var runtime = Runtime.Current;
            if (runtime.Find<CloudInstance>() is { IsDestroyed: false } found)
                return found;
            var node = new Node(NodeName);
            var made = node.AddComponent<CloudInstance>();
            (runtime.Scenes.Active ?? runtime.Scenes.Persistent).Add(node);
            return made;
        }
    }

    public GameServiceAuthenticator GameServiceAuthenticator => gameService!.Value;

    public ParseAuthenticator ParseAuthenticator => backend!.Value;

    public string UserId => Services is null ? "" : ParseAuthenticator.UserId;

    public bool IsLoggedInToServer => Services is not null && ParseAuthenticator.IsConnectedToParse;

    public string? CloudData
    {
        get => Services is null ? null : ParseAuthenticator.UserData;
        set
        {
            if (Services is not null)
                ParseAuthenticator.UserData = value;
        }
    }

    /// <summary>The configuration key of the lowest version allowed to play; reading it logs it.</summary>
    public static string VersionConfigKey
    {
        get
        {
            const string key = "minimumVer_" + "Android";
            Logger.Instance?.PrintLog("Version Config Key : " + key);
            return key;
        }
    }

    /// <summary>Timed operations still waiting for their answer or their limit.</summary>
    public int PendingOperations => running.Count(o => !o.IsAnswered);

    private OnlineServices? Services => OnlineServices.Of(Runtime);

    protected override void Awake()
    {
        var settings = Services?.Settings ?? new GameServiceSettings();
        logger = Node.AddComponent(
            new Logger
            {
                isLogEnabled = settings.IsLoggingEnabled,
                Mask = text => Services?.Parse.Mask(text) ?? text,
            }
        );
        isUsingMockAuthCode = settings.IsUsingMockAuthCode;
        var runtime = Runtime;
        // Made on first use, so that the settings of a scene-made instance are those set before it ran.
        gameService = new(() =>
            new GameServiceAuthenticator(
                runtime,
                gameServiceType,
                isUsingMockAuthCode,
                settings.MockAuthCode,
                logger
            )
        );
        backend = new(() =>
            new ParseAuthenticator(
                runtime,
                Services!.Parse,
                GameServiceAuthenticator,
                parseCloudSaveKey,
                logger
            )
        );
        parseManager = new ParseManager(runtime, logger);
        // Both clients exist before the first operation, and the dispatcher before their first answer.
        using (runtime.Enter())
        {
            GameAgent.createInstanceIfNeed();
            ParseAgent.createInstanceIfNeed();
        }
        _ = MainThreadDispatcher.Of(Runtime);
    }

    protected override void Update()
    {
        if (running.Count == 0 || IsHeld)
            return;
        var seconds = Runtime.Time.DeltaTime;
        foreach (var operation in running)
            if (operation.Tick(seconds))
            {
                Runtime.Log.Info(TimeoutLine);
                operation.Answer();
                finished.Add(operation);
            }
        if (finished.Count == 0)
            return;
        foreach (var done in finished)
            running.Remove(done);
        finished.Clear();
    }

    /// <summary>True while a timed call waits for its answer or its time limit.</summary>
    internal bool IsCalling => running.Count > 0;

    // While the player chooses an account, the sign-in waits for them and not for the clock.
    private bool IsHeld => Services?.IsAsking ?? false;

    public void SignInGameService(ConnectionMethod method, Action? callback)
    {
        if (method == ConnectionMethod.DEFAULT)
        {
            var prefs = DevicePreferences.Of(Runtime);
            if (prefs.HasKey(AUTO_CONNECT_KEY))
                isGameServiceAutoConnect = prefs.GetInt(AUTO_CONNECT_KEY) != 0;
            logger!.PrintLog($"Game Service auto connect: {isGameServiceAutoConnect}");
            if (!isGameServiceAutoConnect)
            {
                callback?.Invoke();
                return;
            }
        }
        if (Services is null)
        {
            callback?.Invoke();
            return;
        }
        var operation = StartTimed(callback, TIMEOUT_DURATION);
        GameServiceAuthenticator.SignIn(code =>
        {
            isGameServiceAutoConnect = code == GSCode.SUCCESS;
            DevicePreferences
                .Of(Runtime)
                .SetInt(AUTO_CONNECT_KEY, isGameServiceAutoConnect ? 1 : 0);
            logger!.PrintLog(
                $"GS Connect Code : {code}, autoConnect becomes {isGameServiceAutoConnect}"
            );
            Complete(operation);
        });
    }

    public void SignInServerUsingGameService(Action? callback)
    {
        // Without a backend there is nothing to wait for: the start-up passes at once.
        if (Services is not { HasBackend: true })
        {
            callback?.Invoke();
            return;
        }
        var operation = StartTimed(callback, TIMEOUT_DURATION);
        ParseAuthenticator.ConnectGameServiceToParse(() => Complete(operation));
    }

    public void SignUpServerAsGuest(Action? callback)
    {
        if (Services is not { HasBackend: true })
        {
            callback?.Invoke();
            return;
        }
        ParseAuthenticator.SignUpAnonymousLogin(code =>
        {
            logger!.PrintLog($"Sign up Guest done.. code: {code}");
            callback?.Invoke();
        });
    }

    public void DownloadRemoteConfig(Action? callback)
    {
        if (Services is not { HasBackend: true })
        {
            callback?.Invoke();
            return;
        }
        var operation = StartTimed(callback, TIMEOUT_REMOTE_CONFIG);
        parseManager!.DownloadRemoteConfig(() => Complete(operation));
    }

    /// <summary>Refreshes the signed-in user; the flag says whether the cloud data came down.</summary>
    public void DownloadCloudData(Action<bool>? callback)
    {
        logger!.PrintLog("Download Cloud data...");
        parseManager!.DownloadUserData(ok =>
        {
            onDownloadUserDataE?.Invoke(ok);
            callback?.Invoke(ok);
        });
    }

    /// <summary>Sends the fields written through <see cref="CloudData"/>.</summary>
    public void UploadCloudData(Action<bool>? callback)
    {
        logger!.PrintLog("Uploading Cloud Data...");
        parseManager!.UploadUserData(callback);
    }

    /// <summary>The configuration's value under the key as a T; T's default when absent or of another kind.</summary>
    public T? GetRemoteConfigData<T>(string key) =>
        parseManager is null ? default : parseManager.GetRemoteConfigData<T>(key);

    /// <summary>True when the configuration names a lowest version above this build's.</summary>
    public bool IsGameRequireUpdate()
    {
        var cloud = AppVersionText.Parse(GetRemoteConfigData<string>(VersionConfigKey) ?? "");
        var app = AppVersionText.Parse(AppSettings.Of(Runtime).AppVersion);
        var require = cloud is not null && app is not null && app < cloud;
        logger!.PrintLog($"appVer {app} X cloudVer {cloud}, requireUpdate {require}");
        return require;
    }

    private TimedOperation StartTimed(Action? callback, float seconds)
    {
        var operation = new TimedOperation(callback, seconds);
        running.Add(operation);
        return operation;
    }

    private void Complete(TimedOperation operation)
    {
        logger!.PrintLog($"is there any connectCallback? {!operation.IsAnswered}");
        if (operation.IsAnswered)
            return;
        logger.PrintLog("Broadcasting complete callback");
        MainThreadDispatcher
            .Of(Runtime)
            .Post(() =>
            {
                operation.Answer();
                running.Remove(operation);
            });
    }
}
