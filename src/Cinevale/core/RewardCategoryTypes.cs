namespace Cinevale;

/// <summary>The kind of a payment through the reward hub; movie, offline, show and lucky coins also count as director experience.</summary>
public enum RewardCategoryTypes
{
    COIN = 0,
    GEM = 1,
    MOVIECOIN = 2,
    OFFLINE = 3,
    RAINOFCOIN = 4,
    SHOWCOIN = 5,
    TICKET = 6,
    CHANCECOIN = 7,
    STARPOINT = 8,
}
