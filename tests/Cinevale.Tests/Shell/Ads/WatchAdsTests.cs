/*
 * Takes the watch-video popup through a whole offer on a PopUpStage: the popup is pushed, Yes
 * starts the video, the card plays out or is closed, and the test reads the reward and the screen
 * stack. Drone offers go through OfferDroneVideo, while the studio tests set StudioMode and push
 * the popup with a StudioProbe as its data. Successive offers on one stage reuse the same
 * presenter, so what one offer leaves in it can show up in the next. Each test owns its stage and
 * disposes of it at the end.
 */
using Cinevale.Engine;
using Cinevale.Tests.Shell.Popups;
using Galvorn.FSM;

namespace Cinevale.Tests.Shell.Ads;

/// <summary>The watch-video popup in the running game, from the offer to the grant or the error.</summary>
public sealed class WatchAdsTests
{
    // The card's play and linger, the agent's quiet time and the drone's pause before its gift, with a margin.
    private const double WholeVideo =
        VideoCard.PlaySeconds
        + VideoCard.LingerSeconds
        + SSAgent.IntervalSeconds
        + BonusDrone.GrantDelay
        + 0.5;

    /// <summary>
    /// Pushed as the popup's custom data, it counts how often the popup reports a finished video to
    /// its studio.
    /// </summary>
    private sealed class StudioProbe : IBonus
    {
        public int Grants;

        public void AfterWatchAds() => Grants++;
    }

    /// <summary>Stands for the building page under the popups.</summary>
    private sealed class PageProbe : IGFSMState
    {
        public void OnEnter(
            IGFSMState? previous,
            object? customData,
            TransitionCause cause,
            TransitionType type
        ) { }

        public void OnExit(TransitionCause cause, TransitionType type) { }

        public override string ToString() => "Page";
    }

    /// <summary>
    /// The bonus is set before the push because the popup takes its texts from the drone. The data
    /// is false here, where a studio offer passes an IBonus. The wait gives the popup time to open
    /// before a test uses it.
    /// </summary>
    private static void OfferDroneVideo(PopUpStage stage, BonusID bonus)
    {
        stage.Do(() => BonusPresenter.Instance!.Drone.SetBonus(bonus));
        stage.Push(stage.Fsm.State(ScreenSlot.PopUpWatchAds)!, TransitionType.PopUp, false);
        stage.Driver.Wait(0.3);
    }

    private static DesktopVideoAds Ads(PopUpStage stage) =>
        (DesktopVideoAds)stage.Runtime.Services.Find<IAdMediation>()!;

    [Fact]
    public void A_drone_video_watched_to_the_end_pays_its_gems_once_and_returns_to_the_city()
    {
        using var stage = new PopUpStage();
        // Taken before the offer, so comparing with it at the end proves that the popup has left
        // the stack and nothing else was added.
        var before = stage.Shown;
        var gems = stage.Get(() => PlayerPersistence.Instance!.gem.Value);
        OfferDroneVideo(stage, BonusID.bonus_01);
        var popup = stage.Get(() => WatchAdsPresenter.Instance!);
        Assert.Equal(
            stage.Get(() => BonusPresenter.Instance!.Drone.BonusTitle),
            popup.view.titleItemTxt.Content
        );

        stage.Do(popup.Yes);
        Assert.NotNull(Ads(stage).Showing);
        stage.Driver.Wait(0.2);
        // Nothing of the game can be tapped while the video plays: the card takes every tap but its close box.
        Assert.Equal(["VideoStandIn", "CloseBox"], stage.Tappable().Select(node => node.Name));
        Assert.False(stage.Get(() => AdsManager.Instance.skipTimer));
        stage.Driver.Wait(WholeVideo);

        // The exact sum catches a double payment: granting twice would give gems plus two times
        // freeGemBonus.
        var row = stage.Get(() => Database.BonusCar);
        Assert.Equal(
            gems + row.freeGemBonus,
            stage.Get(() => PlayerPersistence.Instance!.gem.Value)
        );
        Assert.Equal(before, stage.Shown);
        Assert.Equal(1, stage.Runtime.Time.TimeScale);
        Assert.False(stage.Get(() => LoadingPopUpPresenter.Instance!.IsOpen));
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_its_error_goes_over_the_page_without_emptying_the_stack()
    {
        using var stage = new PopUpStage();
        // Puts a page under the popup, so the test can tell an error laid over the page from one
        // that replaced the stack.
        stage.Push(new PageProbe(), TransitionType.Building);
        var before = stage.Shown;
        var gems = stage.Get(() => PlayerPersistence.Instance!.gem.Value);
        OfferDroneVideo(stage, BonusID.bonus_01);
        stage.Do(() => WatchAdsPresenter.Instance!.Yes());
        // One second is well inside the play time, so the card is still showing and its close box
        // can be clicked. The second wait covers the agent's quiet time.
        stage.Driver.Wait(1);
        stage.Do(() => Ads(stage).Showing!.CloseBox.Click());
        stage.Driver.Wait(1);

        Assert.Equal(gems, stage.Get(() => PlayerPersistence.Instance!.gem.Value));
        // The error lies directly on the former stack, so the watch popup itself is gone. Popping
        // the error must then give back exactly the earlier stack.
        Assert.Equal(before + " > " + nameof(ErrorPopUpPresenter), stage.Shown);
        stage.Do(() => stage.Fsm.PopState(TransitionType.PopUp));
        Assert.Equal(before, stage.Shown);
        Assert.Equal(1, stage.Runtime.Time.TimeScale);
    }

    [Fact]
    public void The_movie_cut_alone_raises_the_skip_timer_flag_while_its_video_plays()
    {
        using var stage = new PopUpStage();
        OfferDroneVideo(stage, BonusID.bonus_05);
        stage.Do(() => WatchAdsPresenter.Instance!.Yes());
        Assert.True(stage.Get(() => AdsManager.Instance.skipTimer));
        stage.Driver.Wait(WholeVideo);
        // The flag has to be down before the next offer, or the last check would see what the
        // movie cut left behind.
        Assert.False(stage.Get(() => AdsManager.Instance.skipTimer));

        OfferDroneVideo(stage, BonusID.bonus_03);
        stage.Do(() => WatchAdsPresenter.Instance!.Yes());
        Assert.False(stage.Get(() => AdsManager.Instance.skipTimer));
    }

    [Fact]
    public void A_studio_offer_closed_by_the_back_key_leaves_the_next_drone_offer_its_own_texts()
    {
        using var stage = new PopUpStage();
        var popup = stage.Get(() => WatchAdsPresenter.Instance!);
        var studio = new StudioProbe();
        // The mode is set before the push, so the popup opens as a studio offer with its time row
        // hidden.
        stage.Do(() => popup.adsType = WatchAdsPresenter.StudioMode);
        stage.Push(popup, TransitionType.PopUp, studio);
        stage.Driver.Wait(0.3);
        Assert.False(popup.view.TimeRow.ActiveSelf);
        stage.Driver.Key("Escape");
        stage.Driver.Wait(0.3);
        // The mode must not outlive the offer. The presenter is shared, so a mode left over would
        // make the drone offer below open as a studio one.
        Assert.Equal("", popup.adsType);

        OfferDroneVideo(stage, BonusID.bonus_03);
        Assert.Equal(
            stage.Get(() => BonusPresenter.Instance!.Drone.InfoBonus),
            popup.view.infoItemTxt.Content
        );
        Assert.True(popup.view.TimeRow.ActiveSelf);
        Assert.False(popup.view.Time.ActiveSelf);
        Assert.Equal("", popup.view.TimeText.Content);
        Assert.Equal(0, studio.Grants);
    }

    [Fact]
    public void A_studio_opened_by_a_video_is_granted_once()
    {
        using var stage = new PopUpStage();
        var popup = stage.Get(() => WatchAdsPresenter.Instance!);
        var studio = new StudioProbe();
        stage.Do(() => popup.adsType = WatchAdsPresenter.StudioMode);
        stage.Push(popup, TransitionType.PopUp, studio);
        stage.Driver.Wait(0.3);
        stage.Do(popup.Yes);
        stage.Driver.Wait(WholeVideo);
        // WholeVideo already covers the grant; the extra second gives a mistaken second grant time
        // to appear.
        stage.Driver.Wait(1);
        Assert.Equal(1, studio.Grants);
    }
}
