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
    Logger logger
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

    private string Provider => ParseDefinition.convertParseTypeToString(GetParseAccountType);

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

    /// <summary>
    /// The cloud data field of the signed-in user, through the agent: null when absent or refused (offline, nobody
    /// authenticated). Writing does not save, and a refused write changes nothing.
    /// </summary>
    public string? UserData
    {
        get
        {
            var value = JsonText.Of(Agent.getUserData(dataFieldKey));
            logger.PrintLog("Get User Data of key " + dataFieldKey + " = " + value);
            return value;
        }
        set
        {
            logger.PrintLog("Set User Data of key " + dataFieldKey + ", value " + value);
            _ = Agent.setUserData(dataFieldKey, value);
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
            CompleteConnection(callback);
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

    /// <summary>The tree's finish: reports the sign-in state and answers the tree's own caller.</summary>
    public void CompleteConnection(Action? callback)
    {
        logger.PrintLog($"Complete. Is Parse Connected? {IsConnectedToParse} | UserID : {UserId}");
        callback?.Invoke();
    }

    /// <summary>Signs the backend user out, then in again with the game-service account, one after the other.</summary>
    public void ReloginParse(Action<PFCode>? callback)
    {
        logger.PrintLog("Logout Current Parse Account");
        // Whatever the sign-out says, the sign-in is tried: it is refused while the old user is still in.
        Agent.logoutCurrentUser((_, _, _) => Post(() => SignInParseWithGameService(callback)));
    }

    public void SignInParse(Action<PFCode>? callback) => SignInParseWithGameService(callback);

    public void SignInParseWithGameService(Action<PFCode>? callback)
    {
        logger.PrintLog("Singing In Parse Acc with GService Login");
        logger.PrintLog("Getting Auth Data...");
        gameServiceAuthenticator.GetAuthData(data =>
        {
            if (data is not { id: { } id, auth_code: { } code })
            {
                OnParseSignInDone(
                    PFCode.PF_CANCELLED,
                    ParseErrorCode.OtherCause,
                    AuthDataEmpty,
                    callback
                );
                return;
            }
            logger.PrintLog("Signing in Parse with the Auth Data provided...");
            onPFDelegate done = (c, e, t) => OnParseSignInDone(c, e, t, callback);
            if (GetParseAccountType == ParseAccountType.GOOGLE_PLAY_GAMES)
                Agent.signInGPGames(id, code, done);
            else
                Agent.signInGoogle(id, code, done);
        });
    }

    /// <summary>Signs in as the anonymous user of this device's identifier; the game never does.</summary>
    public void SignInParseWithUniqueIdentifier(Action<PFCode>? callback)
    {
        var id = GlobalConfigurationData
            .DeviceId(runtime)
            .Replace("-", "", StringComparison.Ordinal);
        // The identifier is the account's only credential: it never reaches the log.
        logger.PrintLog("Signing In Parse with Unique Identifier: " + SecretMask.Hidden);
        Agent.signInAnonymous(id, (c, e, t) => OnParseSignInDone(c, e, t, callback));
    }

    /// <summary>The answer of a sign-in, handed to the engine's next frame.</summary>
    public void OnParseSignInDone(
        PFCode code,
        int error,
        string content,
        Action<PFCode>? callback
    ) =>
        Post(() =>
        {
            OnDone("Sign in Done...", code, "parseerrcode", error, content);
            callback?.Invoke(code);
        });

    public void LinkToParse(Action<PFCode, int>? callback)
    {
        logger.PrintLog("Link GService ID to Parse Acc");
        gameServiceAuthenticator.GetAuthData(data =>
        {
            if (data is not { id: { } id, auth_code: { } code })
            {
                OnLinkDone(PFCode.PF_CANCELLED, ParseErrorCode.OtherCause, AuthDataEmpty, callback);
                return;
            }
            onPFDelegate done = (c, e, t) => OnLinkDone(c, e, t, callback);
            if (GetParseAccountType == ParseAccountType.GOOGLE_PLAY_GAMES)
                Agent.linkUserGPGames(id, code, done);
            else
                Agent.linkUserGoogle(id, code, done);
        });
    }

    /// <summary>The answer of a link, used as it arrives: the agent answers on the engine's thread already.</summary>
    public void OnLinkDone(PFCode code, int error, string content, Action<PFCode, int>? callback)
    {
        OnDone("Link done..", code, "_parseErrCode", error, content);
        callback?.Invoke(code, error);
    }

    /// <summary>True only when a user holds the account; a failed check counts as unused.</summary>
    public void CheckIsGameServiceAccountUsed(Action<bool> callback) =>
        Agent.checkAccountIsNull(
            GetParseAccountType,
            gameServiceAuthenticator.AccountId,
            (code, error, content) =>
                Post(() =>
                {
                    logger.PrintLog(
                        $"CheckAccountIsNull, PFCode {code}, ErrorCode {error}, content {content}"
                    );
                    callback(code is PFCode.USER_ALREADY_LINKED or PFCode.LOGIN_CREDENTIAL_USED);
                })
        );

    /// <summary>Signs up a new anonymous user with a fresh id.</summary>
    public void SignUpAnonymousLogin(Action<PFCode>? callback) =>
        Agent.signUpAnonymous(
            (code, error, content) =>
                Post(() =>
                {
                    OnDone("Sign in Done...", code, "parseerrcode", error, content);
                    callback?.Invoke(code);
                })
        );

    private ParseAgent Agent
    {
        get
        {
            using (runtime.Enter())
                return ParseAgent.Instance;
        }
    }

    private void Post(Action action) => MainThreadDispatcher.Of(runtime).Post(action);

    private void OnDone(string what, PFCode code, string errorLabel, int error, string content) =>
        logger.PrintLog(
            $"{what} _code {code}, {errorLabel} {StreamFailure.NameOf(error)}, _content {content}"
        );
}
