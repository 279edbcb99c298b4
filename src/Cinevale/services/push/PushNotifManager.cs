using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Push notifications. The desktop build has no push service to register with, so starting them records the
/// service's application id and that the player's device is ready for reminders; nothing leaves the machine.
/// </summary>
public sealed class PushNotifManager
{
    public bool IsStarted { get; private set; }

    /// <summary>True once notifications that arrive while the game is in front show as system notifications.</summary>
    public bool ShowsInFront { get; private set; }

    /// <summary>The handler registered for an opened notification.</summary>
    public Action<string>? OpenedHandler { get; private set; }

    public static PushNotifManager Of(Runtime runtime) => runtime.Services.Get<PushNotifManager>();

    /// <summary>Starts push notifications once per run; later calls change nothing.</summary>
    public static void Init()
    {
        var runtime = Runtime.Current;
        var push = Of(runtime);
        if (push.IsStarted)
            return;
        push.IsStarted = true;
        runtime.Log.Info("Push notifications started for " + GlobalConfigurationData.PushAppId);
        push.OpenedHandler = HandleNotificationOpened;
        push.ShowsInFront = true;
    }

    /// <summary>An opened notification changes nothing: the game opens where the player left it.</summary>
    public static void HandleNotificationOpened(string notification) { }
}
