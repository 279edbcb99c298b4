/*
 * Adds up the talents' Notif values and publishes whether the total is positive through visible,
 * which TalentNotifView subscribes to for its badge.
 */
using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>The academy's badge: lit while any talent's finished wait waits for its claim.</summary>
public sealed class TalentNotificationPresenter : Component, InitializerAwake
{
    public static TalentNotificationPresenter? Instance =>
        SceneSingleton<TalentNotificationPresenter>.Instance;

    public ReactiveProperty<bool> visible { get; } = new(false);

    public void InitAwake(Action callback)
    {
        // Runs before the callback, so visible is already current when initialisation continues.
        CheckNotif();
        callback?.Invoke();
    }

    public void CheckNotif()
    {
        var sum = 0;
        foreach (var talent in TalentTablePresenter.Talents)
            sum += talent.Notif.Value;
        visible.Value = sum > 0;
    }
}
