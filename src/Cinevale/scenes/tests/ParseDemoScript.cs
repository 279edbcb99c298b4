using System.Globalization;
using System.Text.Json.Nodes;
using Cinevale.Engine;
using Cinevale.Platform.Parse;

namespace Cinevale.Scenes.Tests;

/// <summary>
/// The backend test scene: a developer drives the backend client's accounts, user data and cloud functions by hand.
/// The login method picks the account kind; "Id", "Secret" and "Extra" carry its fields (Game Center's extra fields
/// comma-separated in the order key URL, signature, salt, time stamp, bundle id; Xiao Mi's "Debug" or "Release").
/// Every result replaces the message; a session token is never shown.
/// </summary>
public sealed class ParseDemoScript : Component
{
    public const string SceneName = "ParseDemo";
    public const string NotSupported = "Not Supported!";
    public const string DataField = "data";

    private TestBench bench = null!;
    private TextField user = null!,
        password = null!,
        id = null!,
        secret = null!,
        extra = null!,
        data = null!,
        userId1 = null!,
        userId2 = null!;
    private Dropdown methodChoice = null!;
    private Dropdown functionChoice = null!;
    private readonly Node[] panels = new Node[FunctionPanels.Length];

    /// <summary>The data, cloud-function and merge panels.</summary>
    public IReadOnlyList<Node> Panels => panels;

    /// <summary>The second dropdown's panels, in index order.</summary>
    public static readonly string[] FunctionPanels = ["Data", "Cloud functions", "Merge"];
    private bool needUpdateLogin;
    private bool needFetchData;

    public string msg { get; private set; } = "";

    public LoginMethod m_loginMethod { get; private set; } = LoginMethod.Normal;

    public string ObjectIdText { get; private set; } = "";

    public string UserIdText { get; private set; } = "";

    private static ParseAgent Agent => ParseAgent.Instance;

    // Only the signed-in user's object id is read from the library itself: the agent keeps no user of its own.
    private ParseClient? Parse => OnlineServices.Of(Runtime)?.Parse;

    public static void Build(Scene scene)
    {
        var bench = new TestBench(scene, "Backend Test");
        var script = new ParseDemoScript { bench = bench };
        (script.user, script.password) = Pair(
            bench.AddFields(("UserName", "user name"), ("Password", "password"))
        );
        (script.id, script.secret) = Pair(
            bench.AddFields(("Id", "id"), ("Secret", "token or code"))
        );
        (script.extra, script.data) = Pair(
            bench.AddFields(("Extra", "URL,sig,salt,time,bundle | Debug"), ("Data", "data"))
        );
        (script.userId1, script.userId2) = Pair(
            bench.AddFields(("UserId1", "user id 1"), ("UserId2", "user id 2"))
        );
        script.methodChoice = bench.AddDropdown(
            "LoginMethod",
            "Login method",
            Enum.GetNames<LoginMethod>(),
            script.OnLoginMethodChanged
        );
        bench.AddButton(nameof(OnSignUpClicked), "Sign Up", script.OnSignUpClicked);
        bench.AddButton(nameof(OnLoginClicked), "Log In", script.OnLoginClicked);
        bench.AddButton(nameof(OnLogoutClicked), "Log Out", script.OnLogoutClicked);
        bench.AddButton(nameof(OnLinkedClicked), "Link", script.OnLinkedClicked);
        bench.AddButton(nameof(OnUnlinkedClicked), "Unlink", script.OnUnlinkedClicked);
        bench.AddButton(
            nameof(OnUpdateAuthDataClicked),
            "Update Auth",
            script.OnUpdateAuthDataClicked
        );
        bench.AddButton(nameof(OnIsLinkedClicked), "Is Linked", script.OnIsLinkedClicked);
        bench.AddButton(
            nameof(OnCheckAccountAvailableClicked),
            "Account Free?",
            script.OnCheckAccountAvailableClicked
        );
        bench.AddButton(nameof(OnGetUserIdClicked), "Linked Id", script.OnGetUserIdClicked);
        bench.AddButton(
            nameof(OnExtendSessionClicked),
            "Extend Session",
            script.OnExtendSessionClicked
        );
        script.functionChoice = bench.AddDropdown(
            "FunctionList",
            "Panel",
            FunctionPanels,
            script.OnFunctionListChanged
        );
        script.panels[0] = bench.BeginPanel("DataPanel");
        bench.AddButton(nameof(OnFetchDataClicked), "Fetch Data", script.OnFetchDataClicked);
        bench.AddButton(nameof(OnSaveDataClicked), "Save Data", script.OnSaveDataClicked);
        script.panels[1] = bench.BeginPanel("CloudFunctionPanel");
        bench.AddButton(
            nameof(OnGetServerDateClicked),
            "Server Date",
            script.OnGetServerDateClicked
        );
        bench.AddButton(
            nameof(OnGetRandomUserIdClicked),
            "Random User",
            script.OnGetRandomUserIdClicked
        );
        script.panels[2] = bench.BeginPanel("MergePanel");
        bench.AddButton(
            nameof(OnCheckLinkageClicked),
            "Check Linkage",
            script.OnCheckLinkageClicked
        );
        bench.AddButton(nameof(OnCheckMergeClicked), "Check Merge", script.OnCheckMergeClicked);
        bench.AddButton(nameof(OnMergeClicked), "Merge", script.OnMergeClicked);
        bench.EndPanel();
        script.OnFunctionListChanged(0);
        bench.AddButton(nameof(OnQuitClicked), "Quit", script.OnQuitClicked);
        scene.Add(new Node(nameof(ParseDemoScript)).With(script));
    }

    private static (TextField, TextField) Pair(TextField[] two) => (two[0], two[1]);

    protected override void Start()
    {
        needUpdateLogin = true;
        needFetchData = Agent.IsCurrentUserAvailable;
    }

    protected override void Update()
    {
        if (needUpdateLogin)
        {
            needUpdateLogin = false;
            RefreshLogin();
        }
        if (needFetchData)
        {
            needFetchData = false;
            FetchData(append: true);
        }
        if (bench.Message.Content != msg)
            bench.Message.Content = msg;
    }

    /// <summary>Shows only the data panel for 0, the cloud-function panel for 1, the merge panel for 2.</summary>
    public void OnFunctionListChanged(int index)
    {
        for (var i = 0; i < panels.Length; i++)
            panels[i]?.SetActive(i == index);
        if (functionChoice is not null && functionChoice.Value != index)
            functionChoice.Value = index;
    }

    public void OnLoginMethodChanged(int index)
    {
        m_loginMethod = (LoginMethod)index;
        if (methodChoice.Value != index)
            methodChoice.Value = index;
        RefreshLogin();
    }

    public void OnSignUpClicked()
    {
        var done = Result("Sign Up Result: ", refresh: true, fetch: true);
        switch (m_loginMethod)
        {
            case LoginMethod.Normal:
                Agent.signUp(user.Value, password.Value, "", done);
                break;
            case LoginMethod.Anonymous when id.Value.Length == 0:
                Agent.signUpAnonymous(done);
                break;
            case LoginMethod.Anonymous:
                Agent.signUpAnonymous(id.Value, done);
                break;
            case LoginMethod.Facebook:
                Agent.signUpFacebook(id.Value, secret.Value, done);
                break;
            case LoginMethod.GooglePlayGames:
                Agent.signUpGPGames(id.Value, secret.Value, done);
                break;
            case LoginMethod.GameCenter:
                Agent.signUpGameCenter(
                    id.Value,
                    Extra(0),
                    Extra(1),
                    Extra(2),
                    Extra(3),
                    Extra(4),
                    done
                );
                break;
            case LoginMethod.XiaoMi:
                Agent.signUpXiaoMi(id.Value, XiaoMiDebug, secret.Value, done);
                break;
            case LoginMethod.SignInWithApple:
                Agent.signUpSignInWithApple(id.Value, secret.Value, done);
                break;
            default:
                Agent.signUpGoogle(id.Value, secret.Value, done);
                break;
        }
    }

    public void OnLoginClicked()
    {
        var done = Result("Login Result: ", refresh: true, fetch: true);
        switch (m_loginMethod)
        {
            case LoginMethod.Normal:
                Agent.signIn(user.Value, password.Value, done);
                break;
            case LoginMethod.Anonymous when id.Value.Length == 0:
                Agent.signInWithSessionToken(secret.Value, done);
                break;
            case LoginMethod.Anonymous:
                Agent.signInAnonymous(id.Value, done);
                break;
            case LoginMethod.Facebook:
                Agent.signInFacebook(id.Value, secret.Value, done);
                break;
            case LoginMethod.GooglePlayGames:
                Agent.signInGPGames(id.Value, secret.Value, done);
                break;
            case LoginMethod.GameCenter:
                Agent.signInGameCenter(
                    id.Value,
                    Extra(0),
                    Extra(1),
                    Extra(2),
                    Extra(3),
                    Extra(4),
                    done
                );
                break;
            case LoginMethod.XiaoMi:
                Agent.signInXiaoMi(id.Value, XiaoMiDebug, secret.Value, done);
                break;
            case LoginMethod.SignInWithApple:
                Agent.signInSignInWithApple(id.Value, secret.Value, done);
                break;
            default:
                Agent.signInGoogle(id.Value, secret.Value, done);
                break;
        }
    }

    public void OnLogoutClicked() =>
        Agent.logoutCurrentUser(Result("Logout Result: ", refresh: true, fetch: true));

    public void OnLinkedClicked()
    {
        var done = Result("Linked Result: ", refresh: true);
        switch (m_loginMethod)
        {
            case LoginMethod.Facebook:
                Agent.linkUserFacebook(id.Value, secret.Value, done);
                break;
            case LoginMethod.GooglePlayGames:
                Agent.linkUserGPGames(id.Value, secret.Value, done);
                break;
            case LoginMethod.GameCenter:
                Agent.linkUserGameCenter(
                    id.Value,
                    Extra(0),
                    Extra(1),
                    Extra(2),
                    Extra(3),
                    Extra(4),
                    done
                );
                break;
            case LoginMethod.XiaoMi:
                Agent.linkUserXiaoMi(id.Value, XiaoMiDebug, secret.Value, done);
                break;
            case LoginMethod.SignInWithApple:
                Agent.linkUserSignInWithApple(id.Value, secret.Value, done);
                break;
            case LoginMethod.Google:
                Agent.linkUserGoogle(id.Value, secret.Value, done);
                break;
            default:
                msg = NotSupported;
                break;
        }
    }

    public void OnUnlinkedClicked()
    {
        var done = Result("Unlink Result: ", refresh: true);
        switch (m_loginMethod)
        {
            case LoginMethod.Facebook:
                Agent.unlinkUserFacebook(done);
                break;
            case LoginMethod.GooglePlayGames:
                Agent.unlinkUserGPGames(done);
                break;
            case LoginMethod.GameCenter:
                Agent.unlinkUserGameCenter(done);
                break;
            case LoginMethod.XiaoMi:
                Agent.unlinkUserXiaoMi(done);
                break;
            case LoginMethod.SignInWithApple:
                Agent.unlinkUserSignInWithApple(done);
                break;
            case LoginMethod.Google:
                Agent.unlinkUserGoogle(done);
                break;
            default:
                msg = NotSupported;
                break;
        }
    }

    public void OnUpdateAuthDataClicked()
    {
        var done = Result("Update AuthData Result: ", refresh: false);
        switch (m_loginMethod)
        {
            case LoginMethod.Facebook:
                Agent.updateFacebookAuthData(id.Value, secret.Value, done);
                break;
            case LoginMethod.GooglePlayGames:
                Agent.updateGPGamesAuthData(id.Value, secret.Value, done);
                break;
            case LoginMethod.GameCenter:
                Agent.updateGameCenterAuthData(
                    id.Value,
                    Extra(0),
                    Extra(1),
                    Extra(2),
                    Extra(3),
                    Extra(4),
                    done
                );
                break;
            case LoginMethod.XiaoMi:
                Agent.updateXiaoMiAuthData(id.Value, XiaoMiDebug, secret.Value, done);
                break;
            case LoginMethod.SignInWithApple:
                Agent.updateSignInWithAppleAuthData(id.Value, secret.Value, done);
                break;
            case LoginMethod.Google:
                Agent.updateGoogleAuthData(id.Value, secret.Value, done);
                break;
            default:
                msg = NotSupported;
                break;
        }
    }

    public void OnIsLinkedClicked() =>
        msg =
            m_loginMethod == LoginMethod.Normal
                ? NotSupported
                : $"Check if Account is Linked With {m_loginMethod} : {(Agent.isUserLinked(Kind) ? "True" : "False")}";

    public void OnCheckAccountAvailableClicked()
    {
        if (m_loginMethod == LoginMethod.Normal)
        {
            msg = NotSupported;
            return;
        }
        Agent.checkAccountIsNull(
            Kind,
            id.Value,
            (code, error, text) =>
                msg =
                    $"Check Account Null Result: {(code == PFCode.SUCCESS ? "Account is Null" : code.ToString())}, Parse Err Code: {error}, Message: {text}"
        );
    }

    public void OnGetUserIdClicked()
    {
        if (m_loginMethod == LoginMethod.Normal)
        {
            msg = NotSupported;
            return;
        }
        var linked = Agent.getLinkedID(Kind);
        msg =
            "Your Linked Id: "
            + (linked.Length == 0 ? "You are not linked to current Service Yet!" : linked);
    }

    public void OnExtendSessionClicked() =>
        Agent.extendSessionToken(
            (code, error, text, _) =>
                msg =
                    $"Extend Session Token Result: {code}, Parse Err Code: {error}, message: {text}"
        );

    public void OnFetchDataClicked() => FetchData(append: false);

    public void OnSaveDataClicked()
    {
        Agent.setUserData(DataField, data.Value);
        Agent.saveUserData(Result("Save Data Result: ", refresh: false));
    }

    public void OnGetServerDateClicked()
    {
        msg = "OnGetServerDateClicked";
        Agent.callCloudFunction<string>(
            "getServerTime",
            [],
            (code, error, text, result) =>
            {
                var date = ParseClient.ParseServerTime(result) ?? DateTime.MinValue;
                msg =
                    $"Server Date Result: {code}, Parse Err Code: {error}, message: {text}, date: {date.ToString("u", CultureInfo.InvariantCulture)}";
            }
        );
    }

    public void OnGetRandomUserIdClicked()
    {
        msg = "OnGetRandomUserIdClicked";
        Agent.callCloudFunction<string>(
            "getRandomUserId",
            [],
            (code, error, text, result) =>
                msg =
                    $"Random User Result: {code}, Parse Err Code: {error}, message: {text}, id: {result}"
        );
    }

    public void OnCheckLinkageClicked()
    {
        msg = "OnCheckLinkageClicked";
        Agent.checkAccountLinkage(
            userId1.Value,
            (code, error, text, names) =>
                msg =
                    $"Check Linkage Result: {code}, Parse Err Code: {error}, message: {text}, Content: {string.Join(",", names ?? [])}"
        );
    }

    public void OnCheckMergeClicked()
    {
        msg = "OnCheckMergeClicked";
        Agent.checkMergeAccount(
            userId1.Value,
            userId2.Value,
            ["data", "any field"],
            (code, error, text, map) =>
            {
                var lines =
                    $"Check Merge Result: {code}, Parse Err Code: {error}, message: {text}, Content:\n";
                if (map is not null)
                    foreach (var (key, value) in map)
                        lines += key + ": " + value + "\n";
                msg = lines;
            }
        );
    }

    public void OnMergeClicked()
    {
        msg = "OnMergeClicked";
        var values = new JsonObject
        {
            [DataField] = Runtime.Random.Range(0, 180).ToString(CultureInfo.InvariantCulture),
        };
        Agent.mergeAccount(
            userId1.Value,
            userId2.Value,
            values,
            (code, error, text) =>
            {
                msg =
                    $"On Merge Result: {code}, Parse Err Code: {error}, message: {Parse?.Mask(text) ?? ""}";
                if (code != PFCode.SUCCESS || text.Length == 0)
                    return;
                var session = ReadSession(text, out var entries);
                if (entries == 0)
                {
                    msg += "\nNo need relogin";
                    return;
                }
                msg += "\nNeed relogin";
                // The sign-in waits for the sign-out: while the old user is still signed in it would be refused.
                Agent.logoutCurrentUser(
                    (_, _, _) =>
                        Agent.signInWithSessionToken(
                            session,
                            Result("Login Result: ", refresh: true, fetch: true)
                        )
                );
            }
        );
    }

    public void OnQuitClicked() => Runtime.RequestQuit();

    private bool IsExternal => m_loginMethod is not (LoginMethod.Normal or LoginMethod.Anonymous);

    private ParseAccountType Kind =>
        m_loginMethod switch
        {
            LoginMethod.Anonymous => ParseAccountType.ANONYMOUS,
            LoginMethod.Facebook => ParseAccountType.FACEBOOK,
            LoginMethod.GooglePlayGames => ParseAccountType.GOOGLE_PLAY_GAMES,
            LoginMethod.GameCenter => ParseAccountType.GAME_CENTER,
            LoginMethod.XiaoMi => ParseAccountType.XIAO_MI,
            LoginMethod.SignInWithApple => ParseAccountType.SIGNIN_WITH_APPLE,
            _ => ParseAccountType.GOOGLE,
        };

    private string Extra(int i)
    {
        var extras = extra.Value.Split(',');
        return i < extras.Length ? extras[i].Trim() : "";
    }

    private bool XiaoMiDebug => Extra(0) == "Debug";

    private void RefreshLogin()
    {
        ObjectIdText = Parse?.CurrentUser?.ObjectId ?? "";
        UserIdText = m_loginMethod == LoginMethod.Normal ? "" : Agent.getLinkedID(Kind);
        id.SetValueWithoutNotify(
            m_loginMethod == LoginMethod.Normal ? id.Value
            : UserIdText.Length > 0 ? UserIdText
            : id.Value
        );
    }

    private void FetchData(bool append)
    {
        string next;
        if (!Agent.IsCurrentUserAvailable)
        {
            data.SetValueWithoutNotify("");
            next = "Please Login Before Fetch Data";
        }
        else if (Agent.IsUserDataAvailable)
        {
            data.SetValueWithoutNotify(Agent.getUserData(DataField)?.ToString() ?? "");
            next = "Get Data Directly: " + data.Value;
        }
        else
        {
            Agent.syncCurrentUser(
                Result("SyncUser Result: ", refresh: false, fetch: true, fetchOnlyOnSuccess: true)
            );
            next = "Sync User Before Get Data";
        }
        msg = append ? msg + next : next;
    }

    /// <summary>A result line. A sync fetches again only when it worked: a failed one would ask for itself without end.</summary>
    private onPFDelegate Result(
        string label,
        bool refresh,
        bool fetch = false,
        bool fetchOnlyOnSuccess = false
    ) =>
        (code, error, text) =>
        {
            msg = $"{label}{code}, Parse Err Code: {error}, message: {text}";
            needUpdateLogin |= refresh;
            needFetchData |= fetch && (code == PFCode.SUCCESS || !fetchOnlyOnSuccess);
        };

    /// <summary>The merge's session token and how many entries its message held; a message that is no object holds none.</summary>
    private static string ReadSession(string message, out int entries)
    {
        try
        {
            if (JsonNode.Parse(message) is JsonObject map)
            {
                entries = map.Count;
                return map["sessionToken"]?.ToString() ?? "";
            }
        }
        catch (System.Text.Json.JsonException) { }
        entries = 0;
        return "";
    }
}
