using Cinevale.Engine;
using Cinevale.Platform.GameService;

namespace Cinevale;

/// <summary>
/// The game's one entry to the device's game service: sign-in and out, the account's ids, the code for the backend
/// sign-in, achievements and data slots. Every operation answers its callback at most once, on the engine's thread;
/// the service's own answers are carried over by the <see cref="MainThreadDispatcher"/>.
/// </summary>
public sealed class GameAgent : Component
{
    public const string HostName = "Plugins";

    /// <summary>Device preference: 1 after an explicit sign-in failed or was cancelled, so the next start signs in
    /// only when asked; 0 (or absent) lets the next start sign in silently.</summary>
    public const string SIGN_IN_STATE = "GplayNowSignIn";

    /// <summary>What to open after the next successful sign-in.</summary>
    public const int NoLoginAction = -1;
    public const int ShowDefaultLeaderboardAction = 1;
    public const int ShowLeaderboardAction = 2;
    public const int ShowAchievementsAction = 3;

    private readonly Dictionary<string, double> achievementList = new(StringComparer.Ordinal);
    private readonly List<Action<GSCode>> loginCallbacks = [];
    private bool isConfigured;
    private bool writePending;
    private bool readPending;

    /// <summary>Counts auth-data requests: only the newest is answered.</summary>
    private int authRequest;

    /// <summary>Counts sign-outs, so that answers to requests made before one are dropped with their callbacks.</summary>
    private int loginRun;

    public bool isLoggingIn { get; private set; }

    /// <summary>True once <see cref="setupClient"/> has run in this run.</summary>
    public bool IsConfigured => isConfigured;

    public int loginAction { get; private set; } = NoLoginAction;

    public bool isSameAccount { get; private set; }

    /// <summary>Raised with every list of achievements loaded.</summary>
    public event Action<IReadOnlyList<AchievementRecord>>? onAchievementLoaded;

    /// <summary>Raised as the achievements screen opens.</summary>
    public event Action? AchievementScreenRequested;

    /// <summary>Raised with the leaderboard whose screen opens; empty for the default one.</summary>
    public event Action<string>? LeaderboardScreenRequested;

    /// <summary>Raised by <see cref="invokeiCloudChanged"/>; nothing raises it on this platform.</summary>
    public event Action<Platform.OtherPlatform.iCloudDataChanged>? m_oniCloudDataExternalChanged;

    /// <summary>The leaderboard to open after the next sign-in; empty otherwise.</summary>
    public string leaderboardId { get; private set; } = "";

    /// <summary>True while a live client exists in the running engine.</summary>
    public static bool getIsInitialized =>
        Runtime.CurrentOrNull?.Find<GameAgent>(includeInactive: true) is { IsDestroyed: false };

    /// <summary>The cipher shared by the game-service code and its files.</summary>
    public Platform.ISec? Sec => OnlineServices.Of(Runtime)?.Sec;

    public static GameAgent Instance => createInstanceIfNeed();

    /// <summary>The live client, made on the first call (on its own host that outlives scene loads).</summary>
    public static GameAgent createInstanceIfNeed()
    {
        var runtime = Runtime.Current;
        if (runtime.Find<GameAgent>(includeInactive: true) is { IsDestroyed: false } live)
            return live;
        var node = new Node(HostName);
        var agent = node.AddComponent<GameAgent>();
        runtime.Scenes.KeepAcrossScenes(node);
        return agent;
    }

    public IReadOnlyDictionary<string, double> Achievements => achievementList;

    private IGameServicePlugin? Plugin => OnlineServices.Of(Runtime)?.GameService;

    private GameServiceSettings Settings =>
        OnlineServices.Of(Runtime)?.Settings ?? new GameServiceSettings();

    private MainThreadDispatcher Dispatcher => MainThreadDispatcher.Of(Runtime);

    public bool isLogined => Plugin?.IsSignedIn ?? false;

    public string getAccountId => isLogined ? Plugin!.PlayerId : "";

    public string getGoogleId => isLogined ? Plugin!.GoogleId : "";

    /// <summary>The account's name; the service is asked also while signed out (it then has none).</summary>
    public string getAccountName => Plugin?.AccountName ?? "";

    /// <summary>Configures the client; may run again, but only the first run may start the silent sign-in.</summary>
    public void setupClient()
    {
        if (isConfigured)
            return;
        isConfigured = true;
        if (!checkNeedAutoLogin() || Plugin is not { } plugin || isLoggingIn || plugin.IsSignedIn)
            return;
        isLoggingIn = true;
        plugin.SignInSilently(ok => Dispatcher.Post(() => CompleteLogin(ok)));
    }

    public void connect(Action<GSCode>? callback = null)
    {
        if (isLoggingIn)
        {
            callback?.Invoke(GSCode.LOGGING_IN);
            return;
        }
        if (isLogined)
        {
            callback?.Invoke(GSCode.SUCCESS);
            return;
        }
        if (Plugin is not { } plugin)
        {
            callback?.Invoke(GSCode.NOT_SUPPORTED);
            return;
        }
        isLoggingIn = true;
        if (callback is not null)
            loginCallbacks.Add(callback);
        plugin.SignIn(ok => Dispatcher.Post(() => CompleteLogin(ok)));
    }

    /// <summary>The silent sign-in is allowed unless the last explicit one failed, and only with auto-login on.</summary>
    public bool checkNeedAutoLogin() =>
        Settings.IsUseAutoLogin && Preferences.GetInt(SIGN_IN_STATE) == 0;

    public void setAutoLoginNextTime(bool allowed) =>
        Preferences.SetInt(SIGN_IN_STATE, allowed ? 0 : 1);

    private Engine.Preferences.DevicePreferences Preferences =>
        Engine.Preferences.DevicePreferences.Of(Runtime);

    public void addExtraLoginCallback(Action<GSCode> callback) => loginCallbacks.Add(callback);

    public void removeExtraLoginCallback(Action<GSCode> callback) =>
        loginCallbacks.Remove(callback);

    public const string NotLoggedInText = "Not Logged In";
    public const string AuthDisabledText = "Auth Data Retrieval Disabled";
    public const string AuthCodeFailedText = "Request server auth code failed.";

    /// <summary>
    /// Answers the account's id (the player id for the game service's own backend sign-in, else the account id) and
    /// the code that proves it, as {"id": "ID","auth_code": "CODE"}. Only the newest request is answered: one that a
    /// newer request replaced before its code came is never called.
    /// </summary>
    public void getAuthData(Action<GSCode, string>? callback, bool isGPGames)
    {
        if (callback is null)
            return;
        if (!isLogined)
        {
            callback(GSCode.NOT_LOGINED, NotLoggedInText);
            return;
        }
        if (!Settings.IsEnableAuthData)
        {
            callback(GSCode.AUTH_DISABLED, AuthDisabledText);
            return;
        }
        var plugin = Plugin!;
        var request = ++authRequest;
        var code = plugin.ServerAuthCode;
        var id = isGPGames ? plugin.PlayerId : plugin.GoogleId;
        Dispatcher.Post(() =>
        {
            if (request != authRequest)
                return;
            LogBridge("onRequestAuthCodeResult : " + Flag(code.Length > 0));
            if (code.Length == 0)
                callback(GSCode.FAIL, AuthCodeFailedText);
            else
                callback(GSCode.SUCCESS, AuthDataText(id, code));
        });
    }

    /// <summary>The auth-data text with the service's own separators; both values escaped as JSON strings.</summary>
    public static string AuthDataText(string id, string code) =>
        "{\"id\": " + JsonString(id) + ",\"auth_code\": " + JsonString(code) + "}";

    private static string JsonString(string value) =>
        System.Text.Json.JsonSerializer.Serialize(value, PlainEscapes);

    // Escapes quotation marks and backslashes as such, not as code points.
    private static readonly System.Text.Json.JsonSerializerOptions PlainEscapes = new()
    {
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public void logout(Action<GSCode>? callback = null)
    {
        if (isLoggingIn)
        {
            callback?.Invoke(GSCode.LOGGING_IN);
            return;
        }
        Plugin?.SignOut();
        ResetLogin();
        setAutoLoginNextTime(true);
        loginRun++;
        writePending = false;
        readPending = false;
        callback?.Invoke(GSCode.SUCCESS);
    }

    /// <summary>
    /// Reports progress as a fraction (1 = complete) and answers at once: the service keeps the best progress itself,
    /// so the kept list is neither asked nor changed, and a tier reached before is simply sent again.
    /// </summary>
    public void reportAchievement(
        string id,
        double fraction,
        Action<GSCode, string>? callback = null
    )
    {
        if (!isLogined)
        {
            callback?.Invoke(GSCode.NOT_LOGINED, id);
            return;
        }
        Plugin!.ReportAchievement(id, (float)(fraction * 100), static _ => { });
        callback?.Invoke(GSCode.SUCCESS, id);
    }

    /// <summary>Loads the achievements; false while signed out. A given callback stays subscribed.</summary>
    public bool getAchievements(Action<IReadOnlyList<AchievementRecord>>? callback = null)
    {
        if (callback is not null)
            onAchievementLoaded += callback;
        if (!isLogined)
        {
            Runtime.Log.Warning("getAchievements during Not Logined Account!");
            return false;
        }
        Plugin!.LoadAchievements(text =>
            Dispatcher.Post(() =>
            {
                LogBridge("onGetAchievementResult : " + text);
                LogBridge("onGetAchievementResult: " + text);
                setAchievementsFromNative(text);
            })
        );
        return true;
    }

    /// <summary>Reads the service's achievement text; a record that does not read is logged and left out.</summary>
    public void setAchievementsFromNative(string text)
    {
        var problems = new List<string>();
        var records = AchievementText.Parse(text, problems);
        foreach (var problem in problems)
            Runtime.Log.Error(problem);
        foreach (var record in records)
            achievementList.TryAdd(record.Id, record.PercentCompleted);
        invokeAchievementLoaded(records);
    }

    /// <summary>Opens the achievements screen, signing in first when needed.</summary>
    public void showAchievementUI()
    {
        if (isLogined)
        {
            OpenAchievements();
            return;
        }
        connect();
        loginAction = ShowAchievementsAction;
    }

    /// <summary>Opens the default leaderboard, signing in first when needed.</summary>
    public void showDefaultLeaderBoardUI() => ShowLeaderboard(ShowDefaultLeaderboardAction, "");

    /// <summary>Opens one leaderboard, signing in first when needed.</summary>
    public void showLeaderBoardUI(string id) => ShowLeaderboard(ShowLeaderboardAction, id);

    private void ShowLeaderboard(int action, string id)
    {
        if (isLogined)
        {
            LeaderboardScreenRequested?.Invoke(id);
            return;
        }
        connect();
        loginAction = action;
        leaderboardId = id;
    }

    /// <summary>Sends a score and answers at once; the leaderboard keeps the best one.</summary>
    public void submitScore(string id, long score, Action<GSCode, string, long>? callback = null)
    {
        if (!isLogined)
        {
            callback?.Invoke(GSCode.NOT_LOGINED, id, score);
            return;
        }
        Plugin!.SubmitScore(id, score, static _ => { });
        callback?.Invoke(GSCode.SUCCESS, id, score);
    }

    public void resetAchievement(Action<GSCode>? callback = null) =>
        callback?.Invoke(GSCode.NOT_SUPPORTED);

    public void deleteAllCloudData(Action<GSCode>? callback = null) =>
        callback?.Invoke(GSCode.NOT_SUPPORTED);

    /// <summary>Sets, or adds, the kept progress of an achievement.</summary>
    public void setAchievementProgress(string id, double percent) => achievementList[id] = percent;

    public void invokeAchievementLoaded(IReadOnlyList<AchievementRecord> records) =>
        onAchievementLoaded?.Invoke(records);

    public void invokeiCloudChanged(Platform.OtherPlatform.iCloudDataChanged change) =>
        m_oniCloudDataExternalChanged?.Invoke(change);

    /// <summary>
    /// Writes a saved game; while one write is out a newer one is ignored and never answered. With the setting on,
    /// the data leaves the device enciphered.
    /// </summary>
    public void saveCloudData(string slot, string data, Action<GSCode>? callback = null)
    {
        if (string.IsNullOrEmpty(data))
        {
            callback?.Invoke(GSCode.BAD_INPUT);
            return;
        }
        if (writePending)
            return;
        if (Plugin is not { } plugin)
        {
            callback?.Invoke(GSCode.NOT_SUPPORTED);
            return;
        }
        if (Settings.IsCloudSaveEncrypted && OnlineServices.Of(Runtime)?.Sec is { } sec)
            data = sec.EncryptS(data);
        writePending = true;
        var run = loginRun;
        plugin.WriteData(
            slot,
            data,
            ok =>
                Dispatcher.Post(() =>
                {
                    // A sign-out in between drops the answer.
                    if (run != loginRun)
                        return;
                    writePending = false;
                    // The device's service answers no message of its own.
                    LogBridge("onWriteDataResult : " + Flag(ok) + " - ");
                    LogBridge("OnSaveGameSaved: " + Flag(ok) + ", message: ");
                    callback?.Invoke(ok ? GSCode.SUCCESS : GSCode.FAIL);
                })
        );
    }

    /// <summary>
    /// Reads a saved game, only with a callback and while no read is out. An enciphered copy that does not decipher
    /// answers <see cref="GSCode.ENCRYPTION_ERROR"/> with empty text.
    /// </summary>
    public void loadCloudData(string slot, Action<GSCode, string?>? callback = null)
    {
        if (callback is null || readPending)
            return;
        if (Plugin is not { } plugin)
        {
            callback(GSCode.NOT_SUPPORTED, null);
            return;
        }
        readPending = true;
        var run = loginRun;
        plugin.ReadData(
            slot,
            (ok, text) =>
                Dispatcher.Post(() =>
                {
                    if (run != loginRun)
                        return;
                    readPending = false;
                    LogBridge("onReadDataResult : " + Flag(ok) + " - " + text);
                    var (code, plain) = ReadAnswer(ok, text);
                    callback(code, plain);
                })
        );
    }

    private (GSCode, string?) ReadAnswer(bool ok, string? text)
    {
        if (!ok)
            return (GSCode.FAIL, text);
        if (!Settings.IsCloudSaveEncrypted)
            return (GSCode.SUCCESS, text);
        if (string.IsNullOrEmpty(text))
            return (GSCode.SUCCESS, "");
        return OnlineServices.Of(Runtime)?.Sec is { } sec && sec.TryDecryptS(text, out var plain)
            ? (GSCode.SUCCESS, plain)
            : (GSCode.ENCRYPTION_ERROR, "");
    }

    protected override void Awake() => ResetLogin();

    private void OpenAchievements()
    {
        AchievementScreenRequested?.Invoke();
        if (Plugin is { } plugin)
            GameServiceAchievementsScreen.Show(Runtime, plugin);
    }

    private void CompleteLogin(bool ok)
    {
        LogBridge("onSignInResult : " + Flag(ok) + " - ");
        isLoggingIn = false;
        if (ok)
        {
            // The screen asked for before the sign-in opens now; the request stays until a sign-out.
            if (loginAction == ShowAchievementsAction)
                OpenAchievements();
            else if (loginAction is ShowLeaderboardAction or ShowDefaultLeaderboardAction)
                LeaderboardScreenRequested?.Invoke(leaderboardId);
            if (Settings.IsAutoRetrieveAchievements)
                getAchievements();
        }
        Runtime.Log.Info("Game service sign-in " + (ok ? "succeeded" : "failed"));
        // A silent sign-in, or one nobody waits for, changes neither the account check nor the next start's choice.
        if (loginCallbacks.Count == 0)
            return;
        if (ok)
            checkSameAccount();
        var waiting = loginCallbacks.ToArray();
        loginCallbacks.Clear();
        foreach (var callback in waiting)
            callback(ok ? GSCode.SUCCESS : GSCode.FAIL);
        setAutoLoginNextTime(ok);
    }

    /// <summary>The service's answers as it reports them, with the game-service logging setting on.</summary>
    private void LogBridge(string line)
    {
        if (Settings.IsLoggingEnabled)
            Runtime.Log.Info(line);
    }

    private static string Flag(bool value) => value ? "True" : "False";

    /// <summary>Whether the account is the one the device used before; the id is kept enciphered.</summary>
    private void checkSameAccount()
    {
        if (
            OnlineServices.Of(Runtime) is not { } services
            || GameFolders.Of(Runtime) is not { } folders
        )
            return;
        var path = Path.Combine(OnlineServices.Folder(folders.DataFolder), AccountIdFileName);
        var id = getGoogleId;
        try
        {
            isSameAccount =
                !File.Exists(path)
                // An id kept by an older build may be the player id: the same account too.
                || (
                    services.Sec.TryDecrypt(File.ReadAllBytes(path), out var kept)
                    && (kept == id || kept == getAccountId)
                );
            Platform.OwnerOnlyFile.WriteBytes(path, services.Sec.Encrypt(id));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Warning("checkSameAccount Encryption Fail!\n" + ex.Message);
        }
        LogBridge("Check Same Account : " + Flag(isSameAccount));
    }

    /// <summary>Base64 of "gservice_id", the account-id file's name.</summary>
    public const string AccountIdFileName = "Z3NlcnZpY2VfaWQ=.dat";

    private void ResetLogin()
    {
        achievementList.Clear();
        isSameAccount = false;
        isLoggingIn = false;
        loginAction = NoLoginAction;
        leaderboardId = "";
    }
}
