namespace Cinevale.Menu;

/// <summary>The menu of the loading screen. Updates sent before it exists are dropped.</summary>
public sealed class LoadingMenu : Menu<LoadingMenu>
{
    public CinevaleLoadingView view { get; set; } = null!;

    /// <summary>Opens the loading screen; the callback runs once it has faded in.</summary>
    public static void Show(Action? callback)
    {
        Open();
        Instance!.view.FadeInView(callback);
    }

    /// <summary>Runs the closing animation; at its end the callback runs, then the menu closes.</summary>
    public static void Hide(Action? callback)
    {
        if (Instance is not { } menu)
        {
            callback?.Invoke();
            return;
        }
        menu.view.EndView(() =>
        {
            callback?.Invoke();
            Close();
        });
    }

    public static void UpdateProgress(float progress) => Instance?.view.SetProgress(progress);

    public static void UpdateInfo(string step) => Instance?.view.UpdateLoadingInfo(step);

    public static void ShowSlowConnection() => Instance?.view.ShowSlowConnectionInfo();
}
