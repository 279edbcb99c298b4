using Cinevale.Engine;
using Cinevale.Platform.Parse;
using R3;

namespace Cinevale;

/// <summary>
/// The backend client's operations as cold streams: each subscription runs its operation once and the stream emits
/// one value and completes, or fails with the name of the code that refused it.
/// </summary>
public static class ParseStream
{
    public static Observable<Unit> InitializeStream(Runtime runtime) =>
        Observable.Defer(() =>
        {
            runtime.Log.Info("Init Stream");
            var parse = OnlineServices.Of(runtime)?.Parse;
            runtime.Log.Info(
                "Initialize Parse , is current user available : "
                    + (parse?.IsCurrentUserAvailable == true ? "True" : "False")
            );
            return Observable.Return(Unit.Default);
        });

    public static Observable<DateTime> GetServerTimeStream(Runtime runtime) =>
        Call(runtime, parse => parse.GetServerTimeAsync(), static (_, _, text) => text);

    public static Observable<string> SignUpStream(Runtime runtime, GameServicePlayerModel model) =>
        Call(
            runtime,
            async parse =>
                (
                    await parse
                        .SignUpWithAuthDataAsync(ParseProviders.GooglePlayGames, Proof(model))
                        .ConfigureAwait(false)
                ).ObjectId
        );

    public static Observable<string> SignInStream(Runtime runtime, GameServicePlayerModel model) =>
        Observable.Defer(() =>
        {
            if (OnlineServices.Of(runtime)?.Parse.CurrentUser is { } user)
            {
                runtime.Log.Info("Sign In : Current User is already available!");
                return Observable.Return(user.ObjectId);
            }
            return Call(
                runtime,
                async parse =>
                    (
                        await parse
                            .LogInWithAuthDataAsync(ParseProviders.GooglePlayGames, Proof(model))
                            .ConfigureAwait(false)
                    ).ObjectId
            );
        });

    public static Observable<string> LinkStream(Runtime runtime, GameServicePlayerModel model) =>
        Call(
            runtime,
            async parse =>
            {
                await parse
                    .LinkWithAuthDataAsync(ParseProviders.GooglePlayGames, Proof(model))
                    .ConfigureAwait(false);
                return parse.GetLinkedId(ParseProviders.GooglePlayGames);
            }
        );

    public static Observable<Unit> LogoutStream(Runtime runtime) =>
        Call(runtime, parse => Done(parse.LogOutAsync()));

    public static Observable<Unit> Unlink(Runtime runtime) =>
        Call(runtime, parse => Done(parse.UnlinkAsync(ParseProviders.GooglePlayGames)));

    /// <summary>Refreshes the signed-in user's fields from the backend; read them from the client afterwards.</summary>
    public static Observable<Unit> DownloadUserDataStream(Runtime runtime) =>
        Observable.Defer(() =>
        {
            runtime.Log.Info("Syncing current user...");
            return Call(runtime, parse => Done(parse.FetchUserAsync()))
                .Do(_ => runtime.Log.Info("Sync user complete."));
        });

    /// <summary>Saves the signed-in user with the fields set on it beforehand.</summary>
    public static Observable<Unit> UploadUserDataStream(Runtime runtime) =>
        Observable.Defer(() =>
        {
            runtime.Log.Info("Upload user data steam...");
            // The save is tracked so that closing the game can let it finish.
            return Call(
                runtime,
                parse =>
                    Done(
                        OnlineServices.Of(runtime) is { } online
                            ? online.Track(parse.SaveUserAsync())
                            : parse.SaveUserAsync()
                    )
            );
        });

    public static Observable<ParseConfig> SyncConfigFileStream(Runtime runtime) =>
        Call(
            runtime,
            parse => parse.FetchConfigAsync(),
            static (code, error, text) => $"{code} - {StreamFailure.NameOf(error)} - {text}"
        );

    private static string NameOfError(PFCode code, int error, string text) =>
        StreamFailure.NameOf(error);

    private static System.Text.Json.Nodes.JsonObject Proof(GameServicePlayerModel model) =>
        ParseAuthData.GooglePlayGames(model.id, model.gpAccessToken);

    private static async Task<Unit> Done(Task work)
    {
        await work.ConfigureAwait(false);
        return Unit.Default;
    }

    /// <param name="failure">The failure's message from the answer's code, error code and text; by default the
    /// error code's name.</param>
    private static Observable<T> Call<T>(
        Runtime runtime,
        Func<ParseClient, Task<T>> call,
        Func<PFCode, int, string, string>? failure = null
    ) =>
        Observable.Create<
            T,
            (
                Runtime Runtime,
                Func<ParseClient, Task<T>> Call,
                Func<PFCode, int, string, string> Failure
            )
        >(
            (runtime, call, failure ?? NameOfError),
            static (observer, state) =>
            {
                if (OnlineServices.Of(state.Runtime)?.Parse is not { } parse)
                {
                    observer.OnCompleted(
                        Result.Failure(
                            new StreamFailure(StreamFailure.NameOf(ParseErrorCode.OtherCause))
                        )
                    );
                    return Disposable.Empty;
                }
                ParseCall.Run(
                    state.Runtime,
                    parse,
                    () => state.Call(parse),
                    (code, error, text, value) =>
                    {
                        if (code == PFCode.SUCCESS)
                        {
                            observer.OnNext(value!);
                            observer.OnCompleted();
                        }
                        else
                            observer.OnCompleted(
                                Result.Failure(new StreamFailure(state.Failure(code, error, text)))
                            );
                    }
                );
                return Disposable.Empty;
            }
        );
}
