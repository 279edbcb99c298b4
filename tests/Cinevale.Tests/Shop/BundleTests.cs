/*
 * Follows a limited bundle offer from Initialize to its end, by time or by purchase, in a ShopGame
 * over a temporary folder. Initialize starts the countdown or takes it up again, expiryProgress
 * holds the seconds gone by, and Running tells whether the offer still counts down. A purchase
 * begins with BundlePurchase.Start and waits for an answer from Purchases. Opening a second
 * ShopGame on the same folder acts as a restart.
 */
using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Shop;

public sealed class BundleTests
{
    private static BundleModel Regular => Database.Bundle[0];

    [Fact]
    public void The_countdown_counts_time_away_and_entering_again_never_rewinds_or_speeds_it()
    {
        using var folder = new DataFolder();
        var clock = new ManualClock(SaveGame.Start);
        using (var game = new ShopGame(folder.Path, clock))
        {
            game.Bundle.Initialize(Regular);
            // The saved value is a moment, not a remainder: the start plus the discount's seconds.
            // That lets time away count without the game running.
            Assert.Equal(
                SaveGame.Start.AddSeconds(Regular.timeDiscount),
                Persistence.LoadFromString<DateTime>(game.Bundle.finishExpiryKey)
            );
            game.Game.Run(10, 0.25f);
            // Each entry of the research page starts it again: it must neither rewind nor add a second ticker.
            game.Bundle.Initialize(Regular);
            game.Bundle.Initialize(Regular);
            game.Game.Run(10, 0.25f);
            // Two runs of 10 s make 20. A rewind would leave about 10, and extra tickers would
            // push it well above.
            Assert.InRange(game.Bundle.expiryProgress.Value, 19.5f, 20.5f);
            game.Quit();
        }
        clock.Advance(TimeSpan.FromHours(2));
        using var next = new ShopGame(folder.Path, clock);
        next.Bundle.Initialize(Regular);
        // Two hours away are 7200 s, added to the 20 s already played: 7220, with one second
        // allowed on either side.
        Assert.InRange(next.Bundle.expiryProgress.Value, 7219f, 7221f);
        Assert.True(next.Bundle.Running);
    }

    [Fact]
    public void The_discount_ends_at_its_moment_and_the_popup_then_shows_the_regular_pack()
    {
        using var folder = new DataFolder();
        var clock = new ManualClock(SaveGame.Start);
        using var game = new ShopGame(folder.Path, clock);
        game.Bundle.Initialize(Regular);
        Assert.Equal("pack_01", game.Bundle.Shown.G2U_ID);
        game.Game.Run(5, 0.25f);
        // Hands over the whole discount time at once, which brings the end without running through
        // it.
        game.Bundle.Progressing(Regular.timeDiscount);
        Assert.True(game.Bundle.expired);
        Assert.False(game.Bundle.Running);
        Assert.Equal("pack_00", game.Bundle.Shown.G2U_ID);
    }

    [Fact]
    public void Buying_pays_the_pack_once_counts_a_point_and_the_offer_never_returns()
    {
        using var folder = new DataFolder();
        using (var game = new ShopGame(folder.Path))
        {
            var boxes = 0;
            // Counts the boxes in place of opening them, and checks that each one is marked as
            // coming from the store.
            game.Store.Lootbox = store =>
            {
                Assert.True(store);
                boxes++;
            };
            game.Bundle.Initialize(Regular);
            Ledger.Plant(game.Player, CostType.GEM, 0);
            BundlePurchase.Start(game.Runtime, game.Bundle);
            Assert.Equal(4.99, game.Purchases.Pending!.PriceDollar);
            game.Purchases.Answer(buy: true);
            // Grant is called by hand after the answer has bought the pack. Together they must
            // still come to one pack: 500 gems, one box and one store point.
            BundlePurchase.Grant(game.Runtime, game.Bundle, game.Bundle.Shown);
            Assert.Equal((500, 1, 1), (game.Player.gem.Value, boxes, game.StorePoints));
            Assert.True(game.Bundle.bought.Value);
            game.Quit();
        }
        using var next = new ShopGame(folder.Path);
        next.Bundle.Initialize(Regular);
        Assert.False(next.Bundle.Running);
        // The purchase outlives the restart, so Initialize leaves the offer not even set up.
        Assert.False(next.Bundle.init);
    }

    [Fact]
    public void A_cancelled_bundle_grants_nothing_and_stays_on_offer()
    {
        using var folder = new DataFolder();
        using var game = new ShopGame(folder.Path);
        game.Bundle.Initialize(Regular);
        Ledger.Plant(game.Player, CostType.GEM, 0);
        BundlePurchase.Start(game.Runtime, game.Bundle);
        game.Purchases.Answer(buy: false);
        Assert.Equal(0, game.Player.gem.Value);
        // The offer still counts down after the refusal, so the player can come back to it.
        Assert.True(game.Bundle.Running);
    }
}
