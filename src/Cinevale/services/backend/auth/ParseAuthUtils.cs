/*
 * Funnels the account calls of seven providers into a few general methods that take a provider
 * name and an auth map. A credential overload lets the kind's provider build the map and hands it
 * to the map overload, which adds the provider's AuthType and calls the general method, and that
 * forwards to the running game's ParseClient. The client is looked up at each call, while the
 * providers are static and outlive an engine. The id getters also write: they replace the
 * provider's kept map with what the client reports. A backend client must exist before any call
 * but Initialize.
 */
using System.Text.Json.Nodes;
using Cinevale.Engine;
using Cinevale.Platform.Parse;

namespace Cinevale;

/// <summary>
/// Sign-up, log-in, link, unlink and id reads per account kind over the running game's backend client. A sign-up is a
/// log-in that is refused when some user already holds the external id (208) or the map has none (250).
/// </summary>
public static class ParseAuthUtils
{
    /// <summary>
    /// One instance per account kind serves the whole process. GetAuthData hands its map to the
    /// caller and leaves AuthData alone, so sign-up, log-in and link do not change what is kept
    /// here. The kept map changes through IdOf, or through a caller that got the instance from
    /// Initialize.
    /// </summary>
    private static readonly AnonymousAuthenticationProvider anonymous = new();
    private static readonly FacebookAuthenticationProvider facebook = new();
    private static readonly GameCenterAuthenticationProvider gameCenter = new();
    private static readonly GoogleAuthenticationProvider google = new();
    private static readonly GPGamesAuthenticationProvider gpGames = new();
    private static readonly SignInWithAppleAuthenticationProvider siwa = new();
    private static readonly XiaoMiAuthenticationProvider xiaoMi = new();

    /// <summary>
    /// Resolved anew at each use, so a call reaches the current engine's client and none is cached
    /// across engines. Without online services or a client it throws, and because the members here
    /// are not async methods, the exception leaves the call itself rather than the returned task.
    /// Under ParseCall.Run it still becomes a result code, since the delegate is invoked inside
    /// that method's try.
    /// </summary>
    private static ParseClient Parse =>
        OnlineServices.Of(Runtime.Current)?.Parse
        ?? throw new ParseException(ParseErrorCode.OtherCause, "No backend client in this run.");

    /// <summary>The providers in the order the backend client knows them by name.</summary>
    public static IReadOnlyList<IParseAuthenticationProvider> Initialize() =>
        [anonymous, facebook, gameCenter, gpGames, xiaoMi, siwa, google];

    /// <summary>
    /// No provider object is consulted, so authProvider must already be the backend's name for the
    /// kind, as a provider's AuthType gives it.
    /// </summary>
    public static Task<bool> CheckAccountIsNull(string authProvider, string id) =>
        Parse.CheckAccountIsNullAsync(authProvider, id);

    /// <summary>
    /// Sign-ups that bring a map end here. The caller pairs the name with a map of the same kind;
    /// the overloads per kind do this by taking both from one provider.
    /// </summary>
    public static Task<ParseUser> SignUpWithAuthDataAsync(
        string authProvider,
        JsonObject data,
        CancellationToken ct = default
    ) => Parse.SignUpWithAuthDataAsync(authProvider, data, ct);

    /// <summary>
    /// Takes the same arguments as the sign-up but does not refuse an id that a user already holds,
    /// so this is the way back into an existing account.
    /// </summary>
    public static Task<ParseUser> LogInWithAuthDataAsync(
        string authProvider,
        JsonObject data,
        CancellationToken ct = default
    ) => Parse.LogInWithAuthDataAsync(authProvider, data, ct);

    /// <summary>
    /// Yields no ParseUser, because the link is added to the user who is already signed in.
    /// </summary>
    public static Task LinkWithAuthDataAsync(
        string authProvider,
        JsonObject data,
        CancellationToken ct = default
    ) => Parse.LinkWithAuthDataAsync(authProvider, data, ct);

    /// <summary>
    /// Answers synchronously: there is no task to await and no token to cancel with.
    /// </summary>
    public static bool IsCurrentUserLinked(string authProvider) => Parse.IsLinked(authProvider);

    /// <summary>Links the signed-in user with no data for the provider, which removes the link.</summary>
    public static Task UnlinkWithAuthProviderAsync(
        string authProvider,
        CancellationToken ct = default
    ) => Parse.UnlinkAsync(authProvider, ct);

    /// <summary>The id the provider holds for the signed-in user, kept in the provider as its auth data.</summary>
    private static string IdOf(ParseAuthenticationProvider provider)
    {
        // An empty id clears the provider, so a map left by an earlier user or engine does not
        // linger. Any other id replaces the old map whole: "42" leaves {"id":"42"}, and tokens
        // held by a former map are gone.
        var id = Parse.GetLinkedId(provider.AuthType);
        if (id.Length == 0)
            provider.Deauthenticate();
        else
            provider.RestoreAuthentication(new JsonObject { ["id"] = id });
        // Gives "42" after the restore above and an empty text after Deauthenticate. AuthID is
        // null for a map whose id is not a text, which the branches above do not build, so the
        // fallback mainly keeps the return type non-null.
        return provider.AuthID ?? "";
    }

    /// <summary>Signs in with a fresh random id: nobody holds it, so no query is made.</summary>
    public static Task<ParseUser> SignUpAnonymousAsync(CancellationToken ct = default) =>
        Parse.LogInAnonymousAsync(null, ct);

    /// <summary>
    /// Unlike the overload without an id, this takes the sign-up path and can be refused when the
    /// id is held. A bare null argument does not compile, as it fits both this overload and the one
    /// that takes a map.
    /// </summary>
    public static Task<ParseUser> SignUpAnonymousAsync(string id, CancellationToken ct = default) =>
        SignUpAnonymousAsync(anonymous.GetAuthData(id), ct);

    /// <summary>
    /// The kind's name travels beside the map, not in it, so the map must be one made for the
    /// anonymous kind.
    /// </summary>
    public static Task<ParseUser> SignUpAnonymousAsync(
        JsonObject data,
        CancellationToken ct = default
    ) => SignUpWithAuthDataAsync(anonymous.AuthType, data, ct);

    /// <summary>
    /// The caller must supply the id of the earlier guest; this class writes an id nowhere but into
    /// the provider's map in memory.
    /// </summary>
    public static Task<ParseUser> LogInAnonymousAsync(string id, CancellationToken ct = default) =>
        LogInAnonymousAsync(anonymous.GetAuthData(id), ct);

    public static Task<ParseUser> LogInAnonymousAsync(
        JsonObject data,
        CancellationToken ct = default
    ) => LogInWithAuthDataAsync(anonymous.AuthType, data, ct);

    /// <summary>
    /// Refreshes the anonymous provider's kept map as a side effect, and is empty when the client
    /// reports no anonymous id.
    /// </summary>
    public static string GetAnonymousID() => IdOf(anonymous);

    // Each kind below: sign-up, log-in and link with its credentials or with a map built beforehand, then the link
    // test, the unlink and the id. The credentials only build the kind's map.

    public static Task<ParseUser> SignUpFacebookAsync(
        string facebookId,
        string access_token,
        CancellationToken ct = default
    ) => SignUpFacebookAsync(facebook.GetAuthData(facebookId, access_token), ct);

    /// <summary>
    /// Both Facebook sign-up paths meet here: ("42", "t") first becomes a map in GetAuthData, then
    /// goes on with facebook.AuthType to the general sign-up.
    /// </summary>
    public static Task<ParseUser> SignUpFacebookAsync(
        JsonObject data,
        CancellationToken ct = default
    ) => SignUpWithAuthDataAsync(facebook.AuthType, data, ct);

    /// <summary>
    /// A log-in does not fill facebook.AuthData; a later GetFacebookID does, and then with the id
    /// alone.
    /// </summary>
    public static Task<ParseUser> LogInFacebookAsync(
        string facebookId,
        string access_token,
        CancellationToken ct = default
    ) => LogInFacebookAsync(facebook.GetAuthData(facebookId, access_token), ct);

    public static Task<ParseUser> LogInFacebookAsync(
        JsonObject data,
        CancellationToken ct = default
    ) => LogInWithAuthDataAsync(facebook.AuthType, data, ct);

    /// <summary>
    /// Needs a signed-in user, so a sign-up or log-in has to be completed first.
    /// </summary>
    public static Task LinkFacebookAsync(
        string facebookId,
        string access_token,
        CancellationToken ct = default
    ) => LinkFacebookAsync(facebook.GetAuthData(facebookId, access_token), ct);

    public static Task LinkFacebookAsync(JsonObject data, CancellationToken ct = default) =>
        LinkWithAuthDataAsync(facebook.AuthType, data, ct);

    /// <summary>
    /// Asks the client by name rather than looking at AuthData, so the answer does not depend on
    /// GetFacebookID having run.
    /// </summary>
    public static bool IsCurrentUserLinkedFacebook() => IsCurrentUserLinked(facebook.AuthType);

    /// <summary>
    /// Leaves the provider's kept map as it is; the next GetFacebookID brings it in line with the
    /// client.
    /// </summary>
    public static Task UnlinkFacebookAsync(CancellationToken ct = default) =>
        UnlinkWithAuthProviderAsync(facebook.AuthType, ct);

    public static string GetFacebookID() => IdOf(facebook);

    /// <summary>
    /// The six values are passed by position and share one type, so their order must stay the same
    /// in this signature, in the call below and in GetAuthData. The token stays out of the map and
    /// goes on to the client.
    /// </summary>
    public static Task<ParseUser> SignUpGameCenterAsync(
        string id,
        string _publicKeyUrl,
        string _signature,
        string _salt,
        string _timeStamp,
        string _bundleIdentifier,
        CancellationToken ct = default
    ) =>
        SignUpGameCenterAsync(
            gameCenter.GetAuthData(
                id,
                _publicKeyUrl,
                _signature,
                _salt,
                _timeStamp,
                _bundleIdentifier
            ),
            ct
        );

    public static Task<ParseUser> SignUpGameCenterAsync(
        JsonObject data,
        CancellationToken ct = default
    ) => SignUpWithAuthDataAsync(gameCenter.AuthType, data, ct);

    /// <summary>
    /// Spelled Login where Facebook, GPGames and XiaoMi have LogIn; it ends in the same
    /// LogInWithAuthDataAsync.
    /// </summary>
    public static Task<ParseUser> LoginGameCenterAsync(
        string id,
        string _publicKeyUrl,
        string _signature,
        string _salt,
        string _timeStamp,
        string _bundleIdentifier,
        CancellationToken ct = default
    ) =>
        LoginGameCenterAsync(
            gameCenter.GetAuthData(
                id,
                _publicKeyUrl,
                _signature,
                _salt,
                _timeStamp,
                _bundleIdentifier
            ),
            ct
        );

    public static Task<ParseUser> LoginGameCenterAsync(
        JsonObject data,
        CancellationToken ct = default
    ) => LogInWithAuthDataAsync(gameCenter.AuthType, data, ct);

    public static Task LinkGameCenterAsync(
        string id,
        string _publicKeyUrl,
        string _signature,
        string _salt,
        string _timeStamp,
        string _bundleIdentifier,
        CancellationToken ct = default
    ) =>
        LinkGameCenterAsync(
            gameCenter.GetAuthData(
                id,
                _publicKeyUrl,
                _signature,
                _salt,
                _timeStamp,
                _bundleIdentifier
            ),
            ct
        );

    /// <summary>
    /// Skips GetAuthData, so the map must already have the shape that ParseAuthData.GameCenter
    /// gives it.
    /// </summary>
    public static Task LinkGameCenterAsync(JsonObject data, CancellationToken ct = default) =>
        LinkWithAuthDataAsync(gameCenter.AuthType, data, ct);

    public static bool IsCurrentUserLinkedGameCenter() => IsCurrentUserLinked(gameCenter.AuthType);

    public static Task UnlinkGameCenterAsync(CancellationToken ct = default) =>
        UnlinkWithAuthProviderAsync(gameCenter.AuthType, ct);

    /// <summary>
    /// Keeps just the id in the provider, so the signature values of a log-in cannot be read back
    /// from it afterwards.
    /// </summary>
    public static string GetGameCenterID() => IdOf(gameCenter);

    /// <summary>
    /// The second credential is an auth code, where Facebook and GPGames take an access token; both
    /// are strings, so the compiler does not tell them apart.
    /// </summary>
    public static Task<ParseUser> SignUpGoogleAsync(
        string id,
        string authCode,
        CancellationToken ct = default
    ) => SignUpGoogleAsync(google.GetAuthData(id, authCode), ct);

    public static Task<ParseUser> SignUpGoogleAsync(
        JsonObject data,
        CancellationToken ct = default
    ) => SignUpWithAuthDataAsync(google.AuthType, data, ct);

    public static Task<ParseUser> LoginGoogleAsync(
        string id,
        string authCode,
        CancellationToken ct = default
    ) => LoginGoogleAsync(google.GetAuthData(id, authCode), ct);

    public static Task<ParseUser> LoginGoogleAsync(
        JsonObject data,
        CancellationToken ct = default
    ) => LogInWithAuthDataAsync(google.AuthType, data, ct);

    public static Task LinkGoogleAsync(
        string id,
        string authCode,
        CancellationToken ct = default
    ) => LinkGoogleAsync(google.GetAuthData(id, authCode), ct);

    public static Task LinkGoogleAsync(JsonObject data, CancellationToken ct = default) =>
        LinkWithAuthDataAsync(google.AuthType, data, ct);

    public static bool IsCurrentUserLinkedGoogle() => IsCurrentUserLinked(google.AuthType);

    public static Task UnlinkGoogleAsync(CancellationToken ct = default) =>
        UnlinkWithAuthProviderAsync(google.AuthType, ct);

    public static string GetGoogleID() => IdOf(google);

    /// <summary>
    /// A kind apart from google, with its own provider object and its own ParseProviders name. A
    /// link made here is therefore tested, read and removed through the GPGames members.
    /// </summary>
    public static Task<ParseUser> SignUpGPGamesAsync(
        string id,
        string access_token,
        CancellationToken ct = default
    ) => SignUpGPGamesAsync(gpGames.GetAuthData(id, access_token), ct);

    public static Task<ParseUser> SignUpGPGamesAsync(
        JsonObject data,
        CancellationToken ct = default
    ) => SignUpWithAuthDataAsync(gpGames.AuthType, data, ct);

    public static Task<ParseUser> LogInGPGamesAsync(
        string id,
        string access_token,
        CancellationToken ct = default
    ) => LogInGPGamesAsync(gpGames.GetAuthData(id, access_token), ct);

    public static Task<ParseUser> LogInGPGamesAsync(
        JsonObject data,
        CancellationToken ct = default
    ) => LogInWithAuthDataAsync(gpGames.AuthType, data, ct);

    public static Task LinkGPGamesAsync(
        string id,
        string access_token,
        CancellationToken ct = default
    ) => LinkGPGamesAsync(gpGames.GetAuthData(id, access_token), ct);

    public static Task LinkGPGamesAsync(JsonObject data, CancellationToken ct = default) =>
        LinkWithAuthDataAsync(gpGames.AuthType, data, ct);

    public static bool IsCurrentUserLinkedGPGames() => IsCurrentUserLinked(gpGames.AuthType);

    public static Task UnlinkGPGamesAsync(CancellationToken ct = default) =>
        UnlinkWithAuthProviderAsync(gpGames.AuthType, ct);

    public static string GetGPGamesID() => IdOf(gpGames);

    /// <summary>
    /// Files the map under the name ParseProviders.SignInWithApple, which siwa.AuthType supplies to
    /// the SIWA members.
    /// </summary>
    public static Task<ParseUser> SignUpSIWAAsync(
        string id,
        string _idToken,
        CancellationToken ct = default
    ) => SignUpSIWAAsync(siwa.GetAuthData(id, _idToken), ct);

    public static Task<ParseUser> SignUpSIWAAsync(
        JsonObject data,
        CancellationToken ct = default
    ) => SignUpWithAuthDataAsync(siwa.AuthType, data, ct);

    public static Task<ParseUser> LoginSIWAAsync(
        string id,
        string _idToken,
        CancellationToken ct = default
    ) => LoginSIWAAsync(siwa.GetAuthData(id, _idToken), ct);

    public static Task<ParseUser> LoginSIWAAsync(JsonObject data, CancellationToken ct = default) =>
        LogInWithAuthDataAsync(siwa.AuthType, data, ct);

    public static Task LinkSIWAAsync(string id, string _idToken, CancellationToken ct = default) =>
        LinkSIWAAsync(siwa.GetAuthData(id, _idToken), ct);

    public static Task LinkSIWAAsync(JsonObject data, CancellationToken ct = default) =>
        LinkWithAuthDataAsync(siwa.AuthType, data, ct);

    public static bool IsCurrentUserLinkedSIWA() => IsCurrentUserLinked(siwa.AuthType);

    public static Task UnlinkSIWAAsync(CancellationToken ct = default) =>
        UnlinkWithAuthProviderAsync(siwa.AuthType, ct);

    public static string GetSIWAID() => IdOf(siwa);

    /// <summary>
    /// Takes mode between the id and the token: ("42", "Debug", "t") becomes
    /// {"id":"42","mode":"Debug","login_token":"t"}.
    /// </summary>
    public static Task<ParseUser> SignUpXiaoMiAsync(
        string xiaoMiId,
        string mode,
        string loginToken,
        CancellationToken ct = default
    ) => SignUpXiaoMiAsync(xiaoMi.GetAuthData(xiaoMiId, mode, loginToken), ct);

    public static Task<ParseUser> SignUpXiaoMiAsync(
        JsonObject data,
        CancellationToken ct = default
    ) => SignUpWithAuthDataAsync(xiaoMi.AuthType, data, ct);

    public static Task<ParseUser> LogInXiaoMiAsync(
        string xiaoMiId,
        string mode,
        string loginToken,
        CancellationToken ct = default
    ) => LogInXiaoMiAsync(xiaoMi.GetAuthData(xiaoMiId, mode, loginToken), ct);

    /// <summary>
    /// A map built by hand needs the keys id, mode and login_token spelled as
    /// XiaoMiAuthenticationProvider writes them.
    /// </summary>
    public static Task<ParseUser> LogInXiaoMiAsync(
        JsonObject data,
        CancellationToken ct = default
    ) => LogInWithAuthDataAsync(xiaoMi.AuthType, data, ct);

    public static Task LinkXiaoMiAsync(
        string xiaoMiId,
        string mode,
        string loginToken,
        CancellationToken ct = default
    ) => LinkXiaoMiAsync(xiaoMi.GetAuthData(xiaoMiId, mode, loginToken), ct);

    public static Task LinkXiaoMiAsync(JsonObject data, CancellationToken ct = default) =>
        LinkWithAuthDataAsync(xiaoMi.AuthType, data, ct);

    public static bool IsCurrentUserLinkedXiaoMi() => IsCurrentUserLinked(xiaoMi.AuthType);

    public static Task UnlinkXiaoMiAsync(CancellationToken ct = default) =>
        UnlinkWithAuthProviderAsync(xiaoMi.AuthType, ct);

    /// <summary>
    /// Afterwards the kept map has no mode or login_token, so xiaoMi.AuthData cannot serve as
    /// log-in data.
    /// </summary>
    public static string GetXiaoMiID() => IdOf(xiaoMi);
}
