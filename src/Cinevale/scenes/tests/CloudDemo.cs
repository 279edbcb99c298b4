/*
 * Builds a manual test bench whose buttons call the game service, the backend agent and the cloud
 * facade, and shows each answer as text. Build makes the message line, text fields and buttons,
 * pairs every button with its action in a list, and only then adds the component to the scene.
 * Enabling hooks those actions to the buttons, disabling unhooks them, and Start prepares both
 * clients. The account id and auth data are kept between presses, so some buttons depend on
 * earlier ones: the auth data must be fetched before signing in or linking, and the account id
 * before the account check.
 */
using System.Text.Json.Nodes;
using Cinevale.Engine;
using Cinevale.Platform.GameService;
using Cinevale.Platform.Parse;

namespace Cinevale.Scenes.Tests;

/// <summary>
/// The cloud test scene: one button for each operation of the game-service client, for the backend calls the cloud
/// sign-in uses and for the cloud facade. Every step is a line in the message and in the log.
/// </summary>
public sealed class CloudDemo : Component
{
    public const string SceneName = "CloudDemo";
    public const string Welcome = "WELCOME TO THE CLOUD DEMO.";

    /// <summary>
    /// Filled once by Build and then walked by both OnEnable and OnDisable, so the delegate taken
    /// off a button is the very one that was put on it.
    /// </summary>
    private readonly List<(ThemedButtonLabel Button, Action Press)> bindings = [];
    /// <summary>
    /// Set only by Build's object initializer. Log and Shown go through it, so an instance made
    /// without Build would fail at its first line.
    /// </summary>
    private TestBench bench = null!;
    private TextField key = null!,
        value = null!,
        cloudData = null!,
        configKey = null!;

    /// <summary>
    /// Chooses between two sign-in routes: it decides which account id is read, which auth data is
    /// asked for and which backend sign-in or link call is made. It is read at each press, so after
    /// a change the auth data has to be fetched again to match the route.
    /// </summary>
    public GoogleUsage googleUsage { get; set; } = GoogleUsage.GoogleSignIn;

    /// <summary>
    /// Empty until the Account Id button stores the selected id here; CheckAccount refuses to ask
    /// the backend while it is empty.
    /// </summary>
    public string accountId { get; private set; } = "";

    /// <summary>
    /// Null until GetAuthData stores an answer, and cleared again by Start. SignInOrLink needs both
    /// its id and its auth_code.
    /// </summary>
    public CloudAuthData? authData { get; private set; }

    /// <summary>The scene the go-to-game button loads.</summary>
    public string gameSceneName { get; set; } = SplashScreenScene.SceneName;

    private Text objectIdLine = null!;

    /// <summary>The signed-in backend user's object id, as the bench shows it under the message.</summary>
    public string ObjectIdText
    {
        get => objectIdLine.Content;
        private set => objectIdLine.Content = value;
    }

    /// <summary>The answer the bench shows, which is also written to the log.</summary>
    public string Shown => bench.Message.Content;

    /// <summary>
    /// Each assignment replaces the message on the bench, so only the latest line stays visible
    /// there, while each one is also passed to the runtime's log.
    /// </summary>
    public string Log
    {
        set
        {
            bench.Message.Content = value;
            Runtime.Log.Info(value);
        }
    }

    private static ParseAgent Backend => ParseAgent.Instance;

    // Only the signed-in user's object id is read from the library itself: the agent keeps no user of its own.
    private ParseClient? Parse => OnlineServices.Of(Runtime)?.Parse;

    private static GameAgent Agent => GameAgent.Instance;

    public static void Build(Scene scene)
    {
        // The bench comes first because the demo's initializer already needs it, both as its own
        // bench and to make the object id line.
        var bench = new TestBench(scene, "Cloud Test");
        var demo = new CloudDemo { bench = bench, objectIdLine = bench.AddLine("ObjectId") };
        var user = bench.AddFields(
            ("UserDataKey", "user data key"),
            ("UserDataValue", "user data value")
        );
        // The fields are taken by position below, so the order of the pairs here must match the
        // indexes: cloud[0] is the cloud data and cloud[1] the configuration key.
        var cloud = bench.AddFields(
            ("CloudData", "cloud data"),
            ("ConfigKey", "configuration key")
        );
        (demo.key, demo.value, demo.cloudData, demo.configKey) = (
            user[0],
            user[1],
            cloud[0],
            cloud[1]
        );
        // Each button is created with an empty handler, and its real action is only stored here.
        // OnEnable attaches it, which ties the reaction to a press to the component being enabled.
        foreach (var (name, label, press) in demo.Buttons())
            demo.bindings.Add(
                (new ThemedButtonLabel(bench.AddButton(name, label, () => { })), press)
            );
        // Added last, when the bindings are complete: OnEnable walks the list only as it stands at
        // that moment, so a pair added later would stay unbound until the next enabling.
        scene.Add(new Node(nameof(CloudDemo)).With(demo));
    }

    /// <summary>
    /// Each entry is the button's node name, its label and its action. The actions read the fields,
    /// the runtime and the agents when pressed, not when the list is made, so Build can call this
    /// before the demo is in the scene.
    /// </summary>
    private IEnumerable<(string, string, Action)> Buttons() =>
        [
            ("loginButton", "GS Log In", Login),
            ("logoutButton", "GS Log Out", Logout),
            (
                "isLoggedInButton",
                "GS Logged In?",
                () => Log = $"Is Logged in {Flag(Agent.isLogined)}"
            ),
            (
                "getAccountIdButton",
                "Account Id",
                () =>
                {
                    // Stored as well as shown, since CheckAccount later sends this stored id and
                    // does not read it afresh.
                    accountId = SelectedId;
                    Log = "Account ID " + accountId;
                }
            ),
            (
                "getAccountNameButton",
                "Account Name",
                () => Log = "Account Name " + Agent.getAccountName
            ),
            ("getAuthDataButton", "Auth Data", GetAuthData),
            (
                "checkParseSignedInButton",
                "Parse Signed In?",
                () =>
                {
                    Log = $"Is Current User Available: {Flag(Backend.IsCurrentUserAvailable)}";
                    RefreshObjectId();
                }
            ),
            ("checkParseLinkedButton", "Parse Linked?", () => Log = LinkedLine()),
            ("signInButton", "Parse Sign In", () => SignInOrLink(link: false)),
            (
                "signOutButton",
                "Parse Sign Out",
                () =>
                    Backend.logoutCurrentUser(
                        (c, e, t) =>
                            Log =
                                $"Sign Out Parse, PFCode {c}, ErrorCode {ErrorName(e)}, content {t}"
                    )
            ),
            ("linkToGSButton", "Link to GS", () => SignInOrLink(link: true)),
            ("isAccountNullButton", "Account Free?", CheckAccount),
            (
                "syncCurrentUserButton",
                "Sync User",
                () => Backend.syncCurrentUser(Line("Sync Current User"))
            ),
            (
                "getUserDataButton",
                "Get User Data",
                () =>
                {
                    // The message names only the key; the value goes to the value field, which is
                    // emptied when the backend has nothing for that key.
                    Log = "Get User Data, Key " + key.Value;
                    value.SetValueWithoutNotify(Backend.getUserData(key.Value)?.ToString() ?? "");
                }
            ),
            (
                "setUserDataButton",
                "Set User Data",
                () =>
                {
                    // The line is written even for an empty key, but the backend is then not
                    // called. Saving is a separate step, behind the Save User Data button.
                    Log = "Set User Data, Key " + key.Value + ", Value " + value.Value;
                    if (key.Value.Length > 0)
                        Backend.setUserData(key.Value, value.Value);
                }
            ),
            (
                "saveUserDataButton",
                "Save User Data",
                () => Backend.saveUserData(Line("Save User Data"))
            ),
            (
                "autoConnectGSButton",
                "Auto GS Connect",
                () =>
                    Cloud.SignInGameService(
                        ConnectionMethod.DEFAULT,
                        () => Log = "Auto GS Connect Complete"
                    )
            ),
            (
                "forceConnectGSButton",
                "Force GS Connect",
                () =>
                    Cloud.SignInGameService(
                        ConnectionMethod.FORCE_LOGIN,
                        () => Log = "Force GS Connect Complete"
                    )
            ),
            (
                "signUpGuestButton",
                "Sign Up Guest",
                () => Cloud.SignUpServerAsGuest(() => Log = "Sign Up Guest Complete")
            ),
            (
                "connectUsingGameServiceButton",
                "Connect with GS",
                () => Cloud.SignInServerUsingGameService(() => Log = "Connect using GS Complete")
            ),
            (
                "cloudIsLoggedInButton",
                "Cloud Logged In?",
                () => Log = $"Is Logged In to Server: {Flag(Cloud.IsLoggedInToServer)}"
            ),
            ("cloudGetUserIdButton", "Cloud User Id", () => Log = "User Id: " + Cloud.UserId),
            (
                "cloudDownloadData",
                "Cloud Download",
                () =>
                    Cloud.DownloadCloudData(ok =>
                        Log = $"Download User Data Complete, Success : {Flag(ok)}"
                    )
            ),
            (
                "cloudUploadData",
                "Cloud Upload",
                () =>
                    Cloud.UploadCloudData(ok =>
                        Log = $"Upload User Data Complete, Success : {Flag(ok)}"
                    )
            ),
            (
                "cloudGetUserData",
                "Get Cloud Data",
                () =>
                {
                    Log = "Get cloud user data. See field!";
                    // Missing cloud data is shown as an empty field, so pressing Set Cloud Data
                    // straight afterwards assigns an empty string and not null.
                    cloudData.SetValueWithoutNotify(Cloud.CloudData ?? "");
                }
            ),
            (
                "cloudSetUserData",
                "Set Cloud Data",
                () =>
                {
                    Log = "Setting cloud user data...";
                    Cloud.CloudData = cloudData.Value;
                }
            ),
            (
                "cloudSyncRemoteConfig",
                "Sync Config",
                () => Cloud.DownloadRemoteConfig(() => Log = "Download Remote Config Data Done.")
            ),
            (
                "cloudGetConfig",
                "Get Config",
                () =>
                    Log =
                        "Remote Config key "
                        + configKey.Value
                        + ", value "
                        + ConfigText(configKey.Value)
            ),
            ("goToGameButton", "Go to Game", () => Runtime.Scenes.Load(gameSceneName)),
        ];

    /// <summary>
    /// Only prepares the two clients and greets; logging in and signing in each wait for their
    /// button.
    /// </summary>
    protected override void Start()
    {
        authData = null;
        Log = Welcome;
        InitParse();
        InitGameService();
    }

    // Bound while enabled only, so enabling again never binds an action twice.
    protected override void OnEnable()
    {
        foreach (var (button, press) in bindings)
            button.Button.Clicked += press;
    }

    protected override void OnDisable()
    {
        foreach (var (button, press) in bindings)
            button.Button.Clicked -= press;
    }

    public void InitParse() => ParseAgent.createInstanceIfNeed();

    public void InitGameService() => Agent.setupClient();

    /// <summary>
    /// GPGS takes the agent's account id; any other value takes the Google id.
    /// </summary>
    private string SelectedId =>
        googleUsage == GoogleUsage.GPGS ? Agent.getAccountId : Agent.getGoogleId;

    private void Login()
    {
        // Written before the call, so that an answer arriving at once is not overwritten by this
        // progress line.
        Log = "Logging in to Game Service...";
        Agent.connect(code => Log = $"Logging in Complete - {code}");
    }

    private void Logout()
    {
        Log = "Logging out from Game Service...";
        Agent.logout(code => Log = $"Logging out Complete - {code}");
    }

    private void GetAuthData() =>
        Agent.getAuthData(
            (code, message) =>
            {
                // The message is parsed only on success, and the result may still be null; the
                // shown text is then empty.
                var read = code == GSCode.SUCCESS ? CloudAuthData.Read(message) : null;
                // Only a success carries the auth code; any other answer is a plain text shown as it came.
                var shown = code == GSCode.SUCCESS ? read?.ToString() ?? "" : message;
                Log = $"Get Auth Data , GSCode : {code} | message : {shown}";
                // Three outcomes: parsed data replaces the stored data; AUTH_DISABLED with a
                // non-empty MockAuthCode in the settings builds data from the selected id and that
                // code; anything else leaves the earlier authData as it was. A success that could
                // not be parsed falls in the last group.
                if (read is not null)
                    authData = read;
                else if (
                    code == GSCode.AUTH_DISABLED
                    && OnlineServices.Of(Runtime)?.Settings is { MockAuthCode.Length: > 0 } settings
                )
                    authData = new CloudAuthData
                    {
                        id = SelectedId,
                        auth_code = settings.MockAuthCode,
                    };
            },
            googleUsage == GoogleUsage.GPGS
        );

    private void SignInOrLink(bool link)
    {
        var label = link ? "Link to GS" : "Sign In Parse";
        // Fails when there is no auth data or when either part is null; an empty string passes.
        // The refusal is reported through Done as a cancelled call, so it reads like a backend
        // answer although no call was made.
        if (authData is not { id: { } id, auth_code: { } code })
        {
            Done(PFCode.PF_CANCELLED, ParseErrorCode.OtherCause, ParseAuthenticator.AuthDataEmpty);
            return;
        }
        // The two flags select one of four calls. With link true and GoogleSignIn, for instance,
        // the first test fails and the second picks linkUserGoogle.
        var gpgs = googleUsage == GoogleUsage.GPGS;
        if (link && gpgs)
            Backend.linkUserGPGames(id, code, Done);
        else if (link)
            Backend.linkUserGoogle(id, code, Done);
        else if (gpgs)
            Backend.signInGPGames(id, code, Done);
        else
            Backend.signInGoogle(id, code, Done);

        // One more pass through the queue, as the scene's lines always take.
        void Done(PFCode c, int e, string t) =>
            MainThreadDispatcher
                .Of(Runtime)
                .Post(() =>
                {
                    Log = $"{label}, PFCode {c}, ErrorCode {ErrorName(e)}, content {t}";
                    // Only a success refreshes the object id line, so a failed attempt leaves the
                    // id shown before it.
                    if (c == PFCode.SUCCESS)
                        RefreshObjectId();
                });
    }

    private void CheckAccount()
    {
        if (accountId.Length == 0)
        {
            Log = "Cannot checkAccount, accountId is empty.";
            return;
        }
        Backend.checkAccountIsNull(ParseAccountType.GOOGLE, accountId, Line("CheckAccountIsNull"));
    }

    /// <summary>
    /// Makes a callback that writes the standard result line under the given label. It writes
    /// directly when called, without the extra queue pass that Done makes.
    /// </summary>
    private onPFDelegate Line(string label) =>
        (c, e, t) => Log = $"{label}, PFCode {c}, ErrorCode {ErrorName(e)}, content {t}";

    /// <summary>A backend error code by its name in the library, as the other test scenes show it.</summary>
    private static string ErrorName(int error) => StreamFailure.NameOf(error);

    /// <summary>
    /// A linked id is asked for only when that account type is linked. With an anonymous link of id
    /// a1 and no Google link the line reads "Parse Linked with ANONYMOUS? True with ID : a1... and
    /// with GOOGLE ? False".
    /// </summary>
    private string LinkedLine()
    {
        if (!Backend.IsCurrentUserAvailable)
            return "There is no Current User";
        var anonymous = Backend.isUserLinked(ParseAccountType.ANONYMOUS);
        var google = Backend.isUserLinked(ParseAccountType.GOOGLE);
        return $"Parse Linked with ANONYMOUS? {Flag(anonymous)}"
            + (anonymous ? " with ID : " + Backend.getLinkedID(ParseAccountType.ANONYMOUS) : "")
            + $"... and with {ParseAccountType.GOOGLE} ? {Flag(google)}"
            + (google ? " with ID : " + Backend.getLinkedID(ParseAccountType.GOOGLE) : "");
    }

    /// <summary>
    /// With no online services, no client, no current user or no id yet, the line keeps its "Object
    /// ID: " label with nothing after it.
    /// </summary>
    private void RefreshObjectId() =>
        ObjectIdText = "Object ID: " + (Parse?.CurrentUser?.ObjectId ?? "");

    /// <summary>
    /// The string case must come first: it gives the bare text, while ToJsonString would add
    /// quotes. A configured "abc" shows as abc, the number 5 as 5, an object as its JSON text and a
    /// null result as nothing.
    /// </summary>
    private static string ConfigText(string name) =>
        Cloud.GetRemoteConfigData<JsonNode>(name) switch
        {
            JsonValue v when v.TryGetValue<string>(out var s) => s,
            { } node => node.ToJsonString(),
            null => "",
        };

    private static string Flag(bool value) => value ? "True" : "False";
}
