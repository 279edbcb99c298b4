using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// The station's badge: lit while any show's finished season waits for its claim. The list counts it after every
/// build, so it needs no start-up step of its own.
/// </summary>
public sealed class TVShowNotifPresenter : Component
{
    public static TVShowNotifPresenter? Instance => SceneSingleton<TVShowNotifPresenter>.Instance;

    public ReactiveProperty<bool> visible { get; } = new(false);

    public void CheckNotif()
    {
        var sum = 0;
        foreach (var show in TVShowTablePresenter.Shows)
            sum += show.Notif.Value;
        visible.Value = sum > 0;
    }
}
