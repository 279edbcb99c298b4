namespace Cinevale.Menu;

/// <summary>The notice that the save was reset for a new version; okay or the back key close it.</summary>
public sealed class DataWipeNotificationMenu : Menu<DataWipeNotificationMenu>
{
    public InfoPopupView view { get; set; } = null!;

    public static void Show(Action? callback)
    {
        showCallback = callback;
        Open();
        var menu = Instance!;
        menu.view.Open(PopupViewType.DATAWIPE_NOTIF, Database.World.compensationReward);
        BackgroundSummoner.SummonSmall(menu.Node);
    }

    public static void OnCloseClicked()
    {
        StartupSaveSteps.For(Engine.Runtime.Current).SetDataWipeNotification();
        Close();
        showCallback?.Invoke();
    }

    public override void OnBackPressed() => OnCloseClicked();

    protected override void OnEnable() => view.OkayClicked += OnCloseClicked;

    protected override void OnDisable() => view.OkayClicked -= OnCloseClicked;
}
