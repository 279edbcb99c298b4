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
}
