namespace Cinevale;

/// <summary>How the unlock logic treats a director level's unlock.</summary>
public enum UnlockTypes
{
    BUILDING = 0,
    NONDECOR = 1,
    REWARD = 2,
    DECOR = 3,
    NONE = 4,
}
