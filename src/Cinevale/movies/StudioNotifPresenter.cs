using Cinevale.Engine;

namespace Cinevale;

/// <summary>The studio lot's badge: lit while any studio has a finished movie waiting.</summary>
public sealed class StudioNotifPresenter : Component
{
    public StudioNotifView? view { get; set; }

    public static StudioNotifPresenter? Instance => SceneSingleton<StudioNotifPresenter>.Instance;

    protected override void OnEnable() => view?.Initialize();

    public void ChangeNotif()
    {
        var any = false;
        foreach (var studio in SelectStudioPresenter.Instance?.studios ?? [])
            any |= studio.Notif.Value;
        if (any)
            view?.Open();
        else
            view?.Close();
    }
}
