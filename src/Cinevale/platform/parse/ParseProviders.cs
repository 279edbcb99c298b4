namespace Cinevale.Platform.Parse;

/// <summary>The names under which the server keeps each kind's auth data on a user.</summary>
public static class ParseProviders
{
    public const string Anonymous = "anonymous";
    public const string GameCenter = "gcenter";
    public const string GooglePlayGames = "gpgames";
    public const string Facebook = "facebook";
    public const string XiaoMi = "xiaomi";
    public const string SignInWithApple = "siwa";
    public const string Google = "google";

    /// <summary>The provider name of a kind; anything unknown counts as anonymous.</summary>
    public static string NameOf(ParseAccountType type) =>
        type switch
        {
            ParseAccountType.GAME_CENTER => GameCenter,
            ParseAccountType.GOOGLE_PLAY_GAMES => GooglePlayGames,
            ParseAccountType.FACEBOOK => Facebook,
            ParseAccountType.XIAO_MI => XiaoMi,
            ParseAccountType.SIGNIN_WITH_APPLE => SignInWithApple,
            ParseAccountType.GOOGLE => Google,
            _ => Anonymous,
        };
}
