using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>
/// The popups' layer of the main scene, over the city and the shell: the side panels' dimmer, the two popup frames,
/// the city's own popups and, last, the spinner, which covers even an open popup. Each popup is a screen the state
/// machine finds through its presenter.
/// </summary>
public static class PopUpObjects
{
    public static void Build(Scene scene, MainGameParts parts, InitializeManager initializer)
    {
        var layer = new Node("PopUps").Stretch();
        layer.Add(PopUpFrames.Dimmer());
        var settings = SettingObjects.Build(layer, scene.Runtime);
        layer.Add(PopUpFrames.Small());
        layer.Add(PopUpFrames.Big());
        var leave = LeaveView.Build();
        Holder(layer, new LeavePresenter(leave), leave);
        var error = ErrorPopUpView.Build();
        Holder(layer, new ErrorPopUpPresenter(error), error);
        var offline = OfflineCoinView.Build();
        Holder(layer, new OfflineCoinPresenter(offline), offline);
        var compensation = CompensationPopupView.Build();
        Holder(layer, new CompensationPopupPresenter(compensation), compensation);
        layer.Add(PopUpFrames.Spinner());
        // The gift circle is one of the city's buttons, under every popup.
        scene.Add(CompensationCircleView.Build());
        scene.Add(layer);

        var sources = ScreenStateSources.Of(scene.Runtime);
        sources.Provide(ScreenSlot.PopUpLeave, () => LeavePresenter.Instance);
        sources.Provide(ScreenSlot.PopUpError, () => ErrorPopUpPresenter.Instance);
        sources.Provide(ScreenSlot.PopUpOfflineCoin, () => OfflineCoinPresenter.Instance);
        sources.Provide(ScreenSlot.PopupCompensation, () => CompensationPopupPresenter.Instance);
        sources.Provide(ScreenSlot.PanelSetting, () => SettingPanelPresenter.Instance);

        // Awake before the state machine, like every other awake presenter: its view starts hidden at half size.
        var fsm = initializer.interfaceAwake.IndexOf(parts.Fsm);
        initializer.interfaceAwake.Insert(fsm, leave.Node.Parent!);
        initializer.interfaceAwake.Insert(fsm, settings);
        // Last to start: the away coins of this start may already wait, and offering them pushes a screen, which
        // needs the whole city set up.
        initializer.interfaceStart.Add(offline.Node.Parent!);
    }

    /// <summary>
    /// A presenter's node, always awake so that it is found, holding its view's window, which waits hidden at half
    /// size until the popup first opens.
    /// </summary>
    private static void Holder(Node layer, Component presenter, PopUpView view)
    {
        var node = new Node(presenter.GetType().Name).Stretch();
        node.AddComponent(presenter);
        view.Rest();
        node.Add(view.Node);
        layer.Add(node);
    }
}
