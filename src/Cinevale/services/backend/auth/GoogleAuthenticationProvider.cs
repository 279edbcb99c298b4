/*
 * Gives the Google account kind its backend name and builds its map from an id and an auth code.
 */
using System.Text.Json.Nodes;
using Cinevale.Platform.Parse;

namespace Cinevale;

public sealed class GoogleAuthenticationProvider : ParseAuthenticationProvider
{
    public override string AuthType => ParseProviders.Google;

    public JsonObject GetAuthData(string id, string authCode) => ParseAuthData.Google(id, authCode);
}
