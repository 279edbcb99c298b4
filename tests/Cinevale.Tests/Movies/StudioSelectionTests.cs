/*
 * Checks which studios are open at the start of a game and after a reset, how the golden finger
 * perk sets the chance of lucky coins, and how the cast list fills and shrinks. Each test builds
 * its own data folder and a MovieGame over it, acts on the presenters directly, then reads their
 * public state or the stored entries. Saved state must be written in the beforeStart callback,
 * since the first test checks what the studios make of it when the game starts.
 */
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Movies;

public sealed class StudioSelectionTests
{
    [Theory]
    // A fresh game: only studio 0 is open.
    [InlineData(null, 0, StudioStatus.LOCKED_ADS)]
    // The lesson's gift opens studio 1 although its video entry says locked.
    [InlineData(false, 1, StudioStatus.START)]
    [InlineData(true, 0, StudioStatus.START)]
    [InlineData(false, 0, StudioStatus.LOCKED_ADS)]
    public void At_start_studio_1_is_open_by_its_video_entry_or_by_gift_movies_left(
        bool? videoEntry,
        int gift,
        StudioStatus status
    )
    {
        using var folder = new DataFolder();
        using var game = new MovieGame(
            folder.Path,
            beforeStart: _ =>
            {
                var keys = new StudioKeys(Studio.CoinStudio);
                // A null videoEntry writes nothing, which leaves the store without the entry, a
                // different case from a stored false.
                if (videoEntry is { } open)
                    Persistence.SaveToString(open, keys.UnlockAds);
                if (gift > 0)
                    Persistence.SaveToString(gift, keys.TutorialBonus);
            }
        );

        Assert.Equal(StudioStatus.START, game.Studio(0).status.Value);
        Assert.Equal(status, game.Studio(1).status.Value);
        Assert.Equal(StudioStatus.LOCKED_ADS, game.Studio(2).status.Value);
    }

    [Fact]
    public void Prominence_rebuilds_the_studios_reopening_only_those_bought_for_good()
    {
        using var folder = new DataFolder();
        using var game = new MovieGame(folder.Path);
        // Unlock names count from one and indexes from zero, so "Studio 3" is Studio(2). Studio(1)
        // is opened by an ad instead, which the reset takes back.
        game.Unlocks.Unlock("Studio 3", "", UnlockTypes.NONE);
        game.Studio(1).AfterWatchAds();
        game.MakeMovie(2, 0, [.. game.Hired(1)]);

        game.Movies.Studios.Clear();

        Assert.Equal(StudioStatus.START, game.Studio(0).status.Value);
        Assert.Equal(StudioStatus.LOCKED_ADS, game.Studio(1).status.Value);
        Assert.Equal(StudioStatus.START, game.Studio(2).status.Value);
        // The stored entries must agree with the live status, or the next start would open other
        // studios than the reset left.
        Assert.Equal("False", game.Game.Store.ReadObject(new StudioKeys(1).UnlockAds));
        Assert.Equal("True", game.Game.Store.ReadObject(new StudioKeys(2).UnlockAds));
    }

    [Fact]
    public void The_last_golden_finger_perk_sets_the_chance_and_none_means_no_lucky_coins()
    {
        using var folder = new DataFolder();
        using var game = new MovieGame(folder.Path);
        var select = game.Movies.Studios;
        select.CheckFingerofGold();
        Assert.Equal(0, select.goldChance);

        game.Perks.savedPerk.Add(new PerkModel(PerkType.FINGER_OF_GOLD, 30, [""]) { chance = 5 });
        game.Perks.savedPerk.Add(new PerkModel(PerkType.FINGER_OF_GOLD, 60, [""]) { chance = 12 });
        select.CheckFingerofGold();

        // The second perk added wins: chance 12 and amount 60, not the first one's 5 and 30.
        Assert.Equal((12f, 60d), (select.goldChance, select.goldfingerPerk!.amount));
    }

    [Fact]
    public void A_full_cast_takes_no_more_and_a_removal_renumbers_the_rest_and_rewinds_the_pick_sound()
    {
        using var folder = new DataFolder();
        using var game = new MovieGame(folder.Path);
        var talents = game.Hired(3);
        game.Unlocks.Unlock("Talent Slot 2", "", UnlockTypes.NONE);
        var building = game.Movies.Building;
        building.studioChosen = game.Studio(0);
        building.genreChosen = game.GenreList[0];
        game.Fsm.PushState(game.Movies.Cast, TransitionType.Building);
        var casts = game.Movies.Cast.casts;

        // Three talents are offered but the slots hold two, so the third Choose changes nothing.
        foreach (var cast in casts)
            cast.Choose();

        Assert.Equal(2, game.Movies.Cast.maxCastChosen);
        Assert.Equal(talents.Take(2), building.castChosen);
        // Choosing a talent already cast removes it. The second talent then moves up from order 2
        // to order 1.
        casts[0].Choose();
        Assert.Equal([talents[1]], building.castChosen);
        Assert.Equal(1, game.Movies.Cast.castCounter);
        Assert.Equal("1", casts[1].view!.orderTxt_available!.Content);
    }
}
