using System.Numerics;

namespace Cinevale;

/// <summary>
/// Base of every small popup (a question or a short message over the small frame). A popup is a screen of the stack
/// machine: a feature pushes it and the back key, its buttons or the feature pop it. A subclass opens its frame and
/// view on entering and binds its buttons into <see cref="PopUpPresenter{TFrame}.disposables"/>; the base closes the
/// frame on leaving.
/// </summary>
public abstract class PopUpSmallPresenter : PopUpPresenter<DefaultThingsSmallView>
{
    protected override DefaultThingsSmallView? SceneFrame => DefaultThingsSmallView.Instance;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (defaultThings is { } small)
            small.whitebackground.LocalScale = new Vector2(PopUpScale.Start);
    }

    protected override void CloseFrame() => defaultThings?.Close();
}
