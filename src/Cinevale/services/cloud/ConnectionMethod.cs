namespace Cinevale;

/// <summary>How a game-service sign-in starts: only when the last one succeeded, or always.</summary>
public enum ConnectionMethod
{
    DEFAULT = 0,
    FORCE_LOGIN = 1,
}
