namespace Cinevale.Platform.Notifications;

/// <summary>The device's local reminders: schedule one, cancel one by id, clear every reminder of the game.</summary>
public interface ILocalNotifications
{
    /// <summary>Schedules a reminder; one of the same id replaces it.</summary>
    void Schedule(
        int id,
        long delayMilliseconds,
        string title,
        string message,
        NotificationLook look
    );

    void Cancel(int id);

    void ClearAll();

    /// <summary>The reminders still waiting, earliest first.</summary>
    IReadOnlyList<LocalNotification> Pending { get; }
}
