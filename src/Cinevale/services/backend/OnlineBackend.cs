using Cinevale.Engine;
using Cinevale.Platform.GameService;
using Cinevale.Platform.Parse;

namespace Cinevale;

/// <summary>
/// The game service manager's backend over our backend client and the device's game service. An upload goes only to
/// the user whose copy was downloaded this run, so a user that changed after the download (a late relogin) never
/// gets a save that was not compared with its own.
/// </summary>
public sealed class OnlineBackend(Runtime runtime, OnlineServices services) : IGameServiceBackend
{
    private readonly Lock gate = new();
    private string? downloadedFor;

    private ParseClient Parse => services.Parse;

    public bool IsUserSignedIn => Parse.IsAuthenticated;

    /// <summary>The object id whose cloud copy was downloaded; null until a download succeeds.</summary>
    public string? DownloadedFor
    {
        get
        {
            lock (gate)
                return downloadedFor;
        }
    }

    public async Task<string?> FetchRemoteConfigAsync(string key, CancellationToken cancel)
    {
        var config = await Parse.FetchConfigAsync(cancel).ConfigureAwait(false);
        return config.GetString(key);
    }

    public Task<DateTime> GetServerTimeAsync(CancellationToken cancel) =>
        Parse.GetServerTimeAsync(cancel);

    public Task<bool> SignInGameServiceAsync(CancellationToken cancel) =>
        ConnectAgentAsync(runtime, cancel);

    /// <summary>Signs the game service in on the engine's thread; true once an account is signed in.</summary>
    public static Task<bool> ConnectAgentAsync(Runtime runtime, CancellationToken cancel)
    {
        var answer = new TaskCompletionSource<bool>(
            TaskCreationOptions.RunContinuationsAsynchronously
        );
        cancel.Register(() => answer.TrySetCanceled(cancel));
        MainThreadDispatcher
            .Of(runtime)
            .Post(() =>
                GameAgent.Instance.connect(code => answer.TrySetResult(code == GSCode.SUCCESS))
            );
        return answer.Task;
    }

    public Task<bool> SignInServerAsync(CancellationToken cancel)
    {
        var answer = new TaskCompletionSource<bool>(
            TaskCreationOptions.RunContinuationsAsynchronously
        );
        cancel.Register(() => answer.TrySetCanceled(cancel));
        MainThreadDispatcher
            .Of(runtime)
            .Post(() =>
                CloudInstance.Instance.ParseAuthenticator.ConnectGameServiceToParse(() =>
                    answer.TrySetResult(Parse.IsAuthenticated)
                )
            );
        return answer.Task;
    }

    public Task UploadUserDataAsync(string key, string value, CancellationToken cancel) =>
        services.Track(UploadAsync(key, value, cancel));

    private async Task UploadAsync(string key, string value, CancellationToken cancel)
    {
        var user =
            Parse.CurrentUser
            ?? throw new ParseException(
                ParseErrorCode.SessionMissing,
                GameServiceManager.NoUserMessage
            );
        if (user.ObjectId != DownloadedFor)
            throw new InvalidOperationException(
                "The signed-in user's cloud copy was not downloaded this run."
            );
        user.Set(key, value);
        await Parse.SaveUserAsync(cancel).ConfigureAwait(false);
    }

    /// <summary>The field's text; null when the user has none. A field that is not a text is a failed download.</summary>
    public async Task<string?> DownloadUserDataAsync(string key, CancellationToken cancel)
    {
        var user =
            Parse.CurrentUser
            ?? throw new ParseException(
                ParseErrorCode.SessionMissing,
                GameServiceManager.NoUserMessage
            );
        await Parse.FetchUserAsync(cancel).ConfigureAwait(false);
        if (!ReferenceEquals(Parse.CurrentUser, user))
            throw new InvalidOperationException("The user changed during the download.");
        var text = user.Get(key) is null
            ? null
            : user.GetString(key)
                ?? throw new InvalidDataException(
                    $"The user's field '{key}' does not hold a text."
                );
        lock (gate)
            downloadedFor = user.ObjectId;
        return text;
    }
}
