/*
 * Plays a prominence reset through full save cycles and checks that the reward is paid exactly
 * once. Own prepares the folder in one session, Play builds up a run in the next, and
 * ProminenceRun.Take ends it. The theory then either claims the reward or kills the game with it
 * unclaimed, and both endings must lead to the same state. Each new ProminenceGame over the shared
 * folder acts as a restart, so the sessions have to run in sequence, each killed before the next
 * is built.
 */
using Cinevale.Playtest;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Prominence;

public sealed class ProminenceResetTests
{
    public enum Ending
    {
        /// <summary>
        /// The reward is paid inside the run, so later starts must add nothing to it.
        /// </summary>
        ClaimThenKill,
        /// <summary>
        /// The reward is still parked when the process dies, so a later start has to pay it.
        /// </summary>
        KillBeforeClaim,
    }

    /// <summary>
    /// Used both to plant the player's level and to compute the expected tickets, so the two cannot
    /// drift apart.
    /// </summary>
    private const int Level = 12;

    /// <summary>Owns a booster and a golden-ticket trophy, which multiplies the reward and survives prominence.</summary>
    private static void Own(string folder)
    {
        // The keys are written after this session has started, so it is the next game over the
        // folder that loads them. SaveToString takes the value first and the key second.
        using var run = new ProminenceGame(folder);
        Persistence.SaveToString(2, PerkPersistence.ResearchKey + Database.Booster[0].G2U_ID);
        var ticketTrophy = Database.Trophies.First(t => t.perkType == PerkType.GOLDEN_TICKET);
        Persistence.SaveToString(ticketTrophy.G2U_ID, TrophyKeys.Parked);
        run.Game.Frame();
        run.Game.Kill();
    }

    /// <summary>A run worth ending: a level, every currency and two academy talents.</summary>
    private static void Play(ProminenceGame run)
    {
        var player = run.Player;
        player.directorLevel.Value = Level;
        Ledger.Plant(player, CostType.COIN, 60000);
        Ledger.Plant(player, CostType.GEM, 40);
        Ledger.Plant(player, CostType.GOLDEN_TICKET, 7);
        Ledger.Plant(player, CostType.STARPOINT, 55);
        // Hires the last talent of the table. The test then expects at least two hired, so one is
        // already hired at the start, and the reset must bring the count back to one.
        run.Academy.talents[^1].Hire();
        run.Game.Frame();
    }

    [Theory]
    [InlineData(Ending.ClaimThenKill)]
    [InlineData(Ending.KillBeforeClaim)]
    public void Prominence_resets_the_run_keeps_the_rest_and_pays_once_across_restarts(
        Ending ending
    )
    {
        using var folder = new DataFolder();
        double tickets;
        double cost;
        List<(PerkType, string, double)> perksAfter;
        Own(folder.Path);
        using (var run = new ProminenceGame(folder.Path))
        {
            Play(run);
            Assert.True(run.Academy.talents.Count(t => t.status.Value == TalentStatus.HIRED) >= 2);
            // Computed before Take, which puts the level back to 1; the formula needs level 12 and
            // the perks of the run being ended.
            var expected = GoldenTicketIncome
                .At(Database.Prestige, Level, run.Perks.savedPerk)
                .Income;
            cost = run.Exchange.costAmount;
            run.Player.gameStatus = GameStatus.PRESTIGE;
            tickets = ProminenceRun.Take();
            Assert.Equal(expected, tickets, 9);
            // The same level with an empty perk list pays less, which proves that the trophy's
            // multiplier reached the reward.
            Assert.True(tickets > GoldenTicketIncome.At(Database.Prestige, Level, []).Income);

            var player = run.Player;
            // The coin balance is exactly zero here because the coins that come with prominence
            // are not paid until the claim.
            Assert.Equal((0.0, 1), (player.coin.Value, player.directorLevel.Value));
            Assert.Equal(
                (40.0, 7.0, 55.0),
                (player.gem.Value, player.goldenTicket.Value, player.starPoint.Value)
            );
            Assert.Equal(1, run.Academy.talents.Count(t => t.status.Value == TalentStatus.HIRED));
            Assert.Single(run.Perks.savedTrophy);
            Assert.Single(run.Perks.savedBooster);
            Assert.Equal(1, run.Achievements.Progress(AchievementTypes.PROMINENCE));
            // Taken after the reset, so the restarts are compared with the surviving perks and not
            // with those of the ended run.
            perksAfter = run.PerkList();
            Assert.Contains(perksAfter, p => p.Item1 == PerkType.GOLDEN_TICKET);

            if (ending == Ending.ClaimThenKill)
            {
                ProminenceRun.Claim(
                    tickets,
                    c => player.AddCoin(c, ItemTypes.EXTRA, "ExtraCoin"),
                    t => player.AddGoldenTicket(t, ItemTypes.TROPHY, "PRESTIGE")
                );
                // A second exit finds nothing parked and pays nothing.
                ProminenceRun.Claim(
                    tickets,
                    _ => Assert.Fail("paid twice"),
                    _ => Assert.Fail("paid twice")
                );
                Assert.Equal(GameStatus.NORMAL, player.gameStatus);
            }
            run.Game.Frame();
            run.Game.Kill();
        }

        // The first start may pay what was parked; the second shows that the payment is not
        // repeated.
        for (var start = 0; start < 2; start++)
        {
            using var next = new ProminenceGame(folder.Path);
            var player = next.Player;
            Assert.Equal(GameStatus.NORMAL, player.gameStatus);
            Assert.Equal(1, player.directorLevel.Value);
            Assert.Equal(Database.Prestige.coinPerProminence, player.coin.Value);
            // Seven tickets were planted and survive the reset, so a lost reward would leave 7 and
            // a double one 7 + 2 * tickets.
            Assert.Equal(7 + tickets, player.goldenTicket.Value, 9);
            Assert.Equal((40.0, 55.0), (player.gem.Value, player.starPoint.Value));
            Assert.Equal(1, next.Academy.talents.Count(t => t.status.Value == TalentStatus.HIRED));
            Assert.Equal(cost, next.Exchange.costAmount);
            Assert.Equal(perksAfter, next.PerkList());
            Assert.False(Persistence.Exists(ParkedRewards.Coin));
            Assert.False(Persistence.Exists(ParkedRewards.Ticket));
            next.Game.Frame();
            next.Game.Kill();
        }
    }
}
