/*
 * Writes a fixed word to the caller's list for each save step, so a test can compare the whole
 * sequence at once, and finishes the download at once unless told to hold it.
 */
namespace Cinevale.Tests.Startup;

/// <summary>The start-up's save steps, noted in order; the download and the notice answer as the test sets.</summary>
internal sealed class RecordingSave(List<string> journal) : IStartupSave
{
    public bool NoticeDue { get; set; }

    public bool HoldDownload { get; set; }

    /// <summary>
    /// Null until a download is asked for while HoldDownload is set; invoking it completes that
    /// download.
    /// </summary>
    public Action? HeldDownload { get; private set; }

    public void DownloadCloudSave(Action done)
    {
        journal.Add("download");
        if (HoldDownload)
            HeldDownload = done;
        else
            done();
    }

    public void ResolveSaveData() => journal.Add("resolve");

    public void PersistDownloadedData() => journal.Add("persist");

    public bool IsDataWipeNotificationAvailable => NoticeDue;

    /// <summary>
    /// Clears NoticeDue, so the notice is no longer reported as available once it was shown.
    /// </summary>
    public void SetDataWipeNotification()
    {
        journal.Add("notice-shown");
        NoticeDue = false;
    }

    public void RebuildPerksThenOfflineIncome() => journal.Add("perks+offline");

    public void ClearDeviceData() => journal.Add("clear");

    public void OpenGame() => journal.Add("open-game");
}
