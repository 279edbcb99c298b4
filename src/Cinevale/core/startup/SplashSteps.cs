namespace Cinevale;

/// <summary>Facts about the steps that the chain and the loading screen share.</summary>
public static class SplashSteps
{
    /// <summary>
    /// Whether the step names itself on the loading screen and counts for the slow-connection notice: every network
    /// step and every step from the save choice on, bar the quick push start.
    /// </summary>
    public static bool IsFlagged(SplashStep step) =>
        step
            is SplashStep.CompareVersion
                or SplashStep.GetServerTime
                or SplashStep.LoginGameService
                or SplashStep.Authenticate
                or SplashStep.DownloadCloudSave
                or SplashStep.ResolveSaveData
                or SplashStep.RunInitialize
                or SplashStep.ShowDataWipeNotif
                or SplashStep.EndLoadingView
                or SplashStep.GoToGame;
}
