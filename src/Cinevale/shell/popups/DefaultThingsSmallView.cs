using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The small popups' frame: the screen dims and takes every tap, and a soft white glow pops up behind the popup's
/// window. Its node stays awake to be found; the dim and the glow live on the child it shows and hides.
/// </summary>
public sealed class DefaultThingsSmallView(Node shown, Node whitebackground) : Component
{
    public static DefaultThingsSmallView? Instance =>
        SceneSingleton<DefaultThingsSmallView>.Instance;

    /// <summary>The glow behind the window, which pops with it.</summary>
    public Node whitebackground { get; } = whitebackground;

    /// <summary>The dim and the glow, shown while a small popup is open.</summary>
    public Node Shown { get; } = shown;

    public bool IsOpen => Shown.ActiveSelf;

    public void Open()
    {
        Shown.SetActive(true);
        whitebackground.RequireComponent<PopIn>().Play();
    }

    public void OpenBuyConfirmation() => Open();

    public void OpenLeave() => Open();

    public void OpenWatchAds() => Open();

    public void Close()
    {
        whitebackground.RequireComponent<PopIn>().Finish();
        whitebackground.LocalScale = new Vector2(PopUpScale.Start);
        Shown.SetActive(false);
    }
}
