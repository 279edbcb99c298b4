namespace Cinevale.Platform.Parse;

/// <summary>
/// What the client keeps between runs: the installation's id (kept even after a sign-out) and,
/// while someone is signed in, the user's object id, session token and the id linked per provider.
/// </summary>
public sealed record ParseStoredState
{
    public string InstallationId { get; init; } = "";
    public string? ObjectId { get; init; }
    public string? SessionToken { get; init; }
    public Dictionary<string, string> LinkedIds { get; init; } = [];

    public bool HasUser => !string.IsNullOrEmpty(ObjectId) && !string.IsNullOrEmpty(SessionToken);
}
