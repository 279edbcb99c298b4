using System.Text.Json.Nodes;

namespace Cinevale;

/// <summary>What every account kind's provider shares: the kept map and its id.</summary>
public abstract class ParseAuthenticationProvider : IParseAuthenticationProvider
{
    public abstract string AuthType { get; }

    public JsonObject? AuthData { get; set; }

    public string? AuthID =>
        AuthData is null ? ""
        : AuthData["id"] is JsonValue value && value.TryGetValue<string>(out var id) ? id
        : null;

    public void Deauthenticate() => AuthData = null;

    public bool RestoreAuthentication(JsonObject? authData)
    {
        AuthData = authData;
        return true;
    }
}
