namespace Cinevale;

/// <summary>Which way the back key leaves each screen that it closes by itself.</summary>
public static class BackKeyRules
{
    /// <summary>The side panels, popped as side panels.</summary>
    public static readonly ScreenSlot[] SidePanels =
    [
        ScreenSlot.PanelProfile,
        ScreenSlot.PanelSetting,
        ScreenSlot.PanelEncyclopedia,
    ];

    /// <summary>The popups that the back key simply pops.</summary>
    public static readonly ScreenSlot[] PlainPopUps =
    [
        ScreenSlot.PopUpLaunching,
        ScreenSlot.PopUpEvolve,
        ScreenSlot.PopUpBuyConfirmation,
        ScreenSlot.PopUpLeave,
        ScreenSlot.PopUpWatchAds,
        ScreenSlot.PopUpPrestige,
        ScreenSlot.PopUpOfflineCoin,
        ScreenSlot.PopUpPrestigeClaim,
        ScreenSlot.PopUpMentorClaim,
        ScreenSlot.PopUpRebirth,
        ScreenSlot.PopUpBundle,
        ScreenSlot.PopUpDisband,
        ScreenSlot.PopupCompensation,
        ScreenSlot.PopUpError,
        ScreenSlot.PopUpNotice,
        ScreenSlot.PopUpUpdate,
    ];

    /// <summary>The research factory's page: its popup returns there when the city shows it.</summary>
    public const int ResearchPage = 1;

    /// <summary>The trophy hall's page, where the trophy popup returns.</summary>
    public const int TrophyPage = 0;
}
