using System.Text.Json.Nodes;
using Cinevale.Platform.Parse;

namespace Cinevale;

public sealed partial class ParseAgent
{
    /// <summary>The texts of an external kind's refusals: a missing credential, and another id on update.</summary>
    private static (string Missing, string WrongId) TextsOf(ParseAccountType kind) =>
        kind switch
        {
            ParseAccountType.FACEBOOK => (
                "Missing Facebook Login Credentials",
                "Update AuthData for Invalid Facebook Id"
            ),
            ParseAccountType.GAME_CENTER => (
                "Missing Game Center Login Credentials",
                "Update AuthData for Invalid GameCenter Id"
            ),
            ParseAccountType.GOOGLE => (
                "Missing Google Login Credentials",
                "Update AuthData for Invalid Google Id"
            ),
            ParseAccountType.GOOGLE_PLAY_GAMES => (
                "Missing Google Play Games Login Credentials",
                "Update AuthData for Invalid GPGames Id"
            ),
            ParseAccountType.SIGNIN_WITH_APPLE => (
                "Missing SignInWithApple Login Credentials",
                "Update AuthData for Invalid SignInWithApple Id"
            ),
            _ => ("Missing Xiao Mi Login Credentials", "Update AuthData for Invalid XiaoMi Id"),
        };

    /// <summary>True when the kind's user should be fetched after a successful sign-in, link or update.</summary>
    private static bool FetchesAfter(ParseAccountType kind) =>
        kind is ParseAccountType.GOOGLE or ParseAccountType.GOOGLE_PLAY_GAMES;

    public bool isUserLinked(ParseAccountType kind) =>
        Parse?.IsLinked(ParseProviders.NameOf(kind)) ?? false;

    /// <summary>The id the kind holds for the signed-in user; empty for a value that names no kind.</summary>
    public string getLinkedID(ParseAccountType kind) =>
        Enum.IsDefined(kind) ? Parse?.GetLinkedId(ParseProviders.NameOf(kind)) ?? "" : "";

    public bool checkIsUserLinked(ParseAccountType kind, onPFDelegate? callback) =>
        Check(isUserLinked(kind), callback, PFCode.USER_NOT_LINKED, "User Not Linked to " + kind);

    public bool checkIsUserUnlinked(ParseAccountType kind, onPFDelegate? callback) =>
        Check(
            !isUserLinked(kind),
            callback,
            PFCode.USER_ALREADY_LINKED,
            "User already Linked to " + kind
        );

    private bool Credentials(ParseAccountType kind, string?[] required, onPFDelegate? callback) =>
        Check(
            required.All(text => !string.IsNullOrEmpty(text)),
            callback,
            PFCode.MISSING_CREDENTIAL,
            TextsOf(kind).Missing
        );

    private Action<ParseClient, PFCode>? FetchAfterSuccess(ParseAccountType kind) =>
        FetchesAfter(kind)
            ? (parse, code) =>
            {
                if (code == PFCode.SUCCESS)
                    Unwatched(parse.FetchUserAsync());
            }
            : null;

    private void SignUpKind(
        ParseAccountType kind,
        string?[] required,
        Func<JsonObject> authData,
        onPFDelegate? callback
    )
    {
        if (!checkHasInternet(callback) || !checkIsNoUser(callback))
            return;
        if (!Credentials(kind, required, callback))
            return;
        RunTask(
            parse => parse.SignUpWithAuthDataAsync(ParseProviders.NameOf(kind), authData()),
            callback,
            FetchAfterSuccess(kind)
        );
    }

    private void SignInKind(
        ParseAccountType kind,
        string?[] required,
        Func<JsonObject> authData,
        onPFDelegate? callback
    )
    {
        if (!checkHasInternet(callback) || !checkIsNoUser(callback))
            return;
        if (!Credentials(kind, required, callback))
            return;
        RunTask(
            parse => parse.LogInWithAuthDataAsync(ParseProviders.NameOf(kind), authData()),
            callback,
            FetchAfterSuccess(kind)
        );
    }

    /// <summary>A failed link leaves no auth data of the kind behind: the kind is unlinked again.</summary>
    private void LinkKind(
        ParseAccountType kind,
        string?[] required,
        Func<JsonObject> authData,
        onPFDelegate? callback
    )
    {
        if (
            !checkIsUserLogin(callback)
            || !checkHasInternet(callback)
            || !checkIsUserUnlinked(kind, callback)
        )
            return;
        if (!Credentials(kind, required, callback))
            return;
        var provider = ParseProviders.NameOf(kind);
        var fetch = FetchAfterSuccess(kind);
        RunTask(
            parse => parse.LinkWithAuthDataAsync(provider, authData()),
            callback,
            (parse, code) =>
            {
                if (code != PFCode.SUCCESS)
                    Unwatched(parse.UnlinkAsync(provider));
                fetch?.Invoke(parse, code);
            }
        );
    }

    /// <summary>New credentials for the same external account: another id is refused.</summary>
    private void UpdateKind(
        ParseAccountType kind,
        string?[] required,
        string id,
        Func<JsonObject> authData,
        onPFDelegate? callback
    )
    {
        if (
            !checkIsUserLogin(callback)
            || !checkHasInternet(callback)
            || !checkIsUserLinked(kind, callback)
        )
            return;
        if (!Credentials(kind, required, callback))
            return;
        if (!Check(id == getLinkedID(kind), callback, PFCode.INVALID_ID, TextsOf(kind).WrongId))
            return;
        RunTask(
            parse => parse.LinkWithAuthDataAsync(ParseProviders.NameOf(kind), authData()),
            callback,
            FetchAfterSuccess(kind)
        );
    }

    private void UnlinkKind(ParseAccountType kind, onPFDelegate? callback)
    {
        if (checkIsUserLinked(kind, callback))
            unlinkUser(kind, callback);
    }

    public void signUpFacebook(string id, string accessToken, onPFDelegate? callback) =>
        SignUpKind(
            ParseAccountType.FACEBOOK,
            [id, accessToken],
            () => ParseAuthData.Facebook(id, accessToken),
            callback
        );

    public void signInFacebook(string id, string accessToken, onPFDelegate? callback) =>
        SignInKind(
            ParseAccountType.FACEBOOK,
            [id, accessToken],
            () => ParseAuthData.Facebook(id, accessToken),
            callback
        );

    public void linkUserFacebook(string id, string accessToken, onPFDelegate? callback) =>
        LinkKind(
            ParseAccountType.FACEBOOK,
            [id, accessToken],
            () => ParseAuthData.Facebook(id, accessToken),
            callback
        );

    public void unlinkUserFacebook(onPFDelegate? callback) =>
        UnlinkKind(ParseAccountType.FACEBOOK, callback);

    public void updateFacebookAuthData(string id, string accessToken, onPFDelegate? callback) =>
        UpdateKind(
            ParseAccountType.FACEBOOK,
            [id, accessToken],
            id,
            () => ParseAuthData.Facebook(id, accessToken),
            callback
        );

    public void signUpGameCenter(
        string id,
        string pKeyUrl,
        string sig,
        string salt,
        string timeStamp,
        string bid,
        onPFDelegate? callback
    ) =>
        SignUpKind(
            ParseAccountType.GAME_CENTER,
            [id, pKeyUrl, sig, salt, timeStamp, bid],
            () => ParseAuthData.GameCenter(id, pKeyUrl, sig, salt, timeStamp, bid),
            callback
        );

    public void signInGameCenter(
        string id,
        string pKeyUrl,
        string sig,
        string salt,
        string timeStamp,
        string bid,
        onPFDelegate? callback
    ) =>
        SignInKind(
            ParseAccountType.GAME_CENTER,
            [id, pKeyUrl, sig, salt, timeStamp, bid],
            () => ParseAuthData.GameCenter(id, pKeyUrl, sig, salt, timeStamp, bid),
            callback
        );

    public void linkUserGameCenter(
        string id,
        string pKeyUrl,
        string sig,
        string salt,
        string timeStamp,
        string bid,
        onPFDelegate? callback
    ) =>
        LinkKind(
            ParseAccountType.GAME_CENTER,
            [id, pKeyUrl, sig, salt, timeStamp, bid],
            () => ParseAuthData.GameCenter(id, pKeyUrl, sig, salt, timeStamp, bid),
            callback
        );

    public void unlinkUserGameCenter(onPFDelegate? callback) =>
        UnlinkKind(ParseAccountType.GAME_CENTER, callback);

    public void updateGameCenterAuthData(
        string id,
        string pKeyUrl,
        string sig,
        string salt,
        string timeStamp,
        string bid,
        onPFDelegate? callback
    ) =>
        UpdateKind(
            ParseAccountType.GAME_CENTER,
            [id, pKeyUrl, sig, salt, timeStamp, bid],
            id,
            () => ParseAuthData.GameCenter(id, pKeyUrl, sig, salt, timeStamp, bid),
            callback
        );

    public void signUpGoogle(string id, string authCode, onPFDelegate? callback) =>
        SignUpKind(
            ParseAccountType.GOOGLE,
            [id, authCode],
            () => ParseAuthData.Google(id, authCode),
            callback
        );

    public void signInGoogle(string id, string authCode, onPFDelegate? callback) =>
        SignInKind(
            ParseAccountType.GOOGLE,
            [id, authCode],
            () => ParseAuthData.Google(id, authCode),
            callback
        );

    public void linkUserGoogle(string id, string authCode, onPFDelegate? callback) =>
        LinkKind(
            ParseAccountType.GOOGLE,
            [id, authCode],
            () => ParseAuthData.Google(id, authCode),
            callback
        );

    public void unlinkUserGoogle(onPFDelegate? callback) =>
        UnlinkKind(ParseAccountType.GOOGLE, callback);

    public void updateGoogleAuthData(string id, string authCode, onPFDelegate? callback) =>
        UpdateKind(
            ParseAccountType.GOOGLE,
            [id, authCode],
            id,
            () => ParseAuthData.Google(id, authCode),
            callback
        );

    public void signUpGPGames(string id, string authCode, onPFDelegate? callback) =>
        SignUpKind(
            ParseAccountType.GOOGLE_PLAY_GAMES,
            [id, authCode],
            () => ParseAuthData.GooglePlayGames(id, authCode),
            callback
        );

    public void signInGPGames(string id, string authCode, onPFDelegate? callback) =>
        SignInKind(
            ParseAccountType.GOOGLE_PLAY_GAMES,
            [id, authCode],
            () => ParseAuthData.GooglePlayGames(id, authCode),
            callback
        );

    public void linkUserGPGames(string id, string authCode, onPFDelegate? callback) =>
        LinkKind(
            ParseAccountType.GOOGLE_PLAY_GAMES,
            [id, authCode],
            () => ParseAuthData.GooglePlayGames(id, authCode),
            callback
        );

    public void unlinkUserGPGames(onPFDelegate? callback) =>
        UnlinkKind(ParseAccountType.GOOGLE_PLAY_GAMES, callback);

    public void updateGPGamesAuthData(string id, string authCode, onPFDelegate? callback) =>
        UpdateKind(
            ParseAccountType.GOOGLE_PLAY_GAMES,
            [id, authCode],
            id,
            () => ParseAuthData.GooglePlayGames(id, authCode),
            callback
        );

    public void signUpSignInWithApple(string id, string idToken, onPFDelegate? callback) =>
        SignUpKind(
            ParseAccountType.SIGNIN_WITH_APPLE,
            [id, idToken],
            () => ParseAuthData.SignInWithApple(id, idToken),
            callback
        );

    public void signInSignInWithApple(string id, string idToken, onPFDelegate? callback) =>
        SignInKind(
            ParseAccountType.SIGNIN_WITH_APPLE,
            [id, idToken],
            () => ParseAuthData.SignInWithApple(id, idToken),
            callback
        );

    public void linkUserSignInWithApple(string id, string idToken, onPFDelegate? callback) =>
        LinkKind(
            ParseAccountType.SIGNIN_WITH_APPLE,
            [id, idToken],
            () => ParseAuthData.SignInWithApple(id, idToken),
            callback
        );

    public void unlinkUserSignInWithApple(onPFDelegate? callback) =>
        UnlinkKind(ParseAccountType.SIGNIN_WITH_APPLE, callback);

    public void updateSignInWithAppleAuthData(string id, string idToken, onPFDelegate? callback) =>
        UpdateKind(
            ParseAccountType.SIGNIN_WITH_APPLE,
            [id, idToken],
            id,
            () => ParseAuthData.SignInWithApple(id, idToken),
            callback
        );

    public void signUpXiaoMi(string id, bool debug, string loginToken, onPFDelegate? callback) =>
        SignUpKind(
            ParseAccountType.XIAO_MI,
            [id, loginToken],
            () => ParseAuthData.XiaoMi(id, debug, loginToken),
            callback
        );

    public void signInXiaoMi(string id, bool debug, string loginToken, onPFDelegate? callback) =>
        SignInKind(
            ParseAccountType.XIAO_MI,
            [id, loginToken],
            () => ParseAuthData.XiaoMi(id, debug, loginToken),
            callback
        );

    public void linkUserXiaoMi(string id, bool debug, string loginToken, onPFDelegate? callback) =>
        LinkKind(
            ParseAccountType.XIAO_MI,
            [id, loginToken],
            () => ParseAuthData.XiaoMi(id, debug, loginToken),
            callback
        );

    public void unlinkUserXiaoMi(onPFDelegate? callback) =>
        UnlinkKind(ParseAccountType.XIAO_MI, callback);

    public void updateXiaoMiAuthData(
        string id,
        bool debug,
        string loginToken,
        onPFDelegate? callback
    ) =>
        UpdateKind(
            ParseAccountType.XIAO_MI,
            [id, loginToken],
            id,
            () => ParseAuthData.XiaoMi(id, debug, loginToken),
            callback
        );

    /// <summary>Signs up with a fresh random id.</summary>
    public void signUpAnonymous(onPFDelegate? callback)
    {
        if (checkHasInternet(callback) && checkIsNoUser(callback))
            RunTask(parse => parse.LogInAnonymousAsync(null), callback);
    }

    /// <summary>Signs up with the caller's id; refused when a user already holds it.</summary>
    public void signUpAnonymous(string id, onPFDelegate? callback)
    {
        if (!checkHasInternet(callback) || !checkIsNoUser(callback))
            return;
        if (
            Check(
                !string.IsNullOrEmpty(id),
                callback,
                PFCode.MISSING_CREDENTIAL,
                "Anonymous Id is null"
            )
        )
            RunTask(
                parse =>
                    parse.SignUpWithAuthDataAsync(
                        ParseProviders.Anonymous,
                        ParseAuthData.Anonymous(id)
                    ),
                callback
            );
    }

    public void signInAnonymous(string id, onPFDelegate? callback)
    {
        if (!checkHasInternet(callback) || !checkIsNoUser(callback))
            return;
        if (
            Check(
                !string.IsNullOrEmpty(id),
                callback,
                PFCode.MISSING_CREDENTIAL,
                "Missing Anonymous ID"
            )
        )
            RunTask(parse => parse.LogInAnonymousAsync(id), callback);
    }

    /// <summary>Signs in with auth data the caller built.</summary>
    public void signIn(ParseAccountType kind, JsonObject authData, onPFDelegate? callback)
    {
        if (checkHasInternet(callback) && checkIsNoUser(callback))
            RunTask(
                parse => parse.LogInWithAuthDataAsync(ParseProviders.NameOf(kind), authData),
                callback
            );
    }

    public void linkUser(ParseAccountType kind, JsonObject authData, onPFDelegate? callback)
    {
        if (checkHasInternet(callback) && checkIsUserLogin(callback))
            RunTask(
                parse => parse.LinkWithAuthDataAsync(ParseProviders.NameOf(kind), authData),
                callback
            );
    }

    public void unlinkUser(ParseAccountType kind, onPFDelegate? callback)
    {
        if (checkIsUserLogin(callback) && checkHasInternet(callback))
            RunTask(parse => parse.UnlinkAsync(ParseProviders.NameOf(kind)), callback);
    }

    /// <summary>SUCCESS when no user holds the id, LOGIN_CREDENTIAL_USED when one does.</summary>
    public void checkAccountIsNull(ParseAccountType kind, string id, onPFDelegate? callback)
    {
        if (!checkHasInternet(callback))
            return;
        if (
            !Check(
                !string.IsNullOrEmpty(id),
                callback,
                PFCode.MISSING_CREDENTIAL,
                "ID is null/empty"
            )
        )
            return;
        var free = true;
        RunTask(
            async parse =>
                free = await parse
                    .CheckAccountIsNullAsync(ParseProviders.NameOf(kind), id)
                    .ConfigureAwait(false),
            callback is null
                ? null
                : (code, error, text) =>
                {
                    if (code == PFCode.SUCCESS && !free)
                        callback(PFCode.LOGIN_CREDENTIAL_USED, ParseErrorCode.OtherCause, "");
                    else
                        callback(code, error, text);
                }
        );
    }

    public void signUp(string username, string password, string email, onPFDelegate? callback)
    {
        if (!checkHasInternet(callback) || !checkIsNoUser(callback))
            return;
        if (UserNameAndPassword(username, password, callback))
            RunTask(parse => parse.SignUpAsync(username, password, email), callback);
    }

    public void signIn(string username, string password, onPFDelegate? callback)
    {
        if (!checkHasInternet(callback) || !checkIsNoUser(callback))
            return;
        if (UserNameAndPassword(username, password, callback))
            RunTask(parse => parse.LogInAsync(username, password), callback);
    }

    public void signInWithSessionToken(string sessionToken, onPFDelegate? callback)
    {
        if (!checkHasInternet(callback) || !checkIsNoUser(callback))
            return;
        if (
            Check(
                !string.IsNullOrEmpty(sessionToken),
                callback,
                PFCode.MISSING_CREDENTIAL,
                "Session Token Empty!"
            )
        )
            RunTask(parse => parse.BecomeAsync(sessionToken), callback);
    }

    public void logoutCurrentUser(onPFDelegate? callback)
    {
        if (checkHasInternet(callback) && checkIsUserLogin(callback))
            RunTask(parse => parse.LogOutAsync(), callback);
    }

    private static bool UserNameAndPassword(
        string username,
        string password,
        onPFDelegate? callback
    ) =>
        Check(
            !string.IsNullOrEmpty(username) && !string.IsNullOrEmpty(password),
            callback,
            PFCode.MISSING_CREDENTIAL,
            "Username cannot be null/empty"
        );
}
