using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The large popups' frame: the screen dims and takes every tap. A large popup's window fills most of the screen, so
/// the frame appears at once, without a pop.
/// </summary>
public sealed class DefaultThingsLargeView(Node shown) : Component
{
    public static DefaultThingsLargeView? Instance =>
        SceneSingleton<DefaultThingsLargeView>.Instance;

    /// <summary>The dim, shown while a large popup is open.</summary>
    public Node Shown { get; } = shown;

    public bool IsOpen => Shown.ActiveSelf;

    public void Open() => Shown.SetActive(true);

    /// <summary>Opens as for any large popup; the studio that launched is not needed here.</summary>
    public void OpenLaunching(object? studio) => Open();

    public void OpenDisband() => Open();

    public void OpenEvolve() => Open();

    public void OpenPrestige() => Open();

    public void Close() => Shown.SetActive(false);
}
