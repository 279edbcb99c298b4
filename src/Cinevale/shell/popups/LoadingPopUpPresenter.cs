using Cinevale.Engine;

namespace Cinevale;

/// <summary>The loading spinner over the screens, shown while the game waits on a service.</summary>
public sealed class LoadingPopUpPresenter : Component
{
    public Node? Loading { get; init; }

    public static LoadingPopUpPresenter? Instance => SceneSingleton<LoadingPopUpPresenter>.Instance;

    public void Open() => Loading?.SetActive(true);

    public void Close() => Loading?.SetActive(false);
}
