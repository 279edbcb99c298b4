namespace Cinevale;

/// <summary>What a director level or a real-money item grants.</summary>
public enum RewardTypes
{
    NONE = 0,
    COIN = 1,
    GEMS = 2,
    TICKET = 3,
    POINT = 4,
    TAP = 5,
    MENTOR = 6,
    PROMINENCE = 7,
}
