/*
 * Runs the player's account operations against the backend client: sign-up, sign-in, link, unlink,
 * update of credentials and logout. The public methods for external account kinds pack their
 * arguments into a KindCall and hand it to one shared routine per operation, which checks the
 * preconditions and then starts the backend call through RunTask. Anonymous, username,
 * session-token and caller-built sign-ins follow the same pattern without a KindCall.
 * Preconditions are chained with short-circuit operators, so the first one that fails ends the
 * operation before any request is made. Outcomes reach the caller through the optional callback,
 * not through a return value.
 */
using System.Text.Json.Nodes;
using Cinevale.Platform.Parse;

namespace Cinevale;

public sealed partial class ParseAgent
{
    /// <summary>True when the kind's user should be fetched after a successful sign-in, link or update.</summary>
    private static bool FetchesAfter(ParseAccountType kind) =>
        kind is ParseAccountType.GOOGLE or ParseAccountType.GOOGLE_PLAY_GAMES;

    /// <summary>
    /// With no backend client the answer is false, so the kind counts as unlinked instead of
    /// raising an error.
    /// </summary>
    public bool isUserLinked(ParseAccountType kind) =>
        Parse?.IsLinked(ParseDefinition.convertParseTypeToString(kind)) ?? false;

    /// <summary>The id the kind holds for the signed-in user; empty for a value that names no kind.</summary>
    public string getLinkedID(ParseAccountType kind) =>
        Enum.IsDefined(kind)
            ? Parse?.GetLinkedId(ParseDefinition.convertParseTypeToString(kind)) ?? ""
            : "";

    /// <summary>
    /// Returns whether the operation may go on; a kind that is not linked is refused with
    /// USER_NOT_LINKED.
    /// </summary>
    public bool checkIsUserLinked(ParseAccountType kind, onPFDelegate? callback) =>
        Check(isUserLinked(kind), callback, PFCode.USER_NOT_LINKED, "User Not Linked to " + kind);

    /// <summary>
    /// The mirror of checkIsUserLinked: it passes only while the kind is free, and refuses with
    /// USER_ALREADY_LINKED otherwise.
    /// </summary>
    public bool checkIsUserUnlinked(ParseAccountType kind, onPFDelegate? callback) =>
        Check(
            !isUserLinked(kind),
            callback,
            PFCode.USER_ALREADY_LINKED,
            "User already Linked to " + kind
        );

    /// <summary>
    /// One null or empty entry in Required is enough to refuse the call. The text uses the call's
    /// Name, for example "Missing Game Center Login Credentials".
    /// </summary>
    private static bool Credentials(KindCall call, onPFDelegate? callback) =>
        Check(
            call.Required.All(text => !string.IsNullOrEmpty(text)),
            callback,
            PFCode.MISSING_CREDENTIAL,
            "Missing " + call.Name + " Login Credentials"
        );

    /// <summary>
    /// Builds the follow-up that RunTask receives along with the callback. Kinds that need no fetch
    /// get null, so for Facebook nothing runs after the call.
    /// </summary>
    private Action<ParseClient, PFCode>? FetchAfterSuccess(ParseAccountType kind) =>
        FetchesAfter(kind)
            ? (parse, code) =>
            {
                // The fetch is started but not awaited here, and only after a success, since a
                // failed call brings no new user state to read.
                if (code == PFCode.SUCCESS)
                    Unwatched(parse.FetchUserAsync());
            }
            : null;

    /// <summary>
    /// One external kind's call: the kind, the credentials it must not lack, the id it names and its auth data. The
    /// kinds differ only here; every operation below runs the same steps for all of them.
    /// </summary>
    /// <param name="Name">The kind as the missing-credentials text names it.</param>
    /// <param name="IdName">The kind as the wrong-id text of an update names it.</param>
    private readonly record struct KindCall(
        ParseAccountType Kind,
        string Name,
        string IdName,
        string?[] Required,
        string Id,
        Func<JsonObject> AuthData
    );

    /// <summary>
    /// Each builder below pairs a kind with its credentials. The auth data is a delegate, so it is
    /// built only when the backend call runs, after Credentials has refused null or empty values.
    /// </summary>
    private static KindCall Facebook(string id, string accessToken) =>
        new(
            ParseAccountType.FACEBOOK,
            "Facebook",
            "Facebook",
            [id, accessToken],
            id,
            () => ParseAuthData.Facebook(id, accessToken)
        );

    /// <summary>
    /// All six values are required, so a single empty one, such as the salt, refuses the whole
    /// call. Name and IdName differ here because the two refusal texts spell the kind differently.
    /// </summary>
    private static KindCall GameCenter(
        string id,
        string pKeyUrl,
        string sig,
        string salt,
        string timeStamp,
        string bid
    ) =>
        new(
            ParseAccountType.GAME_CENTER,
            "Game Center",
            "GameCenter",
            [id, pKeyUrl, sig, salt, timeStamp, bid],
            id,
            () => ParseAuthData.GameCenter(id, pKeyUrl, sig, salt, timeStamp, bid)
        );

    /// <summary>
    /// Google is one of the two kinds whose user is fetched again after a successful call.
    /// </summary>
    private static KindCall Google(string id, string authCode) =>
        new(
            ParseAccountType.GOOGLE,
            "Google",
            "Google",
            [id, authCode],
            id,
            () => ParseAuthData.Google(id, authCode)
        );

    /// <summary>
    /// A kind of its own, apart from Google: it has its own provider string, link and linked id,
    /// though both take an id and an auth code.
    /// </summary>
    private static KindCall GPGames(string id, string authCode) =>
        new(
            ParseAccountType.GOOGLE_PLAY_GAMES,
            "Google Play Games",
            "GPGames",
            [id, authCode],
            id,
            () => ParseAuthData.GooglePlayGames(id, authCode)
        );

    /// <summary>
    /// The identity token takes the place that the auth code has for the Google kinds, and it is
    /// required in the same way.
    /// </summary>
    private static KindCall SignInWithApple(string id, string idToken) =>
        new(
            ParseAccountType.SIGNIN_WITH_APPLE,
            "SignInWithApple",
            "SignInWithApple",
            [id, idToken],
            id,
            () => ParseAuthData.SignInWithApple(id, idToken)
        );

    /// <summary>
    /// The debug flag goes into the auth data but not into Required, because a bool has no missing
    /// state to check.
    /// </summary>
    private static KindCall XiaoMi(string id, bool debug, string loginToken) =>
        new(
            ParseAccountType.XIAO_MI,
            "Xiao Mi",
            "XiaoMi",
            [id, loginToken],
            id,
            () => ParseAuthData.XiaoMi(id, debug, loginToken)
        );

    /// <summary>
    /// Sign-up and sign-in differ only in the client method passed to EnterKind; the lambda
    /// receives the provider string and the built auth data.
    /// </summary>
    private void SignUpKind(KindCall call, onPFDelegate? callback) =>
        EnterKind(call, callback, static (parse, p, map) => parse.SignUpWithAuthDataAsync(p, map));

    /// <summary>
    /// Shares the checks of SignUpKind, so a signed-in player has to log out before entering as
    /// another user.
    /// </summary>
    private void SignInKind(KindCall call, onPFDelegate? callback) =>
        EnterKind(call, callback, static (parse, p, map) => parse.LogInWithAuthDataAsync(p, map));

    /// <summary>Signs up or in as the kind's user, with nobody signed in yet.</summary>
    private void EnterKind(
        KindCall call,
        onPFDelegate? callback,
        Func<ParseClient, string, JsonObject, Task> enter
    )
    {
        // Connection and user state are checked before the credentials. Offline with an empty id,
        // the caller therefore hears about the connection, not the id.
        if (!checkHasInternet(callback) || !checkIsNoUser(callback))
            return;
        // Must come before RunTask, which is where the auth data gets built from these values.
        if (!Credentials(call, callback))
            return;
        // The kind is turned into its provider string only here; the follow-up depends on the kind
        // alone and serves both sign-up and sign-in.
        RunTask(
            parse =>
                enter(parse, ParseDefinition.convertParseTypeToString(call.Kind), call.AuthData()),
            callback,
            FetchAfterSuccess(call.Kind)
        );
    }

    /// <summary>A failed link leaves no auth data of the kind behind: the kind is unlinked again.</summary>
    private void LinkKind(KindCall call, onPFDelegate? callback)
    {
        // Kept in a local because the checks, the provider string and the follow-up all have to
        // speak of the same kind.
        var kind = call.Kind;
        // The already-linked check also protects the cleanup below: as the kind was free at the
        // start, undoing a failed link does not remove a link the user had before.
        if (
            !checkIsUserLogin(callback)
            || !checkHasInternet(callback)
            || !checkIsUserUnlinked(kind, callback)
        )
            return;
        // A refusal here returns before RunTask, so the unlinking follow-up does not run for a
        // call that never started.
        if (!Credentials(call, callback))
            return;
        // Computed once so that the link and its undoing name the same provider.
        var provider = ParseDefinition.convertParseTypeToString(kind);
        var fetch = FetchAfterSuccess(kind);
        // The follow-up handles both outcomes: a failure starts the unlink, while a success of a
        // Google kind starts the fetch.
        RunTask(
            parse => parse.LinkWithAuthDataAsync(provider, call.AuthData()),
            callback,
            (parse, code) =>
            {
                // Any code but SUCCESS counts, a cancellation included. The unlink is not awaited
                // here, so its own result does not replace the code of the failed link.
                if (code != PFCode.SUCCESS)
                    Unwatched(parse.UnlinkAsync(provider));
                // Null for kinds that need no fetch. Calling it after a failure is harmless, as it
                // tests for SUCCESS itself.
                fetch?.Invoke(parse, code);
            }
        );
    }

    /// <summary>New credentials for the same external account: another id is refused.</summary>
    private void UpdateKind(KindCall call, onPFDelegate? callback)
    {
        var kind = call.Kind;
        // The reverse of linking: the kind must already be linked, since an update replaces
        // credentials and does not create a link.
        if (
            !checkIsUserLogin(callback)
            || !checkHasInternet(callback)
            || !checkIsUserLinked(kind, callback)
        )
            return;
        if (!Credentials(call, callback))
            return;
        // The id must equal the linked one exactly. With "123" linked, a Google call for "456"
        // ends with INVALID_ID and "Update AuthData for Invalid Google Id". The credentials check
        // above has already refused an empty id, which could otherwise match the empty text
        // getLinkedID gives for no link.
        if (
            !Check(
                call.Id == getLinkedID(kind),
                callback,
                PFCode.INVALID_ID,
                "Update AuthData for Invalid " + call.IdName + " Id"
            )
        )
            return;
        // Updating reuses the client's link call with the new auth data. Unlike LinkKind, a
        // failure does not unlink here, because the link existed before the update.
        RunTask(
            parse =>
                parse.LinkWithAuthDataAsync(
                    ParseDefinition.convertParseTypeToString(kind),
                    call.AuthData()
                ),
            callback,
            FetchAfterSuccess(kind)
        );
    }

    /// <summary>
    /// Adds the linked check in front of unlinkUser, which then tests login and connection. Without
    /// a backend client the refusal is therefore USER_NOT_LINKED.
    /// </summary>
    private void UnlinkKind(ParseAccountType kind, onPFDelegate? callback)
    {
        if (checkIsUserLinked(kind, callback))
            unlinkUser(kind, callback);
    }

    /// <summary>
    /// The first of five Facebook entry points; the other kinds repeat the same set, and each only
    /// chooses a builder and a shared routine.
    /// </summary>
    public void signUpFacebook(string id, string accessToken, onPFDelegate? callback) =>
        SignUpKind(Facebook(id, accessToken), callback);

    public void signInFacebook(string id, string accessToken, onPFDelegate? callback) =>
        SignInKind(Facebook(id, accessToken), callback);

    public void linkUserFacebook(string id, string accessToken, onPFDelegate? callback) =>
        LinkKind(Facebook(id, accessToken), callback);

    /// <summary>
    /// Unlinking needs no credentials, so no KindCall is built; the kind alone is enough.
    /// </summary>
    public void unlinkUserFacebook(onPFDelegate? callback) =>
        UnlinkKind(ParseAccountType.FACEBOOK, callback);

    public void updateFacebookAuthData(string id, string accessToken, onPFDelegate? callback) =>
        UpdateKind(Facebook(id, accessToken), callback);

    /// <summary>
    /// The arguments keep one order through the builder and the auth data. All are strings, so a
    /// swapped pair would still compile.
    /// </summary>
    public void signUpGameCenter(
        string id,
        string pKeyUrl,
        string sig,
        string salt,
        string timeStamp,
        string bid,
        onPFDelegate? callback
    ) => SignUpKind(GameCenter(id, pKeyUrl, sig, salt, timeStamp, bid), callback);

    public void signInGameCenter(
        string id,
        string pKeyUrl,
        string sig,
        string salt,
        string timeStamp,
        string bid,
        onPFDelegate? callback
    ) => SignInKind(GameCenter(id, pKeyUrl, sig, salt, timeStamp, bid), callback);

    public void linkUserGameCenter(
        string id,
        string pKeyUrl,
        string sig,
        string salt,
        string timeStamp,
        string bid,
        onPFDelegate? callback
    ) => LinkKind(GameCenter(id, pKeyUrl, sig, salt, timeStamp, bid), callback);

    public void unlinkUserGameCenter(onPFDelegate? callback) =>
        UnlinkKind(ParseAccountType.GAME_CENTER, callback);

    /// <summary>
    /// The id must be the one already linked; the other five values may be new.
    /// </summary>
    public void updateGameCenterAuthData(
        string id,
        string pKeyUrl,
        string sig,
        string salt,
        string timeStamp,
        string bid,
        onPFDelegate? callback
    ) => UpdateKind(GameCenter(id, pKeyUrl, sig, salt, timeStamp, bid), callback);

    public void signUpGoogle(string id, string authCode, onPFDelegate? callback) =>
        SignUpKind(Google(id, authCode), callback);

    public void signInGoogle(string id, string authCode, onPFDelegate? callback) =>
        SignInKind(Google(id, authCode), callback);

    public void linkUserGoogle(string id, string authCode, onPFDelegate? callback) =>
        LinkKind(Google(id, authCode), callback);

    public void unlinkUserGoogle(onPFDelegate? callback) =>
        UnlinkKind(ParseAccountType.GOOGLE, callback);

    public void updateGoogleAuthData(string id, string authCode, onPFDelegate? callback) =>
        UpdateKind(Google(id, authCode), callback);

    public void signUpGPGames(string id, string authCode, onPFDelegate? callback) =>
        SignUpKind(GPGames(id, authCode), callback);

    public void signInGPGames(string id, string authCode, onPFDelegate? callback) =>
        SignInKind(GPGames(id, authCode), callback);

    public void linkUserGPGames(string id, string authCode, onPFDelegate? callback) =>
        LinkKind(GPGames(id, authCode), callback);

    public void unlinkUserGPGames(onPFDelegate? callback) =>
        UnlinkKind(ParseAccountType.GOOGLE_PLAY_GAMES, callback);

    /// <summary>
    /// The id is compared with the one linked under the Play Games kind, not the one under Google.
    /// </summary>
    public void updateGPGamesAuthData(string id, string authCode, onPFDelegate? callback) =>
        UpdateKind(GPGames(id, authCode), callback);

    public void signUpSignInWithApple(string id, string idToken, onPFDelegate? callback) =>
        SignUpKind(SignInWithApple(id, idToken), callback);

    public void signInSignInWithApple(string id, string idToken, onPFDelegate? callback) =>
        SignInKind(SignInWithApple(id, idToken), callback);

    public void linkUserSignInWithApple(string id, string idToken, onPFDelegate? callback) =>
        LinkKind(SignInWithApple(id, idToken), callback);

    public void unlinkUserSignInWithApple(onPFDelegate? callback) =>
        UnlinkKind(ParseAccountType.SIGNIN_WITH_APPLE, callback);

    public void updateSignInWithAppleAuthData(string id, string idToken, onPFDelegate? callback) =>
        UpdateKind(SignInWithApple(id, idToken), callback);

    public void signUpXiaoMi(string id, bool debug, string loginToken, onPFDelegate? callback) =>
        SignUpKind(XiaoMi(id, debug, loginToken), callback);

    public void signInXiaoMi(string id, bool debug, string loginToken, onPFDelegate? callback) =>
        SignInKind(XiaoMi(id, debug, loginToken), callback);

    public void linkUserXiaoMi(string id, bool debug, string loginToken, onPFDelegate? callback) =>
        LinkKind(XiaoMi(id, debug, loginToken), callback);

    public void unlinkUserXiaoMi(onPFDelegate? callback) =>
        UnlinkKind(ParseAccountType.XIAO_MI, callback);

    /// <summary>
    /// The debug flag may change with an update, as only the id is compared with the existing link.
    /// </summary>
    public void updateXiaoMiAuthData(
        string id,
        bool debug,
        string loginToken,
        onPFDelegate? callback
    ) => UpdateKind(XiaoMi(id, debug, loginToken), callback);

    /// <summary>Signs up with a fresh random id.</summary>
    public void signUpAnonymous(onPFDelegate? callback)
    {
        // No id check is needed, because the null argument leaves the choice of id to the client.
        if (checkHasInternet(callback) && checkIsNoUser(callback))
            RunTask(parse => parse.LogInAnonymousAsync(null), callback);
    }

    /// <summary>Signs up with the caller's id; refused when a user already holds it.</summary>
    public void signUpAnonymous(string id, onPFDelegate? callback)
    {
        if (!checkHasInternet(callback) || !checkIsNoUser(callback))
            return;
        // The id is checked before the request. This path uses the sign-up call, whereas
        // signInAnonymous with the same id uses the log-in call.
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

    /// <summary>
    /// Enters with an id the caller already has. An empty one is refused here, since a null id
    /// passed to the same client call is how signUpAnonymous asks for a new user.
    /// </summary>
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
        // The caller's data goes on unchecked by Credentials, and no user fetch follows, even for
        // the Google kinds.
        if (checkHasInternet(callback) && checkIsNoUser(callback))
            RunTask(
                parse =>
                    parse.LogInWithAuthDataAsync(
                        ParseDefinition.convertParseTypeToString(kind),
                        authData
                    ),
                callback
            );
    }

    /// <summary>
    /// A thinner link than LinkKind: it does not test whether the kind is already linked, and a
    /// failure starts no unlink.
    /// </summary>
    public void linkUser(ParseAccountType kind, JsonObject authData, onPFDelegate? callback)
    {
        if (checkHasInternet(callback) && checkIsUserLogin(callback))
            RunTask(
                parse =>
                    parse.LinkWithAuthDataAsync(
                        ParseDefinition.convertParseTypeToString(kind),
                        authData
                    ),
                callback
            );
    }

    /// <summary>
    /// Does not test whether the kind is linked; UnlinkKind does that first and then comes here.
    /// </summary>
    public void unlinkUser(ParseAccountType kind, onPFDelegate? callback)
    {
        if (checkIsUserLogin(callback) && checkHasInternet(callback))
            RunTask(
                parse => parse.UnlinkAsync(ParseDefinition.convertParseTypeToString(kind)),
                callback
            );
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
        // Shared by the two lambdas below: the task writes the answer and the callback wrapper
        // reads it. The starting value has no effect on a failed call, because the wrapper looks
        // at it only on SUCCESS.
        var free = true;
        RunTask(
            async parse =>
                free = await parse
                    .CheckAccountIsNullAsync(ParseDefinition.convertParseTypeToString(kind), id)
                    .ConfigureAwait(false),
            callback is null
                ? null
                : (code, error, text) =>
                {
                    // A call that succeeds but finds a user becomes LOGIN_CREDENTIAL_USED. For a
                    // free id and for a failure, the code, error number and text pass through
                    // unchanged.
                    if (code == PFCode.SUCCESS && !free)
                        callback(PFCode.LOGIN_CREDENTIAL_USED, ParseErrorCode.OtherCause, "");
                    else
                        callback(code, error, text);
                }
        );
    }

    /// <summary>
    /// Only username and password are required; the email goes to the client without a check here.
    /// </summary>
    public void signUp(string username, string password, string email, onPFDelegate? callback)
    {
        if (!checkHasInternet(callback) || !checkIsNoUser(callback))
            return;
        if (UserNameAndPassword(username, password, callback))
            RunTask(parse => parse.SignUpAsync(username, password, email), callback);
    }

    /// <summary>
    /// Username sign-in, told apart by its parameters from the overload that takes a kind and auth
    /// data.
    /// </summary>
    public void signIn(string username, string password, onPFDelegate? callback)
    {
        if (!checkHasInternet(callback) || !checkIsNoUser(callback))
            return;
        if (UserNameAndPassword(username, password, callback))
            RunTask(parse => parse.LogInAsync(username, password), callback);
    }

    /// <summary>
    /// Resumes a session from its token alone, so no username or provider is involved. An empty
    /// token is refused before a request is made.
    /// </summary>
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

    /// <summary>
    /// Needs a connection as well as a user: offline, the method stops at the first check and the
    /// client's logout is not called.
    /// </summary>
    public void logoutCurrentUser(onPFDelegate? callback)
    {
        if (checkHasInternet(callback) && checkIsUserLogin(callback))
            RunTask(parse => parse.LogOutAsync(), callback);
    }

    /// <summary>
    /// Either value being null or empty fails the check, and both cases give the same code and
    /// text.
    /// </summary>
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
