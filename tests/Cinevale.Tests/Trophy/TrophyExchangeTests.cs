/*
 * Checks how a trophy draw is paid for, parked in the save and claimed, and that a kill in between
 * neither loses nor doubles it. Start opens a game on a folder, and opening the same folder again
 * plays the next launch. A draw goes from TryBuy to the parked keys, and from there into
 * savedTrophy through SaveTrophy, TrophyClaim or the next start. In the restart tests the earlier
 * game is killed and disposed before its folder is opened again. The shuffle bag that picks the
 * rows keeps its stock in the same save.
 */
using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Trophy;

public sealed class TrophyExchangeTests
{
    /// <summary>
    /// By the time this returns, a draw parked by the previous game on the folder has been claimed
    /// or dropped, so a test can check the outcome at once. The caller disposes the game.
    /// </summary>
    private static (SaveGame Game, Cinevale.Trophy Exchange) Start(string folder)
    {
        var game = new SaveGame(folder).Boot();
        var exchange = game.Add<Cinevale.Trophy>();
        exchange.Initialize();
        return (game, exchange);
    }

    /// <summary>
    /// A property, not a field, so the table is read at each use, which in these tests comes after
    /// a game has booted.
    /// </summary>
    private static double FirstCost => Database.Trophies[0].ticketCost;

    [Fact]
    public void A_draw_killed_before_its_claim_is_claimed_once_at_the_next_start()
    {
        using var folder = new DataFolder();
        string drawn;
        double star;
        var (game, exchange) = Start(folder.Path);
        using (game)
        {
            // Three tickets more than the price: the 3 left over show that exactly the cost was
            // taken.
            Ledger.Plant(game.Player, CostType.GOLDEN_TICKET, FirstCost + 3);
            Assert.True(exchange.TryBuy());
            drawn = exchange.modelTemp!.G2U_ID;
            star = Database.World.trophyStarReward;
            Assert.Equal(3, game.Player.goldenTicket.Value);
            // Drawing does not raise the cost. It moves one step with the claim, which has not
            // happened yet.
            Assert.Equal(FirstCost, exchange.costAmount);
            game.Frame();
            game.Kill();
        }

        (game, exchange) = Start(folder.Path);
        using (game)
        {
            // One step up from the first cost, so the start claimed the draw once and not twice.
            Assert.Equal(
                TrophyCost.Next(FirstCost, Database.Trophies[0].ticketMultiplier),
                exchange.costAmount
            );
            Assert.Equal(drawn, Assert.Single(game.Perks.savedTrophy).G2U_ID);
            // Star points are compared as a gain over the player's starting amount, which need not
            // be zero.
            Assert.Equal(star, game.Player.starPoint.Value - game.Player.StartStarPoint, 9);
            Assert.False(Persistence.Exists(TrophyKeys.Parked));
            Assert.Equal(1, Persistence.LoadFromString<int>(TrophyKeys.Count));
            // The claim must also put the trophy's perk among the saved perks; owning the trophy
            // alone would not show that.
            Assert.Contains(
                game.Perks.savedPerk,
                p => p.amount == game.Perks.savedTrophy[0].perkAmount
            );
            game.Frame();
            game.Kill();
        }

        (game, exchange) = Start(folder.Path);
        // The second start removed the parked key, so a third finds nothing to claim: the copy
        // count and the star gain stay as they were.
        using (game)
        {
            Assert.Single(game.Perks.savedTrophy);
            Assert.Equal(1, game.Perks.savedTrophy[0].count);
            Assert.Equal(star, game.Player.starPoint.Value - game.Player.StartStarPoint, 9);
        }
    }

    [Fact]
    public void A_claimed_draw_is_not_claimed_again_after_a_kill()
    {
        using var folder = new DataFolder();
        var (game, exchange) = Start(folder.Path);
        using (game)
        {
            Ledger.Plant(game.Player, CostType.GOLDEN_TICKET, FirstCost);
            exchange.TryBuy();
            exchange.SaveTrophy(false);
            // The star reward is parked under a key of its own, apart from the trophy. With that
            // key gone and the trophy already claimed, the next start has nothing left to pay,
            // hence a star gain of 0 and a count still at 1.
            Persistence.Delete(TrophyKeys.ParkedStar);
            game.Frame();
            game.Kill();
        }
        (game, exchange) = Start(folder.Path);
        using (game)
        {
            Assert.Equal(1, Assert.Single(game.Perks.savedTrophy).count);
            Assert.Equal(0, game.Player.starPoint.Value - game.Player.StartStarPoint);
        }
    }

    [Fact]
    public void A_refused_payment_draws_nothing_and_a_reroll_keeps_the_cost()
    {
        using var folder = new DataFolder();
        var (game, exchange) = Start(folder.Path);
        using (game)
        {
            // Plant sets a balance and does not add to it: one ticket short here, then exactly the
            // cost further down.
            Ledger.Plant(game.Player, CostType.GOLDEN_TICKET, FirstCost - 1);
            Assert.False(exchange.TryBuy());
            Assert.Null(exchange.modelTemp);
            Assert.False(Persistence.Exists(TrophyKeys.Parked));
            Assert.Equal(FirstCost - 1, game.Player.goldenTicket.Value);

            Ledger.Plant(game.Player, CostType.GOLDEN_TICKET, FirstCost);
            exchange.TryBuy();
            var reroll = Database.Trophies[0].rerollCost;
            Ledger.Plant(game.Player, CostType.GEM, reroll - 1);
            // With reroll set, TryBuy charges gems instead of tickets. The flag outlives the
            // refusal, since the next call takes gems without setting it again.
            exchange.reroll = true;
            Assert.False(exchange.TryBuy());
            Ledger.Plant(game.Player, CostType.GEM, reroll);
            Assert.True(exchange.TryBuy());
            Assert.Equal(0, game.Player.gem.Value);
            Assert.Equal(FirstCost, exchange.costAmount);
            // The reroll overwrites the parked id with the new draw. The earlier draw is given up,
            // so nothing is owned until a claim.
            Assert.Equal(
                exchange.modelTemp!.G2U_ID,
                Persistence.LoadFromString<string>(TrophyKeys.Parked)
            );
            Assert.Empty(game.Perks.savedTrophy);

            // The exchange bought as an item, after that reroll, is paid in golden tickets and never in gems.
            exchange.SaveTrophy(false);
            // Both purses hold enough to pay, so a charge to the wrong one would show in the
            // balances. Buy also has to leave reroll cleared.
            Ledger.Plant(game.Player, CostType.GEM, reroll);
            Ledger.Plant(game.Player, CostType.GOLDEN_TICKET, exchange.costAmount);
            exchange.Buy();
            Assert.Equal(reroll, game.Player.gem.Value);
            Assert.Equal(0, game.Player.goldenTicket.Value);
            Assert.False(exchange.reroll);
        }
    }

    [Fact]
    public void A_second_copy_stacks_and_the_count_counts_copies()
    {
        using var folder = new DataFolder();
        var (game, exchange) = Start(folder.Path);
        using (game)
        {
            // A fixed row is parked by hand in place of a random draw, so that the three claims
            // land on the same trophy.
            var row = Database.Trophies[3];
            foreach (var _ in Enumerable.Range(0, 3))
            {
                Persistence.SaveToString(row.G2U_ID, TrophyKeys.Parked);
                Persistence.SaveToString(exchange.costAmount, TrophyKeys.ParkedCost);
                TrophyClaim.ClaimParked(game.Perks.savedTrophy);
            }
            var owned = Assert.Single(game.Perks.savedTrophy);
            Assert.Equal(3, owned.count);
            Assert.Equal(TrophyCopies.Total(row, 3), owned.perkAmount, 9);
            Assert.Equal(3, Persistence.LoadFromString<int>(TrophyKeys.Count));
            // Reveal describes the copy about to be claimed: with 3 owned it shows what the fourth
            // would add, not the total.
            var reveal = TrophyClaim.Reveal(row, game.Perks.savedTrophy);
            Assert.True(reveal.sameTrophy);
            Assert.Equal(TrophyCopies.Increment(row, 3), reveal.perkAmount, 9);
        }
    }

    [Fact]
    public void A_parked_id_the_table_does_not_know_is_dropped_and_the_start_goes_on()
    {
        using var folder = new DataFolder();
        using (var first = new SaveGame(folder.Path).Boot())
        {
            Persistence.SaveToString("trophy_gone", TrophyKeys.Parked);
            // A cost far from the first one is parked beside the unknown id, so the last check
            // shows that it was dropped too and did not become the price.
            Persistence.SaveToString(999.0, TrophyKeys.ParkedCost);
            first.Frame();
            first.Kill();
        }
        var (game, exchange) = Start(folder.Path);
        using (game)
        {
            Assert.Empty(game.Perks.savedTrophy);
            Assert.False(Persistence.Exists(TrophyKeys.Parked));
            Assert.Equal(FirstCost, exchange.costAmount);
        }
    }

    [Fact]
    public void The_shuffle_bag_gives_every_row_its_draws_per_cycle_then_refills()
    {
        using var folder = new DataFolder();
        using var game = new SaveGame(folder.Path).Boot();
        var table = Database.Trophies;
        // One cycle is the sum of the rows' draw counts: rows with counts 2 and 3 would make 5
        // draws, after which the stock is used up.
        var cycle = table.Sum(r => r.randomizerCount);
        var drawn = Enumerable
            .Range(0, cycle)
            .Select(_ => TrophyShuffleBag.Draw(table, game.Runtime.Random)!.G2U_ID)
            .ToList();
        foreach (var row in table)
            Assert.Equal(row.randomizerCount, drawn.Count(id => id == row.G2U_ID));
        // The draw that refills the bag already takes one copy from the row it picks.
        var refill = TrophyShuffleBag.Draw(table, game.Runtime.Random)!;
        Assert.Equal(
            refill.randomizerCount - 1,
            Persistence.LoadFromString<int>(TrophyKeys.Stock + refill.G2U_ID)
        );

        // These rows leave randomizerCount at 0, so even a refilled bag has no stock. Draw still
        // returns a row and takes its copy, leaving 0 - 1 = -1.
        TrophyModel[] empty = [new() { G2U_ID = "a" }, new() { G2U_ID = "b" }];
        var zero = TrophyShuffleBag.Draw(empty, game.Runtime.Random)!;
        Assert.Equal(-1, Persistence.LoadFromString<int>(TrophyKeys.Stock + zero.G2U_ID));
    }
}
