namespace Cinevale;

/// <summary>
/// Services standing in for the backend behind <see cref="GameServiceManager"/>: its user data, configuration and
/// clock. Calls may answer on any thread; the manager hands every answer to the engine's thread and bounds each call
/// by its time limit.
/// </summary>
public interface IGameServiceBackend
{
    /// <summary>True while a backend user is signed in on this device.</summary>
    bool IsUserSignedIn { get; }

    /// <summary>The text of the remote configuration value under <paramref name="key"/>, or null when there is none.</summary>
    Task<string?> FetchRemoteConfigAsync(string key, CancellationToken cancel);

    /// <summary>The backend's clock, in universal time.</summary>
    Task<DateTime> GetServerTimeAsync(CancellationToken cancel);

    /// <summary>Stores a text in a field of the signed-in user.</summary>
    Task UploadUserDataAsync(string key, string value, CancellationToken cancel);

    /// <summary>The text of a field of the signed-in user, or null when the user has no such field.</summary>
    Task<string?> DownloadUserDataAsync(string key, CancellationToken cancel);
}
