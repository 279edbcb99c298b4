/*
 * Maps each login method to delegates that turn a list of input texts into one call on the backend
 * agent. A caller picks a row with Of, collects the texts in the order of that row's Inputs and
 * passes them with the debug flag and a callback to the operation it wants. The delegates read the
 * texts by position and check no length, so a list shorter than Inputs throws. Normal and
 * Anonymous carry no link, unlink, update or proof, and Normal has no account kind either, so
 * callers must test for null first. Only the XiaoMi row reads the debug flag.
 */
using System.Text.Json.Nodes;
using Cinevale.Platform.Parse;

namespace Cinevale.Scenes.Tests;

/// <summary>
/// One login method of the backend test scene: its account kind, the inputs of its group and the agent's operations
/// on them. An operation a method cannot do is null, and the scene answers it with "Not Supported!".
/// </summary>
public sealed record DemoAccount(
    LoginMethod Method,
    ParseAccountType? Kind,
    (string Name, string Placeholder)[] Inputs,
    DemoAccount.Operation SignUp,
    DemoAccount.Operation SignIn,
    DemoAccount.Operation? Link = null,
    DemoAccount.Operation? Unlink = null,
    DemoAccount.Operation? Update = null,
    bool HasDebugToggle = false,
    DemoAccount.AuthDataOf? Proof = null
)
{
    /// <summary>
    /// The kind's auth data made of the group's inputs: the proof of an account that the scene is not signed in to,
    /// as a merge asks for the second account. Null for a method whose account nothing but a sign-in proves.
    /// </summary>
    public delegate JsonObject AuthDataOf(IReadOnlyList<string> input, bool debug);

    /// <summary>An operation with the group's input texts (in <see cref="Inputs"/> order) and its debug toggle.</summary>
    public delegate void Operation(
        ParseAgent agent,
        IReadOnlyList<string> input,
        bool debug,
        onPFDelegate done
    );

    /// <summary>Every method, in the dropdown's order.</summary>
    public static readonly IReadOnlyList<DemoAccount> All =
    [
        new(
            LoginMethod.Normal,
            null,
            [("UserName", "user name"), ("Password", "password")],
            (a, f, _, done) => a.signUp(f[0], f[1], "", done),
            (a, f, _, done) => a.signIn(f[0], f[1], done)
        ),
        new(
            LoginMethod.Anonymous,
            ParseAccountType.ANONYMOUS,
            [("AnonymousId", "anonymous id"), ("SessionToken", "session token")],
            (a, f, _, done) =>
            {
                // An empty id takes the overload without one, while any other text is passed on as
                // the id. The test is on length alone, so a single space already counts as an id.
                // The session token in f[1] plays no part in signing up.
                if (f[0].Length == 0)
                    a.signUpAnonymous(done);
                else
                    a.signUpAnonymous(f[0], done);
            },
            (a, f, _, done) =>
            {
                // The id wins over the token, which is read only when the id is empty. The inputs
                // ("", "t") therefore call signInWithSessionToken("t"), while ("x", "t") call
                // signInAnonymous("x") and ignore the token. With both empty, the empty token is
                // still handed to the agent, whose answer comes back through done.
                if (f[0].Length == 0)
                    a.signInWithSessionToken(f[1], done);
                else
                    a.signInAnonymous(f[0], done);
            }
        ),
        new(
            LoginMethod.Facebook,
            ParseAccountType.FACEBOOK,
            [("FacebookId", "id"), ("AccessToken", "access token")],
            (a, f, _, done) => a.signUpFacebook(f[0], f[1], done),
            (a, f, _, done) => a.signInFacebook(f[0], f[1], done),
            (a, f, _, done) => a.linkUserFacebook(f[0], f[1], done),
            (a, _, _, done) => a.unlinkUserFacebook(done),
            (a, f, _, done) => a.updateFacebookAuthData(f[0], f[1], done),
            Proof: (f, _) => ParseAuthData.Facebook(f[0], f[1])
        ),
        new(
            LoginMethod.GooglePlayGames,
            ParseAccountType.GOOGLE_PLAY_GAMES,
            [("GPGamesId", "id"), ("GPGamesAuthCode", "auth code")],
            (a, f, _, done) => a.signUpGPGames(f[0], f[1], done),
            (a, f, _, done) => a.signInGPGames(f[0], f[1], done),
            (a, f, _, done) => a.linkUserGPGames(f[0], f[1], done),
            (a, _, _, done) => a.unlinkUserGPGames(done),
            (a, f, _, done) => a.updateGPGamesAuthData(f[0], f[1], done),
            Proof: (f, _) => ParseAuthData.GooglePlayGames(f[0], f[1])
        ),
        new(
            LoginMethod.GameCenter,
            ParseAccountType.GAME_CENTER,
            [
                ("GameCenterId", "id"),
                ("PublicKeyUrl", "public key URL"),
                ("Signature", "signature"),
                ("Salt", "salt"),
                ("TimeStamp", "time stamp"),
                ("BundleId", "bundle id"),
            ],
            (a, f, _, done) => a.signUpGameCenter(f[0], f[1], f[2], f[3], f[4], f[5], done),
            (a, f, _, done) => a.signInGameCenter(f[0], f[1], f[2], f[3], f[4], f[5], done),
            (a, f, _, done) => a.linkUserGameCenter(f[0], f[1], f[2], f[3], f[4], f[5], done),
            (a, _, _, done) => a.unlinkUserGameCenter(done),
            (a, f, _, done) => a.updateGameCenterAuthData(f[0], f[1], f[2], f[3], f[4], f[5], done),
            Proof: (f, _) => ParseAuthData.GameCenter(f[0], f[1], f[2], f[3], f[4], f[5])
        ),
        new(
            LoginMethod.XiaoMi,
            ParseAccountType.XIAO_MI,
            [("XiaoMiId", "id"), ("LoginToken", "login token")],
            (a, f, debug, done) => a.signUpXiaoMi(f[0], debug, f[1], done),
            (a, f, debug, done) => a.signInXiaoMi(f[0], debug, f[1], done),
            (a, f, debug, done) => a.linkUserXiaoMi(f[0], debug, f[1], done),
            (a, _, _, done) => a.unlinkUserXiaoMi(done),
            (a, f, debug, done) => a.updateXiaoMiAuthData(f[0], debug, f[1], done),
            HasDebugToggle: true,
            Proof: (f, debug) => ParseAuthData.XiaoMi(f[0], debug, f[1])
        ),
        new(
            LoginMethod.SignInWithApple,
            ParseAccountType.SIGNIN_WITH_APPLE,
            [("AppleId", "id"), ("IdentityToken", "identity token")],
            (a, f, _, done) => a.signUpSignInWithApple(f[0], f[1], done),
            (a, f, _, done) => a.signInSignInWithApple(f[0], f[1], done),
            (a, f, _, done) => a.linkUserSignInWithApple(f[0], f[1], done),
            (a, _, _, done) => a.unlinkUserSignInWithApple(done),
            (a, f, _, done) => a.updateSignInWithAppleAuthData(f[0], f[1], done),
            Proof: (f, _) => ParseAuthData.SignInWithApple(f[0], f[1])
        ),
        new(
            LoginMethod.Google,
            ParseAccountType.GOOGLE,
            [("GoogleId", "id"), ("GoogleAuthCode", "auth code")],
            (a, f, _, done) => a.signUpGoogle(f[0], f[1], done),
            (a, f, _, done) => a.signInGoogle(f[0], f[1], done),
            (a, f, _, done) => a.linkUserGoogle(f[0], f[1], done),
            (a, _, _, done) => a.unlinkUserGoogle(done),
            (a, f, _, done) => a.updateGoogleAuthData(f[0], f[1], done),
            Proof: (f, _) => ParseAuthData.Google(f[0], f[1])
        ),
    ];

    /// <summary>
    /// The enum's number is used directly as the list index: XiaoMi is 5 and must be the sixth row.
    /// Rows of All therefore have to stand in the enum's numeric order without gaps. A row inserted
    /// or moved on its own would give a method another method's inputs and operations without any
    /// error, and a number past the last row throws. A new login method needs its enum member and
    /// its row added at the same position.
    /// </summary>
    public static DemoAccount Of(LoginMethod method) => All[(int)method];
}
