/*
 * Checks the client's own decisions: which addresses it accepts, when it counts as reachable, how
 * it stores its identity, and how it treats timeouts, dates and secrets. No backend is needed:
 * tests either send nothing, answer through a handler in the process, or connect to a local
 * listener that stays silent. Every store lives in a temporary folder that belongs to one test
 * case and is deleted after it.
 */
using System.Net;
using System.Net.Sockets;
using Cinevale.Platform.Parse;

namespace Cinevale.Tests.Parse;

/// <summary>What the client decides on its own, without a server.</summary>
public sealed class ParseClientOfflineTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("cinevale-parse-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Calls with the same name give stores over the same file, so a test that wants two
    /// independent clients must pass different names or let them share state.
    /// </summary>
    private ParseSessionFileStore Store(string name = "session.json") =>
        new(Path.Combine(folder, name));

    private static ParseServerSettings At(string server) =>
        new()
        {
            Name = "t",
            Server = server,
            AppId = "app",
            DotNetKey = "client-key-123",
        };

    [Theory]
    [InlineData("http://example.com/parse", false)]
    [InlineData("http://10.0.0.2:1337/parse", false)]
    [InlineData("ftp://127.0.0.1/parse", false)]
    [InlineData("parse", false)]
    [InlineData("http://127.0.0.1:1337/parse", true)]
    [InlineData("http://localhost:1337/parse/", true)]
    [InlineData("http://[::1]:1337/parse", true)]
    [InlineData("https://example.com/parse", true)]
    public void PlainHttpIsAllowedOnlyToThisMachine(string server, bool allowed)
    {
        // The check happens in the constructor, so making the client is the whole test.
        // Assert.Throws wants exactly ArgumentException; a derived type would fail it.
        var make = () => new ParseClient(At(server), Store()).Dispose();

        if (allowed)
            make();
        else
            Assert.Throws<ArgumentException>(make);
    }

    /// <summary>
    /// An empty server is unreachable even with a network, and a loopback server is reachable even
    /// without one. Only the remote address follows the network flag, false then true in the last
    /// two rows.
    /// </summary>
    [Theory]
    [InlineData("", true, false)]
    [InlineData("http://127.0.0.1:1/parse", false, true)]
    [InlineData("https://example.com/parse", false, false)]
    [InlineData("https://example.com/parse", true, true)]
    public void ReachabilityNeedsAServerAndNetworkOnlyForARemoteOne(
        string server,
        bool network,
        bool reachable
    )
    {
        // The network state is injected, so the result does not depend on the machine that runs
        // the test.
        using var client = new ParseClient(
            At(server),
            Store(),
            new ParseClientOptions { NetworkAvailable = () => network }
        );

        Assert.Equal(reachable, client.IsConnectionReachable);
    }

    [Fact]
    public async Task WithoutAServerEveryCallFailsAtOnceAndNothingIsSignedIn()
    {
        using var client = new ParseClient(ParseServerSettings.None, Store());

        var failure = await Assert.ThrowsAsync<ParseException>(() => client.FetchConfigAsync());

        Assert.Equal(ParseErrorCode.ConnectionFailed, failure.Code);
        Assert.False(client.IsConfigured);
        Assert.Null(client.CurrentUser);
    }

    [Fact]
    public async Task AnExpiredSessionDoesNotHideTheRemoteConfiguration()
    {
        var store = Store();
        // Saved before the client is made, so that the client starts out signed in without any
        // login request.
        store.Save(
            new ParseStoredState
            {
                InstallationId = "install-1",
                ObjectId = "u1",
                SessionToken = "r:expired",
            }
        );
        using var client = new ParseClient(
            At("https://example.com/parse"),
            store,
            new ParseClientOptions { Handler = new SessionRefusingServer() }
        );

        var config = await client.FetchConfigAsync();

        // The parameter's value is a string that happens to hold JSON, so it comes back as text
        // and unparsed. Getting it at all means a request went out without the session header,
        // since the handler answers any other with error 209.
        Assert.Equal("{\"liveAppVer\":\"9.0\"}", config.GetString("RemoteConfigAndroid"));
        // Reading the configuration past a refused session must not sign the player out.
        Assert.True(client.IsAuthenticated);
    }

    /// <summary>Refuses every request that carries a session, as a server does once the session has expired.</summary>
    private sealed class SessionRefusingServer : HttpMessageHandler
    {
        /// <summary>
        /// Decides by the presence of the header alone, whatever the address or method, so the
        /// client's choice to send the session is the only thing that changes the answer.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        ) =>
            Task.FromResult(
                request.Headers.Contains("X-Parse-Session-Token")
                    ? Json(
                        HttpStatusCode.BadRequest,
                        """{"code":209,"error":"Invalid session token"}"""
                    )
                    : Json(
                        HttpStatusCode.OK,
                        """{"params":{"RemoteConfigAndroid":"{\"liveAppVer\":\"9.0\"}"}}"""
                    )
            );

        private static HttpResponseMessage Json(HttpStatusCode status, string body) =>
            new(status)
            {
                Content = new StringContent(body, System.Text.Encoding.UTF8, "application/json"),
            };
    }

    [Fact]
    public void TheStoreIsOwnerOnlyKeepsTheInstallationIdAndSurvivesDamage()
    {
        var store = Store();
        string id;
        // The first client is disposed before the second opens the same store, so an equal id must
        // have come from the file and not from memory.
        using (var first = new ParseClient(At("http://127.0.0.1:1/parse"), store))
            id = first.InstallationId;
        using var second = new ParseClient(At("http://127.0.0.1:1/parse"), store);

        Assert.Equal(id, second.InstallationId);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", id);
        // File.GetUnixFileMode is not supported on Windows, so the owner-only check runs
        // elsewhere. It demands exactly read and write for the owner, with no bits for group or
        // others.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(store.Path)
            );

        // Damaged text must load as null and not throw. A client made over it then starts as a new
        // install, with a different id.
        File.WriteAllText(store.Path, "{ not json");
        Assert.Null(store.Load());
        using var fresh = new ParseClient(At("http://127.0.0.1:1/parse"), store);
        Assert.NotEqual(id, fresh.InstallationId);
    }

    [Fact]
    public async Task ASilentServerTimesOutAndACallerCancelIsACancel()
    {
        // Port 0 lets the system pick a free port. The system completes connections to a listening
        // socket by itself, so the client connects and then waits for a reply that never comes.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start(); // accepts connections but never answers
        var port = ((IPEndPoint)silent.LocalEndpoint).Port.ToString(
            System.Globalization.CultureInfo.InvariantCulture
        );
        using var client = new ParseClient(
            At("http://127.0.0.1:" + port + "/parse"),
            Store(),
            new ParseClientOptions { RequestTimeout = TimeSpan.FromMilliseconds(300) }
        );

        // The client's own limit of 300 ms must surface as a ParseException with the Timeout code,
        // which keeps it apart from a cancel by the caller.
        var timeout = await Assert.ThrowsAsync<ParseException>(() => client.FetchConfigAsync());
        // A patient client, so its own limit cannot race the caller's cancel on a busy machine.
        using var patient = new ParseClient(
            At("http://127.0.0.1:" + port + "/parse"),
            Store(),
            new ParseClientOptions { RequestTimeout = TimeSpan.FromSeconds(30) }
        );
        using var cancel = new CancellationTokenSource(TimeSpan.FromMilliseconds(100));
        // ThrowsAny also accepts derived types, such as the TaskCanceledException that HttpClient
        // throws.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() =>
            patient.FetchConfigAsync(cancel.Token)
        );

        Assert.Equal(ParseErrorCode.Timeout, timeout.Code);
    }

    /// <summary>
    /// Only ISO text ending in Z counts. The +02:00 row names a valid instant and still gives null.
    /// Fractions may be absent, and the expected text has seven digits because the "O" format
    /// writes them all.
    /// </summary>
    [Theory]
    [InlineData("2026-03-04T05:06:07.089Z", "2026-03-04T05:06:07.0890000Z")]
    [InlineData("2026-03-04T05:06:07Z", "2026-03-04T05:06:07.0000000Z")]
    [InlineData("2026-03-04T05:06:07+02:00", null)]
    [InlineData("04/03/2026 05:06:07", null)]
    [InlineData("{\"__type\":\"Date\"}", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void ServerTimeCountsOnlyAsAUtcIsoDate(string? text, string? expected)
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // Arabic (Saudi Arabia) uses a non-Gregorian calendar by default, so parsing that leaned
        // on the current culture would misread the year 2026.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo(
            "ar-SA"
        );
        try
        {
            var time = ParseClient.ParseServerTime(text);

            Assert.Equal(
                expected,
                time?.ToString("O", System.Globalization.CultureInfo.InvariantCulture)
            );
            if (time is { } t)
                Assert.Equal(DateTimeKind.Utc, t.Kind);
        }
        finally
        {
            // Restored even when an assertion fails, so that later code on this thread does not
            // inherit the culture.
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void TheMaskHidesKnownSecretsAndAnythingShapedLikeASessionToken()
    {
        var mask = new SecretMask();
        mask.Add("account-code-42");
        mask.Add("ab"); // too short to mask without hiding ordinary words

        // The r: token was not added to the mask, so it must be caught by its shape, while
        // account-code-42 is caught because it was added.
        var text = mask.Mask("code account-code-42 token r:0123456789abcdef0123 ab");

        Assert.Equal("code *** token *** ab", text);
    }
}
