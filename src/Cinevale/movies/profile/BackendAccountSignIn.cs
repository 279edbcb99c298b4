using Cinevale.Engine;
using Cinevale.Platform.Parse;

namespace Cinevale;

/// <summary>
/// Signs the backend in as a game-service account with the build's account id and password, then fetches the user.
/// It answers once, on the engine's thread, with the result, the server's error code and a message that never holds
/// the password.
/// </summary>
public static class BackendAccountSignIn
{
    public const string NoBackend = "No backend";
    public const string NoCredential = "The build gives no account id or password";

    public static void SignIn(
        Runtime runtime,
        string accountId,
        string password,
        Action<PFCode, int, string> done
    )
    {
        if (OnlineServices.Of(runtime) is not { HasBackend: true } online)
        {
            done(PFCode.NO_CONNECTION, ParseErrorCode.OtherCause, NoBackend);
            return;
        }
        var parse = online.Parse;
        if (parse.IsAuthenticated)
        {
            done(PFCode.USER_ALREADY_LOGIN, 0, "");
            return;
        }
        if (accountId.Length == 0 || password.Length == 0)
        {
            done(PFCode.MISSING_CREDENTIAL, ParseErrorCode.OtherCause, NoCredential);
            return;
        }
        var dispatcher = MainThreadDispatcher.Of(runtime);
        _ = RunAsync();

        async Task RunAsync()
        {
            try
            {
                await parse.LogInAsync(accountId, password).ConfigureAwait(false);
                await parse.FetchUserAsync().ConfigureAwait(false);
                dispatcher.Post(() => done(PFCode.SUCCESS, 0, ""));
            }
            catch (Exception ex)
            {
                var (code, error) = PFCodes.From(ex);
                var message = parse.Mask(ex.Message);
                dispatcher.Post(() => done(code, error, message));
            }
        }
    }
}
