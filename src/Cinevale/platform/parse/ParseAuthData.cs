using System.Text.Json.Nodes;

namespace Cinevale.Platform.Parse;

/// <summary>
/// The auth-data maps that each account kind sends, members in the order the server expects,
/// and the rule that keeps their credentials out of everything the client stores or logs.
/// </summary>
public static class ParseAuthData
{
    /// <summary>Members that prove an account; the server needs them once and nobody after it.</summary>
    public static readonly IReadOnlyList<string> CredentialMembers =
    [
        "auth_code",
        "access_token",
        "login_token",
        "idToken",
        "sig",
        "code",
    ];

    public static JsonObject Anonymous(string id) => Map(("id", id));

    public static JsonObject Facebook(string id, string accessToken) =>
        Map(("id", id), ("access_token", accessToken));

    public static JsonObject GameCenter(
        string id,
        string publicKeyUrl,
        string signature,
        string salt,
        string timeStamp,
        string bundleId
    ) =>
        Map(
            ("id", id),
            ("pKeyUrl", publicKeyUrl),
            ("sig", signature),
            ("salt", salt),
            ("timeStamp", timeStamp),
            ("bid", bundleId)
        );

    public static JsonObject Google(string id, string authCode) =>
        Map(("id", id), ("auth_code", authCode));

    public static JsonObject GooglePlayGames(string id, string authCode) =>
        Map(("id", id), ("auth_code", authCode));

    public static JsonObject SignInWithApple(string id, string idToken) =>
        Map(("id", id), ("idToken", idToken));

    public static JsonObject XiaoMi(string id, bool debug, string loginToken) =>
        Map(("id", id), ("mode", debug ? "Debug" : "Release"), ("login_token", loginToken));

    /// <summary>The text of the map's "id", or null when it has none.</summary>
    public static string? IdOf(JsonObject? authData) =>
        authData?["id"] is JsonValue value && value.TryGetValue<string>(out var id) ? id : null;

    /// <summary>Removes the credential members from every provider's map of a reply.</summary>
    public static void StripCredentials(JsonObject? authDataByProvider)
    {
        if (authDataByProvider is null)
            return;
        foreach (var (_, map) in authDataByProvider)
        {
            if (map is not JsonObject members)
                continue;
            foreach (var name in CredentialMembers)
                members.Remove(name);
        }
    }

    /// <summary>The credential texts of a map, so that a log can hide them.</summary>
    public static IEnumerable<string> CredentialsOf(JsonObject authData)
    {
        foreach (var name in CredentialMembers)
        {
            if (authData[name] is JsonValue value && value.TryGetValue<string>(out var text))
                yield return text;
        }
    }

    private static JsonObject Map(params (string Name, string Value)[] members)
    {
        var map = new JsonObject();
        foreach (var (name, value) in members)
            map[name] = value;
        return map;
    }
}
