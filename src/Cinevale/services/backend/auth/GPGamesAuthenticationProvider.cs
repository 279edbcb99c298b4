/*
 * Gives the Google Play Games account kind its backend name and builds its map from an id and an
 * access token.
 */
using System.Text.Json.Nodes;
using Cinevale.Platform.Parse;

namespace Cinevale;

public sealed class GPGamesAuthenticationProvider : ParseAuthenticationProvider
{
    public override string AuthType => ParseProviders.GooglePlayGames;

    public JsonObject GetAuthData(string id, string accessToken) =>
        ParseAuthData.GooglePlayGames(id, accessToken);
}
