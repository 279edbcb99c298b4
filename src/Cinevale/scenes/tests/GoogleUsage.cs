namespace Cinevale.Scenes.Tests;

/// <summary>Which game-service identity the cloud test scene works with.</summary>
public enum GoogleUsage
{
    GoogleSignIn = 0,
    GPGS = 1,
}
