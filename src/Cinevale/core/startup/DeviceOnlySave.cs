using Cinevale.Engine;
using Cinevale.Engine.Preferences;

namespace Cinevale;

/// <summary>
/// The start-up's save steps while no player record is registered: the device's save is the only one, so the
/// download asks the gateway (which answers at once without a backend), the device always wins, no notice is due
/// and there are no perks to rebuild yet.
/// </summary>
public sealed class DeviceOnlySave(Runtime runtime) : IStartupSave
{
    public const string DataWipeKey = "compensate/warning";

    public static IStartupSave For(Runtime runtime) =>
        runtime.Services.Find<IStartupSave>() ?? new DeviceOnlySave(runtime);

    public void DownloadCloudSave(Action done) =>
        GameServiceManager
            .Of(runtime)
            .DownloadUserData(
                GlobalConfigurationData.CloudSaveDataKey,
                (_, error) =>
                {
                    if (error is not null)
                        runtime.Log.Info("Cloud save not downloaded: " + error.Message);
                    done();
                }
            );

    public void ResolveSaveData() => runtime.Log.Info("Save kept on the device.");

    public void PersistDownloadedData() => runtime.Log.Info("No downloaded save to write.");

    public bool IsDataWipeNotificationAvailable => false;

    public void SetDataWipeNotification() => SaveEntries.Save(runtime, DataWipeKey, true);

    public void RebuildPerksThenOfflineIncome() { }

    public void ClearDeviceData()
    {
        SaveEntries.Store(runtime)?.DeleteAll();
        DevicePreferences.Of(runtime).DeleteAll();
    }

    public void OpenGame() => runtime.Log.Info("The city opens.");
}
