using System.Text.Json.Nodes;
using Cinevale.Platform.Parse;

namespace Cinevale.Tests.Parse;

[Collection(ParseServerCollection.Name)]
public sealed class BackendMergeTests(ParseServerFixture server) : IDisposable
{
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

        var unproven = await guest.CallFunctionAsync(
            "MergeAccount",
            Args(ParseAuthData.Google(account.Id, "guess"))
        );
        var merged = await guest.CallFunctionAsync("MergeAccount", Args(Installs.Google(account)));

        Assert.Equal(-21, (int)unproven!["status"]!);
        Assert.Equal(0, (int)merged!["status"]!);
        var token = JsonText.Of(JsonNode.Parse(JsonText.Of(merged["message"])!)!["sessionToken"])!;
        // The handed-over session is a secret the moment it arrives: a shown or logged result hides it.
        Assert.DoesNotContain(token, guest.Mask(JsonText.Of(merged["message"])!));
        await guest.LogOutAsync();
        var became = await guest.BecomeAsync(token);
        Assert.Equal(primary.ObjectId, became.ObjectId);
        Assert.Equal("merged", became.GetString("SaveData"));
        Assert.True(became.IsLinked(ParseProviders.Anonymous));
        Assert.DoesNotContain(token, string.Join("\n", installs.Log.Recent.Select(e => e.Message)));
    }
}
