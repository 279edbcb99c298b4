namespace Cinevale.Platform.Notifications;

/// <summary>How the phone presents a reminder: accent colour (red, green, blue, alpha), alerts, icon and channel.</summary>
public sealed record NotificationLook(
    (byte R, byte G, byte B, byte A) Accent,
    bool Sound,
    bool Vibrate,
    bool Lights,
    string LargeIcon,
    string SoundName,
    string Channel,
    IReadOnlyList<string> Actions
)
{
    /// <summary>Every reminder of the game: the studio's red, all alerts on, the app icon, the default channel.</summary>
    public static readonly NotificationLook Reminder = new(
        (255, 68, 68, 255),
        Sound: true,
        Vibrate: true,
        Lights: true,
        LargeIcon: "app_icon",
        SoundName: "default",
        Channel: "default",
        Actions: []
    );
}
