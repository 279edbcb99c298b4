/*
 * Runs AdsManager, SSAgent and the desktop video card together and checks when a video pays and
 * what state it leaves behind. Played sets up the stage with a back button and the agent, and Ask
 * requests a video whose grant adds one to Grants. The card plays for PlaySeconds and lingers for
 * LingerSeconds, then the agent waits IntervalSeconds before it answers, so a test runs that sum
 * and a small margin before it reads Grants. The placement test needs no stage and checks only the
 * mapping.
 */
using Cinevale.Engine;
using Cinevale.Tests.Shell.Rewards;

namespace Cinevale.Tests.Shell.Ads;

/// <summary>Rewarded videos end to end, through the ads manager and the desktop's own video card.</summary>
public sealed class RewardedVideoTests
{
    private sealed class Played
    {
        public readonly RewardStage Stage = new();
        public int Grants;

        public readonly BackButton Back;

        public Played()
        {
            // The button is on the stage before a video is asked for, so the card finds an
            // Overlays list in which to register its own closing.
            Back = Stage.Add<BackButton>(new Node("Back").With(new BackButton()));
            Stage.Do(() => SSAgent.createInstanceIfNeeded());
        }

        /// <summary>
        /// The cast holds because Played builds its stage without an ad service of its own. On a
        /// stage given a ScriptedAds it would throw.
        /// </summary>
        public DesktopVideoAds Ads => (DesktopVideoAds)Stage.Runtime.Services.Find<IAdMediation>()!;

        public void Ask(AdsType use, bool skip = false)
        {
            // The callbacks add to one shared count, so a later video in the same test is checked
            // against the earlier total.
            Stage.Do(() => AdsManager.Instance.showVideoAds(() => Grants++, use, skip));
        }
    }

    [Theory]
    [InlineData("watch to the end", 1)]
    [InlineData("close box at once", 0)]
    [InlineData("close box a moment before the end", 0)]
    [InlineData("back key", 0)]
    [InlineData("unavailable", 0)]
    public void Only_a_video_watched_to_the_end_grants_and_every_ending_gives_the_game_back(
        string ending,
        int grants
    )
    {
        var played = new Played();
        // Availability is switched off before the ask, because the card is created by the ask.
        // Card is then null, no case below matches, and the test goes straight to the final wait.
        if (ending == "unavailable")
            played.Stage.Do(() => played.Ads.Available = false);
        played.Ask(AdsType.Skip_Movie, skip: true);
        var card = played.Ads.Showing;
        Assert.Equal(ending != "unavailable", card is not null);

        switch (ending)
        {
            case "watch to the end":
                played.Stage.Run(VideoCard.PlaySeconds + VideoCard.LingerSeconds + 0.1f);
                break;
            case "close box at once":
                played.Stage.Do(() => card!.CloseBox.Click());
                break;
            case "close box a moment before the end":
                // Stopping 0.1 seconds short leaves the countdown unfinished, so closing now must
                // pay nothing although nearly the whole video was seen.
                played.Stage.Run(VideoCard.PlaySeconds - 0.1f);
                played.Stage.Do(() => card!.CloseBox.Click());
                break;
            case "back key":
                // The back key asks its overlays first: the video's closes it and nothing under it.
                Assert.True(played.Stage.Get(() => played.Back.Overlays[0]()));
                break;
        }
        // The grant comes only after the agent's quiet time. Without this run Grants would still
        // be 0 even for the video watched to the end.
        played.Stage.Run(SSAgent.IntervalSeconds + 0.1f);

        Assert.Equal(grants, played.Grants);
        Assert.Null(played.Ads.Showing);
        Assert.Empty(played.Back.Overlays);
        Assert.Equal(1, played.Stage.Runtime.Time.TimeScale);
        // The ask raised this flag with skip set to true, so each ending has to lower it, the
        // refused start included.
        Assert.False(played.Stage.Get(() => AdsManager.Instance.skipTimer));
        // The next return from the background advances the timers again.
        Assert.False(played.Stage.Player.Absence.SkipTimer);
        // The game goes on: another video can be watched and granted.
        played.Stage.Do(() => played.Ads.Available = true);
        played.Ask(AdsType.Double_OfflineIncome);
        played.Stage.Run(
            VideoCard.PlaySeconds + VideoCard.LingerSeconds + SSAgent.IntervalSeconds + 0.2f
        );
        // For the first row this means 1 + 1 = 2, for the others 0 + 1 = 1. An ending that left
        // the agent busy would refuse this second video and fail here.
        Assert.Equal(grants + 1, played.Grants);
    }

    [Fact]
    public void The_video_counts_down_on_real_time_while_the_game_stands_still()
    {
        var played = new Played();
        played.Ask(AdsType.Skip_Evolve, skip: true);
        // Read after the video has started, when game time is already frozen. Run(2) then moves
        // real time only, which takes two seconds off Remaining.
        var gameTime = played.Stage.Runtime.Time.Time;

        played.Stage.Run(2);

        Assert.Equal(gameTime, played.Stage.Runtime.Time.Time);
        Assert.Equal(VideoCard.PlaySeconds - 2, played.Ads.Showing!.Remaining, 2);
        Assert.True(played.Stage.Player.Absence.SkipTimer);
    }

    [Fact]
    public void A_video_asked_for_while_one_plays_leaves_the_first_its_grant()
    {
        var played = new Played();
        played.Ask(AdsType.Skip_Movie, skip: true);
        var second = 0;
        // The second ask differs from the first in both type and skip flag, so if it overwrote
        // either one the two checks below would show it.
        played.Stage.Do(() =>
            AdsManager.Instance.showVideoAds(() => second++, AdsType.Double_OfflineIncome, false)
        );

        Assert.Equal(AdsType.Skip_Movie, played.Stage.Get(() => AdsManager.Instance.currentType));
        Assert.True(played.Stage.Get(() => AdsManager.Instance.skipTimer));
        played.Stage.Run(
            VideoCard.PlaySeconds + VideoCard.LingerSeconds + SSAgent.IntervalSeconds + 0.2f
        );

        Assert.Equal(1, played.Grants);
        Assert.Equal(0, second);
    }

    [Fact]
    public void Asking_without_a_grant_shows_no_video()
    {
        var played = new Played();
        played.Stage.Do(() => AdsManager.Instance.showVideoAds(null, AdsType.Studio_Unlock, false));
        Assert.Null(played.Ads.Showing);
        // The type is recorded even though a null grant stops the video from being shown.
        Assert.Equal(
            AdsType.Studio_Unlock,
            played.Stage.Get(() => AdsManager.Instance.currentType)
        );
    }

    [Theory]
    [InlineData(AdsType.Skip_Movie, "Skip")]
    [InlineData(AdsType.Skip_Evolve, "Skip")]
    [InlineData(AdsType.Skip_Season, "Skip")]
    [InlineData(AdsType.Bonus_Car_MovieCut, "Bonus_Car")]
    [InlineData(AdsType.Bonus_Car_FreeGem, "Bonus_Car")]
    [InlineData(AdsType.Bonus_Car_MoneyRain, "Bonus_Car")]
    [InlineData(AdsType.Studio_Unlock, "Studio_Unlock")]
    [InlineData(AdsType.Double_OfflineIncome, "Double_OfflineIncome")]
    public void Skips_share_one_placement_and_the_drone_another(AdsType use, string placement) =>
        Assert.Equal(placement, AdsManager.Placement(use));
}
