using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Cinevale.Engine;
using Cinevale.Platform.Parse;

namespace Cinevale.Tests.Parse;

/// <summary>
/// Installs of the game for one test: each has its own state file and so its own installation
/// id. All clients write to one log, which a test can search for leaked credentials.
/// </summary>
internal sealed class Installs(ParseServerSettings settings) : IDisposable
{
    private readonly string folder = Directory
        .CreateTempSubdirectory("cinevale-installs-")
        .FullName;
    private readonly List<ParseClient> clients = [];

    public Log Log { get; } = new();

    public string StorePath(string install) => Path.Combine(folder, install, "session.json");

    /// <summary>A client of the install, as the game would make it at start.</summary>
    public ParseClient Start(string install, HttpMessageHandler? handler = null)
    {
        var client = new ParseClient(
            settings,
            new ParseSessionFileStore(StorePath(install)),
            new ParseClientOptions { Log = Log, Handler = handler }
        );
        clients.Add(client);
        return client;
    }

    public void Dispose()
    {
        foreach (var client in clients)
            client.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A fresh game-service account: its secret code and the id the server binds to it.</summary>
    public static (string Code, string Id) NewAccount()
    {
        var code = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        return (code, HexSha256(code));
    }

    public static string HexSha256(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    public static JsonObject Google((string Code, string Id) account) =>
        ParseAuthData.Google(account.Id, account.Code);
}
