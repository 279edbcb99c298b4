namespace Cinevale;

/// <summary>The start-up's steps. A step's name is also its analytics name and the end of its loading-text term.</summary>
public enum SplashStep
{
    None = 0,
    TamberloIntro = 1,
    ShowDebugger = 2,
    FadeInView = 3,
    LoadEssentials = 4,
    ShowPrivacyConsent = 5,
    CompareVersion = 6,
    GetServerTime = 7,
    LoginGameService = 8,
    Authenticate = 9,
    DownloadCloudSave = 10,
    ResolveSaveData = 11,
    LoadMainGame = 12,
    RunInitialize = 13,
    ShowDataWipeNotif = 14,
    InitPushNotif = 15,
    EndLoadingView = 16,
    GoToGame = 17,
}
