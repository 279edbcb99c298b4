using Cinevale.Engine;

namespace Cinevale;

/// <summary>The dimmer behind a side panel: it takes every tap beside the panel, and a tap on it closes the panel.</summary>
public sealed class BackgroundPanelView(Node shown, Image black, Button button) : Component
{
    public static BackgroundPanelView? Instance => SceneSingleton<BackgroundPanelView>.Instance;

    public Image black { get; } = black;

    public Button button { get; } = button;

    public Node Shown { get; } = shown;

    public bool IsOpen => Shown.ActiveSelf;

    public void Open() => Shown.SetActive(true);

    public void Close() => UnactiveMenu();

    public void UnactiveMenu() => Shown.SetActive(false);
}
