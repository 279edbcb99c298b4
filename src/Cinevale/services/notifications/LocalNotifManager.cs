using System.Text.Json;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Platform.Notifications;

namespace Cinevale;

/// <summary>
/// The game's local reminders: comeback reminders after 1 to 30 days and one for the earliest job still running,
/// handed to the device with their ids kept in the save, so that a later cancel finds them. On the desktop the game
/// shows a reminder itself when it falls due while it runs.
/// </summary>
public sealed class LocalNotifManager : Component
{
    public const string notifKey = "Setting/Notification";
    public const string pathString = "Notification/";
    public const string IdsKey = "Notification/notifId";

    /// <summary>No reminder comes sooner than this after scheduling, in milliseconds.</summary>
    public const long ShortestDelay = 300_000;

    public const long MillisecondsPerDay = 86_400_000;

    /// <summary>Seconds between two looks for a due reminder.</summary>
    public const float DueCheckInterval = 1f;

    public const string ReminderIcon = "app/icon";

    /// <summary>The comeback reminders: id, days after scheduling, texts.</summary>
    public static readonly IReadOnlyList<(
        int Id,
        int Days,
        Notif Title,
        Notif Message
    )> Comebacks =
    [
        (1, 1, Notif.LOCAL_1DAY_TITLE, Notif.LOCAL_1DAY_MESSAGE),
        (2, 3, Notif.LOCAL_3DAY_TITLE, Notif.LOCAL_3DAY_MESSAGE),
        (3, 5, Notif.LOCAL_5DAY_TITLE, Notif.LOCAL_5DAY_MESSAGE),
        (4, 7, Notif.LOCAL_7DAY_TITLE, Notif.LOCAL_7DAY_MESSAGE),
        (5, 14, Notif.LOCAL_14DAY_TITLE, Notif.LOCAL_14DAY_MESSAGE),
        (6, 30, Notif.LOCAL_30DAY_TITLE, Notif.LOCAL_30DAY_MESSAGE),
    ];

    private float sinceCheck;

    /// <summary>The live manager, set when it wakes; it is never made on demand.</summary>
    public static LocalNotifManager? Instance => SceneSingleton<LocalNotifManager>.Instance;

    private ILocalNotifications? Device => Runtime.Services.Find<ILocalNotifications>();

    /// <summary>Cancels the last schedule, then schedules anew unless the player switched reminders off.</summary>
    public void ScheduleLocalNotification()
    {
        CancelAllNotification();
        // A stored switch that does not read as true counts as off.
        if (SaveEntries.Exists(Runtime, notifKey) && !SaveEntries.Load(Runtime, notifKey, false))
            return;
        var list = Comebacks
            .Select(c => new NotifData(
                c.Id,
                Term(c.Title),
                Term(c.Message),
                c.Days * MillisecondsPerDay
            ))
            .ToList();
        var candidates = new List<NotifData>();
        var id = Comebacks.Count + 1;
        foreach (var job in GameJobs.Running().Concat(NotificationJobs.Of(Runtime).Running()))
            candidates.Add(
                new NotifData(
                    id++,
                    Term(job.Title),
                    Term(job.Message),
                    WholeSeconds(job.RemainingSeconds) * 1000
                )
            );
        if (candidates.Count > 0)
            list.Add(FindEarliestNotif(candidates));
        SendNotification(list);
    }

    /// <summary>Cancels every id of the last schedule, then clears all of the game's reminders; the kept ids stay.</summary>
    public void CancelAllNotification()
    {
        var device = Device;
        if (SaveEntries.Exists(Runtime, IdsKey))
        {
            var ids = ReadIds(SaveEntries.Load(Runtime, IdsKey, ""));
            Runtime.Log.Info("<color=lightblue>NOTIF COUNT : " + ids.notifId.Count + "</color>");
            foreach (var id in ids.notifId)
                device?.Cancel(id);
        }
        device?.ClearAll();
    }

    /// <summary>The candidate due first (the first one on a tie), never sooner than <see cref="ShortestDelay"/>.</summary>
    public static NotifData FindEarliestNotif(IReadOnlyList<NotifData> candidates)
    {
        var earliest = candidates[0];
        foreach (var candidate in candidates)
            if (candidate.delay < earliest.delay)
                earliest = candidate;
        if (earliest.delay < ShortestDelay)
            earliest.delay = ShortestDelay;
        return earliest;
    }

    public void SendNotification(List<NotifData> list)
    {
        var ids = JsonSerializer.Serialize(new ListNotif([.. list.Select(n => n.id)]));
        SaveEntries.Save(Runtime, IdsKey, ids);
        Runtime.Log.Info("<color=lime>NOTIF COUNT : " + ids + "</color>");
        foreach (var notification in list)
            Device?.Schedule(
                notification.id,
                notification.delay,
                notification.title,
                notification.message,
                NotificationLook.Reminder
            );
    }

    protected override void Update()
    {
        sinceCheck += Runtime.Time.UnscaledDeltaTime;
        if (sinceCheck < DueCheckInterval)
            return;
        sinceCheck = 0;
        if (Device is not DesktopNotifications desktop || desktop.TakeDue() is not { } due)
            return;
        foreach (var reminder in due)
            ToastPresenter.ShowToast(reminder.Title, reminder.Message, ReminderIcon);
    }

    private string Term(Notif name) => TextTable.Of(Runtime).Get(pathString + name);

    private static long WholeSeconds(double seconds) => (long)Math.Truncate(seconds);

    private static ListNotif ReadIds(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<ListNotif>(json) ?? new ListNotif();
        }
        catch (JsonException)
        {
            return new ListNotif();
        }
    }
}
