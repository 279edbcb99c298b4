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

    private ParseClient Parse => OnlineServices.Of(Runtime)!.Parse;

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
        needFetchData = Parse.IsCurrentUserAvailable;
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
        switch (m_loginMethod)
        {
            case LoginMethod.Normal:
                Account(
                    "Sign Up Result: ",
                    () => Parse.SignUpAsync(user.Value, password.Value, "")
                );
                break;
            case LoginMethod.Anonymous:
                Account(
                    "Sign Up Result: ",
                    () => Parse.LogInAnonymousAsync(id.Value.Length == 0 ? null : id.Value)
                );
                break;
            default:
                Account(
                    "Sign Up Result: ",
                    () => Parse.SignUpWithAuthDataAsync(Provider, AuthData())
                );
                break;
        }
    }

    public void OnLoginClicked()
    {
        switch (m_loginMethod)
        {
            case LoginMethod.Normal:
                Account("Login Result: ", () => Parse.LogInAsync(user.Value, password.Value));
                break;
            case LoginMethod.Anonymous when id.Value.Length == 0:
                Account("Login Result: ", () => Parse.BecomeAsync(secret.Value));
                break;
            case LoginMethod.Anonymous:
                Account("Login Result: ", () => Parse.LogInAnonymousAsync(id.Value));
                break;
            default:
                Account("Login Result: ", () => Parse.LogInWithAuthDataAsync(Provider, AuthData()));
                break;
        }
    }

    public void OnLogoutClicked() =>
        Account(
            "Logout Result: ",
            async () =>
            {
                await Parse.LogOutAsync();
                return true;
            }
        );

    public void OnLinkedClicked()
    {
        if (IsExternal)
            Line(
                "Linked Result: ",
                () => Parse.LinkWithAuthDataAsync(Provider, AuthData()),
                refresh: true
            );
        else
            msg = NotSupported;
    }

    public void OnUnlinkedClicked()
    {
        if (IsExternal)
            Line("Unlink Result: ", () => Parse.UnlinkAsync(Provider), refresh: true);
        else
            msg = NotSupported;
    }

    // The protocol updates a linked account's auth data by linking it again.
    public void OnUpdateAuthDataClicked()
    {
        if (IsExternal)
            Line(
                "Update AuthData Result: ",
                () => Parse.LinkWithAuthDataAsync(Provider, AuthData()),
                refresh: false
            );
        else
            msg = NotSupported;
    }

    public void OnIsLinkedClicked() =>
        msg =
            m_loginMethod == LoginMethod.Normal
                ? NotSupported
                : $"Check if Account is Linked With {m_loginMethod} : {(Parse.IsLinked(Provider) ? "True" : "False")}";

    public void OnCheckAccountAvailableClicked()
    {
        if (m_loginMethod == LoginMethod.Normal)
        {
            msg = NotSupported;
            return;
        }
        ParseCall.Run(
            Runtime,
            Parse,
            () => Parse.CheckAccountIsNullAsync(Provider, id.Value),
            (code, error, text, free) =>
            {
                // A held account reads as the client's verdict, as the sign-up would meet it.
                var verdict =
                    code == PFCode.SUCCESS && free ? "Account is Null"
                    : code == PFCode.SUCCESS ? PFCode.LOGIN_CREDENTIAL_USED.ToString()
                    : code.ToString();
                msg =
                    $"Check Account Null Result: {verdict}, Parse Err Code: {error}, Message: {text}";
            }
        );
    }

    public void OnGetUserIdClicked()
    {
        if (m_loginMethod == LoginMethod.Normal)
        {
            msg = NotSupported;
            return;
        }
        var linked = Parse.GetLinkedId(Provider);
        msg =
            "Your Linked Id: "
            + (linked.Length == 0 ? "You are not linked to current Service Yet!" : linked);
    }

    public void OnExtendSessionClicked() =>
        Function(
            "extendSessionToken",
            null,
            (code, error, text, result) =>
                msg =
                    $"Extend Session Token Result: {code}, Parse Err Code: {error}, message: {Status(result, text)}"
        );

    public void OnFetchDataClicked() => FetchData(append: false);

    public void OnSaveDataClicked()
    {
        if (Parse.CurrentUser is not { } current)
        {
            msg =
                $"Save Data Result: {PFCode.USER_NO_LOGIN}, Parse Err Code: {ParseErrorCode.SessionMissing}, message: ";
            return;
        }
        current.Set(DataField, data.Value);
        Line("Save Data Result: ", () => Parse.SaveUserAsync(), refresh: false, fetch: false);
    }

    public void OnGetServerDateClicked()
    {
        msg = "OnGetServerDateClicked";
        Function(
            "getServerTime",
            null,
            (code, error, text, result) =>
            {
                var date =
                    ParseClient.ParseServerTime(
                        result?.GetValueKind() == System.Text.Json.JsonValueKind.String
                            ? result.GetValue<string>()
                            : null
                    ) ?? DateTime.MinValue;
                msg =
                    $"Server Date Result: {code}, Parse Err Code: {error}, message: {text}, date: {date.ToString("u", CultureInfo.InvariantCulture)}";
            }
        );
    }

    public void OnGetRandomUserIdClicked()
    {
        msg = "OnGetRandomUserIdClicked";
        Function(
            "getRandomUserId",
            null,
            (code, error, text, result) =>
                msg =
                    $"Random User Result: {code}, Parse Err Code: {error}, message: {text}, id: {Text(result)}"
        );
    }

    public void OnCheckLinkageClicked()
    {
        msg = "OnCheckLinkageClicked";
        Function(
            "CheckAccountLinkage",
            new JsonObject { ["userId"] = userId1.Value },
            (code, error, text, result) =>
            {
                var content = result?["message"] is JsonArray names
                    ? string.Join(",", names.Select(n => n?.ToString()))
                    : "";
                msg =
                    $"Check Linkage Result: {code}, Parse Err Code: {error}, message: {Status(result, text)}, Content: {content}";
            }
        );
    }

    public void OnCheckMergeClicked()
    {
        msg = "OnCheckMergeClicked";
        var arguments = new JsonObject
        {
            ["userId"] = userId1.Value,
            ["facebookId"] = userId2.Value,
            ["columnDatas"] = new JsonArray("data", "any field"),
        };
        Function(
            "CheckAccountMerge",
            arguments,
            (code, error, text, result) =>
            {
                var lines =
                    $"Check Merge Result: {code}, Parse Err Code: {error}, message: {Status(result, text)}, Content:\n";
                if (result?["message"] is JsonObject map)
                    foreach (var (key, value) in map)
                        lines += key + ": " + value + "\n";
                msg = lines;
            }
        );
    }

    public void OnMergeClicked()
    {
        msg = "OnMergeClicked";
        var arguments = new JsonObject
        {
            ["primaryId"] = userId1.Value,
            ["secondaryId"] = userId2.Value,
            ["data"] = new JsonObject
            {
                [DataField] = Runtime.Random.Range(0, 180).ToString(CultureInfo.InvariantCulture),
            },
        };
        Function(
            "MergeAccount",
            arguments,
            (code, error, text, result) =>
            {
                var status = StatusCode(result);
                var message = result?["message"]?.ToString() ?? "";
                msg =
                    $"On Merge Result: {(code == PFCode.SUCCESS ? (PFCode)status : code)}, Parse Err Code: {error}, message: {Parse.Mask(message)}";
                if (code != PFCode.SUCCESS || status != 0 || message.Length == 0)
                    return;
                var session = ReadSession(message, out var entries);
                if (entries == 0)
                {
                    msg += "\nNo need relogin";
                    return;
                }
                msg += "\nNeed relogin";
                // One after the other: a sign-in while the old user is still signed in would be refused.
                ParseCall.Run(
                    Runtime,
                    Parse,
                    async () =>
                    {
                        await Parse.LogOutAsync();
                        return await Parse.BecomeAsync(session);
                    },
                    (c, e, t, _) => AccountDone("Login Result: ", c, e, t)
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

    private string Provider => ParseProviders.NameOf(Kind);

    private JsonObject AuthData()
    {
        var extras = extra.Value.Split(',');
        string Extra(int i) => i < extras.Length ? extras[i].Trim() : "";
        return m_loginMethod switch
        {
            LoginMethod.Facebook => ParseAuthData.Facebook(id.Value, secret.Value),
            LoginMethod.GooglePlayGames => ParseAuthData.GooglePlayGames(id.Value, secret.Value),
            LoginMethod.GameCenter => ParseAuthData.GameCenter(
                id.Value,
                Extra(0),
                Extra(1),
                Extra(2),
                Extra(3),
                Extra(4)
            ),
            LoginMethod.XiaoMi => ParseAuthData.XiaoMi(id.Value, Extra(0) == "Debug", secret.Value),
            LoginMethod.SignInWithApple => ParseAuthData.SignInWithApple(id.Value, secret.Value),
            _ => ParseAuthData.Google(id.Value, secret.Value),
        };
    }

    private void RefreshLogin()
    {
        ObjectIdText = Parse.CurrentUser?.ObjectId ?? "";
        UserIdText = m_loginMethod == LoginMethod.Normal ? "" : Parse.GetLinkedId(Provider);
        id.SetValueWithoutNotify(
            m_loginMethod == LoginMethod.Normal ? id.Value
            : UserIdText.Length > 0 ? UserIdText
            : id.Value
        );
    }

    private void FetchData(bool append)
    {
        string next;
        if (Parse.CurrentUser is not { } current)
        {
            data.SetValueWithoutNotify("");
            next = "Please Login Before Fetch Data";
        }
        else if (current.IsDataAvailable)
        {
            data.SetValueWithoutNotify(current.GetString(DataField) ?? "");
            next = "Get Data Directly: " + data.Value;
        }
        else
        {
            Line("SyncUser Result: ", () => Parse.FetchUserAsync(), refresh: false, fetch: true);
            next = "Sync User Before Get Data";
        }
        msg = append ? msg + next : next;
    }

    private void Account<T>(string label, Func<Task<T>> call) =>
        ParseCall.Run(
            Runtime,
            Parse,
            call,
            (code, error, text, _) => AccountDone(label, code, error, text)
        );

    private void AccountDone(string label, PFCode code, int error, string text)
    {
        msg = $"{label}{code}, Parse Err Code: {error}, message: {text}";
        needUpdateLogin = true;
        needFetchData = true;
    }

    private void Line(string label, Func<Task> call, bool refresh, bool fetch = false) =>
        ParseCall.Run(
            Runtime,
            Parse,
            call,
            (code, error, text) =>
            {
                msg = $"{label}{code}, Parse Err Code: {error}, message: {text}";
                needUpdateLogin |= refresh;
                // Only a sync that worked fetches again: a failed one would ask for itself without end.
                needFetchData |= fetch && code == PFCode.SUCCESS;
            }
        );

    private void Function(
        string name,
        JsonObject? arguments,
        Action<PFCode, int, string, JsonNode?> answer
    ) =>
        ParseCall.Run<JsonNode?>(
            Runtime,
            Parse,
            () => Parse.CallFunctionAsync(name, arguments),
            answer
        );

    private static int StatusCode(JsonNode? result) =>
        result?["status"] is JsonValue value && value.TryGetValue<int>(out var status)
            ? status
            : (int)PFCode.CLOUDFUNC_ERROR;

    private static string Status(JsonNode? result, string text) =>
        result?["message"]?.ToString() ?? text;

    private static string Text(JsonNode? result) =>
        result is JsonValue v && v.TryGetValue<string>(out var s) ? s : result?.ToString() ?? "";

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
