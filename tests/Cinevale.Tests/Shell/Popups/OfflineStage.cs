using Cinevale.Engine;
using Cinevale.Tests.Shell.Ads;
using Cinevale.Tests.Shell.Rewards;

namespace Cinevale.Tests.Shell.Popups;

/// <summary>
/// The reward hub's stage with the popups' frame, the offline-income and error popups as the state machine's
/// screens, and an ad service whose answers the test gives.
/// </summary>
internal sealed class OfflineStage
{
    public OfflineStage(bool videoAvailable = true)
    {
        Ads = new ScriptedAds { HasRewardedVideo = videoAvailable };
        Hub = new RewardStage(Ads);
        Hub.Do(() =>
        {
            var layer = new Node("PopUps").Stretch();
            layer.Add(PopUpFrames.Small());
            var offline = OfflineCoinView.Build();
            PopUpHolder.Add(layer, Popup = new OfflineCoinPresenter(offline), offline);
            var error = ErrorPopUpView.Build();
            PopUpHolder.Add(layer, Error = new ErrorPopUpPresenter(error), error);
            layer.Add(PopUpFrames.Spinner());
            Hub.Scene.Add(layer);
            var sources = ScreenStateSources.Of(Hub.Runtime);
            sources.Provide(ScreenSlot.PopUpOfflineCoin, () => Popup);
            sources.Provide(ScreenSlot.PopUpError, () => Error);
        });
        Fsm = Hub.Add<FSM>(new Node("FSM").With(new FSM { isLogged = false }));
        Hub.Do(() =>
        {
            Fsm.InitAwake(() => { });
            Popup.InitStart(() => { });
        });
        Hub.Run(0.1f);
    }

    public ScriptedAds Ads { get; }

    public RewardStage Hub { get; }

    public FSM Fsm { get; }

    public OfflineCoinPresenter Popup { get; private set; } = null!;

    public ErrorPopUpPresenter Error { get; private set; } = null!;

    public PlayerPersistence Player => Hub.Player;

    public OfflineCoinView View => Popup.view;

    public string Shown => string.Join(" > ", Fsm.Stack);

    /// <summary>The player comes back after <paramref name="seconds"/> with <paramref name="coins"/> earned.</summary>
    public void ComeBack(double coins, float seconds = 3600)
    {
        Hub.Do(() =>
        {
            Player.offlineTime = seconds;
            Player.offlineIncome.Value = coins;
        });
        Hub.Run(0.3f);
    }

    public void Press(Button button)
    {
        Hub.Do(button.Click);
        Hub.Run(0.1f);
    }

    /// <summary>The ad service's events, then the quiet time after which the agent answers.</summary>
    public void Video(params string[] events)
    {
        foreach (var what in events)
            Hub.Do(() => Ads.Raise(what));
        Hub.Run(0.6f);
    }
}
