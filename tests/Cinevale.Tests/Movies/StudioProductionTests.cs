/*
 * Follows a studio through its states: locked or open, in production, finished, and open or locked
 * again. Each test builds a MovieGame over a fresh folder, starts a movie with MakeMovie, and
 * moves it on by running the clock, tapping or skipping. A finished movie stays in its studio
 * until Finish hands it over, which frees the cast. Prices are paid from balances that
 * Ledger.Plant sets up, and the analytics log shows which skips were reported.
 */
using Cinevale.Playtest;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Movies;

public sealed class StudioProductionTests
{
    [Fact]
    public void A_movie_runs_on_the_clock_finishes_once_and_frees_its_studio_and_cast()
    {
        using var folder = new DataFolder();
        using var game = new MovieGame(folder.Path);
        var cast = game.Hired(1);
        var studio = game.Studio(0);

        game.MakeMovie(0, 0, [.. cast]);

        Assert.Equal(StudioStatus.PROGRESS, studio.status.Value);
        Assert.Equal(20f, studio.durationTime.Value);
        Assert.Same(studio, cast[0].studio.Value);
        // The range leaves a second either way for the size of the frames. Another 12 seconds
        // bring the total to 22, past the movie's 20.
        game.Run(10);
        Assert.InRange(studio.durationProgress.Value, 9, 11);
        game.Run(12);
        Assert.Equal(StudioStatus.FINISH, studio.status.Value);
        var progress = studio.durationProgress.Value;
        game.Run(5);
        // A finished movie waits: the clock no longer moves it.
        Assert.Equal(progress, studio.durationProgress.Value);

        // The second call meets a studio that is already back at START and must leave it there.
        studio.Finish();
        studio.Finish();

        Assert.Equal(StudioStatus.START, studio.status.Value);
        Assert.Null(cast[0].studio.Value);
        Assert.Empty(game.Movies.Building.castChosen);
    }

    [Fact]
    public void The_start_refuses_an_empty_cast_and_a_talent_freed_before_the_gate_shuts_stays_out()
    {
        using var folder = new DataFolder();
        using var game = new MovieGame(folder.Path);
        var talent = game.Hired(1)[0];
        var building = game.Movies.Building;

        // With no talent passed the cast is empty, and the studio must not leave START.
        game.MakeMovie(0, 0);
        Assert.Equal(StudioStatus.START, game.Studio(0).status.Value);

        game.MakeMovie(0, 0, talent);
        Assert.NotNull(talent.character);
        // A skip with share 0 and 0 seconds takes all the time left, so the movie is finished and
        // handed over before any frame has run. The 2.5 seconds after it give the delayed walk
        // into the studio its chance to happen; the talent must not take a spot then, so all the
        // spots of studio 0 are still free.
        game.Studio(0).Skip(0, 0);
        game.Studio(0).Finish();
        game.Run(2.5f);

        Assert.Null(talent.studio.Value);
        Assert.NotNull(building.CheckStudioSpot(0));
        Assert.Equal(
            StudioPresenter.SpotsPerStudio,
            building.spots.Take(StudioPresenter.SpotsPerStudio).Count(s => s.IsFree)
        );
    }

    [Fact]
    public void Taps_on_the_lot_advance_every_running_studio_once_and_taps_elsewhere_nothing()
    {
        using var folder = new DataFolder();
        using var game = new MovieGame(folder.Path);
        var cast = game.Hired(3);
        // Studio names count from 1 and indexes from 0: "Studio 2" is Studio(1). Both start locked
        // and have to be opened before they can take a movie.
        game.Unlocks.Unlock("Studio 2", "", UnlockTypes.NONE);
        game.Unlocks.Unlock("Studio 3", "", UnlockTypes.NONE);
        for (var n = 0; n < 3; n++)
            game.MakeMovie(n, n, cast[n]);
        var achievements = game.Game.AddAchievements();

        // The first tap adds one second to each of the three running studios and counts as three
        // taps for the achievement. After the move to building 2 a tap must change neither, so the
        // totals stay at 3 and 1.
        TapAnywherePresenter.OnTap();
        game.Fsm.buildingNumber.Value = 2;
        TapAnywherePresenter.OnTap();

        Assert.Equal(3, achievements.Progress(AchievementTypes.TAP));
        for (var n = 0; n < 3; n++)
            Assert.Equal(1f, game.Studio(n).durationProgress.Value);
    }

    [Fact]
    public void A_gem_skip_lands_exactly_on_the_time_and_a_late_skip_cannot_revive_a_launched_movie()
    {
        using var folder = new DataFolder();
        using var game = new MovieGame(folder.Path);
        var cast = game.Hired(1);
        var studio = game.Studio(0);
        game.MakeMovie(0, 0, [.. cast]);
        // A progress whose remainder, added back in single precision, falls short of the time.
        studio.durationTime.Value = 21.4f;
        studio.durationProgress.Value = 4.3f;
        // The time and progress were set by hand, so the price has to be worked out again before
        // the skip. The 17.1 seconds left cost one gem.
        studio.CalculateGemSkip();
        Ledger.Plant(game.Player, CostType.GEM, 1000);
        var log = game.Analytics();

        studio.SkipGem();

        Assert.Equal(StudioStatus.FINISH, studio.status.Value);
        // The comparison is exact on purpose: progress must equal the time itself, not come close
        // to it.
        Assert.Equal(studio.durationTime.Value, studio.durationProgress.Value);
        Assert.Equal(1000 - 1, game.Player.gem.Value);
        // This skip takes effect a second later, when Finish has already handed the movie over. It
        // and the two skips after it must find nothing to act on: the studio stays at START, no
        // second gem is taken and no second gem event is sent.
        studio.SkipAds();
        studio.Finish();
        game.Run(2);
        studio.Skip(0, 0);
        studio.SkipGem();

        Assert.Equal(StudioStatus.START, studio.status.Value);
        Assert.Equal(1000 - 1, game.Player.gem.Value);
        Assert.Equal([Studio.SkipGemEvent], MovieGame.Sent(log));
    }

    [Fact]
    public void A_refused_gem_skip_changes_nothing()
    {
        using var folder = new DataFolder();
        using var game = new MovieGame(folder.Path);
        game.MakeMovie(0, 0, [.. game.Hired(1)]);
        var studio = game.Studio(0);
        var log = game.Analytics();

        // No gems were planted, so the price is refused. No frame runs after the start either, so
        // any progress above 0 could only come from the skip.
        studio.SkipGem();

        Assert.Equal(StudioStatus.PROGRESS, studio.status.Value);
        Assert.Equal(0f, studio.durationProgress.Value);
        Assert.Empty(MovieGame.Sent(log));
    }

    [Fact]
    public void A_video_skip_lands_a_second_after_the_video_and_each_ask_is_reported_whether_or_not_a_video_follows()
    {
        using var folder = new DataFolder();
        using var game = new MovieGame(folder.Path);
        game.MakeMovie(0, 0, [.. game.Hired(1)]);
        var studio = game.Studio(0);
        var log = game.Analytics();

        // The movie takes 20 seconds, so being finished after 1.5 can only be due to the skip,
        // which lands between the two checks.
        studio.SkipAds();
        game.Run(0.5f);
        Assert.Equal(StudioStatus.PROGRESS, studio.status.Value);
        game.Run(1);
        Assert.Equal(StudioStatus.FINISH, studio.status.Value);

        // The studio is already finished, so this ask has nothing left to skip, yet it must still
        // be reported. SkipAds above sends no event of its own.
        studio.SkipByVideo();

        Assert.Equal([Studio.SkipVideoEvent], MovieGame.Sent(log));
    }

    [Fact]
    public void Opening_a_studio_by_video_by_purchase_or_by_the_lesson_never_drops_its_movie()
    {
        using var folder = new DataFolder();
        using var game = new MovieGame(folder.Path);
        var studio = game.Studio(1);
        Assert.Equal(StudioStatus.LOCKED_ADS, studio.status.Value);
        // Opens the locked studio so that it can take a movie. The same call is repeated below
        // with the movie running, where resetting the studio to START would lose the movie and its
        // cast.
        studio.AfterWatchAds();
        game.MakeMovie(1, 0, [.. game.Hired(1)]);

        studio.AfterWatchAds();
        studio.TutorialThirdTalent();
        game.Unlocks.Unlock("Studio 2", "", UnlockTypes.NONE);

        Assert.Equal(StudioStatus.PROGRESS, studio.status.Value);
        Assert.NotEmpty(studio.featuring.Value);
    }

    [Theory]
    // Opened by a video: one movie, then locked again.
    [InlineData(false, 0, StudioStatus.LOCKED_ADS)]
    // The lesson's gift of one movie: that movie uses it up.
    [InlineData(false, 1, StudioStatus.LOCKED_ADS)]
    [InlineData(false, 2, StudioStatus.START)]
    // Bought for good: open after every movie.
    [InlineData(true, 0, StudioStatus.START)]
    public void Studio_1_after_a_movie_stays_open_only_while_bought_or_with_gift_movies_left(
        bool bought,
        int gift,
        StudioStatus after
    )
    {
        using var folder = new DataFolder();
        using var game = new MovieGame(folder.Path);
        var studio = game.Studio(1);
        if (bought)
            game.Unlocks.Unlock("Studio 2", "", UnlockTypes.NONE);
        else
            studio.AfterWatchAds();
        // Set after the studio is opened and before the movie starts. Finishing a movie uses up
        // one gift: 1 becomes 0 and the studio locks, 2 becomes 1 and it stays open.
        studio.tutorialBonus = gift;
        game.MakeMovie(1, 0, [.. game.Hired(1)]);
        studio.Skip(0, 0);

        studio.Finish();

        Assert.Equal(after, studio.status.Value);
        // The stored flag must agree with the status, or the next start would open a studio that
        // was locked, or lock an open one.
        Assert.Equal(
            after == StudioStatus.START,
            game.Game.Store.ReadObject(studio.Keys.UnlockAds) is "True"
        );
    }

    [Fact]
    public void Buying_a_studio_takes_the_price_first_and_opens_nothing_when_it_is_refused()
    {
        using var folder = new DataFolder();
        using var game = new MovieGame(folder.Path);
        var coinStudio = game.Studio(1);
        var gemStudio = game.Studio(2);

        // Nothing has been planted yet, so both purchases are refused, and neither the status nor
        // the unlock flags may change.
        coinStudio.BuyForCoins();
        gemStudio.UnlockPermanent();

        Assert.Equal(StudioStatus.LOCKED_ADS, coinStudio.status.Value);
        Assert.Equal(StudioStatus.LOCKED_ADS, gemStudio.status.Value);
        Assert.False(game.Unlocks.studio2 || game.Unlocks.studio3);

        // The price table starts with the second studio: row 0 belongs to Studio(1) and row 1 to
        // Studio(2). Planting exactly these prices lets the balances end at 0 if each is taken
        // once.
        Ledger.Plant(game.Player, CostType.COIN, Database.Studio[0].coinPrice);
        Ledger.Plant(game.Player, CostType.GEM, Database.Studio[1].gemPrice);
        coinStudio.BuyForCoins();
        gemStudio.UnlockPermanent();

        Assert.Equal(StudioStatus.START, coinStudio.status.Value);
        Assert.Equal(StudioStatus.START, gemStudio.status.Value);
        Assert.Equal((0d, 0d), (game.Player.coin.Value, game.Player.gem.Value));
    }

    [Fact]
    public void Finishing_every_movie_ends_the_productions_and_leaves_an_idle_studio_alone()
    {
        using var folder = new DataFolder();
        using var game = new MovieGame(folder.Path);
        game.MakeMovie(0, 0, [.. game.Hired(1)]);

        Prize.FinishAllMovie();

        // Finishing also moves the progress up to the full time, so the movie looks the same as
        // one that ran to its end.
        Assert.Equal(StudioStatus.FINISH, game.Studio(0).status.Value);
        Assert.Equal(game.Studio(0).durationTime.Value, game.Studio(0).durationProgress.Value);
        Assert.NotEqual(StudioStatus.FINISH, game.Studio(1).status.Value);
    }
}
