/*
 * Checks the bonus drone from its arrival to its payout, on a RewardStage whose ads are scripted.
 * Each test builds its own stage through Stage(), changes state inside stage.Do and lets time pass
 * with stage.Run. Boost seconds follow a second clock: they move when TimeManager.OnTick is
 * raised, not when the stage runs. Expected amounts and lengths come from the BonusCar row and the
 * view's own settings, so retuning the data does not break the tests.
 */
using Cinevale.Engine;
using Cinevale.Tests.Shell.Ads;
using Cinevale.Tests.Shell.Rewards;

namespace Cinevale.Tests.Shell.Drone;

public sealed class DroneTests
{
    /// <summary>
    /// Coin bonuses are stored as seconds of income, so a row value of 30 has to pay 300 coins
    /// here.
    /// </summary>
    private const double CoinsPerSecond = 10;

    /// <summary>
    /// The flag decides whether the scripted ads have a rewarded video to offer. Without one, the
    /// box has to fall back to free coins.
    /// </summary>
    private static RewardStage Stage(bool videos = true)
    {
        var stage = new RewardStage(new ScriptedAds { HasRewardedVideo = videos });
        // A plain linear worth replaces the city's real income, so a payout can be worked out
        // exactly as seconds times ten.
        stage.Hub.Drone.City.WorthCoin = seconds => seconds * CoinsPerSecond;
        stage.Do(() => SSAgent.createInstanceIfNeeded());
        return stage;
    }

    private static BonusCarModel Row(RewardStage stage) => stage.Get(() => Database.BonusCar);

    [Fact]
    public void Tapping_the_drone_twice_drops_one_box_and_an_unavailable_video_turns_it_into_free_coins()
    {
        var stage = Stage(videos: false);
        stage.Do(stage.Hub.Drone.SpawnDrone);
        stage.Run(1);

        // Both clicks land in one Do with no time between them, so the second arrives before the
        // first can have sent the drone off.
        stage.Do(() =>
        {
            stage.View.button.Click();
            stage.View.button.Click();
        });
        stage.Run(2);

        // Exactly one payout is expected. A second box would double the sum.
        Assert.Equal(Row(stage).freeCoinBonus * CoinsPerSecond, stage.Player.coin.Value);
        Assert.False(stage.View.spawned);
    }

    [Fact]
    public void A_tap_in_the_last_moment_of_the_stay_sends_the_drone_away_once()
    {
        var stage = Stage();
        var gone = 0;
        var rewards = 0;
        stage.View.StayingSeconds = () => 2;
        stage.Do(() => stage.View.SpawnDrone(() => gone++));
        // Stops 0.04 seconds short of the two-second stay, so that the tap and the end of the stay
        // fall almost together.
        stage.Run(2 - 0.04f);

        stage.Do(() => stage.View.DropBox(() => rewards++));
        // Three more seconds carry the stage well past the end of the stay. If the tap and the
        // stay both sent the drone away, gone would reach 2.
        stage.Run(3);

        Assert.Equal(1, gone);
        Assert.Equal(1, rewards);
        Assert.False(stage.View.spawned);
    }

    [Fact]
    public void An_untapped_drone_leaves_after_its_stay_and_only_one_cycle_runs_however_often_the_store_opens()
    {
        var stage = Stage();
        var row = Row(stage);
        var stay = stage.Get(() => Database.World.droneDissapearDelay);
        // The store is announced twice on purpose. If each event started a cycle of its own,
        // arrivals would come sooner than the shortest wait allows, and the last loop would fail.
        stage.Do(() =>
        {
            GlobalGameEvent.StoreUnlocked();
            GlobalGameEvent.StoreUnlocked();
        });

        var arrivals = new List<float>();
        var departures = new List<float>();
        var wasThere = false;
        const float step = 0.2f;
        // Three rounds of the longest wait plus the stay leave room for at least two arrivals,
        // even when each wait comes out at its maximum.
        for (var t = 0f; t < 3 * (row.bonusCarMax + stay); t += step)
        {
            stage.Run(step);
            // Only a change of state is noted, under the time its step began. Each time can
            // therefore be early by up to one step, and a difference between two of them is off by
            // at most one step either way, which is the tolerance used below.
            if (stage.View.spawned != wasThere)
                (wasThere ? departures : arrivals).Add(t);
            wasThere = stage.View.spawned;
        }

        Assert.True(arrivals.Count >= 2);
        // The run may end with a drone still on screen, which leaves one arrival without a
        // departure. Looping over departures keeps the pairs complete.
        for (var i = 0; i < departures.Count; i++)
            Assert.InRange(departures[i] - arrivals[i], stay - step, stay + step);
        // One cycle: each wait starts when the last drone leaves, never sooner than the shortest wait.
        for (var i = 1; i < arrivals.Count; i++)
            Assert.InRange(
                arrivals[i] - departures[i - 1],
                row.bonusCarMin - step,
                row.bonusCarMax + step
            );
    }

    [Theory]
    [InlineData(BonusID.bonus_02)]
    [InlineData(BonusID.bonus_04)]
    public void A_boost_granted_again_restarts_its_seconds_and_keeps_one_pace(BonusID bonus)
    {
        var stage = Stage();
        var drone = stage.Hub.Drone;
        var boosts = stage.Runtime.Services.Get<BoostProgress>();
        var progress =
            bonus == BonusID.bonus_02 ? boosts.TapBonusProgress : boosts.tvShowCutProgress;
        var length =
            bonus == BonusID.bonus_02
                ? Row(stage).freeTapBonusSecond
                : Row(stage).showProductionSecond;
        // Raises one tick per second instead of a single larger one, so each second is handled on
        // its own.
        void Tick(int seconds)
        {
            for (var i = 0; i < seconds; i++)
                stage.Do(() => TimeManager.OnTick(1));
        }

        stage.Do(() => drone.SetBonus(bonus));
        stage.Run(1);
        Tick(10);
        stage.Do(() => drone.SetBonus(bonus));
        stage.Run(1);
        Assert.Equal(0, progress.Value);
        Tick(1);
        Assert.Equal(1, progress.Value);

        // One tick has been counted since the restart, so this brings the progress to one second
        // before the end. With a length of 30 it is 1 + 28 = 29: the boost must still be on, and
        // the next tick ends it.
        Tick((int)length - 2);
        Assert.True(
            bonus == BonusID.bonus_02 ? drone.TapBonus > 0 : drone.tvShowProductionBonus > 1
        );
        Tick(1);
        Assert.Equal(0, progress.Value);
        // Both values are checked at rest whichever boost ran: 0 for the tap bonus and 1.0 for
        // show production.
        Assert.Equal(0, drone.TapBonus);
        Assert.Equal(1.0, drone.tvShowProductionBonus);
        Assert.True(drone.tapBonusFinish && drone.tvShowCutFinish);
        // Ticks after the end must not count. A countdown still subscribed would move the progress
        // off 0 again.
        Tick(5);
        Assert.Equal(0, progress.Value);
    }

    [Fact]
    public void A_page_change_moves_a_drone_on_screen_after_the_city_and_leaves_one_away_alone()
    {
        var stage = Stage();
        var view = stage.View;
        // First sway with no drone on screen: it must neither spawn one nor lift the node from its
        // place out of sight.
        stage.Do(() => view.SwayAnimation(3, 4));
        stage.Run(1);
        Assert.False(view.spawned);
        Assert.Equal(BonusView.GoneY * BonusView.UnitSize, view.Node.LocalPosition.Y);

        view.StayingSeconds = () => 30;
        stage.Do(() => view.SpawnDrone(() => { }));
        stage.Run(1.5f);
        // Pushes the drone 300 to the side first. Already centred, it would pass the check at 0
        // without having moved.
        stage.Do(() => view.Node.LocalPosition = new(300, view.Node.LocalPosition.Y));
        stage.Do(() => view.SwayAnimation(3, 4));
        // The movement speed is used as a duration in seconds, so the swing is over after the
        // delay plus that time. The extra 0.1 covers the last frame.
        stage.Run(view.swayDelay + view.droneMovementSpeed + 0.1f);
        Assert.Equal(0, view.Node.WorldPosition.X, 1);

        // It drifts on after the swing.
        var drift = view.spineDrone.LocalPosition;
        stage.Run(2);
        Assert.NotEqual(drift, view.spineDrone.LocalPosition);
    }

    [Fact]
    public void The_drone_casts_its_shadow_on_the_street_under_it_and_clearer_as_it_comes_down()
    {
        var stage = Stage();
        var view = stage.View;
        // A long stay keeps the drone from leaving while its shadow is measured.
        view.StayingSeconds = () => 30;
        var shadow = view.shadow;
        var picture = shadow.GetComponent<Image>()!;

        stage.Do(() => view.SpawnDrone(() => { }));
        stage.Run(0.1f);
        // Sampled just after the spawn, while the drone is still high, to compare with the alpha
        // once it has come down.
        var high = picture.Color.Alpha;
        stage.Run(view.droneMovementSpeed + 0.2f);

        Assert.True(shadow.ActiveInHierarchy);
        Assert.Equal(BonusViewLayout.ShadowPlace.Y, shadow.WorldPosition.Y, 1);
        Assert.Equal(view.spineDrone.WorldPosition.X, shadow.WorldPosition.X, 1);
        Assert.True(picture.Color.Alpha > high);
    }

    [Fact]
    public void The_tap_boost_applies_a_moment_after_its_toast()
    {
        var stage = Stage();
        var drone = stage.Hub.Drone;
        stage.Do(() => drone.SetBonus(BonusID.bonus_02));
        // The boost already counts as unfinished here although its value is still 0. Code that
        // asks whether a boost is running must not judge by TapBonus alone.
        Assert.False(drone.tapBonusFinish);
        Assert.Equal(0, drone.TapBonus);
        stage.Run(BonusDrone.TapBoostDelay + 0.05f);
        Assert.Equal(Row(stage).freeTapBonus, drone.TapBonus);
    }

    [Theory]
    [InlineData(BonusID.bonus_05, AdsType.Bonus_Car_MovieCut, true)]
    [InlineData(BonusID.bonus_01, AdsType.Bonus_Car_FreeGem, false)]
    [InlineData(BonusID.bonus_03, AdsType.Bonus_Car_MoneyRain, false)]
    public void Only_the_movie_cut_keeps_the_time_away_from_being_counted(
        BonusID bonus,
        AdsType use,
        bool skips
    )
    {
        var stage = Stage();
        var drone = stage.Hub.Drone;
        // The movie cut is set first in every case, and the first row shows that it turns SkipAds
        // on. The other two rows then prove that a later bonus turns it off again, which a fresh
        // drone could not show.
        stage.Do(() => drone.SetBonus(BonusID.bonus_05));
        stage.Do(() => drone.SetBonus(bonus));
        Assert.Equal(use, drone.RandomBonusAds);
        Assert.Equal(skips, drone.SkipAds);
        Assert.False(string.IsNullOrEmpty(drone.InfoBonus));
    }

    [Theory]
    [InlineData(BonusID.bonus_01)]
    [InlineData(BonusID.bonus_03)]
    [InlineData(BonusID.bonus_05)]
    public void A_granted_drone_video_pays_its_bonus_once_a_moment_later(BonusID bonus)
    {
        var stage = Stage();
        var drone = stage.Hub.Drone;
        var row = Row(stage);
        var cuts = new List<float>();
        // Replaces the city's cutting of movies with a recorder, so the number of cuts can be
        // counted.
        drone.City.CutMovies = cuts.Add;
        stage.Do(() => drone.SetBonus(bonus));

        stage.Do(drone.AfterWatchAds);
        // Nothing may be paid in the moment the video ends. One sum covers gems, coins and cuts
        // together.
        Assert.Equal(0, stage.Player.gem.Value + stage.Player.coin.Value + cuts.Count);
        stage.Run(BonusDrone.GrantDelay + 0.1f);
        // Two seconds beyond the grant leave time for a wrongly repeated payout to show up.
        stage.Run(2);

        // Each bonus pays in one of the three kinds and leaves the others at zero, so paying in
        // the wrong kind fails as well as paying the wrong amount.
        var (gems, coins, cut) = bonus switch
        {
            BonusID.bonus_01 => (row.freeGemBonus, 0.0, 0),
            BonusID.bonus_03 => (0.0, row.videoCoinBonus * CoinsPerSecond, 0),
            _ => (0.0, 0.0, 1),
        };
        Assert.Equal(gems, stage.Player.gem.Value);
        Assert.Equal(coins, stage.Player.coin.Value);
        Assert.Equal(cut, cuts.Count);
    }

    [Fact]
    public void The_show_boost_mark_stays_while_the_boost_runs_and_the_movie_cut_mark_puts_itself_away()
    {
        var stage = Stage();
        var drone = stage.Hub.Drone;
        var badge = DroneEffects.ShowBoost();
        var cut = DroneEffects.MovieCut();
        stage.Add<Component>(badge);
        stage.Add<Component>(cut);
        drone.TvShowCutEffect = badge;
        drone.DirectorsCutEffect = cut;
        drone.City.CutMovies = _ => { };

        stage.Do(() => drone.SetBonus(BonusID.bonus_04));
        stage.Run(1);
        Assert.True(badge.ActiveSelf);
        // Raises as many ticks as the boost has seconds, so the last one ends it and must hide the
        // mark.
        for (var i = 0; i < (int)Row(stage).showProductionSecond; i++)
            stage.Do(() => TimeManager.OnTick(1));
        Assert.False(badge.ActiveSelf);

        stage.Do(() => drone.SetBonus(BonusID.bonus_05));
        stage.Do(drone.AfterWatchAds);
        stage.Run(BonusDrone.GrantDelay + 0.1f);
        Assert.True(cut.ActiveSelf);
        stage.Run(EffectSnap.Length + 0.1f);
        Assert.False(cut.ActiveSelf);

        // A second cut plays the whole mark again from the start.
        stage.Do(drone.AfterWatchAds);
        stage.Run(BonusDrone.GrantDelay + 0.1f);
        Assert.True(cut.ActiveSelf);
        // Being active is not enough: a mark left transparent by its first showing would be active
        // and still unseen.
        Assert.Equal(1, cut.RequireComponent<CanvasGroup>().Alpha, 2);
    }
}
