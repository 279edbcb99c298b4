/*
 * Runs account merges against the real backend through its MergeAccount function, with each client
 * playing a separate install of the game. Each test signs in a primary and a secondary account,
 * tries a merge whose proof falls short, then repeats it with sufficient proof. Status -21 marks
 * the refusal and 0 the success. The tests then sign in again to see which account each link
 * reaches and which SaveData it holds, since the reply alone would not show that the links moved.
 */
using System.Text.Json.Nodes;
using Cinevale.Platform.Parse;

namespace Cinevale.Tests.Parse;

/// <summary>
/// Joins the collection that owns the one server fixture. xUnit does not run tests of one
/// collection in parallel with each other, so these share the server in turn.
/// </summary>
[Collection(ParseServerCollection.Name)]
public sealed class BackendMergeTests(ParseServerFixture server) : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own
    /// clients, state folder and log.
    /// </summary>
    private readonly Installs installs = new(server.Settings);

    public void Dispose() => installs.Dispose();

    [SkippableFact]
    public async Task AMergeNeedsProofOfTheOtherAccountAndHandsOverItsSession()
    {
        Skip.If(server.Unavailable is not null, server.Unavailable);
        var account = Installs.NewAccount();
        var primary = await installs
            .Start("primary")
            .LogInWithAuthDataAsync(ParseProviders.Google, Installs.Google(account));
        var guest = installs.Start("guest");
        var secondary = await guest.LogInAnonymousAsync();
        // Builds a new tree on each call, because a JsonNode can have only one parent. The two
        // merges below therefore differ in nothing but the Google proof.
        JsonObject Args(JsonObject proof) =>
            new()
            {
                ["primaryId"] = primary.ObjectId,
                ["secondaryId"] = secondary.ObjectId,
                ["data"] = new JsonObject
                {
                    ["authData"] = new JsonObject { ["google"] = proof },
                    ["SaveData"] = "merged",
                },
            };

        // The id is the primary's real one and only the code is wrong, so knowing an account's id
        // must not be enough to merge with it.
        var unproven = await guest.CallFunctionAsync(
            "MergeAccount",
            Args(ParseAuthData.Google(account.Id, "guess"))
        );
        var merged = await guest.CallFunctionAsync("MergeAccount", Args(Installs.Google(account)));

        Assert.Equal(-21, (int)unproven!["status"]!);
        Assert.Equal(0, (int)merged!["status"]!);
        // The message is itself JSON text inside the JSON reply, so it is parsed a second time to
        // reach the session token.
        var token = JsonText.Of(JsonNode.Parse(JsonText.Of(merged["message"])!)!["sessionToken"])!;
        // The handed-over session is a secret the moment it arrives: a shown or logged result hides it.
        Assert.DoesNotContain(token, guest.Mask(JsonText.Of(merged["message"])!));
        await guest.LogOutAsync();
        var became = await guest.BecomeAsync(token);
        Assert.Equal(primary.ObjectId, became.ObjectId);
        Assert.Equal("merged", became.GetString("SaveData"));
        // The primary signed in with Google only, so an anonymous link on it can only have come
        // from the guest account.
        Assert.True(became.IsLinked(ParseProviders.Anonymous));
        // The log is shared by the clients of this test, so this covers the token's use in
        // BecomeAsync as well as its arrival.
        Assert.DoesNotContain(token, string.Join("\n", installs.Log.Recent.Select(e => e.Message)));
    }

    /// <summary>
    /// The second account holds a game-service link beside its Facebook one. A merge that proves
    /// only what it must is refused and leaves both accounts as they were; proving every link that
    /// moves folds them, and each link then signs in to the survivor.
    /// </summary>
    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AMergeThatCannotMoveEveryLinkLosesNeitherAccount(bool callerIsPrimary)
    {
        Skip.If(server.Unavailable is not null, server.Unavailable);
        var google = Installs.NewAccount();
        var facebook = Installs.NewAccount();
        var games = Installs.NewAccount();
        JsonObject Facebook() => ParseAuthData.Facebook(facebook.Id, facebook.Code);
        JsonObject Games() => ParseAuthData.GooglePlayGames(games.Id, games.Code);
        var primaryClient = installs.Start("primary");
        var primary = await primaryClient.LogInWithAuthDataAsync(
            ParseProviders.Google,
            Installs.Google(google)
        );
        var secondaryClient = installs.Start("secondary");
        var secondary = await secondaryClient.LogInWithAuthDataAsync(
            ParseProviders.Facebook,
            Facebook()
        );
        // Linking adds a second provider to the Facebook account. The save that follows gives it
        // data of its own, so a refused merge that altered it would show.
        await secondaryClient.LinkWithAuthDataAsync(ParseProviders.GooglePlayGames, Games());
        secondary.Set("SaveData", "the second account's");
        await secondaryClient.SaveUserAsync();
        var caller = callerIsPrimary ? primaryClient : secondaryClient;
        Task<JsonNode?> Merge(params (string Provider, JsonObject Proof)[] proofs)
        {
            var authData = new JsonObject();
            // A node that already has a parent cannot be put under another. The clone lets
            // otherProof serve in both merges; without it the second would throw.
            foreach (var (provider, proof) in proofs)
                authData[provider] = proof.DeepClone();
            return caller.CallFunctionAsync(
                "MergeAccount",
                new JsonObject
                {
                    ["primaryId"] = primary.ObjectId,
                    ["secondaryId"] = secondary.ObjectId,
                    ["data"] = new JsonObject { ["authData"] = authData, ["SaveData"] = "merged" },
                }
            );
        }
        async Task<ParseUser> SignIn(string provider, JsonObject proof)
        {
            // The Guid gives each check an unused state file, so the sign-in rests on the proof
            // alone and not on a session stored by an earlier check.
            var client = installs.Start("check " + provider + " " + Guid.NewGuid());
            await client.LogInWithAuthDataAsync(provider, proof);
            // The save columns are the owner's alone, and a sign-in's answer leaves them out.
            await client.FetchUserAsync();
            return client.CurrentUser!;
        }
        // The caller already has a session for its own account, so the least it must prove is the
        // other one: Facebook when the primary calls, Google when the secondary does.
        var otherProof = callerIsPrimary
            ? (ParseProviders.Facebook, Facebook())
            : (ParseProviders.Google, Installs.Google(google));

        var refused = await Merge(otherProof);

        Assert.Equal(-21, (int)refused!["status"]!);
        // The refusal must name the link that lacked proof. Neither value of callerIsPrimary
        // supplies the Google Play Games proof here.
        Assert.Contains(ParseProviders.GooglePlayGames, JsonText.Of(refused["message"]));
        foreach (
            var (provider, proof) in new[]
            {
                (ParseProviders.Facebook, Facebook()),
                (ParseProviders.GooglePlayGames, Games()),
            }
        )
        {
            var back = await SignIn(provider, proof);
            Assert.Equal(secondary.ObjectId, back.ObjectId);
            Assert.Equal("the second account's", back.GetString("SaveData"));
        }
        Assert.Equal(
            primary.ObjectId,
            (await SignIn(ParseProviders.Google, Installs.Google(google))).ObjectId
        );

        // When the primary calls, otherProof is the Facebook proof too. The indexer in Merge
        // overwrites the entry, so the request carries two providers in that case and three in the
        // other.
        var merged = await Merge(
            otherProof,
            (ParseProviders.Facebook, Facebook()),
            (ParseProviders.GooglePlayGames, Games())
        );

        Assert.Equal(0, (int)merged!["status"]!);
        foreach (
            var (provider, proof) in new[]
            {
                (ParseProviders.Google, Installs.Google(google)),
                (ParseProviders.Facebook, Facebook()),
                (ParseProviders.GooglePlayGames, Games()),
            }
        )
        {
            var survivor = await SignIn(provider, proof);
            Assert.Equal(primary.ObjectId, survivor.ObjectId);
            Assert.Equal("merged", survivor.GetString("SaveData"));
        }
    }
}
