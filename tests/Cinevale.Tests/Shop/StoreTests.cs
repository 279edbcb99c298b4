/*
 * Plays store purchases through ShopGame and checks what they grant, what the store then shows and
 * what lasts. A money purchase takes two steps, Confirm and then an answer to the pending
 * question, which BuyWithMoney joins. Several tests open a second ShopGame on the same folder as
 * the next start; the first has to Quit before that, so the second reads what was saved.
 */
using Cinevale.Playtest;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Shop;

public sealed class StoreTests
{
    [Fact]
    public void A_follow_pays_its_gems_once_opens_its_page_and_is_not_built_again()
    {
        using var folder = new DataFolder();
        using (var game = new ShopGame(folder.Path))
        {
            var follow = game.Store.stores.Single(s => s.itemID == "store_04");
            // Starting from 0 gems makes the 10 read below the follow's whole payment.
            Ledger.Plant(game.Player, CostType.GEM, 0);
            // A follow needs no answer from the purchase service: Confirm alone pays, opens the
            // page and removes the entry.
            follow.Confirm();
            Assert.Equal(10, game.Player.gem.Value);
            Assert.DoesNotContain(follow, game.Store.stores);
            Assert.Equal(
                ["https://cinevale.example/studio"],
                ExternalLinks.Of(game.Runtime).Opened
            );
            Assert.True(game.Store.buy);
            game.Quit();
        }
        using var next = new ShopGame(folder.Path);
        Assert.DoesNotContain(next.Store.stores, s => s.itemID == "store_04");
        Assert.Contains(next.Store.stores, s => s.itemID == "store_05");
        // This saved key marks the follow as used, and the store leaves the entry out when it is
        // built again.
        Assert.True(Persistence.Exists("store/Clickedstore_04"));
    }

    [Fact]
    public void Golden_taps_climb_the_ladder_adding_their_perk_and_the_last_stays_marked()
    {
        using var folder = new DataFolder();
        using (var game = new ShopGame(folder.Path))
        {
            var store = game.Store;
            // specialTap names the step of the ladder now on sale. It starts at 4 and each bought
            // tap moves it up by one, to 7 after the third.
            Assert.Equal(4, store.specialTap.Value);
            Assert.True(store.Shows(game.Iap("tap_01")));
            Assert.False(store.Shows(game.Iap("tap_02")));

            game.BuyWithMoney(game.Iap("tap_01"));
            // Read from the save rather than from the store, so the step must be written at the
            // purchase and not only at Quit.
            Assert.Equal(5, Persistence.LoadFromString<int>("store/specialTap"));
            Assert.False(store.Shows(game.Iap("tap_01")));
            Assert.True(store.Shows(game.Iap("tap_02")));
            var perk = Assert.Single(
                PerkPersistence.SavedPerk,
                p => p.type == PerkType.FINGER_OF_GOLD
            );
            Assert.Equal((5, 5f), (perk.amount, perk.chance));

            // Buying the same level again (a second question answered late) grants nothing more.
            game.Iap("tap_01").Buy();
            Assert.Single(PerkPersistence.SavedPerk, p => p.type == PerkType.FINGER_OF_GOLD);

            game.BuyWithMoney(game.Iap("tap_02"));
            game.BuyWithMoney(game.Iap("tap_03"));
            Assert.Equal(7, store.specialTap.Value);
            // The last level has no successor to replace it, so it stays visible but counts as
            // purchased and can't be bought.
            Assert.True(store.Shows(game.Iap("tap_03")));
            Assert.True(store.AllPurchased(game.Iap("tap_03")));
            Assert.False(game.Iap("tap_03").CanBuy);
            // Three paid purchases give three points; the repeated Buy of tap_01 added none.
            Assert.Equal(3, game.StorePoints);
            game.Quit();
        }
        using var next = new ShopGame(folder.Path);
        Assert.Equal(7, next.Store.specialTap.Value);
        Assert.Equal(3, PerkPersistence.SavedPerk.Count(p => p.type == PerkType.FINGER_OF_GOLD));
    }

    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 0, 0)]
    public void Only_a_completed_purchase_grants_a_gem_pack_and_counts_a_point(
        bool buy,
        double points,
        int packs
    )
    {
        using var folder = new DataFolder();
        using var game = new ShopGame(folder.Path);
        Ledger.Plant(game.Player, CostType.GEM, 0);
        game.BuyWithMoney(game.Iap("gem_01"), buy);
        // One pack pays 450 + 50 = 500 gems; a declined question pays 0.
        Assert.Equal(packs * (450 + 50), game.Player.gem.Value);
        Assert.Equal(points, game.StorePoints);
        Assert.Equal(buy, game.Store.buy);
    }

    [Fact]
    public void The_finger_of_time_is_owned_for_good_and_restore_grants_it_silently_to_a_fresh_save()
    {
        using var folder = new DataFolder();
        using (var game = new ShopGame(folder.Path))
        {
            game.BuyWithMoney(game.Iap("tap_00"));
            Assert.True(game.Store.fingerofTime.Value);
            Assert.True(game.Store.AllPurchased(game.Iap("tap_00")));
            Assert.False(game.Iap("tap_00").CanBuy);
            // Quit also saves the device preferences, from which the restore further down learns
            // of this purchase.
            game.Quit();
        }
        using (var next = new ShopGame(folder.Path))
        {
            Assert.True(next.Store.fingerofTime.Value);
            next.Quit();
        }
        // A new save on the same device: the platform remembers the lasting purchase.
        using var fresh = new DataFolder();
        // The save is empty but the preferences come from the first folder, so ownership starts
        // false until Restore is called.
        using var other = new ShopGame(fresh.Path, device: folder.Path);
        Assert.False(other.Store.fingerofTime.Value);
        // Restore returns how many purchases it newly granted: 1 here, then 0 when repeated, as
        // nothing is left to grant. It adds no store points.
        Assert.Equal(1, other.Store.Restore());
        Assert.True(other.Store.fingerofTime.Value);
        Assert.Equal(0, other.StorePoints);
        Assert.Equal(0, other.Store.Restore());
    }

    [Fact]
    public void A_mentor_is_refused_before_the_purchase_when_every_slot_is_taken()
    {
        using var folder = new DataFolder();
        using var game = new ShopGame(folder.Path);
        // No mentor slots in this game: nothing may be asked, so nothing can be charged.
        game.Iap("mentor_00").Confirm(store: true);
        Assert.Null(game.Purchases.Pending);
    }
}
