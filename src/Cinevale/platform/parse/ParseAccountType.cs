namespace Cinevale.Platform.Parse;

/// <summary>The kinds of account a backend user can be signed in or linked with.</summary>
public enum ParseAccountType
{
    ANONYMOUS = 0,
    GAME_CENTER = 1,
    GOOGLE_PLAY_GAMES = 2,
    FACEBOOK = 3,
    XIAO_MI = 4,
    SIGNIN_WITH_APPLE = 5,
    GOOGLE = 6,
}
