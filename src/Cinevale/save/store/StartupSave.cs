using Cinevale.Engine;
using Cinevale.Engine.Preferences;

namespace Cinevale;

/// <summary>The save's side of the start-up: download and winner, the data-wipe notice, the perks and the opening.</summary>
public sealed class StartupSave(PersistenceManager save) : IStartupSave
{
    public void DownloadCloudSave(Action done) => save.DownloadUserData((_, _) => done());

    public void ResolveSaveData() => save.ResolveSaveData();

    public void PersistDownloadedData() => save.PersistDownloadedData();

    public bool IsDataWipeNotificationAvailable => Compensation.IsDataWipeNotificationAvailable();

    public void SetDataWipeNotification() => Compensation.SetDataWipeNotification();

    public void RebuildPerksThenOfflineIncome()
    {
        var player = PlayerPersistence.Instance;
        if (PerkPersistence.Instance is { } perks)
            perks.Initialize(() => player?.CalculateOfflineCoin());
        else
            player?.CalculateOfflineCoin();
    }

    /// <summary>The debug clear: the save and its mirror together, so the old save is not uploaded again.</summary>
    public void ClearDeviceData()
    {
        save.DeleteAll();
        DevicePreferences.Of(save.Runtime).DeleteAll();
    }

    public void OpenGame() => PlayerPersistence.Instance?.OpenGame();
}
