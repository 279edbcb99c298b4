namespace Cinevale.Menu;

/// <summary>The menu of the maker's logo intro.</summary>
public sealed class SplashMenu : Menu<SplashMenu>
{
    public TamberloIntroView view { get; set; } = null!;

    /// <summary>Plays the intro; when it ends the menu closes, then the callback runs.</summary>
    public static void Show(Action? callback)
    {
        Open();
        Instance!.view.PlayIntro(() =>
        {
            Close();
            callback?.Invoke();
        });
    }
}
