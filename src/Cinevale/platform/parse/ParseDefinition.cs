namespace Cinevale.Platform.Parse;

/// <summary>The client's version and the provider name under which each account kind's auth data is kept.</summary>
public static class ParseDefinition
{
    public const string VERSION = "2.3.2";

    /// <summary>The provider name of a kind; anything unknown counts as anonymous.</summary>
    public static string convertParseTypeToString(ParseAccountType type) =>
        type switch
        {
            ParseAccountType.GAME_CENTER => ParseProviders.GameCenter,
            ParseAccountType.GOOGLE_PLAY_GAMES => ParseProviders.GooglePlayGames,
            ParseAccountType.FACEBOOK => ParseProviders.Facebook,
            ParseAccountType.XIAO_MI => ParseProviders.XiaoMi,
            ParseAccountType.SIGNIN_WITH_APPLE => ParseProviders.SignInWithApple,
            ParseAccountType.GOOGLE => ParseProviders.Google,
            _ => ParseProviders.Anonymous,
        };
}
