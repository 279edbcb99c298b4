using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>The city shell's always-present objects in the main scene: the top bar, the back key and the toasts.</summary>
public static class ShellObjects
{
    public static void Build(Scene scene, InitializeManager initializer)
    {
        var bar = TopBar.Build(ShortAmount.Of);
        scene.Add(bar);
        scene.Add(new Node(nameof(BackButton)).With(new BackButton()));
        scene.Add(ToastPanels.Build());
        // First to start: in a new game the bar alone sets the experience a level needs, so it must be in place
        // before anything pays experience.
        initializer.interfaceStart.Insert(0, bar);
    }
}
