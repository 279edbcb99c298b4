using Cinevale.Engine;
using Cinevale.Platform.GameService;
using Cinevale.Platform.Parse;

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

    private TestBench bench = null!;

    /// <summary>The identity fetched by the auth-data button; empty until it succeeded.</summary>
    public CloudAuthData playerModel { get; private set; } = new();

    private ParseClient Parse => OnlineServices.Of(Runtime)!.Parse;

    private static GameAgent Agent => GameAgent.Instance;

    public static void Build(Scene scene)
    {
        var bench = new TestBench(scene, "Game Service Test");
        var demo = new GameServiceDemo
        {
            bench = bench,
            AchievementId = Database.Instance.IsLoaded
                ? Database.Achievement.SelectMany(a => a.idAchievement).FirstOrDefault() ?? ""
                : "",
        };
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

    public void OnInitClicked()
    {
        Agent.setupClient();
        Info("Success : ()");
        Info("Completed");
    }

    public void OnLoginClicked()
    {
        Agent.setupClient();
        Agent.connect(code =>
        {
            if (code == GSCode.SUCCESS)
                Info("Login Success, account id : " + Agent.getAccountId);
            else
                Error("Login Error : " + code);
        });
    }

    public void OnLogoutClicked() =>
        Agent.logout(code =>
        {
            if (code == GSCode.SUCCESS)
                Info("Logout success");
            else
                Error("Logout Error : " + code);
        });

    public void OnGetAuthDataClicked() =>
        Agent.getAuthData(
            (code, message) =>
            {
                if (code == GSCode.SUCCESS && CloudAuthData.Read(message) is { } read)
                {
                    playerModel = read;
                    Info("Success : " + read);
                }
                else
                    Error("Error : " + code);
            },
            isGPGames: true
        );

    public void OnShowAchievementClicked()
    {
        Agent.showAchievementUI();
        Info("Success : ()");
    }

    public void OnReportAchievementClicked() =>
        Agent.reportAchievement(
            AchievementId,
            1.0,
            (code, id) => Info($"Report : {code}, msg {id}")
        );

    public void OnSignUpClicked() =>
        Backend(
            () => Parse.SignUpWithAuthDataAsync(ParseProviders.GooglePlayGames, Identity()),
            u => u.ObjectId
        );

    public void OnSignInClicked() =>
        Backend(
            () => Parse.LogInWithAuthDataAsync(ParseProviders.GooglePlayGames, Identity()),
            u => u.ObjectId
        );

    public void OnParseLogoutClicked() =>
        Backend(
            async () =>
            {
                await Parse.LogOutAsync();
                return "()";
            },
            s => s
        );

    public void OnLinkClicked() =>
        Backend(
            async () =>
            {
                await Parse.LinkWithAuthDataAsync(ParseProviders.GooglePlayGames, Identity());
                return Parse.GetLinkedId(ParseProviders.GooglePlayGames);
            },
            s => s
        );

    public void OnUnlinkClicked() =>
        Backend(
            async () =>
            {
                await Parse.UnlinkAsync(ParseProviders.GooglePlayGames);
                return "()";
            },
            s => s
        );

    public void OnSyncConfigClicked() =>
        Backend(() => Parse.FetchConfigAsync(), c => "{" + string.Join(", ", c.Keys) + "}");

    public void IsCurrentUserAvailableClicked() =>
        Info("is Current User Available : " + Flag(Parse.IsCurrentUserAvailable));

    public void IsUserLinkedGSClicked() =>
        Info("isUserLinkGS : " + Flag(Parse.IsLinked(ParseProviders.GooglePlayGames)));

    public void IsUserDataAuthenticatedClicked() =>
        Info("is user data authenticated : " + Flag(Parse.IsAuthenticated));

    public void IsUserDataAvailable() =>
        Info("is user data available : " + Flag(Parse.CurrentUser?.IsDataAvailable ?? false));

    public void OnLinkedIDClicked() =>
        Info(
            $"Linked GS ID : {Parse.GetLinkedId(ParseProviders.GooglePlayGames)}, Object ID : {Parse.CurrentUser?.ObjectId ?? ""} "
        );

    // Kept as buttons of the scene; the cloud copy moves only through the save store.
    public void OnDownloadClicked() { }

    public void OnUploadClicked() { }

    /// <summary>The identity kept by the auth-data button, read as the button is pressed.</summary>
    private System.Text.Json.Nodes.JsonObject Identity() =>
        ParseAuthData.GooglePlayGames(playerModel.id ?? "", playerModel.auth_code ?? "");

    private void Backend<T>(Func<Task<T>> call, Func<T, string> text) =>
        ParseCall.Run(
            Runtime,
            Parse,
            call,
            (code, error, message, value) =>
            {
                if (code == PFCode.SUCCESS && value is not null)
                    Info("Success : " + text(value));
                else
                    Error($"Error : {code} ({error}) {message}");
            }
        );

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
