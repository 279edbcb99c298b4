using System.Text.Json.Nodes;

namespace Cinevale;

/// <summary>One account kind's auth data: the map the backend last handed over, and its id.</summary>
public interface IParseAuthenticationProvider
{
    /// <summary>Forgets the kept auth data.</summary>
    void Deauthenticate();

    /// <summary>Keeps the given map; always true.</summary>
    bool RestoreAuthentication(JsonObject? authData);

    /// <summary>The name under which the backend keeps this kind's auth data.</summary>
    string AuthType { get; }

    /// <summary>The kept map's "id": empty without a map, null when the id is not a text.</summary>
    string? AuthID { get; }

    JsonObject? AuthData { get; set; }
}
