using Cinevale.Engine;

namespace Cinevale;

/// <summary>The research badge on the factory's page dot: shown while the star points pay for a box.</summary>
public sealed class ResearchNotifPresenter : Component
{
    public static ResearchNotifPresenter? Instance =>
        SceneSingleton<ResearchNotifPresenter>.Instance;

    public Node? view { get; set; }

    /// <summary>The last state asked for, kept so a badge attached later starts right.</summary>
    public bool Shown { get; private set; }

    public void checkNotif(bool openNotif)
    {
        Shown = openNotif;
        view?.SetActive(openNotif);
    }
}
