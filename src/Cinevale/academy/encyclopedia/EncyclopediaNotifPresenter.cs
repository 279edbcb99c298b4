using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>The badge on the top bar's encyclopedia button: lit while any listed class has a discovery the player has not opened.</summary>
public sealed class EncyclopediaNotifPresenter : Component, InitializerStart
{
    public static EncyclopediaNotifPresenter? Instance =>
        SceneSingleton<EncyclopediaNotifPresenter>.Instance;

    /// <summary>The badge, pinned to the button once the top bar exists.</summary>
    public Node? view { get; private set; }

    public bool IsLit { get; private set; }

    public void InitStart(Action callback)
    {
        CheckNotif();
        callback?.Invoke();
    }

    public void CheckNotif()
    {
        IsLit = EncyclopediaPanelPresenter.Instance?.UnseenCount() > 0;
        if (view is null && TopUIPresenter.Instance?.primaryView?.encyclopediaBtn is { } button)
            view = Badge.On(button.Node);
        view?.SetActive(IsLit);
    }
}
