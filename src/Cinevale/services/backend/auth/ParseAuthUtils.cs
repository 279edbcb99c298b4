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
    private static readonly AnonymousAuthenticationProvider anonymous = new();
    private static readonly FacebookAuthenticationProvider facebook = new();
    private static readonly GameCenterAuthenticationProvider gameCenter = new();
    private static readonly GoogleAuthenticationProvider google = new();
    private static readonly GPGamesAuthenticationProvider gpGames = new();
    private static readonly SignInWithAppleAuthenticationProvider siwa = new();
    private static readonly XiaoMiAuthenticationProvider xiaoMi = new();

    private static ParseClient Parse =>
        OnlineServices.Of(Runtime.Current)?.Parse
        ?? throw new ParseException(ParseErrorCode.OtherCause, "No backend client in this run.");

    /// <summary>The providers in the order the backend client knows them by name.</summary>
    public static IReadOnlyList<IParseAuthenticationProvider> Initialize() =>
        [anonymous, facebook, gameCenter, gpGames, xiaoMi, siwa, google];

    public static Task<bool> CheckAccountIsNull(string authProvider, string id) =>
        Parse.CheckAccountIsNullAsync(authProvider, id);

    public static Task<ParseUser> SignUpWithAuthDataAsync(
        string authProvider,
        JsonObject data,
        CancellationToken cancellationToken = default
    ) => Parse.SignUpWithAuthDataAsync(authProvider, data, cancellationToken);

    public static Task<ParseUser> LogInWithAuthDataAsync(
        string authProvider,
        JsonObject data,
        CancellationToken cancellationToken = default
    ) => Parse.LogInWithAuthDataAsync(authProvider, data, cancellationToken);

    public static Task LinkWithAuthDataAsync(
        string authProvider,
        JsonObject data,
        CancellationToken cancellationToken = default
    ) => Parse.LinkWithAuthDataAsync(authProvider, data, cancellationToken);

    public static bool IsCurrentUserLinked(string authProvider) => Parse.IsLinked(authProvider);

    /// <summary>Links the signed-in user with no data for the provider, which removes the link.</summary>
    public static Task UnlinkWithAuthProviderAsync(
        string authProvider,
        CancellationToken cancellationToken = default
    ) => Parse.UnlinkAsync(authProvider, cancellationToken);

    /// <summary>The id the provider holds for the signed-in user, kept in the provider as its auth data.</summary>
    private static string IdOf(ParseAuthenticationProvider provider)
    {
        var id = Parse.GetLinkedId(provider.AuthType);
        if (id.Length == 0)
            provider.Deauthenticate();
        else
            provider.RestoreAuthentication(new JsonObject { ["id"] = id });
        return provider.AuthID ?? "";
    }

    /// <summary>Signs in with a fresh random id: nobody holds it, so no query is made.</summary>
    public static Task<ParseUser> SignUpAnonymousAsync(
        CancellationToken cancellationToken = default
    ) => Parse.LogInAnonymousAsync(null, cancellationToken);

    public static Task<ParseUser> SignUpAnonymousAsync(
        string id,
        CancellationToken cancellationToken = default
    ) => SignUpWithAuthDataAsync(anonymous.AuthType, anonymous.GetAuthData(id), cancellationToken);

    public static Task<ParseUser> SignUpAnonymousAsync(
        JsonObject data,
        CancellationToken cancellationToken = default
    ) => SignUpWithAuthDataAsync(anonymous.AuthType, data, cancellationToken);

    public static Task<ParseUser> LogInAnonymousAsync(
        string id,
        CancellationToken cancellationToken = default
    ) => LogInWithAuthDataAsync(anonymous.AuthType, anonymous.GetAuthData(id), cancellationToken);

    public static Task<ParseUser> LogInAnonymousAsync(
        JsonObject data,
        CancellationToken cancellationToken = default
    ) => LogInWithAuthDataAsync(anonymous.AuthType, data, cancellationToken);

    public static string GetAnonymousID() => IdOf(anonymous);

    public static Task<ParseUser> SignUpFacebookAsync(
        string facebookId,
        string access_token,
        CancellationToken cancellationToken = default
    ) =>
        SignUpWithAuthDataAsync(
            facebook.AuthType,
            facebook.GetAuthData(facebookId, access_token),
            cancellationToken
        );

    public static Task<ParseUser> SignUpFacebookAsync(
        JsonObject data,
        CancellationToken cancellationToken = default
    ) => SignUpWithAuthDataAsync(facebook.AuthType, data, cancellationToken);

    public static Task<ParseUser> LogInFacebookAsync(
        string facebookId,
        string access_token,
        CancellationToken cancellationToken = default
    ) =>
        LogInWithAuthDataAsync(
            facebook.AuthType,
            facebook.GetAuthData(facebookId, access_token),
            cancellationToken
        );

    public static Task<ParseUser> LogInFacebookAsync(
        JsonObject data,
        CancellationToken cancellationToken = default
    ) => LogInWithAuthDataAsync(facebook.AuthType, data, cancellationToken);

    public static Task LinkFacebookAsync(
        string facebookId,
        string access_token,
        CancellationToken cancellationToken = default
    ) =>
        LinkWithAuthDataAsync(
            facebook.AuthType,
            facebook.GetAuthData(facebookId, access_token),
            cancellationToken
        );

    public static Task LinkFacebookAsync(
        JsonObject data,
        CancellationToken cancellationToken = default
    ) => LinkWithAuthDataAsync(facebook.AuthType, data, cancellationToken);

    public static bool IsCurrentUserLinkedFacebook() => IsCurrentUserLinked(facebook.AuthType);

    public static Task UnlinkFacebookAsync(CancellationToken cancellationToken = default) =>
        UnlinkWithAuthProviderAsync(facebook.AuthType, cancellationToken);

    public static string GetFacebookID() => IdOf(facebook);

    public static Task<ParseUser> SignUpGameCenterAsync(
        string id,
        string _publicKeyUrl,
        string _signature,
        string _salt,
        string _timeStamp,
        string _bundleIdentifier,
        CancellationToken cancellationToken = default
    ) =>
        SignUpWithAuthDataAsync(
            gameCenter.AuthType,
            gameCenter.GetAuthData(
                id,
                _publicKeyUrl,
                _signature,
                _salt,
                _timeStamp,
                _bundleIdentifier
            ),
            cancellationToken
        );

    public static Task<ParseUser> SignUpGameCenterAsync(
        JsonObject data,
        CancellationToken cancellationToken = default
    ) => SignUpWithAuthDataAsync(gameCenter.AuthType, data, cancellationToken);

    public static Task<ParseUser> LoginGameCenterAsync(
        string id,
        string _publicKeyUrl,
        string _signature,
        string _salt,
        string _timeStamp,
        string _bundleIdentifier,
        CancellationToken cancellationToken = default
    ) =>
        LogInWithAuthDataAsync(
            gameCenter.AuthType,
            gameCenter.GetAuthData(
                id,
                _publicKeyUrl,
                _signature,
                _salt,
                _timeStamp,
                _bundleIdentifier
            ),
            cancellationToken
        );

    public static Task<ParseUser> LoginGameCenterAsync(
        JsonObject data,
        CancellationToken cancellationToken = default
    ) => LogInWithAuthDataAsync(gameCenter.AuthType, data, cancellationToken);

    public static Task LinkGameCenterAsync(
        string id,
        string _publicKeyUrl,
        string _signature,
        string _salt,
        string _timeStamp,
        string _bundleIdentifier,
        CancellationToken cancellationToken = default
    ) =>
        LinkWithAuthDataAsync(
            gameCenter.AuthType,
            gameCenter.GetAuthData(
                id,
                _publicKeyUrl,
                _signature,
                _salt,
                _timeStamp,
                _bundleIdentifier
            ),
            cancellationToken
        );

    public static Task LinkGameCenterAsync(
        JsonObject data,
        CancellationToken cancellationToken = default
    ) => LinkWithAuthDataAsync(gameCenter.AuthType, data, cancellationToken);

    public static bool IsCurrentUserLinkedGameCenter() => IsCurrentUserLinked(gameCenter.AuthType);

    public static Task UnlinkGameCenterAsync(CancellationToken cancellationToken = default) =>
        UnlinkWithAuthProviderAsync(gameCenter.AuthType, cancellationToken);

    public static string GetGameCenterID() => IdOf(gameCenter);

    public static Task<ParseUser> SignUpGoogleAsync(
        string id,
        string authCode,
        CancellationToken cancellationToken = default
    ) =>
        SignUpWithAuthDataAsync(
            google.AuthType,
            google.GetAuthData(id, authCode),
            cancellationToken
        );

    public static Task<ParseUser> SignUpGoogleAsync(
        JsonObject data,
        CancellationToken cancellationToken = default
    ) => SignUpWithAuthDataAsync(google.AuthType, data, cancellationToken);

    public static Task<ParseUser> LoginGoogleAsync(
        string id,
        string authCode,
        CancellationToken cancellationToken = default
    ) =>
        LogInWithAuthDataAsync(
            google.AuthType,
            google.GetAuthData(id, authCode),
            cancellationToken
        );

    public static Task<ParseUser> LoginGoogleAsync(
        JsonObject data,
        CancellationToken cancellationToken = default
    ) => LogInWithAuthDataAsync(google.AuthType, data, cancellationToken);

    public static Task LinkGoogleAsync(
        string id,
        string authCode,
        CancellationToken cancellationToken = default
    ) =>
        LinkWithAuthDataAsync(google.AuthType, google.GetAuthData(id, authCode), cancellationToken);

    public static Task LinkGoogleAsync(
        JsonObject data,
        CancellationToken cancellationToken = default
    ) => LinkWithAuthDataAsync(google.AuthType, data, cancellationToken);

    public static bool IsCurrentUserLinkedGoogle() => IsCurrentUserLinked(google.AuthType);

    public static Task UnlinkGoogleAsync(CancellationToken cancellationToken = default) =>
        UnlinkWithAuthProviderAsync(google.AuthType, cancellationToken);

    public static string GetGoogleID() => IdOf(google);

    public static Task<ParseUser> SignUpGPGamesAsync(
        string id,
        string access_token,
        CancellationToken cancellationToken = default
    ) =>
        SignUpWithAuthDataAsync(
            gpGames.AuthType,
            gpGames.GetAuthData(id, access_token),
            cancellationToken
        );

    public static Task<ParseUser> SignUpGPGamesAsync(
        JsonObject data,
        CancellationToken cancellationToken = default
    ) => SignUpWithAuthDataAsync(gpGames.AuthType, data, cancellationToken);

    public static Task<ParseUser> LogInGPGamesAsync(
        string id,
        string access_token,
        CancellationToken cancellationToken = default
    ) =>
        LogInWithAuthDataAsync(
            gpGames.AuthType,
            gpGames.GetAuthData(id, access_token),
            cancellationToken
        );

    public static Task<ParseUser> LogInGPGamesAsync(
        JsonObject data,
        CancellationToken cancellationToken = default
    ) => LogInWithAuthDataAsync(gpGames.AuthType, data, cancellationToken);

    public static Task LinkGPGamesAsync(
        string id,
        string access_token,
        CancellationToken cancellationToken = default
    ) =>
        LinkWithAuthDataAsync(
            gpGames.AuthType,
            gpGames.GetAuthData(id, access_token),
            cancellationToken
        );

    public static Task LinkGPGamesAsync(
        JsonObject data,
        CancellationToken cancellationToken = default
    ) => LinkWithAuthDataAsync(gpGames.AuthType, data, cancellationToken);

    public static bool IsCurrentUserLinkedGPGames() => IsCurrentUserLinked(gpGames.AuthType);

    public static Task UnlinkGPGamesAsync(CancellationToken cancellationToken = default) =>
        UnlinkWithAuthProviderAsync(gpGames.AuthType, cancellationToken);

    public static string GetGPGamesID() => IdOf(gpGames);

    public static Task<ParseUser> SignUpSIWAAsync(
        string id,
        string _idToken,
        CancellationToken cancellationToken = default
    ) => SignUpWithAuthDataAsync(siwa.AuthType, siwa.GetAuthData(id, _idToken), cancellationToken);

    public static Task<ParseUser> SignUpSIWAAsync(
        JsonObject data,
        CancellationToken cancellationToken = default
    ) => SignUpWithAuthDataAsync(siwa.AuthType, data, cancellationToken);

    public static Task<ParseUser> LoginSIWAAsync(
        string id,
        string _idToken,
        CancellationToken cancellationToken = default
    ) => LogInWithAuthDataAsync(siwa.AuthType, siwa.GetAuthData(id, _idToken), cancellationToken);

    public static Task<ParseUser> LoginSIWAAsync(
        JsonObject data,
        CancellationToken cancellationToken = default
    ) => LogInWithAuthDataAsync(siwa.AuthType, data, cancellationToken);

    public static Task LinkSIWAAsync(
        string id,
        string _idToken,
        CancellationToken cancellationToken = default
    ) => LinkWithAuthDataAsync(siwa.AuthType, siwa.GetAuthData(id, _idToken), cancellationToken);

    public static Task LinkSIWAAsync(
        JsonObject data,
        CancellationToken cancellationToken = default
    ) => LinkWithAuthDataAsync(siwa.AuthType, data, cancellationToken);

    public static bool IsCurrentUserLinkedSIWA() => IsCurrentUserLinked(siwa.AuthType);

    public static Task UnlinkSIWAAsync(CancellationToken cancellationToken = default) =>
        UnlinkWithAuthProviderAsync(siwa.AuthType, cancellationToken);

    public static string GetSIWAID() => IdOf(siwa);

    public static Task<ParseUser> SignUpXiaoMiAsync(
        string xiaoMiId,
        string mode,
        string loginToken,
        CancellationToken cancellationToken = default
    ) =>
        SignUpWithAuthDataAsync(
            xiaoMi.AuthType,
            xiaoMi.GetAuthData(xiaoMiId, mode, loginToken),
            cancellationToken
        );

    public static Task<ParseUser> SignUpXiaoMiAsync(
        JsonObject data,
        CancellationToken cancellationToken = default
    ) => SignUpWithAuthDataAsync(xiaoMi.AuthType, data, cancellationToken);

    public static Task<ParseUser> LogInXiaoMiAsync(
        string xiaoMiId,
        string mode,
        string loginToken,
        CancellationToken cancellationToken = default
    ) =>
        LogInWithAuthDataAsync(
            xiaoMi.AuthType,
            xiaoMi.GetAuthData(xiaoMiId, mode, loginToken),
            cancellationToken
        );

    public static Task<ParseUser> LogInXiaoMiAsync(
        JsonObject data,
        CancellationToken cancellationToken = default
    ) => LogInWithAuthDataAsync(xiaoMi.AuthType, data, cancellationToken);

    public static Task LinkXiaoMiAsync(
        string xiaoMiId,
        string mode,
        string loginToken,
        CancellationToken cancellationToken = default
    ) =>
        LinkWithAuthDataAsync(
            xiaoMi.AuthType,
            xiaoMi.GetAuthData(xiaoMiId, mode, loginToken),
            cancellationToken
        );

    public static Task LinkXiaoMiAsync(
        JsonObject data,
        CancellationToken cancellationToken = default
    ) => LinkWithAuthDataAsync(xiaoMi.AuthType, data, cancellationToken);

    public static bool IsCurrentUserLinkedXiaoMi() => IsCurrentUserLinked(xiaoMi.AuthType);

    public static Task UnlinkXiaoMiAsync(CancellationToken cancellationToken = default) =>
        UnlinkWithAuthProviderAsync(xiaoMi.AuthType, cancellationToken);

    public static string GetXiaoMiID() => IdOf(xiaoMi);
}
