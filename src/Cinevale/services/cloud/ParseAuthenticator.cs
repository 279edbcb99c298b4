using System.Text.Json.Nodes;
using Cinevale.Engine;
using Cinevale.Platform.Parse;

namespace Cinevale;

/// <summary>
/// Connects the game-service account to the backend: from what is signed in and linked it does nothing, signs in,
/// links, or signs out and in again (the sign-in tree). Every branch ends in the tree's callback, once.
/// </summary>
public sealed class ParseAuthenticator(
    Runtime runtime,
    ParseClient parse,
    GameServiceAuthenticator gameServiceAuthenticator,
    string dataFieldKey,
    CloudLogger logger
)
{
    public const string AuthDataEmpty = "Auth Data is Empty";

    public GoogleGameServiceType gameServiceType { get; } =
        gameServiceAuthenticator.gameServiceType;

    public string dataFieldKey { get; } = dataFieldKey;

    public bool IsConnectedToParse => parse.IsCurrentUserAvailable;

    public string UserId => parse.CurrentUser?.ObjectId ?? "";

    public ParseAccountType GetParseAccountType =>
        gameServiceType == GoogleGameServiceType.PlayGamesService
            ? ParseAccountType.GOOGLE_PLAY_GAMES
            : ParseAccountType.GOOGLE;

    private string Provider => ParseProviders.NameOf(GetParseAccountType);

    public string LinkedId => parse.GetLinkedId(Provider);

    public bool IsAccountLinkedToAuthProvider
    {
        get
        {
            var linked = parse.IsLinked(Provider);
            logger.PrintLog($"is User linked with {GetParseAccountType}: {linked}");
            return linked;
        }
    }

    /// <summary>The cloud data field of the signed-in user; null when absent. Writing does not save.</summary>
    public string? UserData
    {
        get
        {
            var value = parse.CurrentUser?.GetString(dataFieldKey);
            logger.PrintLog("Get User Data of key " + dataFieldKey + " = " + value);
            return value;
        }
        set
        {
            logger.PrintLog("Set User Data of key " + dataFieldKey + ", value " + value);
            parse.CurrentUser?.Set(dataFieldKey, value);
        }
    }

    /// <summary>The sign-in tree; <paramref name="callback"/> runs once when it is done, whichever way.</summary>
    public void ConnectGameServiceToParse(Action? callback)
    {
        var answered = false;
        void Finish()
        {
            if (answered)
                return;
            answered = true;
            logger.PrintLog(
                $"Complete. Is Parse Connected? {IsConnectedToParse} | UserID : {UserId}"
            );
            callback?.Invoke();
        }

        var hasUser = IsConnectedToParse;
        logger.PrintLog($"Check Parse Acc Exists : {hasUser}");
        var gameService = gameServiceAuthenticator.IsGameServiceLoggedIn;
        if (!hasUser)
        {
            logger.PrintLog($"Check if GService Login: {gameService}");
            if (gameService)
                SignInParseWithGameService(_ => Finish());
            else
                Finish();
            return;
        }
        logger.PrintLog($"Check if GService Login : {gameService}");
        if (!gameService)
        {
            Finish();
            return;
        }
        var linked = IsAccountLinkedToAuthProvider;
        logger.PrintLog($"Check if Parse Acc Linked to GService Type : {linked}");
        if (linked)
        {
            var same = LinkedId == gameServiceAuthenticator.AccountId;
            logger.PrintLog($"Check Is (Parse GService ID) == (GService ID)? {same}");
            if (same)
                Finish();
            else
                ReloginParse(_ => Finish());
            return;
        }
        CheckIsGameServiceAccountUsed(used =>
        {
            if (used)
            {
                logger.PrintLog(
                    "Game service account is already linked to other parse user. Relogin..."
                );
                ReloginParse(_ => Finish());
            }
            else
                LinkToParse((_, _) => Finish());
        });
    }

    /// <summary>Signs the backend user out, then in again with the game-service account, one after the other.</summary>
    public void ReloginParse(Action<PFCode>? callback)
    {
        logger.PrintLog("Logout Current Parse Account");
        Run(parse.LogOutAsync, (_, _, _) => SignInParseWithGameService(callback));
    }

    public void SignInParse(Action<PFCode>? callback) => SignInParseWithGameService(callback);

    public void SignInParseWithGameService(Action<PFCode>? callback)
    {
        logger.PrintLog("Singing In Parse Acc with GService Login");
        logger.PrintLog("Getting Auth Data...");
        gameServiceAuthenticator.GetAuthData(data =>
        {
            if (data is null)
            {
                OnDone(
                    "Sign in Done...",
                    PFCode.PF_CANCELLED,
                    ParseErrorCode.OtherCause,
                    AuthDataEmpty
                );
                callback?.Invoke(PFCode.PF_CANCELLED);
                return;
            }
            logger.PrintLog("Signing in Parse with the Auth Data provided...");
            Run(
                cancel => parse.LogInWithAuthDataAsync(Provider, AuthMap(data), cancel),
                (code, error, content) =>
                {
                    OnDone("Sign in Done...", code, error, content);
                    callback?.Invoke(code);
                }
            );
        });
    }

    public void LinkToParse(Action<PFCode, int>? callback)
    {
        logger.PrintLog("Link GService ID to Parse Acc");
        gameServiceAuthenticator.GetAuthData(data =>
        {
            if (data is null)
            {
                OnDone(
                    "Link done..",
                    PFCode.PF_CANCELLED,
                    ParseErrorCode.OtherCause,
                    AuthDataEmpty
                );
                callback?.Invoke(PFCode.PF_CANCELLED, ParseErrorCode.OtherCause);
                return;
            }
            Run(
                cancel => parse.LinkWithAuthDataAsync(Provider, AuthMap(data), cancel),
                (code, error, content) =>
                {
                    OnDone("Link done..", code, error, content);
                    callback?.Invoke(code, error);
                }
            );
        });
    }

    /// <summary>True only when the server says another user holds the account; a failed check counts as unused.</summary>
    public void CheckIsGameServiceAccountUsed(Action<bool> callback)
    {
        var id = gameServiceAuthenticator.AccountId;
        if (id.Length == 0)
        {
            callback(false);
            return;
        }
        var used = false;
        Run(
            async cancel =>
                used = !await parse
                    .CheckAccountIsNullAsync(Provider, id, cancel)
                    .ConfigureAwait(false),
            (code, error, content) =>
            {
                logger.PrintLog(
                    $"CheckAccountIsNull, PFCode {code}, ErrorCode {error}, content {content}"
                );
                callback(code == PFCode.SUCCESS && used);
            }
        );
    }

    /// <summary>Signs up a new anonymous user with a fresh id.</summary>
    public void SignUpAnonymousLogin(Action<PFCode>? callback) =>
        Run(
            cancel => parse.LogInAnonymousAsync(null, cancel),
            (code, error, content) =>
            {
                OnDone("Sign in Done...", code, error, content);
                callback?.Invoke(code);
            }
        );

    private JsonObject AuthMap(CloudAuthData data) =>
        GetParseAccountType == ParseAccountType.GOOGLE_PLAY_GAMES
            ? ParseAuthData.GooglePlayGames(data.id!, data.auth_code!)
            : ParseAuthData.Google(data.id!, data.auth_code!);

    private void OnDone(string what, PFCode code, int error, string content) =>
        logger.PrintLog($"{what} _code {code}, parseerrcode {error}, _content {content}");

    /// <summary>Runs a backend call and hands its outcome to the engine's thread.</summary>
    private void Run(Func<CancellationToken, Task> call, Action<PFCode, int, string> answer)
    {
        var dispatcher = MainThreadDispatcher.Of(runtime);
        _ = RunAsync();

        async Task RunAsync()
        {
            try
            {
                await call(CancellationToken.None).ConfigureAwait(false);
                dispatcher.Post(() => answer(PFCode.SUCCESS, 0, ""));
            }
            catch (Exception ex)
            {
                var (code, error) = PFCodes.From(ex);
                var message = parse.Mask(ex.Message);
                dispatcher.Post(() => answer(code, error, message));
            }
        }
    }
}
