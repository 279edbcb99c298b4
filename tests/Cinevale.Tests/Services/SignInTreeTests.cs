using Cinevale.Platform.GameService;
using Cinevale.Platform.Parse;
using Cinevale.Tests.Parse;

namespace Cinevale.Tests.Services;

/// <summary>The cloud sign-in's decisions against the real backend, and what the cloud save makes of them.</summary>
[Collection(ParseServerCollection.Name)]
public sealed class SignInTreeTests(ParseServerFixture server)
{
    private static void Connect(ServicesStage s, ParseAuthenticator tree)
    {
        var done = 0;
        tree.ConnectGameServiceToParse(() => done++);
        Assert.True(s.RunUntil(() => done > 0), "the sign-in tree did not finish");
        s.Stage.Run(0.5f);
        Assert.Equal(1, done);
    }

    private static string GoogleId(string code) => AccountCode.IdOf(code);

    [SkippableFact]
    public void The_tree_signs_in_links_a_guest_and_signs_in_again_for_another_account()
    {
        Skip.If(server.Unavailable is not null, server.Unavailable);
        var prompt = new ScriptedPrompt();
        using var s = new ServicesStage(server.Settings, prompt);
        var tree = s.Stage.Add(new CloudInstance { parseCloudSaveKey = "data" }).ParseAuthenticator;
        var parse = s.Online.Parse;

        // Nobody signed in anywhere: nothing happens, at once.
        var done = 0;
        tree.ConnectGameServiceToParse(() => done++);
        Assert.Equal(1, done);
        Assert.False(parse.IsAuthenticated);

        // A guest, then the game service: the guest keeps its record and gains the link.
        tree.SignUpAnonymousLogin(null);
        Assert.True(s.RunUntil(() => parse.IsAuthenticated));
        var guest = parse.CurrentUser!.ObjectId;
        var first = AccountCode.New();
        prompt.AnswerAtOnce = first;
        s.SignInGameService();
        Connect(s, tree);
        Assert.Equal(guest, tree.UserId);
        Assert.Equal(GoogleId(first), tree.LinkedId);

        // Linked with this very account: the tree finishes in the same call, with no request.
        done = 0;
        tree.ConnectGameServiceToParse(() => done++);
        Assert.Equal(1, done);

        // Another account on the device: out, then in as that account's own user.
        s.Online.GameService.SignOut();
        prompt.AnswerAtOnce = AccountCode.New();
        s.SignInGameService();
        Connect(s, tree);
        Assert.NotEqual(guest, tree.UserId);
        Assert.Equal(GoogleId(prompt.AnswerAtOnce), tree.LinkedId);

        // And back: the first account's id is held by the guest's record, so the tree signs in as it.
        s.Online.GameService.SignOut();
        prompt.AnswerAtOnce = first;
        s.SignInGameService();
        Connect(s, tree);
        Assert.Equal(guest, tree.UserId);
    }

    [SkippableFact]
    public async Task Uploads_go_only_to_the_downloaded_user_and_a_dead_session_is_a_failed_download()
    {
        Skip.If(server.Unavailable is not null, server.Unavailable);
        var prompt = new ScriptedPrompt(AccountCode.New());
        using var s = new ServicesStage(server.Settings, prompt);
        var tree = s.Stage.Add(new CloudInstance()).ParseAuthenticator;
        var manager = GameServiceManager.Of(s.Runtime);
        var key = GlobalConfigurationData.CloudSaveDataKey;
        s.SignInGameService();
        Connect(s, tree);

        (string? Text, Exception? Error)? download = null;
        manager.DownloadUserData(key, (t, e) => download = (t, e));
        Assert.True(s.RunUntil(() => download is not null));
        Assert.Equal((null, null), download);
        bool? uploaded = null;
        manager.UploadUserData("{\"a\":1}", key, ok => uploaded = ok);
        Assert.True(s.RunUntil(() => uploaded is not null));
        Assert.True(uploaded);

        // A late sign-in as someone else: that user's copy was never compared, so nothing goes up to it.
        s.Online.GameService.SignOut();
        prompt.AnswerAtOnce = AccountCode.New();
        s.SignInGameService();
        Connect(s, tree);
        uploaded = null;
        manager.UploadUserData("{\"b\":2}", key, ok => uploaded = ok);
        Assert.True(s.RunUntil(() => uploaded is not null));
        Assert.False(uploaded);
        await s.Online.Parse.FetchUserAsync();
        Assert.Null(s.Online.Parse.CurrentUser!.GetString(key));

        // The session dies elsewhere: the download fails (it is no "no copy"), the user is forgotten.
        using var other = new ParseClient(server.Settings, new MemorySessionStore());
        await other.BecomeAsync(s.Online.Parse.CurrentUser!.SessionToken);
        await other.LogOutAsync();
        download = null;
        manager.DownloadUserData(key, (t, e) => download = (t, e));
        Assert.True(s.RunUntil(() => download is not null));
        Assert.NotNull(download!.Value.Error);
        Assert.False(s.Online.Parse.IsAuthenticated);
        s.Stage.ExpectedErrors = s.Runtime.Log.ErrorCount;
    }

    [SkippableFact]
    public void The_manager_signs_the_backend_in_with_the_last_game_service_identity_or_sends_nothing()
    {
        Skip.If(server.Unavailable is not null, server.Unavailable);
        using var s = new ServicesStage(server.Settings, new ScriptedPrompt(AccountCode.New()));
        var manager = GameServiceManager.Of(s.Runtime);
        var done = 0;
        manager.AuthenticateParse(() => done++);
        Assert.Equal(1, done);
        Assert.False(s.Online.Parse.IsCurrentUserAvailable);

        bool? signedIn = null;
        manager.LoginGameService(ok => signedIn = ok);
        Assert.True(s.RunUntil(() => signedIn is not null));
        manager.AuthenticateParse(() => done++);
        Assert.True(s.RunUntil(() => done == 2));
        Assert.Equal(
            s.Online.GameService.PlayerId,
            s.Online.Parse.GetLinkedId(ParseProviders.GooglePlayGames)
        );
        // Signed in and linked already: nothing more to do.
        manager.AuthenticateParse(() => done++);
        Assert.True(s.RunUntil(() => done == 3));
        s.Stage.ExpectedErrors = s.Runtime.Log.ErrorCount;
    }
}
