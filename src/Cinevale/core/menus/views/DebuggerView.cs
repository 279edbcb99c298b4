/*
 * Builds the clear-data and continue buttons through DebugPanel and attaches itself to the panel's
 * root, so callers reach the whole tree through the view's node.
 */
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale.Menu;

/// <summary>The developer's start-up panel: clear this device's data, or go on.</summary>
public sealed class DebuggerView : BaseMenuView
{
    public ThemedButton clearDataButton { get; set; } = null!;

    public ThemedButton nextButton { get; set; } = null!;

    public static DebuggerView Build(string name)
    {
        var (root, buttons) = DebugPanel.Build(
            name,
            "UI/DEBUGGER_TITLE",
            "UI/DEBUGGER_INFO",
            ("UI/DEBUGGER_CLEAR", ButtonStyle.Danger),
            ("UI/DEBUGGER_NEXT", ButtonStyle.Primary)
        );
        var view = root.AddComponent(new DebuggerView());
        // Indexes follow the order of the pairs passed above: clear first, next second.
        view.clearDataButton = buttons[0];
        view.nextButton = buttons[1];
        return view;
    }
}
