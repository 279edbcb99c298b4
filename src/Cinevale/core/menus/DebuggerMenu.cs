/*
 * Holds the start-up at a developer's menu until the next button closes it and runs the waiting
 * callback. Clearing the data leaves the menu open, so it can be pressed again.
 */
using Cinevale.Engine;

namespace Cinevale.Menu;

/// <summary>The developer's start-up menu: clearing the device's data waits for the next button to go on.</summary>
public sealed class DebuggerMenu : Menu<DebuggerMenu>
{
    public DebuggerView view { get; set; } = null!;

    public static void Show(Action? callback)
    {
        showCallback = callback;
        Open();
        BackgroundSummoner.SummonBig(Instance!.Node);
    }

    protected override void OnEnable()
    {
        view.clearDataButton.Clicked += ClearData;
        view.nextButton.Clicked += Next;
    }

    /// <summary>
    /// Mirrors OnEnable, since a menu hidden and shown again would otherwise run each handler twice
    /// per click.
    /// </summary>
    protected override void OnDisable()
    {
        view.clearDataButton.Clicked -= ClearData;
        view.nextButton.Clicked -= Next;
    }

    private void ClearData()
    {
        Runtime.Log.Info("Clearing device data...");
        StartupSaveSteps.For(Runtime).ClearDeviceData();
    }

    private static void Next()
    {
        var callback = showCallback;
        Close();
        callback?.Invoke();
    }
}
