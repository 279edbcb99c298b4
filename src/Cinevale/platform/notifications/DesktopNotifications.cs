using System.Text.Json;
using Cinevale.Engine;

namespace Cinevale.Platform.Notifications;

/// <summary>
/// The desktop's local reminders: kept in a small file beside the save, so they outlive the run, and handed back to
/// the game once due, while it runs. Nothing reaches the operating system.
/// </summary>
public sealed class DesktopNotifications(string path, IDeviceClock clock, Log log)
    : ILocalNotifications
{
    public const string FileName = "notifications.json";

    private readonly List<LocalNotification> pending = Load(path, log);

    public IReadOnlyList<LocalNotification> Pending => pending;

    /// <summary>The look asked for by the last schedule; the desktop's toast has one look of its own.</summary>
    public NotificationLook? LastLook { get; private set; }

    public void Schedule(
        int id,
        long delayMilliseconds,
        string title,
        string message,
        NotificationLook look
    )
    {
        LastLook = look;
        pending.RemoveAll(n => n.Id == id);
        pending.Add(
            new LocalNotification(
                id,
                title,
                message,
                clock.UtcNow.AddMilliseconds(delayMilliseconds)
            )
        );
        pending.Sort((a, b) => a.DueUtc.CompareTo(b.DueUtc));
        Persist();
    }

    public void Cancel(int id)
    {
        if (pending.RemoveAll(n => n.Id == id) > 0)
            Persist();
    }

    public void ClearAll()
    {
        if (pending.Count == 0)
            return;
        pending.Clear();
        Persist();
    }

    /// <summary>Takes the reminders that are due now; null when none is, so a quiet check allocates nothing.</summary>
    public List<LocalNotification>? TakeDue()
    {
        var now = clock.UtcNow;
        if (pending.Count == 0 || pending[0].DueUtc > now)
            return null;
        var due = pending.TakeWhile(n => n.DueUtc <= now).ToList();
        pending.RemoveRange(0, due.Count);
        Persist();
        return due;
    }

    private static List<LocalNotification> Load(string path, Log log)
    {
        if (!File.Exists(path))
            return [];
        try
        {
            var read =
                JsonSerializer.Deserialize<List<LocalNotification>>(File.ReadAllText(path)) ?? [];
            read.Sort((a, b) => a.DueUtc.CompareTo(b.DueUtc));
            return read;
        }
        catch (Exception ex)
            when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning("The reminders file cannot be read; no reminder is kept: " + ex.Message);
            return [];
        }
    }

    private void Persist()
    {
        try
        {
            OwnerOnlyFile.Write(path, stream => JsonSerializer.Serialize(stream, pending));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning("The reminders file cannot be written: " + ex.Message);
        }
    }
}
