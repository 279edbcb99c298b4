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
        PopUpHolder.Add(layer, new LeavePresenter(leave), leave);
        var error = ErrorPopUpView.Build();
        PopUpHolder.Add(layer, new ErrorPopUpPresenter(error), error);
        var buy = BuyConfirmationView.Build();
        PopUpHolder.Add(layer, new BuyConfirmationPresenter(buy), buy);
        CloudComparisonView.BuildPopUp(layer);
        var offline = OfflineCoinView.Build();
        PopUpHolder.Add(layer, new OfflineCoinPresenter(offline), offline);
        var compensation = CompensationPopupView.Build();
        PopUpHolder.Add(layer, new CompensationPopupPresenter(compensation), compensation);
        var notice = GameNoticeView.Build();
        PopUpHolder.Add(layer, new GameNoticePresenter(notice), notice);
        layer.Add(PopUpFrames.Spinner());
        // The gift circle is one of the city's buttons, under every popup; the speech bubble talks over the city.
        scene.Add(CompensationCircleView.Build());
        scene.Add(SpeechBubble());
        scene.Add(layer);

        var sources = ScreenStateSources.Of(scene.Runtime);
        sources.Provide(ScreenSlot.PopUpLeave, () => LeavePresenter.Instance);
        sources.Provide(ScreenSlot.PopUpError, () => ErrorPopUpPresenter.Instance);
        sources.Provide(ScreenSlot.PopUpBuyConfirmation, () => BuyConfirmationPresenter.Instance);
        sources.Provide(ScreenSlot.PopUpOfflineCoin, () => OfflineCoinPresenter.Instance);
        sources.Provide(ScreenSlot.PopupCompensation, () => CompensationPopupPresenter.Instance);
        sources.Provide(ScreenSlot.PopUpNotice, () => GameNoticePresenter.Instance);
        sources.Provide(ScreenSlot.PopUpCloudComparison, () => CloudComparisonPresenter.Instance);
        sources.Provide(ScreenSlot.PanelSetting, () => SettingPanelPresenter.Instance);

        // Awake before the state machine, like every other awake presenter: its view starts hidden at half size.
        var fsm = initializer.interfaceAwake.IndexOf(parts.Fsm);
        initializer.interfaceAwake.Insert(fsm, leave.Node.Parent!);
        initializer.interfaceAwake.Insert(fsm, settings);
        // Last to start: the away coins of this start may already wait, and offering them pushes a screen, which
        // needs the whole city set up.
        initializer.interfaceStart.Add(offline.Node.Parent!);
        initializer.interfaceStart.Add(buy.Node.Parent!);
    }

    /// <summary>The city's speech bubble, waiting hidden beside the menu strip until something speaks.</summary>
    private static Node SpeechBubble()
    {
        var root = new Node(nameof(BubblePresenter)).Stretch();
        var bubble = BubbleBalloon.Build();
        bubble.SetActive(false);
        root.Add(bubble);
        root.AddComponent(new BubblePresenter { view = bubble.RequireComponent<BubbleView>() });
        return root;
    }
}
