using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The spinner that blocks the screen while a video or a purchase is under way. It has no count: one
/// <see cref="Close"/> hides it whoever opened it.
/// </summary>
public sealed class LoadingPopUpPresenter(Node loading) : Component
{
    public static LoadingPopUpPresenter? Instance => SceneSingleton<LoadingPopUpPresenter>.Instance;

    /// <summary>The dim and the spinning wheel.</summary>
    public Node Loading { get; } = loading;

    public bool IsOpen => Loading.ActiveSelf;

    public void Open()
    {
        Node.SetAsLastSibling();
        Loading.SetActive(true);
    }

    public void Close() => Loading.SetActive(false);
}
