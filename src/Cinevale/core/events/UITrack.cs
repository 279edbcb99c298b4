namespace Cinevale;

/// <summary>Screens whose opening and closing analytics follows.</summary>
public enum UITrack
{
    uiEncyclopedia = 0,
    uiCurriculumVitae = 1,
    uiAchievement = 2,
    uiEnterStore = 3,
    uiStoreWithPurchase = 4,
    uiStoreWithoutPurchase = 5,
    uiBoosterFromStore = 6,
    uiBoosterFromFactory = 7,
    uiTrophyExchange = 8,
    uiTrophyReroll = 9,
}
