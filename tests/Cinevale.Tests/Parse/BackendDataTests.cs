/*
 * Checks the data side of the Parse server: who can read and write a save, whether large or
 * overlapping saves arrive whole, what the config and cloud functions answer, and what the log
 * leaves out. Most tests get a client from SignedIn, set fields on its CurrentUser and send them
 * with SaveUserAsync. A second install, or a restart of the same one, then shows what really
 * reached the server. PutAsStranger leaves the client out and sends a bare request, so that the
 * refusal comes from the server itself.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Cinevale.Platform.Parse;

namespace Cinevale.Tests.Parse;

[Collection(ParseServerCollection.Name)]
public sealed class BackendDataTests(ParseServerFixture server) : IDisposable
{
    private const string SaveKey = "SaveData";
    private readonly Installs installs = new(server.Settings);

    public void Dispose() => installs.Dispose();

    /// <summary>
    /// Signs the install in with a new account on each call, so two calls give two different users
    /// and no earlier save is in the way.
    /// </summary>
    private async Task<ParseClient> SignedIn(string install)
    {
        var client = installs.Start(install);
        await client.LogInWithAuthDataAsync(
            ParseProviders.Google,
            Installs.Google(Installs.NewAccount())
        );
        return client;
    }

    [SkippableFact]
    public async Task NobodyReadsOrWritesAnotherUsersSave()
    {
        Skip.If(server.Unavailable is not null, server.Unavailable);
        var a = await SignedIn("a");
        var b = await SignedIn("b");
        a.CurrentUser!.Set(SaveKey, "{\"gold\":1}");
        a.CurrentUser.Set("data", "private");
        await a.SaveUserAsync();

        var seenByB = await b.FetchUserByIdAsync(a.CurrentUser.ObjectId);
        var listed = await b.CountUsersAsync(
            new JsonObject { ["objectId"] = a.CurrentUser.ObjectId }
        );
        // B sends its own valid session with A's user id, so the request is refused for its target
        // and not for a missing log-in.
        var writeStatus = await PutAsStranger(
            b,
            a.CurrentUser.ObjectId,
            new JsonObject { [SaveKey] = "{\"gold\":0}" }
        );

        // The private fields must be absent altogether, not merely empty.
        Assert.False(seenByB.ContainsKey(SaveKey));
        Assert.False(seenByB.ContainsKey("data"));
        Assert.Equal(1, listed); // counting is public, the values are not
        // Any 4xx status counts as a refusal. A 5xx would be a server failure, which proves
        // nothing about access.
        Assert.InRange(writeStatus, 400, 499);
        // The status alone could mislead, so A fetches its save again to see that the value was
        // left untouched.
        await a.FetchUserAsync();
        Assert.Equal("{\"gold\":1}", a.CurrentUser.GetString(SaveKey));
    }

    [SkippableFact]
    public async Task ATwoMegabyteSaveComesBackWholeAfterARestart()
    {
        Skip.If(server.Unavailable is not null, server.Unavailable);
        // The division gives 74,898 copies of a 27-character object, 2,022,246 characters in all.
        // Together they are not one JSON document, which does no harm as the field is stored as a
        // string.
        var save = new StringBuilder()
            .Insert(0, "{\"city\":\"0123456789abcdef\"}", 2 * 1024 * 1024 / 28)
            .ToString();
        var a = await SignedIn("a");
        a.CurrentUser!.Set(SaveKey, save);
        await a.SaveUserAsync();

        var restarted = installs.Start("a");
        // After a restart the user is known but its fields are not loaded. IsDataAvailable tells
        // the two states apart until the fetch is done.
        Assert.False(restarted.CurrentUser!.IsDataAvailable);
        await restarted.FetchUserAsync();

        Assert.True(restarted.CurrentUser.IsDataAvailable);
        Assert.Equal(save, restarted.CurrentUser.GetString(SaveKey));
    }

    [SkippableFact]
    public async Task ABurstOfSavesAndFetchesEndsWithTheLastValueOnBothSides()
    {
        Skip.If(server.Unavailable is not null, server.Unavailable);
        var a = await SignedIn("a");
        var pending = new List<Task>();
        // Twelve values, v0 to v11, are each set and sent without waiting, so saves and fetches
        // pile up. An answer applied out of order would leave an older value than v11.
        for (var i = 0; i < 12; i++)
        {
            a.CurrentUser!.Set(
                SaveKey,
                "v" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
            pending.Add(a.SaveUserAsync());
            pending.Add(a.FetchUserAsync()); // unawaited, as a trigger would leave it
        }
        await Task.WhenAll(pending);

        // Started under the same name, this client takes up the same user but must get the save
        // from the server.
        var other = installs.Start("a");
        await other.FetchUserAsync();
        Assert.Equal("v11", a.CurrentUser!.GetString(SaveKey));
        Assert.Equal("v11", other.CurrentUser!.GetString(SaveKey));

        // A fetch queued before the save of a field answers with the old copy; the field set here survives it.
        a.CurrentUser!.Set(SaveKey, "late");
        var fetch = a.FetchUserAsync();
        var saved = a.SaveUserAsync();
        await fetch;
        // The fetch is done while the save may still be under way, so this is the moment when an
        // old answer could overwrite the field.
        Assert.Equal("late", a.CurrentUser!.GetString(SaveKey));
        await saved;
        Assert.Equal("late", a.CurrentUser!.GetString(SaveKey));
    }

    [SkippableFact]
    public async Task ServerTimeIsAUtcDateAndConfigHoldsTheGamesSettings()
    {
        Skip.If(server.Unavailable is not null, server.Unavailable);
        var client = installs.Start("a");

        var time = await client.GetServerTimeAsync();
        var config = await client.FetchConfigAsync();

        Assert.Equal(DateTimeKind.Utc, time.Kind);
        // Compared with the local clock, so the test machine must be within a minute of the
        // server.
        Assert.InRange(time, DateTime.UtcNow.AddMinutes(-1), DateTime.UtcNow.AddMinutes(1));
        // The config entry is a string that itself holds JSON, so it is parsed once more here.
        var game = JsonNode.Parse(config.GetString("RemoteConfigAndroid")!)!;
        Assert.False(string.IsNullOrEmpty(JsonTextOf(game["configID"])));
        Assert.Matches(@"^\d+\.\d+", JsonTextOf(game["liveAppVer"]));
        // The client keeps the very object it returned, not a copy.
        Assert.Same(config, client.CurrentConfig);
    }

    [SkippableFact]
    public async Task AccountFunctionsAnswerStatusAndMessageAndUnknownNamesAreRefused()
    {
        Skip.If(server.Unavailable is not null, server.Unavailable);
        var a = await SignedIn("a");

        var linkage = await a.CallFunctionAsync(
            "CheckAccountLinkage",
            new JsonObject { ["userId"] = a.CurrentUser!.ObjectId }
        );
        var extended = await a.CallFunctionAsync("extendSessionToken");
        var missing = await a.CallFunctionAsync(
            "CheckAccountLinkage",
            new JsonObject { ["userId"] = "nobody" }
        );
        var randomId = await a.CallFunctionAsync("getRandomUserId");
        var unknown = await Assert.ThrowsAsync<ParseException>(() =>
            a.CallFunctionAsync("noSuchFunction")
        );

        // An unknown user is answered normally, with status -20 in the result, whereas an unknown
        // function name throws. Callers have to handle both.
        Assert.Equal(0, (int)linkage!["status"]!);
        Assert.Equal(["google"], linkage["message"]!.AsArray().Select(JsonTextOf));
        Assert.Equal(0, (int)extended!["status"]!);
        Assert.Equal(-20, (int)missing!["status"]!);
        Assert.False(string.IsNullOrEmpty(JsonTextOf(randomId)));
        Assert.Equal(ParseErrorCode.ScriptFailed, unknown.Code);
    }

    [SkippableFact]
    public async Task TheLogNeverHoldsATokenKeyOrAuthCode()
    {
        Skip.If(server.Unavailable is not null, server.Unavailable);
        var account = Installs.NewAccount();
        var a = installs.Start("a");
        var user = await a.LogInWithAuthDataAsync(ParseProviders.Google, Installs.Google(account));
        user.Set(SaveKey, "{}");
        await a.SaveUserAsync();
        await a.FetchUserAsync();
        // The refused log-in is part of the test, so that messages written on the failing path are
        // searched as well.
        await Assert.ThrowsAsync<ParseException>(() =>
            a.LogInWithAuthDataAsync(
                ParseProviders.Google,
                ParseAuthData.Google(account.Id, "bad-code-123")
            )
        );
        await a.LogOutAsync();

        var lines = installs.Log.Recent.Select(e => e.Message).ToList();
        // An empty log would pass the search below without proving anything.
        Assert.NotEmpty(lines);
        foreach (
            var secret in new[]
            {
                user.SessionToken,
                account.Code,
                server.Settings.DotNetKey,
                "bad-code-123",
            }
        )
            Assert.DoesNotContain(lines, line => line.Contains(secret, StringComparison.Ordinal));
        Assert.False(user.ContainsField("auth_code"));
    }

    /// <summary>
    /// Sends the write straight over HTTP with the stranger's session token and returns the status
    /// as a number. SendAsync does not throw on a 4xx answer, so a refusal comes back to the test
    /// as a value.
    /// </summary>
    private async Task<int> PutAsStranger(ParseClient stranger, string objectId, JsonObject body)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(
            HttpMethod.Put,
            server.Settings.Server.TrimEnd('/') + "/users/" + objectId
        );
        request.Headers.Add("X-Parse-Application-Id", server.Settings.AppId);
        request.Headers.Add("X-Parse-Windows-Key", server.Settings.DotNetKey);
        request.Headers.Add("X-Parse-Session-Token", stranger.CurrentUser!.SessionToken);
        request.Content = new StringContent(
            body.ToJsonString(),
            Encoding.UTF8,
            new MediaTypeHeaderValue("application/json")
        );
        using var response = await http.SendAsync(request);
        return (int)response.StatusCode;
    }

    /// <summary>
    /// Gives the text of a JSON string, and an empty string for null, a number or anything else. A
    /// missing field then fails the caller's assertion instead of throwing here.
    /// </summary>
    private static string JsonTextOf(JsonNode? node) =>
        node is JsonValue v && v.TryGetValue<string>(out var s) ? s : "";
}
