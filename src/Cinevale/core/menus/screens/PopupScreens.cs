using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale.Menu;

/// <summary>The trees of the start-up's popup menus and of the two dark backgrounds placed behind them.</summary>
public static class PopupScreens
{
    public static Node ForceUpdate()
    {
        var root = new Node(nameof(ForceUpdateMenu)).Stretch();
        var view = InfoPopupView.Build("UpdatePopup");
        root.Add(view.frame);
        // The loading screen stays under the notice: the city behind it has not been set up.
        root.AddComponent(new ForceUpdateMenu { view = view, DisableMenusUnderneath = false });
        return root;
    }

    public static Node DataWipeNotification()
    {
        var root = new Node(nameof(DataWipeNotificationMenu)).Stretch();
        var view = InfoPopupView.Build("DataWipePopup");
        root.Add(view.frame);
        root.AddComponent(new DataWipeNotificationMenu { view = view });
        return root;
    }

    public static Node TableError()
    {
        var root = new Node(nameof(TableErrorMenu)).Stretch();
        var view = InfoPopupView.Build("TableErrorPopup");
        root.Add(view.frame);
        root.AddComponent(new TableErrorMenu { view = view });
        return root;
    }

    public static Node Debugger()
    {
        var view = DebuggerView.Build(nameof(DebuggerMenu));
        view.Node.AddComponent(new DebuggerMenu { view = view });
        return view.Node;
    }

    public static Node DebugCloudSaveComparison()
    {
        var view = DebugCloudSaveComparisonView.Build(nameof(DebugCloudSaveComparisonMenu));
        // Asked before the city is set up, so the loading screen stays under it.
        view.Node.AddComponent(
            new DebugCloudSaveComparisonMenu { view = view, DisableMenusUnderneath = false }
        );
        return view.Node;
    }

    public static Node SmallBlackBackground() => Background(BackgroundSummoner.Small, Palette.Dim);

    public static Node BigBlackBackground() =>
        Background(BackgroundSummoner.Big, Palette.Ink.WithAlpha(0xE0));

    private static Node Background(string name, SkiaSharp.SKColor color)
    {
        var node = InputBlocker.Backdrop(name);
        node.AddComponent(new Engine.Image { Color = color, RaycastTarget = false });
        return node;
    }
}
