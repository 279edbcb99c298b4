/*
 * Gives the XiaoMi account kind its backend name and writes its three-key map directly, not
 * through ParseAuthData, storing the values as given.
 */
using System.Text.Json.Nodes;
using Cinevale.Platform.Parse;

namespace Cinevale;

public sealed class XiaoMiAuthenticationProvider : ParseAuthenticationProvider
{
    public override string AuthType => ParseProviders.XiaoMi;

    /// <param name="mode">"Debug" or "Release".</param>
    public JsonObject GetAuthData(string id, string mode, string loginToken) =>
        new()
        {
            ["id"] = id,
            ["mode"] = mode,
            ["login_token"] = loginToken,
        };
}
