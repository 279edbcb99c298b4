using System.Text.Json.Nodes;

namespace Cinevale.Platform.Parse;

/// <summary>
/// Our client of the backend. Keeps the signed-in user across runs through an
/// <see cref="IParseSessionStore"/>, forgets it as soon as the server calls its session invalid,
/// and runs changes to the user (saves, fetches, links and unlinks) one at a time in order. Every call may throw
/// <see cref="ParseException"/>; a cancelled call throws <see cref="OperationCanceledException"/>.
/// </summary>
public sealed partial class ParseClient : IDisposable
{
    private readonly IParseSessionStore store;
    private readonly ParseTransport? transport;
    private readonly ParseClientOptions options;
    private readonly SecretMask mask = new();
    private readonly SerialQueue userQueue = new();
    private readonly Lock gate = new();
    private readonly bool loopback;
    private ParseUser? currentUser;

    /// <param name="settings">The server set; one without a server leaves the client offline.</param>
    /// <exception cref="ArgumentException">The address is plain http to another machine.</exception>
    public ParseClient(
        ParseServerSettings settings,
        IParseSessionStore store,
        ParseClientOptions? options = null
    )
    {
        this.store = store;
        this.options = options ?? new ParseClientOptions();
        Settings = settings;
        var state = store.Load() ?? new ParseStoredState();
        if (state.InstallationId.Length == 0)
        {
            state = state with { InstallationId = NewId() };
            store.Save(state);
        }
        InstallationId = state.InstallationId;
        if (settings.IsConfigured)
        {
            loopback = ParseServerAddress.Parse(settings.Server).IsLoopback;
            transport = new ParseTransport(settings, InstallationId, this.options, mask);
            transport.SessionRejected += OnSessionRejected;
        }
        if (state.HasUser)
            currentUser = Restore(state);
    }

    public ParseServerSettings Settings { get; }

    /// <summary>This install's id, sent with every call; the server keeps one session per install.</summary>
    public string InstallationId { get; }

    public bool IsConfigured => transport is not null;

    /// <summary>
    /// Whether a call can be tried now. Without a server it is false at once; a server on this
    /// machine needs no network.
    /// </summary>
    public bool IsConnectionReachable => IsConfigured && (loopback || options.NetworkAvailable());

    public ParseUser? CurrentUser
    {
        get
        {
            lock (gate)
                return currentUser;
        }
    }

    public bool IsCurrentUserAvailable => CurrentUser is not null;

    /// <summary>A user is signed in and holds a session token.</summary>
    public bool IsAuthenticated => CurrentUser is { SessionToken.Length: > 0 };

    public ParseConfig CurrentConfig { get; private set; } = ParseConfig.Empty;

    /// <summary>Raised after the current user changed: signed in, out, or forgotten.</summary>
    public event Action? CurrentUserChanged;

    /// <summary>Hides every credential the client has seen; for texts that go to a log.</summary>
    public string Mask(string text) => mask.Mask(text);

    public void Dispose() => transport?.Dispose();

    private ParseTransport Transport =>
        transport
        ?? throw new ParseException(
            ParseErrorCode.ConnectionFailed,
            "No backend server is configured."
        );

    private ParseUser RequireUser() =>
        CurrentUser
        ?? throw new ParseException(ParseErrorCode.SessionMissing, "No user is signed in.");

    private Task<JsonNode?> SendAsync(ParseRequest request, CancellationToken cancellationToken) =>
        Transport.SendAsync(request, cancellationToken);

    private ParseUser Restore(ParseStoredState state)
    {
        var user = new ParseUser(state.ObjectId!, state.SessionToken!);
        foreach (var (provider, id) in state.LinkedIds)
            user.SetLinkedId(provider, id);
        mask.Add(user.SessionToken);
        return user;
    }

    /// <summary>Makes the user current and keeps it for the next run.</summary>
    private void Adopt(ParseUser user)
    {
        mask.Add(user.SessionToken);
        lock (gate)
            currentUser = user;
        Persist();
        CurrentUserChanged?.Invoke();
    }

    private void Persist()
    {
        var user = CurrentUser;
        store.Save(
            new ParseStoredState
            {
                InstallationId = InstallationId,
                ObjectId = user?.ObjectId,
                SessionToken = user?.SessionToken,
                LinkedIds = user is null ? [] : new Dictionary<string, string>(user.LinkedIds),
            }
        );
    }

    private void Forget(ParseUser user)
    {
        lock (gate)
        {
            if (!ReferenceEquals(currentUser, user))
                return;
            currentUser = null;
        }
        Persist();
        CurrentUserChanged?.Invoke();
    }

    // A revoked or expired session never heals: forget it so that the next start signs in again.
    private void OnSessionRejected(string sessionToken)
    {
        if (CurrentUser is { } user && user.SessionToken == sessionToken)
        {
            options.Log?.Warning("[Parse] the session is no longer valid; the user is signed out");
            Forget(user);
        }
    }

    private static string NewId() => Guid.NewGuid().ToString("D");
}
