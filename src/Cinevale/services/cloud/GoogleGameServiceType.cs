namespace Cinevale;

/// <summary>Which game-service account the backend sign-in uses.</summary>
public enum GoogleGameServiceType
{
    GoogleSignIn = 0,
    PlayGamesService = 1,
}
