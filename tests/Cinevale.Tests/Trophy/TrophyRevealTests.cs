/*
 * Drives a trophy exchange from payment to claim and checks what the player holds after each way
 * out of the reveal popup. Confirm starts an exchange, FinishRewardAnim ends its ceremony and
 * brings up the popup, and the trophy counts as owned only once the popup is left without a paid
 * reroll. Both tests build their game through Open and plant gems just before Reroll, because the
 * gem balance decides whether that call pays for a new draw or leaves with the shown one.
 */
using Cinevale.Engine.Localisation;
using Cinevale.Playtest;
using Cinevale.Tests.Content;
using Cinevale.Tests.Prominence;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Trophy;

public sealed class TrophyRevealTests
{
    /// <summary>The game with the reveal popup as its only screen, and tickets for two exchanges.</summary>
    private static (ProminenceGame Game, TrophyPopUpPresenter Reveal, FSM Fsm) Open(string folder)
    {
        var game = new ProminenceGame(folder);
        var view = TrophyPopUpView.Build();
        game.Game.Scene.Add(view.Node);
        var reveal = view.Node.AddComponent(new TrophyPopUpPresenter(view, game.Exchange));
        reveal.InitStart(() => { });
        // The state machine finds the popup through this slot, so it is filled before the first
        // ceremony ends.
        ScreenStateSources.Of(game.Game.Runtime).Provide(ScreenSlot.PopUpTrophy, () => reveal);
        var fsm = FSM.Instance!;
        fsm.InitAwake(() => { });
        Ledger.Plant(game.Player, CostType.GOLDEN_TICKET, 2 * game.Exchange.costAmount + 100);
        return (game, reveal, fsm);
    }

    private static double Stars(ProminenceGame game) =>
        game.Player.starPoint.Value - game.Player.StartStarPoint;

    [Fact]
    public void An_unpaid_reroll_claims_the_shown_trophy_once_and_a_paid_one_claims_nothing()
    {
        using var folder = new DataFolder();
        var (game, reveal, fsm) = Open(folder.Path);
        // The folder is declared first, so the game is disposed before the folder holding its
        // save.
        using (game)
        {
            var star = Database.World.trophyStarReward;
            var reroll = Database.Trophies[0].rerollCost;
            game.Exchange.Confirm(false);
            game.Exchange.FinishRewardAnim();
            Assert.Same(reveal, fsm.current);
            // One gem short of the price: the reroll must take the unpaid way and leave these gems
            // untouched.
            Ledger.Plant(game.Player, CostType.GEM, reroll - 1);
            reveal.Reroll();
            Assert.NotSame(reveal, fsm.current);
            Assert.Single(game.Perks.savedTrophy);
            Assert.Equal(star, Stars(game), 9);
            Assert.Equal(reroll - 1, game.Player.gem.Value);
            Assert.False(Persistence.Exists(TrophyKeys.ParkedStar));
            // A late second exit finds nothing left to claim.
            reveal.Claim();
            Assert.Equal(1, game.Perks.savedTrophy.Sum(t => t.count));

            // Read after the first claim has raised the price, so the later comparison isolates
            // the second exchange and its reroll.
            var cost = game.Exchange.costAmount;
            game.Exchange.Confirm(false);
            game.Exchange.FinishRewardAnim();
            // Planting sets the balance instead of adding to it: reroll - 1 gems were still held,
            // yet paying must leave exactly 0.
            Ledger.Plant(game.Player, CostType.GEM, reroll);
            reveal.Reroll();
            Assert.Equal(0, game.Player.gem.Value);
            // Counts are summed because a second draw may repeat the first trophy, which need not
            // add an entry.
            Assert.Equal(1, game.Perks.savedTrophy.Sum(t => t.count));
            Assert.Equal(star, Stars(game), 9);
            // The new draw is not owned yet, so it must stay in the save until it is claimed.
            Assert.True(Persistence.Exists(TrophyKeys.Parked));
            Assert.Equal(cost, game.Exchange.costAmount);

            // The new draw is revealed and claimed on its own; the cost grows by this one claim.
            var costBefore = game.Exchange.costAmount;
            game.Exchange.FinishRewardAnim();
            // Popping the popup is an exit too, and claims without a call to Claim.
            fsm.PopState(TransitionType.PopUp);
            Assert.Equal(2, game.Perks.savedTrophy.Sum(t => t.count));
            Assert.Equal(2 * star, Stars(game), 9);
            Assert.Equal(
                TrophyCost.Next(costBefore, Database.Trophies[0].ticketMultiplier),
                game.Exchange.costAmount
            );
            Assert.False(Persistence.Exists(TrophyKeys.Parked));
        }
    }

    [Fact]
    public void A_claim_by_an_unpaid_reroll_refreshes_the_open_page_and_the_next_ceremony_reads_its_hint_at_once()
    {
        using var folder = new DataFolder();
        var (game, reveal, fsm) = Open(folder.Path);
        using (game)
        {
            var runtime = game.Game.Runtime;
            ContentFolders.LoadTexts(runtime);
            var page = TrophyTableView.Build();
            game.Game.Scene.Add(page.Node);
            var table = page.Node.AddComponent(new TrophyTablePresenter(page, game.Exchange));
            table.InitStart(() => { });
            table.OnEnter(null, null, TransitionCause.Push, TransitionType.Building);
            var ceremony = AwardCeremonyView.Build();
            game.Game.Scene.Add(ceremony.Node);
            // Attached before Confirm, since the hint is checked right after it with no frame run
            // between.
            game.Exchange.animView = ceremony;

            game.Exchange.Confirm(false);
            Assert.Equal(
                TextTable.Of(runtime).Get(AwardCeremonyView.SwipeTerm),
                ceremony.SwipeUpText.Content
            );
            // Guards the check above, which would also pass if the lookup merely gave the term
            // back.
            Assert.NotEqual(AwardCeremonyView.SwipeTerm, ceremony.SwipeUpText.Content);
            game.Exchange.FinishRewardAnim();
            Ledger.Plant(game.Player, CostType.GEM, 0);
            // Too few gems: the popup pops as a popup, so the page is not entered again, yet it reads the new cost.
            reveal.Reroll();
            Assert.Equal(Utility.ToAbbreviation(game.Exchange.costAmount), page.costTxt.Content);
        }
    }
}
