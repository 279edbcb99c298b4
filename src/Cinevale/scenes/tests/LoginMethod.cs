namespace Cinevale.Scenes.Tests;

/// <summary>The account kinds the backend test scene signs in with.</summary>
public enum LoginMethod
{
    Normal = 0,
    Anonymous = 1,
    Facebook = 2,
    GooglePlayGames = 3,
    GameCenter = 4,
    XiaoMi = 5,
    SignInWithApple = 6,
    Google = 7,
}
