/*
 * Drives the game service and the backend from a row of buttons, each of which starts a stream or
 * asks an agent and writes one line about the outcome. Build makes the bench and the component and
 * wires them together. Game-service presses go through GameService and backend presses through
 * Backend, and both end in Chain, which completes the client's start before it begins the
 * operation. The auth-data button fills playerModel, which backend sign-up, sign-in and link then
 * read, so pressing those first sends the empty model. The status questions and the achievement
 * report skip Chain and call their agent directly.
 */
using Cinevale.Engine;
using Cinevale.Platform.GameService;
using Cinevale.Platform.Parse;
using R3;

namespace Cinevale.Scenes.Tests;

/// <summary>
/// The game-service test scene: sign-in, sign-out, the auth data and the achievements screen of the game service,
/// and the backend's sign-up, sign-in, link and unlink with that identity. Outcomes go to the log, failures as
/// errors; the last one is also shown. The auth code is never shown.
/// </summary>
public sealed class GameServiceDemo : Component
{
    public const string SceneName = "GameServiceDemo";

    /// <summary>The achievement the report button raises to complete: the first of the game's listing.</summary>
    public string AchievementId { get; set; } = "";

    /// <summary>
    /// Set only by Build's object initializer. Shown, Info and Error all read it, so an instance
    /// made any other way fails on its first outcome.
    /// </summary>
    private TestBench bench = null!;

    /// <summary>The identity fetched by the auth-data button; empty until it succeeded.</summary>
    public GameServicePlayerModel playerModel { get; private set; } = new();

    // Only the signed-in user's object id is read from the library itself: the agent keeps no user of its own.
    private ParseClient? Parse => OnlineServices.Of(Runtime)?.Parse;

    private static GameAgent Agent => GameAgent.Instance;

    /// <summary>The last outcome, as the scene shows it.</summary>
    public string Shown => bench.Message.Content;

    public static void Build(Scene scene)
    {
        var bench = new TestBench(scene, "Game Service Test");
        // The achievement id is settled once, here: the first id found across the idAchievement
        // lists of all achievements. It is empty when the database is not loaded or lists no id,
        // and a database loaded later does not change it. The achievement table is not touched
        // before the IsLoaded check has passed.
        var demo = new GameServiceDemo
        {
            bench = bench,
            AchievementId = Database.Instance.IsLoaded
                ? Database.Achievement.SelectMany(a => a.idAchievement).FirstOrDefault() ?? ""
                : "",
        };
        // Each button is registered under its handler's own method name through nameof, so
        // renaming a handler also changes the name by which its button is known.
        bench.AddButton(nameof(OnInitClicked), "Init", demo.OnInitClicked);
        bench.AddButton(nameof(OnLoginClicked), "GS Log In", demo.OnLoginClicked);
        bench.AddButton(nameof(OnLogoutClicked), "GS Log Out", demo.OnLogoutClicked);
        bench.AddButton(nameof(OnGetAuthDataClicked), "Auth Data", demo.OnGetAuthDataClicked);
        bench.AddButton(
            nameof(OnShowAchievementClicked),
            "Achievements",
            demo.OnShowAchievementClicked
        );
        bench.AddButton(
            nameof(OnReportAchievementClicked),
            "Report",
            demo.OnReportAchievementClicked
        );
        bench.AddButton(nameof(OnSignUpClicked), "Parse Sign Up", demo.OnSignUpClicked);
        bench.AddButton(nameof(OnSignInClicked), "Parse Sign In", demo.OnSignInClicked);
        bench.AddButton(nameof(OnParseLogoutClicked), "Parse Log Out", demo.OnParseLogoutClicked);
        bench.AddButton(nameof(OnLinkClicked), "Parse Link", demo.OnLinkClicked);
        bench.AddButton(nameof(OnUnlinkClicked), "Parse Unlink", demo.OnUnlinkClicked);
        bench.AddButton(nameof(OnSyncConfigClicked), "Sync Config", demo.OnSyncConfigClicked);
        bench.AddButton(
            nameof(IsCurrentUserAvailableClicked),
            "User?",
            demo.IsCurrentUserAvailableClicked
        );
        bench.AddButton(nameof(IsUserLinkedGSClicked), "Linked GS?", demo.IsUserLinkedGSClicked);
        bench.AddButton(
            nameof(IsUserDataAuthenticatedClicked),
            "Authenticated?",
            demo.IsUserDataAuthenticatedClicked
        );
        bench.AddButton(nameof(IsUserDataAvailable), "Data Fetched?", demo.IsUserDataAvailable);
        bench.AddButton(nameof(OnLinkedIDClicked), "Linked Id", demo.OnLinkedIDClicked);
        bench.AddButton(nameof(OnDownloadClicked), "Download", demo.OnDownloadClicked);
        bench.AddButton(nameof(OnUploadClicked), "Upload", demo.OnUploadClicked);
        scene.Add(new Node(nameof(GameServiceDemo)).With(demo));
    }

    /// <summary>
    /// Subscribes directly instead of going through GameService, because the stream under test is
    /// the very start that Chain would run first. A start that emits and then completes logs two
    /// lines, and the scene is left showing "Completed".
    /// </summary>
    public void OnInitClicked() =>
        PlayGameServiceStream
            .InitializeStream(Runtime)
            .Subscribe(
                _ => Info("Success : ()"),
                result =>
                {
                    // An R3 stream ends with a Result that is either a success or a failure, so
                    // this one callback has to tell the two endings apart.
                    if (result.IsFailure)
                        Error("Error : " + result.Exception.Message);
                    else
                        Info("Completed");
                }
            );

    public void OnLoginClicked() =>
        GameService(
            () => PlayGameServiceStream.LoginStream(Runtime),
            id => "Login Success, account id : " + id,
            "Login Error : "
        );

    public void OnLogoutClicked() =>
        GameService(
            () => PlayGameServiceStream.LogoutStream(Runtime),
            _ => "Logout success",
            "Logout Error : "
        );

    public void OnGetAuthDataClicked() =>
        GameService(
            () => PlayGameServiceStream.GetAuthDataStream(Runtime),
            model =>
            {
                // Reached only when the stream emits a model, so a failed fetch keeps the identity
                // of an earlier success.
                playerModel = model;
                // Whatever the model's ToString returns reaches the screen and the log, so the
                // auth code stays hidden only while ToString leaves it out.
                return "Success : " + model;
            },
            "Error : "
        );

    public void OnShowAchievementClicked() =>
        GameService(
            () => PlayGameServiceStream.ShowAchievementStream(Runtime),
            _ => "Success : ()",
            "Error : "
        );

    /// <summary>
    /// Calls the agent without starting the service first. Every code is written through Info, so
    /// the code in the line is what tells success from failure.
    /// </summary>
    public void OnReportAchievementClicked() =>
        Agent.reportAchievement(
            AchievementId,
            1.0,
            (code, id) => Info($"Report : {code}, msg {id}")
        );

    // The identity is read as the backend's start emits, so a press uses the identity kept at that moment.
    public void OnSignUpClicked() =>
        Backend(() => ParseStream.SignUpStream(Runtime, playerModel), id => id);

    public void OnSignInClicked() =>
        Backend(() => ParseStream.SignInStream(Runtime, playerModel), id => id);

    public void OnParseLogoutClicked() =>
        Backend(() => ParseStream.LogoutStream(Runtime), _ => "()");

    public void OnLinkClicked() =>
        Backend(() => ParseStream.LinkStream(Runtime, playerModel), id => id);

    public void OnUnlinkClicked() => Backend(() => ParseStream.Unlink(Runtime), _ => "()");

    /// <summary>
    /// Prints the names of the settings and not their values: keys a and b give "Success : {a, b}",
    /// and an empty file gives "Success : {}".
    /// </summary>
    public void OnSyncConfigClicked() =>
        Backend(
            () => ParseStream.SyncConfigFileStream(Runtime),
            c => "{" + string.Join(", ", c.Keys) + "}"
        );

    public void IsCurrentUserAvailableClicked() =>
        Info("is Current User Available : " + Flag(ParseAgent.Instance.IsCurrentUserAvailable));

    public void IsUserLinkedGSClicked() =>
        Info(
            "isUserLinkGS : "
                + Flag(ParseAgent.Instance.isUserLinked(ParseAccountType.GOOGLE_PLAY_GAMES))
        );

    public void IsUserDataAuthenticatedClicked() =>
        Info("is user data authenticated : " + Flag(ParseAgent.Instance.IsUserDataAuthenticated));

    public void IsUserDataAvailable() =>
        Info("is user data available : " + Flag(ParseAgent.Instance.IsUserDataAvailable));

    /// <summary>
    /// The two ids have different sources: the linked one comes from the agent, the object id from
    /// the library's current user. The object id is blank when the online services, the client or
    /// the user is missing.
    /// </summary>
    public void OnLinkedIDClicked() =>
        Info(
            $"Linked GS ID : {ParseAgent.Instance.getLinkedID(ParseAccountType.GOOGLE_PLAY_GAMES)}, Object ID : {Parse?.CurrentUser?.ObjectId ?? ""} "
        );

    // Kept as buttons of the scene; the cloud copy moves only through the save store.
    public void OnDownloadClicked() { }

    public void OnUploadClicked() { }

    /// <summary>
    /// The start stream is requested anew on each press. The failure text serves both stages, so a
    /// login whose start failed also reads "Login Error : ".
    /// </summary>
    private void GameService<T>(
        Func<Observable<T>> operation,
        Func<T, string> success,
        string failure
    ) => Chain(PlayGameServiceStream.InitializeStream(Runtime), operation, success, failure);

    private void Backend<T>(Func<Observable<T>> operation, Func<T, string> success) =>
        Chain(
            ParseStream.InitializeStream(Runtime),
            operation,
            v => "Success : " + success(v),
            "Error : "
        );

    // The operation starts once its client's start has completed.
    private void Chain<T>(
        Observable<Unit> start,
        Func<Observable<T>> operation,
        Func<T, string> success,
        string failure
    ) =>
        start.Subscribe(
            _ => { },
            started =>
            {
                // Without a started client the operation's factory is never called, and the press
                // ends with this one error line.
                if (started.IsFailure)
                {
                    Error(failure + started.Exception.Message);
                    return;
                }
                // The factory runs now and not at the press, so a lambda that reads playerModel
                // sees the value it has once the start has completed.
                operation()
                    .Subscribe(
                        value => Info(success(value)),
                        result =>
                        {
                            // A successful end writes nothing, because the value has already been
                            // reported. A stream that completes without a value therefore leaves
                            // the previous message standing.
                            if (result.IsFailure)
                                Error(failure + result.Exception.Message);
                        }
                    );
            }
        );

    /// <summary>
    /// The message holds just the latest line while the log gathers them all, so a sequence of
    /// presses can be followed only in the log.
    /// </summary>
    private void Info(string line)
    {
        bench.Message.Content = line;
        Runtime.Log.Info(line);
    }

    private void Error(string line)
    {
        bench.Message.Content = line;
        Runtime.Log.Error(line);
    }

    private static string Flag(bool value) => value ? "True" : "False";
}
