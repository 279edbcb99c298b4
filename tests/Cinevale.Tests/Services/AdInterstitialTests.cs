/*
 * Checks how the ad agent handles interstitials and which ad units and app key its settings give.
 * A hand-driven ad service stands behind the agent and records what it is asked: units, load
 * requests and shown placements. The test sets Ready and calls Close itself, so it decides when an
 * ad is available and when it ends. Calls to the agent go through the stage.
 */
using Cinevale.Tests.Shell.Rewards;

namespace Cinevale.Tests.Services;

public sealed class AdInterstitialTests
{
    /// <summary>A service with one interstitial slot that the test fills and closes by hand.</summary>
    private sealed class InterstitialAds : IAdMediation
    {
        public bool Ready { get; set; }
        public int Loads { get; private set; }
        public List<string?> Shown { get; } = [];
        public IReadOnlyList<AdUnit> Units { get; private set; } = [];

        public bool HasRewardedVideo => false;

        public bool IsPlacementCapped(string placement) => false;

        public string? ShowRewardedVideo(string? placement) => "none";

        /// <summary>
        /// The interface demands these events, but this service never raises them, so handlers are
        /// dropped. InterstitialClosed is the one that keeps its handlers.
        /// </summary>
        public event Action<string>? Rewarded
        {
            add { }
            remove { }
        }

        public event Action? Ended
        {
            add { }
            remove { }
        }

        public event Action? Closed
        {
            add { }
            remove { }
        }

        public event Action<string>? ShowFailed
        {
            add { }
            remove { }
        }

        public event Action? InterstitialClosed;

        public void Initialize(string appKey, IReadOnlyList<AdUnit> units) => Units = units;

        public bool IsInterstitialReady => Ready;

        /// <summary>
        /// Counts the request without making an ad ready; only the test sets Ready.
        /// </summary>
        public void LoadInterstitial() => Loads++;

        public void ShowInterstitial(string? placement)
        {
            // Showing uses up the slot, so another show needs the test to set Ready again.
            Ready = false;
            Shown.Add(placement);
        }

        public void Close() => InterstitialClosed?.Invoke();
    }

    [Fact]
    public void An_interstitial_shows_only_when_ready_asks_for_the_next_and_calls_back_once_on_close()
    {
        var ads = new InterstitialAds();
        var stage = new RewardStage(ads);
        var agent = stage.Get(() => SSAgent.Instance);
        Assert.Equal([AdUnit.RewardedVideo, AdUnit.Interstitial], ads.Units);
        // Creating the agent already asks for the first ad.
        Assert.Equal(1, ads.Loads);

        var closed = 0;
        // A refused show returns false but asks for another load. Its callback must be dropped, or
        // closed would reach 2 further down.
        Assert.False(stage.Get(() => agent.showInterstitials("Studio_Unlock", () => closed++)));
        Assert.Equal(2, ads.Loads);
        ads.Ready = true;
        Assert.True(stage.Get(() => agent.isInterstitialsAvailable("")));
        Assert.True(stage.Get(() => agent.showInterstitials("", () => closed++)));
        // The empty placement given to the agent arrives at the service as null.
        Assert.Equal([null], ads.Shown);

        stage.Do(ads.Close);
        // The second close finds no callback left, so closed stays at 1. Loads stood at 2 before
        // the successful show, and the show and two closes bring it to 4.
        stage.Do(ads.Close);
        Assert.Equal(1, closed);
        Assert.Equal(4, ads.Loads);
    }

    [Theory]
    [InlineData(true, false, "dev")]
    [InlineData(true, true, "live")]
    [InlineData(false, false, "live")]
    [InlineData(false, true, "live")]
    public void The_test_key_serves_only_server_rewards_on_the_test_set(
        bool serverToServer,
        bool liveSet,
        string key
    )
    {
        // The rows cover all four combinations of the two switches, and only server rewards on
        // with the live set off gives the dev key.
        var settings = new SSSettings
        {
            liveAndroidKey = "live",
            devAndroidKey = "dev",
            enableServer2Server = serverToServer,
            isUsingLiveSet = liveSet,
        };
        Assert.Equal(key, settings.AppKey);
    }

    [Fact]
    public void A_premium_player_gets_no_interstitial_and_no_banner_unit()
    {
        // Banners are switched on here, so their absence is due to the premium flag. The copy
        // below changes that flag alone and gets both units back.
        var premium = new SSSettings { premiumUser = true, bannerAdsEnabled = true };
        Assert.Equal([AdUnit.RewardedVideo], SSAgent.Units(premium));
        Assert.Equal(
            [AdUnit.RewardedVideo, AdUnit.Interstitial, AdUnit.Banner],
            SSAgent.Units(premium with { premiumUser = false })
        );
    }
}
