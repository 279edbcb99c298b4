using Cinevale.Platform.Parse;

namespace Cinevale;

/// <summary>The game-service identity handed to the backend streams: the player id and the code that proves it.</summary>
public sealed record GameServicePlayerModel(string id = "", string gpAccessToken = "")
{
    /// <summary>For the log: the code never in the clear.</summary>
    public override string ToString() =>
        $"{{\"id\":\"{id}\",\"gpAccessToken\":\"{(gpAccessToken.Length == 0 ? "" : SecretMask.Hidden)}\"}}";
}
