using Cinevale.Engine;

namespace Cinevale;

/// <summary>The trophy hall's badge: shown while the golden tickets cover the next exchange.</summary>
public sealed class TrophyNotifPresenter : Component
{
    public static TrophyNotifPresenter? Instance => SceneSingleton<TrophyNotifPresenter>.Instance;

    /// <summary>The badge on the hall's small menu.</summary>
    public Node? view { get; set; }

    public bool IsShown => view?.ActiveSelf ?? false;

    public void Open() => view?.SetActive(true);

    public void Close() => view?.SetActive(false);

    public void checkNotif(bool show)
    {
        if (show)
            Open();
        else
            Close();
    }
}
