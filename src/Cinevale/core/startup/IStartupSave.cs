namespace Cinevale;

/// <summary>
/// What the start-up asks of the player's save: the cloud download and the choice of the winner, the data-wipe notice,
/// the rebuild of perks with the offline income, and opening the city. The save registers its implementation in the
/// engine's services as it wakes (see <see cref="StartupSaveSteps"/>).
/// </summary>
public interface IStartupSave
{
    /// <summary>Downloads the cloud copy; <paramref name="done"/> runs once, whatever the outcome.</summary>
    void DownloadCloudSave(Action done);

    /// <summary>Chooses between the device's save and the downloaded copy.</summary>
    void ResolveSaveData();

    /// <summary>Writes the downloaded copy over the device's save (the developer's choice).</summary>
    void PersistDownloadedData();

    bool IsDataWipeNotificationAvailable { get; }

    /// <summary>Records that the data-wipe notice was shown.</summary>
    void SetDataWipeNotification();

    /// <summary>Rebuilds the active perks, then computes the offline income.</summary>
    void RebuildPerksThenOfflineIncome();

    /// <summary>Empties the device's save, its copy in memory included, and every device preference.</summary>
    void ClearDeviceData();

    /// <summary>Opens the city for a player who has seen the opening story.</summary>
    void OpenGame();
}
