/*
 * Gives the Game Center account kind its backend name and builds its map from six values; all are
 * strings, so a swapped pair still compiles and the order must match ParseAuthData.GameCenter.
 */
using System.Text.Json.Nodes;
using Cinevale.Platform.Parse;

namespace Cinevale;

public sealed class GameCenterAuthenticationProvider : ParseAuthenticationProvider
{
    public override string AuthType => ParseProviders.GameCenter;

    public JsonObject GetAuthData(
        string id,
        string _publicKeyUrl,
        string _signature,
        string _salt,
        string _timeStamp,
        string _bundleIdentifier
    ) =>
        ParseAuthData.GameCenter(
            id,
            _publicKeyUrl,
            _signature,
            _salt,
            _timeStamp,
            _bundleIdentifier
        );
}
