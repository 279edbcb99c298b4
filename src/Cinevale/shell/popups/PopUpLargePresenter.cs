namespace Cinevale;

/// <summary>
/// Base of every large popup (a list, a result or a detailed page over the large frame). Like the small base it is a
/// screen of the stack machine whose subclass opens the frame and view on entering; the base closes the frame on
/// leaving.
/// </summary>
public abstract class PopUpLargePresenter : PopUpPresenter<DefaultThingsLargeView>
{
    protected override DefaultThingsLargeView? SceneFrame => DefaultThingsLargeView.Instance;

    protected override void CloseFrame() => defaultThings?.Close();
}
