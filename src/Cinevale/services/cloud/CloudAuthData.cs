using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Cinevale.Platform.Parse;

namespace Cinevale;

/// <summary>The game service's auth data as the cloud sign-in reads it; only its id and code are used.</summary>
public sealed record CloudAuthData
{
    public string? id { get; init; }
    public string? access_token { get; init; }
    public string? auth_code { get; init; }
    public string? pKeyUrl { get; init; }
    public string? sig { get; init; }
    public string? salt { get; init; }
    public string? timeStamp { get; init; }
    public string? bid { get; init; }
    public string? mode { get; init; }
    public string? login_token { get; init; }
    public string? idToken { get; init; }

    private static readonly JsonSerializerOptions Reading = new()
    {
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    /// <summary>The record of the JSON text, or null when the text is not a JSON object.</summary>
    public static CloudAuthData? Read(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return null;
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            return doc.RootElement.Deserialize<CloudAuthData>(Reading);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>For the log: every member by name, the credentials masked.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append("id: ").Append(id);
        Append(" | access_token: ", Hide(access_token));
        Append(" | auth_code: ", Hide(auth_code));
        Append(" | pKeyUrl: ", pKeyUrl);
        Append(" | sig: ", Hide(sig));
        Append(" | salt: ", salt);
        Append(" | timeStamp: ", timeStamp);
        Append(" | bid: ", bid);
        Append(" | mode: ", mode);
        Append(" | login_token: ", Hide(login_token));
        Append(" | idToken: ", Hide(idToken));
        return text.ToString();

        void Append(string label, string? value) => text.Append(label).Append(value);
    }

    private static string? Hide(string? secret) =>
        string.IsNullOrEmpty(secret) ? secret : SecretMask.Hidden;
}
