/*
 * Puts a three-button choice on a DebugPanel and exposes the buttons as properties, leaving their
 * clicks to the menu that holds the view.
 */
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale.Menu;

/// <summary>The developer's choice between the cloud's save, the device's, or the game's own choice.</summary>
public sealed class DebugCloudSaveComparisonView : BaseMenuView
{
    public ThemedButton cloudButton { get; set; } = null!;

    public ThemedButton deviceButton { get; set; } = null!;

    public ThemedButton autoResolveButton { get; set; } = null!;

    public static DebugCloudSaveComparisonView Build(string name)
    {
        // The order of these pairs fixes the indexes read below: cloud 0, device 1, automatic 2.
        // Reordering them without changing the indexes would swap the buttons' meanings.
        var (root, buttons) = DebugPanel.Build(
            name,
            "UI/DEBUG_CLOUD_TITLE",
            "UI/DEBUG_CLOUD_INFO",
            ("UI/DEBUG_CLOUD_CLOUD", ButtonStyle.Gem),
            ("UI/DEBUG_CLOUD_DEVICE", ButtonStyle.Video),
            ("UI/DEBUG_CLOUD_AUTO", ButtonStyle.Primary)
        );
        var view = root.AddComponent(new DebugCloudSaveComparisonView());
        view.cloudButton = buttons[0];
        view.deviceButton = buttons[1];
        view.autoResolveButton = buttons[2];
        return view;
    }
}
