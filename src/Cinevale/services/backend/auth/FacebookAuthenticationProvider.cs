/*
 * Gives the Facebook account kind its backend name and builds, without keeping, a map from an id
 * and an access token.
 */
using System.Text.Json.Nodes;
using Cinevale.Platform.Parse;

namespace Cinevale;

public sealed class FacebookAuthenticationProvider : ParseAuthenticationProvider
{
    public override string AuthType => ParseProviders.Facebook;

    public JsonObject GetAuthData(string facebookId, string accessToken) =>
        ParseAuthData.Facebook(facebookId, accessToken);
}
