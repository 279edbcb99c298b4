/*
 * Checks the backend agent through the callbacks it answers with: result code, error number and
 * text. The offline tests build a ServicesStage without a backend and read the agent's refusals,
 * its one-per-run rule, its reading of finished tasks and the choice of server set. The last test
 * signs up, links, saves, merges and logs out against the server from the fixture, in an order
 * where each step needs the account state left by the one before. There, each callback leaves one
 * answer that has to be taken before the next may arrive, and frames are run until it comes.
 */
using System.Text.Json.Nodes;
using Cinevale.Engine;
using Cinevale.Platform.GameService;
using Cinevale.Platform.Parse;
using Cinevale.Tests.Parse;

namespace Cinevale.Tests.Services;

/// <summary>The backend agent's guards, argument tests and answers, offline and against the real server.</summary>
[Collection(ParseServerCollection.Name)]
public sealed class ParseAgentTests(ParseServerFixture server)
{
    /// <summary>
    /// A record compares by value, so one Assert.Equal checks code, error number and text together.
    /// </summary>
    private sealed record Answer(PFCode Code, int Error, string Text);

    /// <summary>
    /// Reads Instance with the stage's runtime entered, and leaves the runtime again before
    /// returning. Calling it twice gives the same agent until that agent is destroyed.
    /// </summary>
    private static ParseAgent AgentOf(ServicesStage s)
    {
        using (s.Runtime.Enter())
            return ParseAgent.Instance;
    }

    /// <summary>
    /// One row per operation: its name, then the code, error number and text expected. A name has
    /// to match a case of the switch below; one that matches none makes no call, and the test fails
    /// on an empty answer list.
    /// </summary>
    public static TheoryData<string, PFCode, int, string> Refusals =>
        new()
        {
            // Nobody signed in: the user guard comes before the connection's.
            { "linkUserGoogle", PFCode.USER_NO_LOGIN, -1, "User no Login" },
            // Unlinking tests the link first: nobody signed in counts as not linked.
            { "unlinkUserFacebook", PFCode.USER_NOT_LINKED, -1, "User Not Linked to FACEBOOK" },
            { "signUpGPGames", PFCode.NO_CONNECTION, -1, "No Internet Connection" },
            { "mergeAccount", PFCode.MISSING_CREDENTIAL, 104, "Primary Id is Null" },
            { "checkAccountLinkage", PFCode.MISSING_CREDENTIAL, 104, "User Id Field is Null" },
            { "callCloudFunction", PFCode.NO_CONNECTION, -1, "No Internet" },
            { "extendSessionToken", PFCode.NO_CONNECTION, -1, "No Internet Connection" },
        };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Without_a_backend_each_operation_refuses_during_the_call_with_its_first_failing_guard(
        string operation,
        PFCode code,
        int error,
        string text
    )
    {
        // No backend is passed, so the stage falls back to ParseServerSettings.None and the agent
        // has no server to ask.
        using var s = new ServicesStage();
        var agent = AgentOf(s);
        var answers = new List<Answer>();
        // Answers are collected in a list rather than a single variable, so a callback that comes
        // twice fails the comparison just as a missing one does. No frame runs between the call
        // and the check, so an answer that came later would be missed too.
        void Add(PFCode c, int e, string t) => answers.Add(new Answer(c, e, t));
        switch (operation)
        {
            case "linkUserGoogle":
                agent.linkUserGoogle("", "", Add);
                break;
            case "unlinkUserFacebook":
                agent.unlinkUserFacebook(Add);
                break;
            case "signUpGPGames":
                agent.signUpGPGames("id", "code", Add);
                break;
            case "mergeAccount":
                agent.mergeAccount("", "", [], Add);
                break;
            case "checkAccountLinkage":
                // The list's length is glued to the text, so the expected text becomes "User Id
                // Field is Null0". That proves the refusal hands over an empty list: a null one
                // would throw here.
                agent.checkAccountLinkage("", (c, e, t, list) => Add(c, e, t + list.Length));
                text += "0";
                break;
            case "callCloudFunction":
                agent.callCloudFunction<string>(
                    "getServerTime",
                    null,
                    (c, e, t, _) => Add(c, e, t)
                );
                break;
            case "extendSessionToken":
                agent.extendSessionToken((c, e, t, _) => Add(c, e, t));
                break;
        }
        Assert.Equal([new Answer(code, error, text)], answers);
        // With nobody signed in a field cannot be set, and the call says so by returning false. An
        // account type cast from 99 throws in neither lookup: the linked id reads as empty and the
        // type's name as "anonymous".
        Assert.False(agent.setUserData("SaveData", "x"));
        Assert.Equal("", agent.getLinkedID((ParseAccountType)99));
        Assert.Equal("anonymous", ParseDefinition.convertParseTypeToString((ParseAccountType)99));
    }

    [Fact]
    public void One_agent_lives_per_run_and_a_second_gives_way_with_its_host()
    {
        using var s = new ServicesStage();
        var agent = AgentOf(s);
        Assert.Same(agent, AgentOf(s));
        // This agent is built by hand on a node of its own, beside the live one. After one frame
        // its whole node is gone, while Instance still gives the first agent.
        var host = s.Stage.Add(new ParseAgent(), "Stray").Node;
        s.Stage.Frame();
        Assert.True(host.IsDestroyed);
        Assert.Same(agent, AgentOf(s));

        // Once the engine has destroyed the live agent, the next use makes another.
        agent.Node.Destroy();
        // The frame carries out the destruction; the check after it relies on the old agent being
        // gone by then.
        s.Stage.Frame();
        Assert.NotSame(agent, AgentOf(s));
    }

    /// <summary>
    /// The error number is the ParseException's own, here 202. A fault of another type, such as the
    /// IOException, keeps only its message and gets -1, as do success and cancellation.
    /// </summary>
    public static TheoryData<string, PFCode, int, string> Completions =>
        new()
        {
            { "done", PFCode.SUCCESS, -1, "" },
            { "cancelled", PFCode.PF_CANCELLED, -1, "Task Cancelled." },
            { "refused", PFCode.PF_ERRORCODE, 202, "Account already exists for this username." },
            { "other", PFCode.PF_ERRORCODE, -1, "disk gone" },
        };

    [Theory]
    [MemberData(nameof(Completions))]
    public void A_finished_task_reads_as_its_fault_first_then_its_cancellation(
        string outcome,
        PFCode code,
        int error,
        string text
    )
    {
        // The tasks are finished before the agent sees them, so nothing is awaited.
        // Task.FromCanceled accepts only a token that is already cancelled and throws for a live
        // one, hence the explicit constructor argument.
        var task = outcome switch
        {
            "done" => Task.CompletedTask,
            "cancelled" => Task.FromCanceled(new CancellationToken(canceled: true)),
            "refused" => Task.FromException(
                new ParseException(202, "Account already exists for this username.")
            ),
            _ => Task.FromException(new IOException("disk gone")),
        };
        // C# evaluates tuple elements from left to right, so checkTaskComplete has filled e and t
        // by the time the second and third elements read them. Putting the call last would not
        // compile.
        Assert.Equal(
            (code, error, text),
            (ParseAgent.checkTaskComplete(task, out var e, out var t), e, t)
        );
    }

    [Fact]
    public void The_build_picks_its_own_server_set_and_warns_when_its_name_matches_none()
    {
        var local = new ParseServerSettings { Name = "local", Server = "http://127.0.0.1:1" };
        var live = new ParseServerSettings { Name = "live", Server = "https://example.test" };
        var setting = new ParseSetting
        {
            serverSets = [local, live],
            debugServerSet = "local",
            releaseServerSet = "live",
        };
        var log = new Log();
        // The flag alone decides which name is looked up: true takes debugServerSet, "local", and
        // false takes releaseServerSet, "live". Assert.Same shows that the set comes back as the
        // very object in the list.
        Assert.Same(local, setting.CurrentServerSet(developmentBuild: true, log));
        Assert.Same(live, setting.CurrentServerSet(developmentBuild: false, log));
        // "Live" differs from "live" only in its capital, so the match is case-sensitive. The miss
        // gives the None settings and a logged warning instead of an exception; the with
        // expression changes a copy and leaves setting as it was.
        Assert.Same(
            ParseServerSettings.None,
            (setting with { releaseServerSet = "Live" }).CurrentServerSet(false, log)
        );
        Assert.Contains(log.Recent, e => e.Message == ParseSetting.SetNotFoundWarning);

        // The shipped sets play offline in every build, without a warning.
        var shipped = ParseSetting.Read(GameOptions.DefaultContentFolder, log);
        // Counted after the file is read, so only warnings from the two lookups below could change
        // it.
        var before = log.WarningCount;
        Assert.False(shipped.CurrentServerSet(true, log).IsConfigured);
        Assert.False(shipped.CurrentServerSet(false, log).IsConfigured);
        Assert.Equal(before, log.WarningCount);
    }

    [SkippableFact]
    public void Accounts_and_cloud_functions_answer_once_with_the_servers_verdicts()
    {
        // Unavailable holds the reason when no server could be had. Skip.If then ends the test as
        // skipped, so nothing below runs without a server.
        Skip.If(server.Unavailable is not null, server.Unavailable);
        using var s = new ServicesStage(server.Settings);
        var agent = AgentOf(s);
        Answer? last = null;
        void Add(PFCode c, int e, string t)
        {
            // The previous answer must have been taken already. A second callback for one
            // operation therefore fails here instead of overwriting the first.
            Assert.Null(last);
            last = new Answer(c, e, t);
        }
        // Runs frames until an answer is there, then empties the slot so that the next operation
        // can fill it. Operations that refuse during the call are read straight from last instead,
        // and last is then cleared by hand.
        Answer Await()
        {
            Assert.True(s.RunUntil(() => last is not null), "no answer");
            var answer = last!;
            last = null;
            return answer;
        }

        agent.signUpAnonymous(Add);
        Assert.Equal(PFCode.SUCCESS, Await().Code);
        agent.signUpAnonymous(Add);
        // No frame has run since the call, so the refusal of a second sign-up must have come
        // during it, without asking the server.
        Assert.Equal(new Answer(PFCode.USER_ALREADY_LOGIN, -1, "User already Login"), last);
        last = null;

        // A link the server refuses (the code proves another id) is taken off the user again, and that clean-up
        // reaches the server before the next link: nothing waits for it here.
        var code = AccountCode.New();
        // Both link attempts carry the same code, and only the id differs: first the id of some
        // other new code, then the one that belongs to this code.
        agent.linkUserGPGames(AccountCode.IdOf(AccountCode.New()), code, Add);
        Assert.Equal(PFCode.PF_ERRORCODE, Await().Code);
        Assert.False(agent.isUserLinked(ParseAccountType.GOOGLE_PLAY_GAMES));
        agent.linkUserGPGames(AccountCode.IdOf(code), code, Add);
        Assert.Equal(PFCode.SUCCESS, Await().Code);
        Assert.Equal(AccountCode.IdOf(code), agent.getLinkedID(ParseAccountType.GOOGLE_PLAY_GAMES));
        // "another" is not the id linked above, so the update is refused during the call and the
        // link stays as it is for the steps below.
        agent.updateGPGamesAuthData("another", code, Add);
        Assert.Equal(
            new Answer(PFCode.INVALID_ID, -1, "Update AuthData for Invalid GPGames Id"),
            last
        );
        last = null;

        // The id was linked to the current user a moment ago, so the server finds an owner and the
        // check answers LOGIN_CREDENTIAL_USED rather than SUCCESS.
        agent.checkAccountIsNull(ParseAccountType.GOOGLE_PLAY_GAMES, AccountCode.IdOf(code), Add);
        Assert.Equal(new Answer(PFCode.LOGIN_CREDENTIAL_USED, -1, ""), Await());

        // Fields go with the next save and come back with a fetch.
        Assert.True(agent.setUserData("data", "kept"));
        agent.saveUserData(Add);
        Assert.Equal(PFCode.SUCCESS, Await().Code);
        agent.syncCurrentUser(Add);
        Assert.Equal(PFCode.SUCCESS, Await().Code);
        Assert.Equal("kept", JsonText(agent.getUserData("data")));
        Assert.True(agent.IsUserDataAvailable);

        string[]? linked = null;
        // Answer has no place for the provider list, so the callback keeps it in a variable of its
        // own. The same is done for the server time further down.
        agent.checkAccountLinkage(
            s.Online.Parse.CurrentUser!.ObjectId,
            (c, e, t, list) =>
            {
                Add(c, e, t);
                linked = list;
            }
        );
        Assert.Equal(PFCode.SUCCESS, Await().Code);
        Assert.Contains(ParseProviders.GooglePlayGames, linked!);

        // A merge status passes through as the result code, with the answer's message.
        agent.mergeAccount(s.Online.Parse.CurrentUser!.ObjectId, "nobody", [], Add);
        Assert.Equal(new Answer(PFCode.USER_NOT_FOUND, -1, "User not found"), Await());

        string? time = null;
        agent.callCloudFunction<string>(
            "getServerTime",
            null,
            (c, e, t, content) =>
            {
                Add(c, e, t);
                time = content;
            }
        );
        Assert.Equal(PFCode.SUCCESS, Await().Code);
        // The time differs on each run, so the test only asks that the text can be read as a time.
        Assert.NotNull(ParseClient.ParseServerTime(time));

        agent.callCloudFunction<string>("noSuchFunction", null, (c, e, t, _) => Add(c, e, t));
        // The pattern "is var a" matches whatever Await returns and names it, so both members come
        // from one call. Calling Await twice would wait for a second answer that is not coming.
        // The error text is left out of the comparison.
        Assert.Equal(
            (PFCode.PF_ERRORCODE, ParseErrorCode.ScriptFailed),
            (Await() is var a ? (a.Code, a.Error) : default)
        );

        agent.logoutCurrentUser(Add);
        Assert.Equal(PFCode.SUCCESS, Await().Code);
        Assert.False(agent.IsCurrentUserAvailable);
        // Taken at the very end, so that the count includes the errors logged by the refusals
        // provoked above.
        s.Stage.ExpectedErrors = s.Runtime.Log.ErrorCount;
    }

    /// <summary>
    /// Gives null for a missing node, an object, an array or a number. The fetched field therefore
    /// matches only if it came back as a JSON text.
    /// </summary>
    private static string? JsonText(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;
}
