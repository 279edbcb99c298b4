/*
 * Checks the Parse authentication providers and ParseAuthUtils without a live backend. The first
 * test builds providers directly and compares key order, provider order and the kept id. The
 * second enters a stage's runtime, so that the static helpers work on it, and signs up with a map
 * that lacks an id.
 */
using System.Text.Json.Nodes;
using Cinevale.Platform.Parse;

namespace Cinevale.Tests.Services;

public sealed class AuthProviderTests
{
    [Fact]
    public void Providers_build_their_maps_in_sending_order_and_read_their_kept_id()
    {
        Assert.Equal(
            """{"id":"p","auth_code":"c"}""",
            new GPGamesAuthenticationProvider().GetAuthData("p", "c").ToJsonString()
        );
        Assert.Equal(
            ["id", "pKeyUrl", "sig", "salt", "timeStamp", "bid"],
            new GameCenterAuthenticationProvider()
                .GetAuthData("1", "2", "3", "4", "5", "6")
                .Select(m => m.Key)
        );
        var facebook = new FacebookAuthenticationProvider();
        Assert.Equal("", facebook.AuthID);
        // The id is the number 5, not text, so restoring leaves AuthID null rather than "5".
        // Deauthenticate then brings back the empty string.
        facebook.RestoreAuthentication(new JsonObject { ["id"] = 5 });
        Assert.Null(facebook.AuthID);
        facebook.Deauthenticate();
        Assert.Equal("", facebook.AuthID);
        Assert.Equal(
            ["anonymous", "facebook", "gcenter", "gpgames", "xiaomi", "siwa", "google"],
            ParseAuthUtils.Initialize().Select(p => p.AuthType)
        );
    }

    [Fact]
    public async Task A_sign_up_without_an_id_fails_at_once_and_sends_nothing()
    {
        using var s = new ServicesStage();
        using var scope = s.Runtime.Enter();
        var refused = await Assert.ThrowsAsync<ParseException>(() =>
            ParseAuthUtils.SignUpGPGamesAsync(new JsonObject { ["auth_code"] = "c" })
        );
        Assert.Equal(
            (ParseErrorCode.LinkedIdMissing, "Id is not provided for this service: gpgames"),
            (refused.Code, refused.Message)
        );
        // The refused sign-up must leave no half-kept id behind.
        Assert.Equal("", ParseAuthUtils.GetGPGamesID());
    }
}
