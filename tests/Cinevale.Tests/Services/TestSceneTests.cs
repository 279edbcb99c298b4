/*
 * Opens the developers' test scenes one at a time and drives them as a person would, by filling
 * fields and pressing buttons, then reads the message each scene shows. Open starts a run on the
 * fixture's server with the scene's name as an option. Where an operation needs the server, the
 * test runs frames until the message appears; where the scene answers during the call, it reads
 * the message at once. Steps within a test depend on each other, since the account signed in early
 * on is the one that is saved, merged or logged out later.
 */
using Cinevale.Engine;
using Cinevale.Platform.Parse;
using Cinevale.Scenes.Tests;
using Cinevale.Tests.Parse;

namespace Cinevale.Tests.Services;

/// <summary>The developers' test scenes, opened by the scene option and pressed against the real backend.</summary>
[Collection(ParseServerCollection.Name)]
public sealed class TestSceneTests(ParseServerFixture server) : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test has its own folder,
    /// deleted after the run inside the test has been disposed.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("cinevale-scenes-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The run gets a folder named after the scene, below this test's root.
    /// </summary>
    private OnlineRun Open(string scene) =>
        new(Path.Combine(root, scene), server.Settings, testScene: scene);

    [SkippableFact]
    public void The_backend_scene_signs_up_saves_fetches_and_refuses_what_a_kind_cannot_do()
    {
        Skip.If(server.Unavailable is not null, server.Unavailable);
        using var run = Open(ParseDemoScript.SceneName);
        var demo = run.Runtime.Find<ParseDemoScript>()!;
        // Runs frames for up to 20 seconds until the message starts with the prefix, then returns
        // the whole message so that the caller can check the rest. On a timeout the message that
        // was showing instead becomes the failure text.
        string Wait(string prefix)
        {
            Assert.True(
                run.RunUntil(() => demo.msg.StartsWith(prefix, StringComparison.Ordinal), 20),
                demo.msg
            );
            return demo.msg;
        }

        // The second dropdown shows one panel at a time.
        Assert.Equal([true, false, false], demo.Panels.Select(p => p.ActiveSelf));
        // The index counts from zero, so 2 shows the third panel and hides the first.
        demo.OnFunctionListChanged(2);
        Assert.Equal([false, false, true], demo.Panels.Select(p => p.ActiveSelf));

        // The method chosen when the scene opens cannot be linked, and the refusal is there as
        // soon as the click returns.
        demo.OnLinkedClicked();
        Assert.Equal(ParseDemoScript.NotSupported, demo.msg);
        demo.OnLoginMethodChanged((int)LoginMethod.Anonymous);
        // Only the chosen method's inputs show.
        Assert.Equal(
            [.. Enum.GetValues<LoginMethod>().Select(m => m == LoginMethod.Anonymous)],
            demo.InputGroups.Select(g => g.ActiveSelf)
        );
        // Signing up writes its result and then fetches the user's data, which adds one of two
        // lines. The wait accepts either, and only then are the start of the message and the
        // object id checked.
        demo.OnSignUpClicked();
        // The result line and the fetch that follows it stand together.
        Assert.True(
            run.RunUntil(() =>
                demo.msg.Contains("Sync User Before Get Data", StringComparison.Ordinal)
                || demo.msg.Contains("Get Data Directly", StringComparison.Ordinal)
            ),
            demo.msg
        );
        Assert.StartsWith("Sign Up Result: SUCCESS", demo.msg);
        Assert.NotEmpty(demo.ObjectIdText);

        // Puts the text in the field directly; the save button's handler reads it from there.
        run.Field("Data").SetValueWithoutNotify("{\"scene\":1}");
        demo.OnSaveDataClicked();
        Assert.StartsWith("Save Data Result: SUCCESS", Wait("Save Data Result: "));
        // The user already holds the value just saved, so the fetch shows it during the click and
        // no frame is needed.
        demo.OnFetchDataClicked();
        Assert.Equal("Get Data Directly: {\"scene\":1}", demo.msg);

        demo.OnGetServerDateClicked();
        // The date changes from run to run, so only the first two digits of the year are compared.
        Assert.Contains("date: 20", Wait("Server Date Result: SUCCESS"));
        demo.OnIsLinkedClicked();
        Assert.Equal("Check if Account is Linked With Anonymous : True", demo.msg);
        Assert.Equal(demo.ObjectIdText, run.Services.Parse.CurrentUser!.ObjectId);
        // The text waited for runs on into the fetch's own words, "Please". Waiting only for
        // "Logout Result: SUCCESS" could return before that second part had been added.
        demo.OnLogoutClicked();
        // The error code goes by its library name; the agent passes OtherCause when the backend gave none.
        Assert.Equal(
            "Logout Result: SUCCESS, Parse Err Code: OtherCause, message: Please Login Before Fetch Data",
            Wait("Logout Result: SUCCESS, Parse Err Code: OtherCause, message: Please")
        );
        Assert.False(run.Services.Parse.IsCurrentUserAvailable);
    }

    /// <summary>
    /// Merges twice over, once with the scene's own account as the survivor and once with the other
    /// one. The first id given is the account that stays.
    /// </summary>
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_backend_scene_merges_with_the_proof_it_is_given_and_signs_in_to_the_survivor(
        bool sceneIsPrimary
    )
    {
        Skip.If(server.Unavailable is not null, server.Unavailable);
        using var installs = new Installs(server.Settings);
        var account = Installs.NewAccount();
        // The second account is made by a separate install, so the scene knows nothing of it but
        // its id and its Google proof.
        var other = await installs
            .Start("other")
            .LogInWithAuthDataAsync(ParseProviders.Google, Installs.Google(account));
        using var run = Open(ParseDemoScript.SceneName);
        var demo = run.Runtime.Find<ParseDemoScript>()!;
        bool Shows(string text) => demo.msg.Contains(text, StringComparison.Ordinal);
        demo.OnLoginMethodChanged((int)LoginMethod.Anonymous);
        demo.OnSignUpClicked();
        Assert.True(run.RunUntil(() => Shows("Sign Up Result: SUCCESS")), demo.msg);
        // Kept now, because after a merge into the other account the scene shows a different user.
        var guest = demo.ObjectIdText;

        // The account the scene is not signed in to is proven by the chosen method's inputs.
        demo.OnLoginMethodChanged((int)LoginMethod.Google);
        run.Field("GoogleId").SetValueWithoutNotify(account.Id);
        run.Field("GoogleAuthCode").SetValueWithoutNotify(account.Code);
        demo.OnFunctionListChanged(2);
        // With sceneIsPrimary false the other account's id goes first and the guest's second, so
        // the guest is the one merged away.
        var (primary, secondary) = sceneIsPrimary
            ? (guest, other.ObjectId)
            : (other.ObjectId, guest);
        run.Field("UserId1").SetValueWithoutNotify(primary);
        run.Field("UserId2").SetValueWithoutNotify(secondary);
        demo.OnMergeClicked();

        if (sceneIsPrimary)
        {
            // The scene's own account survives: it stays signed in as it was.
            Assert.True(run.RunUntil(() => Shows("On Merge Result: "), 20), demo.msg);
            Assert.StartsWith("On Merge Result: SUCCESS", demo.msg);
            Assert.EndsWith("\nNo need relogin", demo.msg);
        }
        else
        {
            // The comparison is ordinal, so "No need relogin" with its small n does not satisfy
            // this wait. The login that follows replaces the merge message, which is why the merge
            // result is checked before waiting for it.
            Assert.True(run.RunUntil(() => Shows("Need relogin"), 20), demo.msg);
            Assert.StartsWith("On Merge Result: SUCCESS", demo.msg);
            Assert.True(run.RunUntil(() => Shows("Login Result: "), 20), demo.msg);
            Assert.StartsWith("Login Result: SUCCESS", demo.msg);
        }
        Assert.Equal(primary, run.Services.Parse.CurrentUser!.ObjectId);
        // Either way the proven account's sign-in now reaches the survivor.
        var after = await installs
            .Start("after")
            .LogInWithAuthDataAsync(ParseProviders.Google, Installs.Google(account));
        Assert.Equal(primary, after.ObjectId);
    }

    [SkippableFact]
    public async Task The_cloud_scene_needs_auth_data_before_it_signs_in_and_binds_each_button_once()
    {
        Skip.If(server.Unavailable is not null, server.Unavailable);
        using var installs = new Installs(server.Settings);
        // Fetched by a client of its own, so the values expected further down come from the server
        // and not from the scene under test.
        var served = await installs.Start("config").FetchConfigAsync();
        using var run = Open(CloudDemo.SceneName);
        var demo = run.Runtime.Find<CloudDemo>()!;
        // The bench's own answer: the log also takes the clients' lines, which may land after it on a busy machine.
        string Message() => demo.Shown;
        run.Step();

        // No auth data has been fetched yet, so the sign-in is cancelled with a message of its
        // own.
        run.PressInScene("signInButton");
        Assert.True(
            run.RunUntil(() => Message().StartsWith("Sign In Parse", StringComparison.Ordinal))
        );
        Assert.Equal(
            "Sign In Parse, PFCode PF_CANCELLED, ErrorCode OtherCause, content Auth Data is Empty",
            Message()
        );
        // An empty account id is refused during the click, so no frames are run.
        run.PressInScene("isAccountNullButton");
        Assert.Equal("Cannot checkAccount, accountId is empty.", Message());
        // A refusal leaves the auth data as it was.
        run.PressInScene("getAuthDataButton");
        Assert.True(
            run.RunUntil(() => Message().StartsWith("Get Auth Data", StringComparison.Ordinal))
        );
        Assert.StartsWith("Get Auth Data , GSCode : NOT_LOGINED | message : ", Message());
        Assert.Null(demo.authData);

        // Switching the component off and on runs its binding again. A handler that was then bound
        // twice would log "Is Logged in" twice for one press, which the count below would show.
        demo.Enabled = false;
        demo.Enabled = true;
        // Counted just before the press, so earlier lines do not matter; the press must add
        // exactly one.
        var before = run.Runtime.Log.Recent.Count(e =>
            e.Message.StartsWith("Is Logged in", StringComparison.Ordinal)
        );
        run.PressInScene("isLoggedInButton");
        Assert.Equal(
            before + 1,
            run.Runtime.Log.Recent.Count(e =>
                e.Message.StartsWith("Is Logged in", StringComparison.Ordinal)
            )
        );

        // Signing in to the game service opens a dialog. The test waits for it, asks for a new
        // account and starts with it.
        run.PressInScene("loginButton");
        Assert.True(run.RunUntil(() => run.Dialog is not null));
        run.Press(SignInDialogView.NewName);
        run.Press(SignInDialogView.StartName);
        Assert.True(run.RunUntil(() => Message() == "Logging in Complete - SUCCESS"));
        // The same button that answered NOT_LOGINED before now fills authData, which the sign-in
        // below needs.
        run.PressInScene("getAuthDataButton");
        Assert.True(run.RunUntil(() => demo.authData is not null));
        // The message reports the auth data but must not contain the service's secret code.
        Assert.DoesNotContain(run.Services.GameService.ServerAuthCode, Message());
        run.PressInScene("signInButton");
        Assert.True(
            run.RunUntil(() =>
                Message().StartsWith("Sign In Parse, PFCode SUCCESS", StringComparison.Ordinal)
            ),
            Message()
        );
        // The object id is drawn on the bench, not only kept.
        Assert.Equal(
            "Object ID: " + run.Services.Parse.CurrentUser!.ObjectId,
            run.Runtime.FindAll<Text>().First(t => t.Node.Name == "ObjectId").Content
        );
        // The state is known locally, so the answer is there as soon as the press returns.
        run.PressInScene("cloudIsLoggedInButton");
        Assert.Equal("Is Logged In to Server: True", Message());
        // A key the server serves as text reads as that very text, not as the JSON of a text; one it lacks, as none.
        run.PressInScene("cloudSyncRemoteConfig");
        Assert.True(run.RunUntil(() => Message() == "Download Remote Config Data Done."));
        foreach (
            var (key, value) in new[]
            {
                (
                    GameServiceManager.RemoteConfigKey,
                    served.GetString(GameServiceManager.RemoteConfigKey)
                ),
                (MinimumVersionKey, served.GetString(MinimumVersionKey)),
                ("noSuchKey", ""),
            }
        )
        {
            // The same field is refilled for each key, and the answer comes from the config
            // downloaded above. For "noSuchKey" the message ends right after "value ".
            run.Field("ConfigKey").SetValueWithoutNotify(key);
            run.PressInScene("cloudGetConfig");
            Assert.Equal($"Remote Config key {key}, value {value}", Message());
        }
        run.PressInScene("checkParseLinkedButton");
        Assert.Contains(
            $"and with GOOGLE ? True with ID : {run.Services.GameService.GoogleId}",
            Message()
        );

        // A session the server no longer accepts: its error code goes by the protocol's name.
        var session = run.Services.Parse.CurrentUser!.SessionToken;
        // Waited for here: the scene's engine runs on this thread.
        Task.Run(async () =>
            {
                // This install takes over the scene's own session and logs it out, which ends it
                // on the server. The scene still holds the token and learns of its end only with
                // the next request.
                var elsewhere = installs.Start("elsewhere");
                await elsewhere.BecomeAsync(session);
                await elsewhere.LogOutAsync();
            })
            .GetAwaiter()
            .GetResult();
        run.PressInScene("syncCurrentUserButton");
        Assert.True(
            run.RunUntil(() => Message().StartsWith("Sync Current User", StringComparison.Ordinal))
        );
        // Stops after "content " because the server's wording is not checked, only the name of the
        // error code.
        Assert.Contains(
            $"ErrorCode {nameof(ParseErrorCode.InvalidSessionToken)}, content ",
            Message()
        );
    }

    /// <summary>
    /// Read from the server and looked up in the scene under the same name, so both sides of the
    /// comparison use one key.
    /// </summary>
    private const string MinimumVersionKey = "minimumVer_Android";

    [SkippableFact]
    public void The_game_service_scene_reports_signs_in_with_its_identity_and_never_shows_the_code()
    {
        Skip.If(server.Unavailable is not null, server.Unavailable);
        using var run = Open(GameServiceDemo.SceneName);
        var demo = run.Runtime.Find<GameServiceDemo>()!;
        demo.AchievementId = "ach_platform_01";
        // The scene's own answer: the clients' log lines (a fetch after the sign-in) may land after it.
        string Message() => demo.Shown;

        // Nobody is signed in yet, so the report is refused during the click, and the message
        // repeats the achievement's id.
        demo.OnReportAchievementClicked();
        Assert.Equal("Report : NOT_LOGINED, msg ach_platform_01", Message());
        demo.OnLoginClicked();
        Assert.True(run.RunUntil(() => run.Dialog is not null));
        run.Press(SignInDialogView.NewName);
        run.Press(SignInDialogView.StartName);
        // If the login message never comes, the last six log lines become the failure text.
        Assert.True(
            run.RunUntil(() => Message().StartsWith("Login Success", StringComparison.Ordinal)),
            string.Join(" | ", run.Runtime.Log.Recent.TakeLast(6).Select(e => e.Message))
        );
        // The same click as before the login. Now the report goes through, and the answer may take
        // some frames.
        demo.OnReportAchievementClicked();
        Assert.True(run.RunUntil(() => Message() == "Report : SUCCESS, msg ach_platform_01"));
        demo.OnGetAuthDataClicked();
        Assert.True(
            run.RunUntil(() => Message().StartsWith("Success : {\"id\"", StringComparison.Ordinal))
        );
        // The message starts with the identity's JSON, and the secret code must not be part of it.
        Assert.DoesNotContain(run.Services.GameService.ServerAuthCode, Message());
        demo.OnSignInClicked();
        // The user is read again on each check, because there is none until the sign-in has
        // finished.
        Assert.True(
            run.RunUntil(() =>
                Message() == "Success : " + run.Services.Parse.CurrentUser?.ObjectId
            ),
            Message()
        );
        // Shows both identities side by side without a request. The space at the end belongs to
        // the scene's text.
        demo.OnLinkedIDClicked();
        Assert.Equal(
            $"Linked GS ID : {run.Services.GameService.PlayerId}, Object ID : {run.Services.Parse.CurrentUser!.ObjectId} ",
            Message()
        );
    }
}
