namespace Cinevale.Menu;

/// <summary>
/// The notice that a game table cannot be read. It tells the player what to do and leaves the file's name, which
/// means nothing to a player, to the log. The start-up stops before anything touches the save, so the notice never
/// closes: its button only quits.
/// </summary>
public sealed class TableErrorMenu : Menu<TableErrorMenu>
{
    public InfoPopupView view { get; set; } = null!;

    public static void Show()
    {
        Open();
        var menu = Instance!;
        menu.view.Open(PopupViewType.TABLE_ERROR);
        BackgroundSummoner.SummonSmall(menu.Node);
    }

    protected override void OnEnable() => view.OkayClicked += Quit;

    protected override void OnDisable() => view.OkayClicked -= Quit;

    private void Quit() => Runtime.RequestQuit();
}
