/*
 * Answers each backend call from memory with a finished task, except for a server time the test
 * chose to hold.
 */
namespace Cinevale.Tests.Startup;

/// <summary>A backend whose answers the test sets; a held answer waits until the test releases it.</summary>
internal sealed class ScriptedBackend : IGameServiceBackend
{
    public string? RemoteConfig { get; set; }

    public DateTime ServerTime { get; set; } = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// While set, its task takes the place of ServerTime.
    /// </summary>
    public TaskCompletionSource<DateTime>? HeldServerTime { get; set; }

    public bool IsUserSignedIn => false;

    public Task<string?> FetchRemoteConfigAsync(string key, CancellationToken cancel) =>
        Task.FromResult(RemoteConfig);

    /// <summary>
    /// The cancel token is not observed, so a held answer ends only when the test completes it, and
    /// any time limit must come from the caller.
    /// </summary>
    public Task<DateTime> GetServerTimeAsync(CancellationToken cancel) =>
        HeldServerTime?.Task ?? Task.FromResult(ServerTime);

    public Task UploadUserDataAsync(string key, string value, CancellationToken cancel) =>
        Task.CompletedTask;

    public Task<string?> DownloadUserDataAsync(string key, CancellationToken cancel) =>
        Task.FromResult<string?>(null);
}
