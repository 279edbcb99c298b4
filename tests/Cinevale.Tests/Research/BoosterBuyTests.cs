/*
 * Buys lootboxes through the research table and checks the charge, the boosters granted and what a
 * restart reads back. ResearchGame wires a SaveGame to the box owner and the table; Buy on the
 * table spends star points, and the results are read from the box, the player and the saved perks.
 * One test covers a single purchase at the edge of the balance, the other twenty purchases
 * followed by a kill and a second game over the same folder.
 */
using Cinevale.Playtest;
using Cinevale.Tests.Hosting;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Research;

public sealed class BoosterBuyTests
{
    /// <summary>The save side with the lootbox's owner and the research table, woken and started in the game's order.</summary>
    private sealed class ResearchGame : IDisposable
    {
        public ResearchGame(string folder)
        {
            Game = new SaveGame(folder);
            // Box and Table are assigned inside this callback, so Boot must have run it before the
            // constructor goes on to start the table. Until then both properties hold null despite
            // their non-null types.
            Game.Boot(afterAwake: () =>
            {
                Box = Game.Add<Booster>();
                Table = Game.Add<ResearchTablePresenter>();
                Box.InitAwake(() => { });
            });
            Table.InitStart(() => { });
        }

        public SaveGame Game { get; }
        public Booster Box { get; private set; } = null!;
        public ResearchTablePresenter Table { get; private set; } = null!;

        public IReadOnlyList<BoosterModel> Owned => Game.Perks.savedBooster;

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void A_star_box_charges_once_and_gives_three_boosters_and_a_short_balance_gives_nothing()
    {
        using var data = new TempFolder();
        using var game = new ResearchGame(data.Path);
        var cost = game.Box.starCost;
        // One point short is the closest balance that must be refused. Plant sets the balance and
        // does not add to it: planting the cost again below and buying once ends at 0.
        Ledger.Plant(game.Game.Player, CostType.STARPOINT, cost - 1);
        game.Table.Buy(CostType.STARPOINT, cost);
        Assert.Empty(game.Owned);
        Assert.Equal(cost - 1, game.Game.Player.starPoint.Value);
        Assert.False(Persistence.Exists(BoosterKeys.SecondBoost));

        Ledger.Plant(game.Game.Player, CostType.STARPOINT, cost);
        game.Table.Buy(CostType.STARPOINT, cost);
        Assert.Equal(0, game.Game.Player.starPoint.Value);
        Assert.Equal(3, game.Owned.Count);
        Assert.Equal(3, game.Box.TotalBooster);
        // The middle slot of the first box is epic by rule, whatever the roll.
        Assert.Equal(RarityType.EPIC, game.Box.boosterArray[1].rarity);
        Assert.True(Persistence.LoadFromString<bool>(BoosterKeys.SecondBoost));
        // A first copy is stored as level 1 under the booster's own key.
        Assert.All(
            game.Owned,
            b => Assert.Equal(1, Persistence.LoadFromString<int>(BoosterKeys.Level + b.G2U_ID))
        );
        Assert.True(game.Box.canSwipe);
    }

    [Fact]
    public void Boxes_raise_owned_boosters_and_a_kill_before_the_reveal_keeps_every_box_paid_once()
    {
        using var data = new TempFolder();
        var inRun = new Dictionary<string, (int Count, double[] Amounts)>();
        double stars;
        using (var game = new ResearchGame(data.Path))
        {
            Ledger.Plant(game.Game.Player, CostType.STARPOINT, 20 * game.Box.starCost);
            for (var box = 1; box <= 20; box++)
            {
                // Copies the counts before the purchase, since the purchase changes which boosters
                // are owned and at what level.
                var before = game.Owned.ToDictionary(b => b.G2U_ID, b => b.count);
                game.Table.Buy(CostType.STARPOINT, game.Box.starCost);
                Assert.Equal(3 * box, game.Box.TotalBooster);
                Assert.Equal(3, game.Box.boosterArray.Select(b => b.G2U_ID).Distinct().Count());
                for (var i = 0; i < 3; i++)
                {
                    var drawn = game.Box.boosterArray[i];
                    // The flag must be true exactly for slots whose booster was owned before this
                    // box, because the reveal uses it to tell a raise from a new card.
                    Assert.Equal(before.ContainsKey(drawn.G2U_ID), game.Box.sameModel[i]);
                    Assert.Equal(before.GetValueOrDefault(drawn.G2U_ID) + 1, drawn.count);
                    // A raised booster must report the amount of the level it came from: drawn at
                    // count 3, it shows the table amount stacked for 2.
                    if (game.Box.sameModel[i])
                        Assert.Equal(
                            PerkStacking.Booster(
                                Table(drawn.G2U_ID).boostersAmount[0],
                                drawn.count - 1
                            ),
                            game.Box.previousAmount[i, 0],
                            9
                        );
                }
            }
            // Twenty boxes of three give 60 levels in total, however they are spread over distinct
            // boosters.
            Assert.Equal(60, game.Owned.Sum(b => b.count));
            // Without at least one repeat the raise checks in the loop would never have run.
            Assert.Contains(game.Owned, b => b.count > 1);
            // The amounts are spread into a new array, so the expectation stands apart from the
            // live records of the game about to be killed.
            foreach (var b in game.Owned)
                inRun[b.G2U_ID] = (b.count, [.. b.boostersAmount]);
            stars = game.Game.Player.starPoint.Value;
            // The opening and the reveal have not run: the process dies with the box on screen.
            game.Game.Frame();
            game.Game.Kill();
        }
        using var next = new ResearchGame(data.Path);
        Assert.Equal(stars, next.Game.Player.starPoint.Value);
        Assert.Equal(60, next.Box.TotalBooster);
        Assert.Equal(inRun.Count, next.Owned.Count);
        // Counts must match exactly, while the amounts get a small tolerance for floating-point
        // rounding.
        foreach (var b in next.Owned)
        {
            Assert.Equal(inRun[b.G2U_ID].Count, b.count);
            Assert.Equal(
                inRun[b.G2U_ID].Amounts,
                b.boostersAmount,
                (x, y) => Math.Abs(x - y) < 1e-9
            );
        }
        // The first-box rule is spent for good.
        Ledger.Plant(next.Game.Player, CostType.STARPOINT, next.Box.starCost);
        Assert.True(Persistence.Exists(BoosterKeys.SecondBoost));
    }

    /// <summary>
    /// Looks up the unraised table row, the base from which stacked amounts are computed. First
    /// throws on an unknown id, so a bad draw fails the test.
    /// </summary>
    private static BoosterModel Table(string id) =>
        ResearchTables.Boosters.First(r => r.G2U_ID == id);
}
