/*
 * Checks the popup that pays the income earned while the player was away. OfflineStage brings the
 * player back with a given income and time, and the tests then claim it, watch a video for twice
 * the sum or lose focus. Whichever way the popup closes, the income must be paid once. The last
 * test repeats the claim in the whole game and follows the studio's notice count.
 */
using Cinevale.Engine;
using R3;

namespace Cinevale.Tests.Shell.Popups;

public sealed class OfflineCoinTests
{
    private const double Income = 1200;

    /// <summary>
    /// Without a video the second button is hidden and the claim button takes its other width.
    /// </summary>
    [Theory]
    [InlineData(true, OfflineCoinView.ClaimWidthBesideVideo)]
    [InlineData(false, OfflineCoinView.ClaimWidthAlone)]
    public void Coming_back_offers_the_income_and_twice_it_only_when_a_video_can_be_had(
        bool video,
        float claimWidth
    )
    {
        var stage = new OfflineStage(video);
        stage.ComeBack(Income);

        Assert.Equal("OfflineCoinPresenter", stage.Shown);
        Assert.Equal(video, stage.View.DoubleCoinbtn.Node.ActiveSelf);
        Assert.Equal(claimWidth, stage.View.ClaimButton.Node.SizeDelta.X);
        stage.Hub.Do(() =>
        {
            Assert.Equal(Utility.ToAbbreviation(Income), stage.View.offlineIncomeText.Content);
            Assert.Equal(Utility.ToAbbreviation(2 * Income), stage.View.doubleIncomeText.Content);
        });
    }

    /// <summary>
    /// Exactly 1 still opens nothing, so the income has to be more than one coin.
    /// </summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(1)]
    public void A_sliver_of_a_coin_opens_nothing(double coins)
    {
        var stage = new OfflineStage();
        stage.ComeBack(coins);
        Assert.Equal("", stage.Shown);
    }

    [Fact]
    public void The_claim_pays_the_income_with_as_much_experience_once_however_the_popup_then_closes()
    {
        var stage = new OfflineStage();
        stage.ComeBack(Income);
        // The subscription reads what is still owed each time the coins change, and the last
        // reading counts. Paying before clearing the debt would leave 1200 here instead of 0.
        var owedWhenPaid = -1d;
        stage.Hub.Do(() =>
            stage.Player.coin.Subscribe(_ => owedWhenPaid = stage.Player.offlineIncome.Value)
        );

        stage.Press(stage.View.ClaimButton);
        // Losing focus and a direct second claim both try to pay again after the button has. The
        // total must stay at 1200.
        stage.Hub.Do(() => TimeManager.Pause());
        stage.Hub.Do(() => stage.Popup.Claim());

        Assert.Equal("", stage.Shown);
        Assert.Equal(Income, stage.Player.coin.Value);
        Assert.Equal(Income, stage.Player.exp.Value);
        Assert.Equal(0, stage.Player.offlineIncome.Value);
        // Taken before paying: a screen that the payment opens finds nothing left to claim.
        Assert.Equal(0, owedWhenPaid);
    }

    [Fact]
    public void Losing_focus_closes_the_popup_and_pays_it()
    {
        var stage = new OfflineStage();
        stage.ComeBack(Income);

        stage.Hub.Do(() => TimeManager.Pause());

        Assert.Equal("", stage.Shown);
        Assert.Equal(Income, stage.Player.coin.Value);
    }

    [Fact]
    public void A_video_watched_to_the_end_pays_twice_the_income_once()
    {
        var stage = new OfflineStage();
        stage.ComeBack(Income);

        stage.Press(stage.View.DoubleCoinbtn);
        // The reward is reported before the closing, and that order marks a video watched to its
        // end.
        stage.Video("rewarded", "closed");

        Assert.Equal("", stage.Shown);
        Assert.Equal(2 * Income, stage.Player.coin.Value);
    }

    [Theory]
    [InlineData("closed")]
    [InlineData("failed")]
    public void A_video_closed_early_or_failed_pays_the_plain_income_and_the_error_leaves_no_empty_popup(
        string ending
    )
    {
        var stage = new OfflineStage();
        stage.ComeBack(Income);

        stage.Press(stage.View.DoubleCoinbtn);
        stage.Video(ending);
        Assert.Equal("OfflineCoinPresenter > ErrorPopUpPresenter", stage.Shown);
        // The plain income is already paid while the error is still open. Closing the error must
        // add nothing and must not bring back an emptied popup.
        Assert.Equal(Income, stage.Player.coin.Value);
        stage.Press(stage.Error.view.OkayButton);

        Assert.Equal("", stage.Shown);
        Assert.Equal(Income, stage.Player.coin.Value);
    }

    /// <summary>
    /// Losing focus pays 1200 while the video is still out. The late reward then adds only the
    /// missing half: 2400 in all, not 3600.
    /// </summary>
    [Fact]
    public void A_grant_after_focus_loss_closed_the_popup_still_pays_the_extra_once()
    {
        var stage = new OfflineStage();
        stage.ComeBack(Income);

        stage.Press(stage.View.DoubleCoinbtn);
        stage.Hub.Do(() => TimeManager.Pause());
        Assert.Equal(Income, stage.Player.coin.Value);
        stage.Video("rewarded", "closed");

        Assert.Equal(2 * Income, stage.Player.coin.Value);
    }

    /// <summary>
    /// Three times the cap fills the bar no further than the cap itself.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    public void The_time_bar_fills_to_the_share_of_the_cap_the_player_was_away(
        float shareOfCap,
        float filled
    )
    {
        var stage = new OfflineStage();
        var cap = stage.Hub.Get(() => Database.World.offlineCoinsMaxSecond);
        stage.ComeBack(Income, shareOfCap * cap);
        // Leaves the bar time to fill before its width is read.
        stage.Hub.Run(1.5f);

        // The fill keeps an inset at both ends, so a full bar is narrower than its frame by two
        // insets.
        var full = OfflineCoinView.BarWidth - 2 * Cinevale.Ui.ProgressBar.Inset;
        Assert.Equal(filled * full, stage.View.progressBar.SizeDelta.X, 0.01f);
    }

    [Theory]
    [InlineData(1800, "30 minutes")]
    [InlineData(3600, "1 hour")]
    [InlineData(7200, "2 hours")]
    public void The_time_away_and_the_bar_s_zero_end_take_the_singular_for_one_alone(
        float seconds,
        string away
    )
    {
        var stage = new OfflineStage();
        stage.ComeBack(Income, seconds);

        var (info, least) = stage.Hub.Get(() =>
            (stage.View.infoText.Content, stage.View.minimumTimeText.Content)
        );
        // The space in front and the comma behind pin the whole phrase, so "1 hours" or "11 hour"
        // would not pass for "1 hour".
        Assert.Contains($" {away},", info);
        Assert.Equal("0 HOURS", least);
    }

    [Fact]
    public void In_the_game_the_away_coins_open_the_popup_and_its_claim_closes_the_studio_s_notice_once()
    {
        using var game = new PopUpStage();
        var notices = game.Get(() => StudioPresenter.Instance!.ProgressCount);
        var before = notices.Value;

        game.Do(() =>
        {
            // The time is set before the income, so it is already there when the income changes.
            PlayerPersistence.Instance!.offlineTime = 600;
            PlayerPersistence.Instance!.offlineIncome.Value = Income;
        });
        game.Driver.Wait(0.3);
        Assert.IsType<OfflineCoinPresenter>(game.Fsm.current);
        Assert.Equal(before + 1, notices.Value);

        game.Driver.Tap("Claim");
        // A second claim with nothing left must not lower the notice count again, which would take
        // it below where it started.
        game.Do(() => OfflineCoinPresenter.Instance!.Claim());

        Assert.Equal(before, notices.Value);
        Assert.Equal(0, game.Get(() => PlayerPersistence.Instance!.offlineIncome.Value));
        Assert.IsNotType<OfflineCoinPresenter>(game.Fsm.current);
    }
}
