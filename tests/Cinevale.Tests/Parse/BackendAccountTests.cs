/*
 * Checks signing up, logging in, linking and ending sessions against a running Parse server.
 * Installs plays the devices: each Start gives a client for a named install, and starting the same
 * name again acts as a restart that reads back what that install had kept. Many tests therefore
 * check twice, once on the live client and once on a fresh start. The fixture's server is shared
 * by the collection, so tests make new accounts rather than rely on an empty database. When the
 * server cannot be reached they are skipped, not failed.
 */
using System.Text.Json.Nodes;
using Cinevale.Platform.Parse;

namespace Cinevale.Tests.Parse;

[Collection(ParseServerCollection.Name)]
public sealed class BackendAccountTests(ParseServerFixture server) : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so install names such as "a" do not
    /// clash between tests.
    /// </summary>
    private readonly Installs installs = new(server.Settings);

    public void Dispose() => installs.Dispose();

    [SkippableFact]
    public async Task TwoInstallsWithOneAccountCodeReachTheSameUserAndKeepTheirSessions()
    {
        // Unavailable holds the reason as text and is null when the server can be used, so it
        // serves as both the condition and the message.
        Skip.If(server.Unavailable is not null, server.Unavailable);
        var account = Installs.NewAccount();
        var a = installs.Start("a");
        var b = installs.Start("b");
        Assert.NotEqual(a.InstallationId, b.InstallationId);

        var first = await a.SignUpWithAuthDataAsync(
            ParseProviders.Google,
            Installs.Google(account)
        );
        var second = await b.LogInWithAuthDataAsync(
            ParseProviders.Google,
            Installs.Google(account)
        );

        // One user but two session tokens: a shared token would let a log-out on one install end
        // the other's session.
        Assert.Equal(first.ObjectId, second.ObjectId);
        Assert.NotEqual(first.SessionToken, second.SessionToken);
        Assert.Equal(account.Id, b.GetLinkedId(ParseProviders.Google));
        // Different installs coexist: A's session still works after B signed in.
        await a.FetchUserAsync();
        Assert.Equal(account.Id, a.CurrentUser!.GetLinkedId(ParseProviders.Google));
        // Only the id is kept: the code never comes back.
        Assert.DoesNotContain(
            account.Code,
            (await b.FetchUserByIdAsync(first.ObjectId)).ToJsonString()
        );
    }

    [SkippableTheory]
    [InlineData("wrong code")]
    [InlineData("missing code")]
    [InlineData("another account's code")]
    public async Task AGoogleSignInWithoutTheRightCodeIsRefused(string fault)
    {
        Skip.If(server.Unavailable is not null, server.Unavailable);
        var owner = Installs.NewAccount();
        var owners = installs.Start("owner");
        await owners.LogInWithAuthDataAsync(ParseProviders.Google, Installs.Google(owner));
        // The id is right in all three cases and only the code differs. The last arm takes the
        // code of a newly made account, which is well formed but belongs to another id.
        var authData = fault switch
        {
            "wrong code" => ParseAuthData.Google(owner.Id, owner.Code + "0"),
            "missing code" => new JsonObject { ["id"] = owner.Id },
            _ => ParseAuthData.Google(owner.Id, Installs.NewAccount().Code),
        };
        var thief = installs.Start("thief");

        var refusal = await Assert.ThrowsAsync<ParseException>(() =>
            thief.LogInWithAuthDataAsync(ParseProviders.Google, authData)
        );

        Assert.Equal(ParseErrorCode.ObjectNotFound, refusal.Code);
        Assert.Null(thief.CurrentUser);
        // A second start of the same install shows that the refused sign-in left no user behind in
        // its storage either.
        Assert.Null(installs.Start("thief").CurrentUser);
    }

    [SkippableFact]
    public async Task SignUpRefusesAHeldIdAndAMapWithoutId()
    {
        Skip.If(server.Unavailable is not null, server.Unavailable);
        var account = Installs.NewAccount();
        var first = installs.Start("first");
        // True means that nobody holds the id yet. The same question turns false once the sign-up
        // has succeeded.
        Assert.True(await first.CheckAccountIsNullAsync(ParseProviders.Google, account.Id));
        await first.SignUpWithAuthDataAsync(ParseProviders.Google, Installs.Google(account));
        Assert.False(await first.CheckAccountIsNullAsync(ParseProviders.Google, account.Id));

        var second = installs.Start("second");
        // Logging in with these data would simply reach the holder's user, as the first test
        // shows. Signing up must fail instead.
        var held = await Assert.ThrowsAsync<ParseException>(() =>
            second.SignUpWithAuthDataAsync(ParseProviders.Google, Installs.Google(account))
        );
        // The map has an auth code but no id, and the refusal names the provider by its key,
        // gpgames.
        var noId = await Assert.ThrowsAsync<ParseException>(() =>
            second.SignUpWithAuthDataAsync(
                ParseProviders.GooglePlayGames,
                new JsonObject { ["auth_code"] = "x" }
            )
        );

        Assert.Equal(ParseErrorCode.AccountAlreadyLinked, held.Code);
        Assert.Equal(
            (ParseErrorCode.LinkedIdMissing, "Id is not provided for this service: gpgames"),
            (noId.Code, noId.Message)
        );
        // Neither refusal may leave a half-made user on the client.
        Assert.Null(second.CurrentUser);
    }

    [SkippableFact]
    public async Task LinkAndUnlinkSurviveARestartAndAHeldIdCannotBeLinkedTwice()
    {
        Skip.If(server.Unavailable is not null, server.Unavailable);
        var account = Installs.NewAccount();
        var guest = installs.Start("guest");
        await guest.LogInAnonymousAsync();
        await guest.LinkWithAuthDataAsync(
            ParseProviders.GooglePlayGames,
            ParseAuthData.GooglePlayGames(account.Id, account.Code)
        );

        // The same name as before, so the link is read from what the guest install kept.
        var restarted = installs.Start("guest");
        Assert.True(restarted.IsLinked(ParseProviders.GooglePlayGames));
        Assert.Equal(account.Id, restarted.GetLinkedId(ParseProviders.GooglePlayGames));

        var other = installs.Start("other");
        await other.LogInAnonymousAsync();
        // The second guest offers the right id and code, so the refusal comes from the id being
        // taken and not from a bad code.
        var taken = await Assert.ThrowsAsync<ParseException>(() =>
            other.LinkWithAuthDataAsync(
                ParseProviders.GooglePlayGames,
                ParseAuthData.GooglePlayGames(account.Id, account.Code)
            )
        );
        Assert.Equal(ParseErrorCode.AccountAlreadyLinked, taken.Code);
        Assert.False(other.IsLinked(ParseProviders.GooglePlayGames));

        await restarted.UnlinkAsync(ParseProviders.GooglePlayGames);
        // Another restart shows that the unlink was kept by the install, and the question below
        // that the server has let the id go.
        Assert.False(installs.Start("guest").IsLinked(ParseProviders.GooglePlayGames));
        Assert.True(
            await other.CheckAccountIsNullAsync(ParseProviders.GooglePlayGames, account.Id)
        );
    }

    [SkippableFact]
    public async Task AnUnlinkAskedForBeforeALinkCannotUndoItEvenWhenItIsSlow()
    {
        Skip.If(server.Unavailable is not null, server.Unavailable);
        // Holds unlink requests back for half a second, long enough for a link sent at once to
        // overtake them if nothing kept the two in order.
        using var slow = new HeldUnlinks(TimeSpan.FromMilliseconds(500));
        var account = Installs.NewAccount();
        var guest = installs.Start("guest", slow);
        await guest.LogInAnonymousAsync();

        // The clean-up of a refused link, then the link that follows it at once.
        var cleanUp = guest.UnlinkAsync(ParseProviders.Google);
        // The unlink is still running here, as its task is awaited only afterwards. Awaiting it
        // first would take away the overlap under test.
        await guest.LinkWithAuthDataAsync(ParseProviders.Google, Installs.Google(account));
        await cleanUp;

        Assert.Equal(account.Id, guest.GetLinkedId(ParseProviders.Google));
        // The first check reads the client's own copy. Fetching brings in the server's, which
        // would lack the link if the unlink had arrived last.
        await guest.FetchUserAsync();
        Assert.Equal(account.Id, guest.GetLinkedId(ParseProviders.Google));
        Assert.False(await guest.CheckAccountIsNullAsync(ParseProviders.Google, account.Id));
    }

    [SkippableFact]
    public async Task PasswordAccountsSignUpLogInAndBecome()
    {
        Skip.If(server.Unavailable is not null, server.Unavailable);
        // The name must be new on each run because the server keeps its users. Twelve characters
        // of a fresh code make it so.
        var name = "player-" + Installs.NewAccount().Code[..12];
        var a = installs.Start("a");
        var created = await a.SignUpAsync(name, "correct horse", email: "");
        await a.LogOutAsync();

        // A wrong password gives ObjectNotFound, the same code as a refused Google sign-in.
        var wrong = await Assert.ThrowsAsync<ParseException>(() =>
            a.LogInAsync(name, "wrong horse")
        );
        var loggedIn = await a.LogInAsync(name, "correct horse");
        var b = installs.Start("b");
        // The session token alone is enough to become the user, with no name or password.
        var became = await b.BecomeAsync(loggedIn.SessionToken);

        Assert.Equal(ParseErrorCode.ObjectNotFound, wrong.Code);
        Assert.Equal(created.ObjectId, loggedIn.ObjectId);
        Assert.Equal((created.ObjectId, name), (became.ObjectId, became.Username));
    }

    [SkippableFact]
    public async Task AnInvalidatedSessionForgetsTheUserSoTheNextStartSignsInAgain()
    {
        Skip.If(server.Unavailable is not null, server.Unavailable);
        var account = Installs.NewAccount();
        var phone = installs.Start("phone");
        var user = await phone.LogInWithAuthDataAsync(
            ParseProviders.Google,
            Installs.Google(account)
        );
        var copy = installs.Start("copy");
        // The copy takes over the phone's own token instead of getting a new session, so the
        // phone's log-out below ends the copy's session too.
        await copy.BecomeAsync(user.SessionToken);

        await phone.LogOutAsync();
        // The copy learns that its session is over only when it next asks the server. That refusal
        // is what makes it drop its user, in memory and in storage.
        var rejected = await Assert.ThrowsAsync<ParseException>(() => copy.FetchUserAsync());

        Assert.Equal(ParseErrorCode.InvalidSessionToken, rejected.Code);
        Assert.Null(copy.CurrentUser);
        Assert.Null(installs.Start("copy").CurrentUser);
        Assert.Null(installs.Start("phone").CurrentUser);
    }
}
