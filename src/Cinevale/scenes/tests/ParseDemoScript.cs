/*
 * Lets a developer run backend account calls from input fields and read each answer as text. Build
 * creates every widget and stores it in the script, with one input group per DemoAccount row and
 * three panels switched by the second dropdown. A press calls the agent, and its callback writes
 * msg and may raise needUpdateLogin or needFetchData. FixedUpdate lowers those flags and refreshes
 * the id fields or the data field, while Update copies msg to the bench. The script depends on
 * Build having filled its fields before Start or any handler runs.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Cinevale.Engine;
using Cinevale.Platform.Parse;

namespace Cinevale.Scenes.Tests;

/// <summary>
/// The backend test scene: a developer drives the backend client's accounts, user data and cloud functions by hand.
/// The login method picks the account kind and shows only that kind's inputs (<see cref="DemoAccount"/>). Every
/// result replaces the message; a session token is never shown.
/// </summary>
public sealed class ParseDemoScript : Component
{
    public const string SceneName = "ParseDemo";
    public const string NotSupported = "Not Supported!";
    public const string DataField = "data";

    /// <summary>The merge's member carrying the second account's proof, by provider.</summary>
    public const string AuthDataField = "authData";

    /// <summary>The merge stores a random whole number below this in the "data" column.</summary>
    public const int MergeValueLimit = 180;

    private TestBench bench = null!;
    private TextField objectId = null!,
        userId = null!,
        data = null!,
        userId1 = null!,
        userId2 = null!;
    private Dropdown methodChoice = null!;
    private Dropdown functionChoice = null!;
    private readonly Node[] panels = new Node[FunctionPanels.Length];
    private readonly Node[] groups = new Node[DemoAccount.All.Count];
    /// <summary>
    /// The first index is the login method's number, the second the position of the field in that
    /// method's Inputs. The operations in DemoAccount read the texts by that same position.
    /// </summary>
    private readonly TextField[][] inputs = new TextField[DemoAccount.All.Count][];
    /// <summary>
    /// Assigned while Build handles the row with HasDebugToggle, which is XiaoMi's alone. DebugOn
    /// is its one reader.
    /// </summary>
    private Toggle debug = null!;

    /// <summary>The data, cloud-function and merge panels.</summary>
    public IReadOnlyList<Node> Panels => panels;

    /// <summary>Each login method's input group, in the dropdown's order.</summary>
    public IReadOnlyList<Node> InputGroups => groups;

    /// <summary>The second dropdown's panels, in index order.</summary>
    public static readonly string[] FunctionPanels = ["Data", "Cloud functions", "Merge"];
    /// <summary>
    /// Both flags are raised with |= by result callbacks and lowered by FixedUpdate, so several
    /// results arriving between two steps lead to a single refresh and a single fetch.
    /// </summary>
    private bool needUpdateLogin;
    private bool needFetchData;

    /// <summary>
    /// Handlers and callbacks write only this text and leave the widget to Update. Later steps may
    /// add to it, as the merge and the automatic fetch do.
    /// </summary>
    public string msg { get; private set; } = "";

    public LoginMethod m_loginMethod { get; private set; } = LoginMethod.Normal;

    public string ObjectIdText => objectId.Value;

    public string UserIdText => userId.Value;

    private static ParseAgent Agent => ParseAgent.Instance;

    // Only the signed-in user's object id is read from the library itself: the agent keeps no user of its own.
    private ParseClient? Parse => OnlineServices.Of(Runtime)?.Parse;

    private DemoAccount Account => DemoAccount.Of(m_loginMethod);

    public static void Build(Scene scene)
    {
        var bench = new TestBench(scene, "Backend Test");
        var script = new ParseDemoScript { bench = bench };
        // Enum.GetNames lists the names by numeric value, and the enum runs from 0 without gaps,
        // so dropdown index n is login method n. OnLoginMethodChanged casts the index on that
        // basis.
        script.methodChoice = bench.AddDropdown(
            "LoginMethod",
            "Login method",
            Enum.GetNames<LoginMethod>(),
            script.OnLoginMethodChanged
        );
        foreach (var account in DemoAccount.All)
        {
            var index = (int)account.Method;
            script.groups[index] = bench.BeginPanel(account.Method + "Inputs");
            // Chunk splits the inputs into rows of at most Columns fields, and SelectMany joins
            // the rows again in the same order. If Columns were 4, Game Center's six inputs would
            // make rows of 4 and 2, and its salt would still be field 3, as the operations expect.
            script.inputs[index] =
            [
                .. account
                    .Inputs.Chunk(TestBench.Columns)
                    .SelectMany(line => bench.AddFields(line)),
            ];
            if (account.HasDebugToggle)
                script.debug = bench.AddToggle("XiaoMiDebug", "Debug (else Release)");
        }
        // Ends the last method's group, so the shared fields and buttons that follow are not
        // hidden when ShowGroup switches groups.
        bench.EndPanel();
        (script.objectId, script.userId) = Pair(
            bench.AddFields(("ObjectId", "object id"), ("UserId", "linked id"))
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
        bench.AddButton(nameof(OnQuitClicked), "Quit", script.OnQuitClicked);
        script.functionChoice = bench.AddDropdown(
            "FunctionList",
            "Panel",
            FunctionPanels,
            script.OnFunctionListChanged
        );
        script.panels[0] = bench.BeginPanel("DataPanel");
        script.data = bench.AddField("Data", "data");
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
        (script.userId1, script.userId2) = Pair(
            bench.AddFields(("UserId1", "user id 1"), ("UserId2", "user id 2"))
        );
        bench.AddButton(
            nameof(OnCheckLinkageClicked),
            "Check Linkage",
            script.OnCheckLinkageClicked
        );
        bench.AddButton(nameof(OnCheckMergeClicked), "Check Merge", script.OnCheckMergeClicked);
        bench.AddButton(nameof(OnMergeClicked), "Merge", script.OnMergeClicked);
        bench.EndPanel();
        // Called by hand once all three panels exist, so that the scene opens with the data panel
        // alone instead of all of them together.
        script.OnFunctionListChanged(0);
        scene.Add(new Node(nameof(ParseDemoScript)).With(script));
    }

    /// <summary>
    /// Turns the array from AddFields into a tuple, so two script fields can be assigned in one
    /// statement. It needs at least two elements.
    /// </summary>
    private static (TextField, TextField) Pair(TextField[] two) => (two[0], two[1]);

    protected override void Start()
    {
        // Makes the first FixedUpdate fill the object id and linked id, which covers a user who is
        // already signed in when the scene opens.
        needUpdateLogin = true;
        // Data is fetched at the start only for an existing user, so a signed-out scene opens
        // without the request to log in.
        needFetchData = Agent.IsCurrentUserAvailable;
        ShowGroup();
    }

    protected override void FixedUpdate()
    {
        if (needUpdateLogin)
        {
            needUpdateLogin = false;
            RefreshLogin();
        }
        if (needFetchData)
        {
            // Lowered before the call, because a sync begun by FetchData may raise it again
            // through its callback. Clearing it afterwards could lose that request.
            needFetchData = false;
            // Appending keeps the result that asked for the fetch. After a login the message reads
            // as the login line followed directly by "Get Data Directly: " and the value.
            FetchData(append: true);
        }
    }

    protected override void Update()
    {
        if (bench.Message.Content != msg)
            bench.Message.Content = msg;
    }

    /// <summary>Shows only the data panel for 0, the cloud-function panel for 1, the merge panel for 2.</summary>
    public void OnFunctionListChanged(int index)
    {
        // The null checks here and on functionChoice let the handler run while Build is still
        // making the dropdown and the panels.
        for (var i = 0; i < panels.Length; i++)
            panels[i]?.SetActive(i == index);
        // Brings the dropdown into line when code calls this method itself. Assigning only a
        // differing value keeps a change notification from calling back in here endlessly.
        if (functionChoice is not null && functionChoice.Value != index)
            functionChoice.Value = index;
    }

    public void OnLoginMethodChanged(int index)
    {
        // Has to come first: ShowGroup and RefreshLogin both read m_loginMethod, and would
        // otherwise show the previous method's inputs and linked id.
        m_loginMethod = (LoginMethod)index;
        if (methodChoice.Value != index)
            methodChoice.Value = index;
        ShowGroup();
        RefreshLogin();
    }

    public void OnSignUpClicked() =>
        Run(Account.SignUp, Result("Sign Up Result: ", refresh: true, fetch: true));

    public void OnLoginClicked() =>
        Run(Account.SignIn, Result("Login Result: ", refresh: true, fetch: true));

    /// <summary>
    /// The refresh and fetch also serve to clear the scene: with no user left, the object id
    /// becomes blank, and FetchData empties the data field and adds its request to log in.
    /// </summary>
    public void OnLogoutClicked() =>
        Agent.logoutCurrentUser(Result("Logout Result: ", refresh: true, fetch: true));

    public void OnLinkedClicked() => Run(Account.Link, Result("Linked Result: ", refresh: true));

    public void OnUnlinkedClicked() =>
        Run(Account.Unlink, Result("Unlink Result: ", refresh: true));

    public void OnUpdateAuthDataClicked() =>
        Run(Account.Update, Result("Update AuthData Result: ", refresh: false));

    /// <summary>Runs the chosen method's operation on its inputs; a method without it calls nothing.</summary>
    private void Run(DemoAccount.Operation? operation, onPFDelegate done)
    {
        // Normal and Anonymous have no link, unlink or update, so those three buttons end here for
        // them.
        if (operation is null)
        {
            msg = NotSupported;
            return;
        }
        operation(Agent, Inputs(), DebugOn, done);
    }

    /// <summary>
    /// The toggle keeps its state while its group is hidden, so the method is checked first.
    /// Otherwise a toggle left on would count for another method too.
    /// </summary>
    private bool DebugOn => m_loginMethod == LoginMethod.XiaoMi && debug.IsOn;

    private string[] Inputs() => [.. inputs[(int)m_loginMethod].Select(f => f.Value)];

    public void OnIsLinkedClicked() =>
        msg =
            m_loginMethod == LoginMethod.Normal
                ? NotSupported
                : $"Check if Account is Linked With {m_loginMethod} : {(Agent.isUserLinked(Kind) ? "True" : "False")}";

    /// <summary>The chosen method's account kind; <see cref="LoginMethod.Normal"/> has none and never asks.</summary>
    private ParseAccountType Kind => Account.Kind!.Value;

    public void OnCheckAccountAvailableClicked()
    {
        // Must come before Kind is read, since Normal's kind is null and taking its Value would
        // throw.
        if (m_loginMethod == LoginMethod.Normal)
        {
            msg = NotSupported;
            return;
        }
        // The first input of each method that has a kind is its account id, so Inputs()[0] fits
        // them all. SUCCESS here means that no account has that id, and any other code is printed
        // by its name.
        Agent.checkAccountIsNull(
            Kind,
            Inputs()[0],
            (code, error, text) =>
                msg =
                    $"Check Account Null Result: {(code == PFCode.SUCCESS ? "Account is Null" : code.ToString())}, Parse Err Code: {ErrorName(error)}, Message: {text}"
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

    /// <summary>
    /// The callback's fourth argument is discarded on purpose of display: it does not reach the
    /// message.
    /// </summary>
    public void OnExtendSessionClicked() =>
        Agent.extendSessionToken(
            (code, error, text, _) =>
                msg =
                    $"Extend Session Token Result: {code}, Parse Err Code: {ErrorName(error)}, message: {text}"
        );

    public void OnFetchDataClicked() => FetchData(append: false);

    public void OnSaveDataClicked()
    {
        // The value is set on the user before the save is requested, so the save covers the text
        // now in the field. It is stored as text, even when it looks like a number.
        Agent.setUserData(DataField, data.Value);
        Agent.saveUserData(Result("Save Data Result: ", refresh: false));
    }

    public void OnGetServerDateClicked()
    {
        // Marks the press until the callback replaces it, so a message that stays like this means
        // that no answer has come yet.
        msg = "OnGetServerDateClicked";
        Agent.callCloudFunction<string>(
            "getServerTime",
            [],
            (code, error, text, result) =>
            {
                // When no time can be read from the result, the line still prints and shows
                // 0001-01-01 00:00:00Z as its date. The code and message before it tell why.
                var date = ParseClient.ParseServerTime(result) ?? DateTime.MinValue;
                msg =
                    $"Server Date Result: {code}, Parse Err Code: {ErrorName(error)}, message: {text}, date: {date.ToString("u", CultureInfo.InvariantCulture)}";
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
                    $"Random User Result: {code}, Parse Err Code: {ErrorName(error)}, message: {text}, id: {result}"
        );
    }

    public void OnCheckLinkageClicked()
    {
        msg = "OnCheckLinkageClicked";
        Agent.checkAccountLinkage(
            userId1.Value,
            (code, error, text, names) =>
                msg =
                    $"Check Linkage Result: {code}, Parse Err Code: {ErrorName(error)}, message: {text}, Content: {string.Join(",", names ?? [])}"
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
                    $"Check Merge Result: {code}, Parse Err Code: {ErrorName(error)}, message: {text}, Content:\n";
                // Without a map the message is just the heading line, and with one each entry adds
                // a line of its own.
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
        // The random number is sent as text, for example "57", the same form in which Save Data
        // stores the column. Normal and Anonymous have no proof, so for them this object goes out
        // without authData.
        var values = new JsonObject
        {
            [DataField] = Runtime
                .Random.Range(0, MergeValueLimit)
                .ToString(CultureInfo.InvariantCulture),
        };
        // The server folds in only an account the caller proves: the chosen method's inputs are that proof.
        if (Account is { Kind: { } kind, Proof: { } proof })
            values[AuthDataField] = new JsonObject
            {
                [ParseDefinition.convertParseTypeToString(kind)] = proof(Inputs(), DebugOn),
            };
        Agent.mergeAccount(
            userId1.Value,
            userId2.Value,
            values,
            (code, error, text) =>
            {
                // The answer can carry a session token, so only its masked form is shown. With no
                // client to mask it the text is left out, never shown raw. The unmasked text is
                // still needed below to read the token.
                msg =
                    $"On Merge Result: {code}, Parse Err Code: {ErrorName(error)}, message: {Parse?.Mask(text) ?? ""}";
                if (code != PFCode.SUCCESS || text.Length == 0)
                    return;
                var session = ReadSession(text, out var entries);
                // Any entry in the answer calls for a new sign-in, not the token alone. The text
                // {} or one that is not a JSON object counts as zero and leaves the current
                // session in place.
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

    /// <summary>The backend library's name of an error code.</summary>
    private static string ErrorName(int error) => StreamFailure.NameOf(error);

    private void ShowGroup()
    {
        for (var i = 0; i < groups.Length; i++)
            groups[i].SetActive(i == (int)m_loginMethod);
    }

    private void RefreshLogin()
    {
        // Written without notification, so filling the field from code does not count as an edit
        // by the developer.
        objectId.SetValueWithoutNotify(Parse?.CurrentUser?.ObjectId ?? "");
        userId.SetValueWithoutNotify(
            m_loginMethod == LoginMethod.Normal ? "" : Agent.getLinkedID(Kind)
        );
    }

    private void FetchData(bool append)
    {
        string next;
        // There are three states: no user empties the field, loaded user data is shown at once,
        // and a user without loaded data is synced first.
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
            // The field is not filled here. A successful sync raises needFetchData, and the next
            // FixedUpdate comes back to this method, which then finds the data available and reads
            // it.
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
            msg = $"{label}{code}, Parse Err Code: {ErrorName(error)}, message: {text}";
            needUpdateLogin |= refresh;
            // A failed login has fetch set and fetchOnlyOnSuccess unset, so it still fetches and
            // the field follows whoever is signed in now. A failed sync has both set and gives
            // false.
            needFetchData |= fetch && (code == PFCode.SUCCESS || !fetchOnlyOnSuccess);
        };

    /// <summary>The merge's session token and how many entries its message held; a message that is no object holds none.</summary>
    private static string ReadSession(string message, out int entries)
    {
        try
        {
            // For {"sessionToken":"x","a":1} this sets entries to 2 and returns "x". An array, a
            // bare value or JSON null does not match and falls through to the zero result, as
            // malformed text does by way of the catch.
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
