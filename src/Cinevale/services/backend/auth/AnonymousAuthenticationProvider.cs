/*
 * Gives the anonymous account kind its backend name and builds its auth map from an id alone.
 */
using System.Text.Json.Nodes;
using Cinevale.Platform.Parse;

namespace Cinevale;

public sealed class AnonymousAuthenticationProvider : ParseAuthenticationProvider
{
    public override string AuthType => ParseProviders.Anonymous;

    public JsonObject GetAuthData(string id) => ParseAuthData.Anonymous(id);
}
