/*
 * Hands the runtime's Templates service a builder method for each start-up menu, keyed by the
 * menu's class name, and for the two backgrounds. Methods are passed rather than finished nodes,
 * so this code builds no tree itself.
 */
using Cinevale.Engine;

namespace Cinevale.Menu;

/// <summary>Registers the trees of the start-up menus under their class names, and the two dark backgrounds.</summary>
public static class StartupMenuTemplates
{
    public static void Register(Runtime runtime)
    {
        var templates = runtime.Services.Get<Templates>();
        templates.Register(nameof(SplashMenu), IntroScreen.Build);
        templates.Register(nameof(LoadingMenu), LoadingScreen.Build);
        templates.Register(nameof(ForceUpdateMenu), PopupScreens.ForceUpdate);
        templates.Register(nameof(DataWipeNotificationMenu), PopupScreens.DataWipeNotification);
        templates.Register(nameof(TableErrorMenu), PopupScreens.TableError);
        templates.Register(nameof(DebuggerMenu), PopupScreens.Debugger);
        templates.Register(
            nameof(DebugCloudSaveComparisonMenu),
            PopupScreens.DebugCloudSaveComparison
        );
        // PopupScreens names the background nodes with these same constants, so key and node name
        // stay equal if a constant changes.
        templates.Register(BackgroundSummoner.Small, PopupScreens.SmallBlackBackground);
        templates.Register(BackgroundSummoner.Big, PopupScreens.BigBlackBackground);
    }
}
