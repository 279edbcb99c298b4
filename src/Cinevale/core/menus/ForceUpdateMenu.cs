namespace Cinevale.Menu;

/// <summary>The update-required notice. It never closes: its button only opens the store page, as often as pressed.</summary>
public sealed class ForceUpdateMenu : Menu<ForceUpdateMenu>
{
    private Engine.Node? background;

    public InfoPopupView view { get; set; } = null!;

    public static void Show()
    {
        Open();
        var menu = Instance!;
        menu.view.Open(PopupViewType.UPDATE);
        menu.background ??= BackgroundSummoner.SummonSmall(menu.Node);
    }

    protected override void OnEnable() => view.OkayClicked += OpenStore;

    protected override void OnDisable() => view.OkayClicked -= OpenStore;

    private static void OpenStore() => ExternalLinks.Open(GlobalConfigurationData.StoreURL);
}
