/*
 * Shows three choices that end alike: CloseWindow closes the menu and then runs the waiting
 * callback. The cloud and auto-resolve buttons first run their step of StartupSaveSteps, while the
 * device button runs none.
 */
namespace Cinevale.Menu;

/// <summary>The developer's save choice, shown in place of the automatic one.</summary>
public sealed class DebugCloudSaveComparisonMenu : Menu<DebugCloudSaveComparisonMenu>
{
    public DebugCloudSaveComparisonView view { get; set; } = null!;

    public static void Show(Action? callback)
    {
        showCallback = callback;
        Open();
        BackgroundSummoner.SummonBig(Instance!.Node);
    }

    protected override void OnEnable()
    {
        view.cloudButton.Clicked += TakeCloud;
        view.deviceButton.Clicked += CloseWindow;
        view.autoResolveButton.Clicked += AutoResolve;
    }

    protected override void OnDisable()
    {
        view.cloudButton.Clicked -= TakeCloud;
        view.deviceButton.Clicked -= CloseWindow;
        view.autoResolveButton.Clicked -= AutoResolve;
    }

    private void TakeCloud()
    {
        StartupSaveSteps.For(Runtime).PersistDownloadedData();
        CloseWindow();
    }

    private void AutoResolve()
    {
        StartupSaveSteps.For(Runtime).ResolveSaveData();
        CloseWindow();
    }

    public static void CloseWindow()
    {
        // Closing comes before the callback because CloseMenu refuses a menu that is not on top: a
        // menu opened by the callback first would leave this one stuck below it.
        var callback = showCallback;
        Close();
        callback?.Invoke();
    }
}
