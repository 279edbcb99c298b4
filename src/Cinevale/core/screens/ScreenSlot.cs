namespace Cinevale;

/// <summary>
/// Every screen of the running city, in the order the game's state machine registers them. The first six are the
/// building pages by page number.
/// </summary>
public enum ScreenSlot
{
    TrophyBuilding,
    ResearchBuilding,
    AcademyBuilding,
    StudioBuilding,
    StoreBuilding,
    TVShowBuilding,
    TrophyTable,
    TrophyProfile,
    TalentTable,
    TalentProfile,
    SelectStudio,
    SelectGenre,
    SelectCast,
    MakingMovie,
    TVShowTable,
    TVShowProfile,
    ResearchFactoryTable,
    ResearchFactoryProfile,
    StoreTable,
    PopUpLaunching,
    PopUpEvolve,
    PopUpBuyConfirmation,
    PopUpLeave,
    PopUpWatchAds,
    PopUpPrestige,
    PopUpOfflineCoin,
    PopUpPrestigeClaim,
    PopUpTrophy,
    PopUpDisband,
    PopUpRebirth,
    PopUpMentorClaim,
    PopUpBundle,
    PopUpResearch,
    PopUpError,
    PopupCompensation,
    PopUpNotice,
    PanelProfile,
    PanelSetting,
    PanelEncyclopedia,

    /// <summary>Registered only by <see cref="FSM.registerEarly"/>, which nothing calls.</summary>
    PopUpCloudComparison,

    /// <summary>Registered only by <see cref="FSM.registerEarly"/>, which nothing calls.</summary>
    PopUpUpdate,
}
