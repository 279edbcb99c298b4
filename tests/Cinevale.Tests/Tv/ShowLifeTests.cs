/*
 * Follows a TV show from its first purchase through levels, pay, season changes and claims to the
 * reset by prominence, checking its state against rows of the Database tables. Every test starts a
 * TvGame over a temporary folder and plants balances that meet a price exactly or miss it by a
 * little. Restarts are played by a second TvGame over the same folder. A show has to be unlocked
 * before it is raised and stand at its cap before a season is paid; StartNextSeason begins the
 * change, and Finish claims it once the wait is over.
 */
using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Tv;

public sealed class ShowLifeTests
{
    [Fact]
    public void A_new_station_lists_the_first_show_locked_and_each_unlock_adds_the_next_until_the_table_ends()
    {
        using var folder = new DataFolder();
        using var game = new TvGame(folder.Path);
        var rows = Database.TVShow;
        // Row 0 of the table is not listed: the first show comes from row 1, which is why the full
        // station holds rows.Count - 1 shows.
        var only = Assert.Single(game.Shows);
        Assert.Equal(
            (rows[1].G2U_ID, ShowStatus.LOCKED, 0),
            (only.G2U_ID, only.status.Value, only.level.Value)
        );
        Assert.Equal(rows[1].baseUpgradePrice, only.upgradePrice.Value);

        game.Coins(only.upgradePrice.Value - 1);
        var heard = 0;
        GlobalGameEvent.onUnlockTVShowE += OnUnlock;
        only.Unlock();
        Assert.Equal((ShowStatus.LOCKED, 0, 0), (only.status.Value, only.level.Value, heard));
        Assert.False(Persistence.Exists(only.keys.durationProgressKey));

        game.Unlock(only);
        GlobalGameEvent.onUnlockTVShowE -= OnUnlock;
        Assert.Equal(
            (ShowStatus.UNLOCKED, 1, 1, 0d),
            (only.status.Value, only.level.Value, heard, game.Player.coin.Value)
        );
        Assert.Equal(2, game.Shows.Count);
        Assert.Equal(ShowStatus.LOCKED, game.Shows[1].status.Value);

        // Each purchase appends the next row as a locked show, so the last entry stays locked
        // until no row is left to append, and the loop ends there.
        while (game.Shows[^1].status.Value == ShowStatus.LOCKED)
            game.Unlock(game.Shows[^1]);
        Assert.Equal(rows.Count - 1, game.Shows.Count);
        Assert.All(game.Shows, s => Assert.Equal(ShowStatus.UNLOCKED, s.status.Value));

        // A right event adds 1 and a wrong one 100, so heard == 1 proves exactly one event that
        // said unlocked. It carries level 0, the level before the purchase, though the show stands
        // at 1 afterwards.
        void OnUnlock(string name, bool unlock, int level) =>
            heard += unlock && level == 0 ? 1 : 100;
    }

    /// <summary>
    /// Listing walks up from row 1 and ends at the first row not bought. Rows 1, 2 and 3 give four
    /// entries, the fourth locked; rows 1 and 3 give two, since row 2 ends the list and the
    /// purchase of row 3 stays out of sight.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, 4)]
    [InlineData(new[] { 1, 3 }, 2)]
    public void A_save_lists_the_bought_rows_from_one_and_the_first_unbought_row_locked(
        int[] bought,
        int listed
    )
    {
        using var folder = new DataFolder();
        using (var first = new TvGame(folder.Path))
        {
            // The test writes just the Unlocked key, with 0 as its value, and saves no level or
            // status for these rows.
            foreach (var r in bought)
                Persistence.SaveToString(0d, ShowKeys.Unlocked(Database.TVShow[r].G2U_ID));
            first.Game.Quit();
        }
        using var game = new TvGame(folder.Path);
        Assert.Equal(listed, game.Shows.Count);
        for (var i = 0; i < listed; i++)
            Assert.Equal(
                i < listed - 1 ? ShowStatus.UNLOCKED : ShowStatus.LOCKED,
                game.Shows[i].status.Value
            );
    }

    [Fact]
    public void A_show_pays_its_yield_once_per_full_cycle_and_drops_the_excess()
    {
        using var folder = new DataFolder();
        using var game = new TvGame(folder.Path);
        var show = game.First;
        game.Unlock(show);
        game.RaiseTo(show, 3);
        game.Coins(0);
        var row = Database.TVShow[1];
        Assert.Equal(row.baseCollectTime, show.collectTime);
        // Pay grows with the level and covers a whole cycle: at 2 coins per second, level 3 and a
        // 5 second cycle it would be 2 * 3 * 5 = 30.
        Assert.Equal(row.baseYieldPerSec * 3 * row.baseCollectTime, show.yieldPerCollect.Value);
        for (var tick = 1; tick < row.baseCollectTime; tick++)
            show.Progressing(1);
        Assert.Equal(0, game.Player.coin.Value);
        // The ticks above stop one second short of the cycle, so 1.5 overshoots its end by half a
        // second. One pay is due, and progress must restart at 0 instead of carrying the 0.5 over.
        show.Progressing(1.5f);
        Assert.Equal(show.yieldPerCollect.Value, game.Player.coin.Value);
        Assert.Equal(0, show.durationProgress.Value);
    }

    [Fact]
    public void At_the_cap_the_show_offers_its_season_and_the_claim_grants_the_perk_and_the_next_cap()
    {
        using var folder = new DataFolder();
        using var game = new TvGame(folder.Path);
        var show = game.First;
        var cap = Database.ShowMilestone[0];
        game.Unlock(show);
        game.RaiseTo(show, cap.levelCap - 1);
        Assert.False(show.isEvolvable.Value);
        game.RaiseTo(show, cap.levelCap);
        Assert.True(show.isEvolvable.Value);
        // Levelling stops at the cap, even with the coins for it.
        game.Coins(show.upgradePrice.Value);
        show.Upgrade();
        Assert.Equal(cap.levelCap, show.level.Value);

        game.Coins(show.EvolvePrice - 1);
        show.StartNextSeason();
        Assert.Equal(ShowStatus.UNLOCKED, show.status.Value);
        game.Coins(show.EvolvePrice);
        show.StartNextSeason();
        Assert.Equal((ShowStatus.EVOLVING, 0d), (show.status.Value, game.Player.coin.Value));
        Assert.Equal(Database.ShowWaiting[0].WaitingTime, show.durationTimeEvolving.Value);
        // The two runs end two seconds before the wait is over and one second after it, which
        // leaves room for the frame steps on both sides.
        game.Run(Database.ShowWaiting[0].WaitingTime - 2);
        Assert.Equal(ShowStatus.EVOLVING, show.status.Value);
        game.Run(3);
        Assert.Equal(ShowStatus.FINISHEVOLVING, show.status.Value);
        Assert.True(game.Badge.visible.Value);

        // Taken before the claim, since Finish adds the perk that changes it. The level stays the
        // same, so the ratio of the two yields is the perk's amount alone.
        var yield = show.yieldPerCollect.Value;
        show.Finish();
        // Seasons count from 1 and milestones from 0, so the first claim gives 2 and 1. The
        // milestone is also the index of the next cap in ShowMilestone.
        Assert.Equal(
            (ShowStatus.UNLOCKED, 2, 1),
            (show.status.Value, show.season.Value, show.milestone)
        );
        Assert.False(game.Badge.visible.Value);
        Assert.False(show.isEvolvable.Value);
        var perk = Assert.Single(show.perkModel);
        Assert.Equal((cap.perkTypes[0], show.G2U_ID), (perk.type, perk.FirstTarget));
        Assert.Contains(perk, PerkPersistence.SavedPerk);
        Assert.Equal(yield * cap.perkAmounts[0], show.yieldPerCollect.Value, 6);
        // RaiseTo throws when a paid level is refused, so getting one level past the old cap is
        // itself the check of the new one.
        game.RaiseTo(show, cap.levelCap + 1);
    }

    [Fact]
    public void A_season_change_advances_by_the_time_away_and_its_gem_skip_charges_the_rest_once()
    {
        using var folder = new DataFolder();
        var clock = new ManualClock(SaveGame.Start);
        using (var first = new TvGame(folder.Path, clock))
        {
            var show = first.First;
            first.Unlock(show);
            first.RaiseTo(show, Database.ShowMilestone[0].levelCap);
            // The first change is claimed before the second begins, so the interrupted one waits
            // by ShowWaiting[1] and runs at season 2, milestone 1.
            first.Season(show);
            show.Finish();
            first.RaiseTo(show, Database.ShowMilestone[1].levelCap);
            first.Coins(show.EvolvePrice);
            show.StartNextSeason();
            first.Run(10);
            first.Frame();
            first.Game.Kill();
        }
        clock.Advance(TimeSpan.FromSeconds(100));
        using var game = new TvGame(folder.Path, clock);
        var back = game.First;
        var wait = Database.ShowWaiting[1].WaitingTime;
        Assert.Equal(
            (ShowStatus.EVOLVING, 2, 1),
            (back.status.Value, back.season.Value, back.milestone)
        );
        Assert.Equal(wait, back.durationTimeEvolving.Value);
        // 10 seconds run, 0.1 for the frame and 100 away come to about 110; the range allows 5 on
        // either side.
        Assert.InRange(back.durationProgressEvolving.Value, 105, 115);
        // The passed season's perk is back after the rebuild.
        Assert.Single(back.perkModel);
        var gems = ShowFormulas.GemPrice(
            wait - back.durationProgressEvolving.Value,
            Database.World.gemsDivider,
            Database.World.gemsMaxCut
        );
        Assert.Equal(gems, back.gemToSkip.Value);
        // The five gems over the price must survive: the first SkipGem ends the change, and the
        // second finds FINISHEVOLVING and must take nothing.
        Ledger.Plant(game.Player, CostType.GEM, gems + 5);
        back.SkipGem();
        back.SkipGem();
        Assert.Equal((ShowStatus.FINISHEVOLVING, 5d), (back.status.Value, game.Player.gem.Value));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Restarting_after_an_unlock_or_a_claim_keeps_what_was_paid_for(bool kill)
    {
        using var folder = new DataFolder();
        var clock = new ManualClock(SaveGame.Start);
        using (var first = new TvGame(folder.Path, clock))
        {
            first.Unlock(first.First);
            first.Unlock(first.Shows[1]);
            first.RaiseTo(first.First, Database.ShowMilestone[0].levelCap);
            first.Season(first.First);
            first.First.Finish();
            first.Frame();
            if (kill)
                first.Game.Kill();
            else
                first.Game.Quit();
        }
        using var game = new TvGame(folder.Path, clock);
        Assert.Equal(3, game.Shows.Count);
        var show = game.First;
        Assert.Equal(
            (ShowStatus.UNLOCKED, Database.ShowMilestone[0].levelCap, 2, 1),
            (show.status.Value, show.level.Value, show.season.Value, show.milestone)
        );
        Assert.Equal(
            (ShowStatus.UNLOCKED, 1),
            (game.Shows[1].status.Value, game.Shows[1].level.Value)
        );
        Assert.Single(show.perkModel);
        Assert.False(game.Badge.visible.Value);
    }

    [Fact]
    public void A_show_changing_season_earns_nothing_away_and_a_locked_one_neither()
    {
        using var folder = new DataFolder();
        using var game = new TvGame(folder.Path);
        var show = game.First;
        Assert.Equal(0, show.OfflineCoin(1000));
        game.Unlock(show);
        // Time away is paid at the rate per second for level 1, with no rounding to whole collect
        // cycles: at 2 per second, 1000 seconds give 2000.
        Assert.Equal(Database.TVShow[1].baseYieldPerSec * 1000, show.OfflineCoin(1000), 6);
        game.RaiseTo(show, Database.ShowMilestone[0].levelCap);
        game.Coins(show.EvolvePrice);
        show.StartNextSeason();
        Assert.Equal(0, show.OfflineCoin(1000));
    }

    [Fact]
    public void Prominence_during_a_season_change_leaves_the_first_show_locked_at_its_base_price_also_after_a_restart()
    {
        using var folder = new DataFolder();
        var clock = new ManualClock(SaveGame.Start);
        using (var first = new TvGame(folder.Path, clock))
        {
            first.Unlock(first.First);
            first.Unlock(first.Shows[1]);
            first.RaiseTo(first.First, Database.ShowMilestone[0].levelCap);
            first.Season(first.First);
            first.First.Finish();
            first.RaiseTo(first.First, Database.ShowMilestone[1].levelCap);
            first.Coins(first.First.EvolvePrice);
            first.First.StartNextSeason();
            // A copy of the list keeps hold of the old shows, since the station's own list is down
            // to one show after the reset.
            var before = first.Shows.ToList();
            ProminenceRun.LockShows();
            Assert.All(before, s => Assert.Equal(ShowStatus.LOCKED, s.status.Value));
            Prestige.OnPrestige();
            first.Frame();
            var only = Assert.Single(first.Shows);
            Assert.Equal(
                (ShowStatus.LOCKED, 0, 1, 0),
                (only.status.Value, only.level.Value, only.season.Value, only.milestone)
            );
            Assert.Equal(Database.TVShow[1].baseUpgradePrice, only.upgradePrice.Value);
            Assert.DoesNotContain(
                PerkPersistence.SavedPerk,
                p => p.type is PerkType.TV_YIELD or PerkType.TV_TIME
            );
            Assert.False(first.Badge.visible.Value);
            // Buying the show again before the kill checks that the restart does not bring back
            // the old level, season or perks.
            first.Unlock(only);
            first.Frame();
            first.Game.Kill();
        }
        using var game = new TvGame(folder.Path, clock);
        Assert.Equal(2, game.Shows.Count);
        var back = game.First;
        Assert.Equal(
            (ShowStatus.UNLOCKED, 1, 1, 0),
            (back.status.Value, back.level.Value, back.season.Value, back.milestone)
        );
        Assert.Empty(back.perkModel);
        Assert.Equal(ShowFormulas.UpgradePrice(Database.TVShow[1], 1, []), back.upgradePrice.Value);
    }

    /// <summary>
    /// Each case gives whether the finger is owned, the page shown, and whether the tap counts.
    /// Just the first advances the shows: the second lacks the finger, and the third stands on
    /// another page.
    /// </summary>
    [Theory]
    [InlineData(true, TVShowTablePresenter.TvPage, true)]
    [InlineData(false, TVShowTablePresenter.TvPage, false)]
    [InlineData(true, 2, false)]
    public void A_tap_speeds_every_changing_show_on_the_station_once_the_finger_of_time_is_owned(
        bool finger,
        int page,
        bool advances
    )
    {
        using var folder = new DataFolder();
        using var game = new TvGame(folder.Path);
        game.Unlock(game.First);
        game.Unlock(game.Shows[1]);
        var changing = game.Shows.Take(2).ToArray();
        foreach (var show in changing)
        {
            game.RaiseTo(show, Database.ShowMilestone[0].levelCap);
            game.Coins(show.EvolvePrice);
            show.StartNextSeason();
        }
        // Buying the finger of time mid-season turns the station's taps to speeding at once.
        if (finger)
            new IAPItem(
                game.Store,
                Database.IAP.First(r => r.storeType == StoreTypes.SPECIAL_TAP_0)
            ).Grant();
        // Owning the finger closes the menu while a show is changing; the last assert sees it open
        // again once no change is left.
        Assert.Equal(!finger, game.Table.canOpenMenu);
        game.Fsm.buildingNumber.Value = page;
        var achievements = game.Game.AddAchievements();
        var before = changing.Select(s => s.durationProgressEvolving.Value).ToArray();
        TapAnywherePresenter.OnTap();
        var tap = game.Player.tapEffect.Value;
        for (var i = 0; i < changing.Length; i++)
            Assert.Equal(
                before[i] + (advances ? tap : 0),
                changing[i].durationProgressEvolving.Value,
                3
            );
        // One tap counts once for each show it speeds, hence 2 for the two changing shows.
        Assert.Equal(advances ? 2 : 0, achievements.Progress(AchievementTypes.TAP));

        foreach (var show in changing)
            show.Skip(0, 0);
        Assert.True(game.Table.canOpenMenu);
    }
}
