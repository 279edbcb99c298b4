namespace Cinevale.Tests.Save;

/// <summary>A signed-in user record held in memory: what was uploaded last, and what a download hands over.</summary>
internal sealed class CloudBackend : IGameServiceBackend
{
    public string? Copy { get; set; }
    public List<string> Uploads { get; } = [];

    public bool IsUserSignedIn => true;

    public Task<string?> FetchRemoteConfigAsync(string key, CancellationToken cancel) =>
        Task.FromResult<string?>(null);

    /// <summary>The server's clock; none answers with a failure.</summary>
    public Func<DateTime>? ServerTime { get; set; }

    public Task<DateTime> GetServerTimeAsync(CancellationToken cancel) =>
        ServerTime is { } now
            ? Task.FromResult(now())
            : Task.FromException<DateTime>(new IOException("no server clock here"));

    /// <summary>What a dead or failing server answers every upload and download with; none answers them.</summary>
    public Exception? Failure { get; set; }

    public Task UploadUserDataAsync(string key, string value, CancellationToken cancel)
    {
        if (Failure is { } failure)
            return Task.FromException(failure);
        lock (Uploads)
            Uploads.Add(value);
        return Task.CompletedTask;
    }

    public Task<string?> DownloadUserDataAsync(string key, CancellationToken cancel) =>
        Failure is { } failure ? Task.FromException<string?>(failure) : Task.FromResult(Copy);
}
