/*
 * Gives the Sign in with Apple account kind its backend name and builds its map from an id and an
 * identity token.
 */
using System.Text.Json.Nodes;
using Cinevale.Platform.Parse;

namespace Cinevale;

public sealed class SignInWithAppleAuthenticationProvider : ParseAuthenticationProvider
{
    public override string AuthType => ParseProviders.SignInWithApple;

    public JsonObject GetAuthData(string id, string idToken) =>
        ParseAuthData.SignInWithApple(id, idToken);
}
