namespace Cinevale.Menu;

/// <summary>
/// The notice that a game table cannot be read, naming its file. The start-up stops before anything touches the
/// save, so the notice never closes: its button only quits.
/// </summary>
public sealed class TableErrorMenu : Menu<TableErrorMenu>
{
    public InfoPopupView view { get; set; } = null!;

    public static void Show(string fileName)
    {
        Open();
        var menu = Instance!;
        menu.view.Open(PopupViewType.TABLE_ERROR, fileName);
        BackgroundSummoner.SummonSmall(menu.Node);
    }

    protected override void OnEnable() => view.OkayClicked += Quit;

    protected override void OnDisable() => view.OkayClicked -= Quit;

    private void Quit() => Runtime.RequestQuit();
}
