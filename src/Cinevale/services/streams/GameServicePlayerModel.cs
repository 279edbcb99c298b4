using System.Text.Json.Nodes;
using Cinevale.Platform.Parse;

namespace Cinevale;

/// <summary>
/// The game-service identity handed to the backend streams: the player id and the code that proves it. The other
/// platform's members ride along for its sign-in; nothing on this one fills them.
/// </summary>
public sealed record GameServicePlayerModel(
    string id = "",
    string gpAccessToken = "",
    string pKeyUrl = "",
    string sig = "",
    string salt = "",
    string timeStamp = "",
    string bid = ""
)
{
    /// <summary>For the log: the seven members in order, the credentials never in the clear.</summary>
    public override string ToString() =>
        new JsonObject
        {
            ["id"] = id,
            ["gpAccessToken"] = Masked(gpAccessToken),
            ["pKeyUrl"] = pKeyUrl,
            ["sig"] = Masked(sig),
            ["salt"] = salt,
            ["timeStamp"] = timeStamp,
            ["bid"] = bid,
        }.ToJsonString();

    private static string Masked(string secret) => secret.Length == 0 ? "" : SecretMask.Hidden;
}
