/*
 * Opens the cast list of a MovieGame and checks its rows and next button against the state of the
 * hired talents. The helpers get the talents there by play: RaiseTo and StartMilestone plant coins
 * for a price and then call the talent's own methods. OpenCastList comes last, once the talents
 * are ready, and the rows in casts are then read in hiring order.
 */
using Cinevale.Playtest;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Movies;

public sealed class CastListTests
{
    /// <summary>
    /// The price is read afresh on each pass, as it can change with the level. The given step has
    /// to raise the level; the status check ends the loop with a failure if the talent becomes
    /// busy.
    /// </summary>
    private static void RaiseTo(MovieGame game, Talent talent, int level, Action<Talent> step)
    {
        while (talent.level.Value < level)
        {
            Assert.Equal(TalentStatus.HIRED, talent.status.Value);
            Ledger.Plant(game.Player, CostType.COIN, talent.upgradePrice.Value);
            step(talent);
        }
    }

    private static void StartMilestone(MovieGame game, Talent talent)
    {
        Ledger.Plant(game.Player, CostType.COIN, talent.EvolvePrice);
        talent.StartEvolve();
    }

    /// <summary>
    /// The studio and genre are set by hand before the push, so the cast state finds both choices
    /// made when it opens.
    /// </summary>
    private static void OpenCastList(MovieGame game)
    {
        var building = game.Movies.Building;
        building.studioChosen = game.Studio(0);
        building.genreChosen = game.GenreList[0];
        game.Fsm.PushState(game.Movies.Cast, TransitionType.Building);
    }

    [Fact]
    public void A_busy_talent_says_why_and_an_evolution_owed_after_a_rollback_reads_as_an_evolution()
    {
        using var folder = new DataFolder();
        using var game = new MovieGame(folder.Path);
        var talents = game.Hired(2);
        var owed = talents[0];
        RaiseTo(game, owed, 10, t => t.AddPhysical());
        StartMilestone(game, owed);
        // The cast to int drops any fraction of the duration, and the added 1 makes up for it, so
        // the evolution's time is over before Finish is called.
        owed.Skip(0, (int)owed.durationTime.Value + 1);
        owed.Finish();
        // Back to the base class with the milestone kept: the next milestone row is a training, yet it is owed as an evolution.
        owed.Rollback(rollbacktojunior: true);
        RaiseTo(game, owed, 10, t => t.AddCharisma());
        Assert.True(owed.NextIsEvolution);
        StartMilestone(game, owed);
        // This puts the second talent to work on a movie, so one list shows both reasons for being
        // busy.
        game.MakeMovie(0, 0, talents[1]);
        game.Movies.Building.studioChosen = game.Studio(1);

        OpenCastList(game);

        var casts = game.Movies.Cast.casts;
        var evolving = casts[0].view!;
        Assert.True(evolving.used!.ActiveSelf);
        Assert.Equal(
            Terms.Get("UI/MENU_STUDIO_CAST_UNLOCKED_EVOLVECASTINFO"),
            evolving.usedTxt_info!.Content
        );
        Assert.Equal(CastItemView.OnEvolving, evolving.iconCover_used!.Picture);
        var working = casts[1].view!;
        Assert.Equal(
            Terms.Get("UI/MENU_STUDIO_CAST_UNLOCKED_USEDCASTINFO"),
            working.usedTxt_info!.Content
        );
        Assert.Equal(CastItemView.OnProduction, working.iconCover_used!.Picture);
    }

    [Fact]
    public void A_free_talents_figure_reads_as_its_income_in_coins()
    {
        using var folder = new DataFolder();
        using var game = new MovieGame(folder.Path);
        var talent = game.Hired(1)[0];
        OpenCastList(game);

        var row = game.Movies.Cast.casts[0].view!;
        var amount = row.incomeTxt_available!;
        Assert.Equal(CastIncome.Text(talent.income.Value), amount.Content);
        // The amount sits in the price tag, and the tag sits in the block that also holds the
        // caption, so the search starts two levels up.
        var block = amount.Node.Parent!.Parent!;
        Assert.Equal(
            Cinevale.Ui.Currency.Coin,
            Assert.IsType<Cinevale.Ui.PriceTag>(amount.Node.Parent).Currency
        );
        Assert.Contains(
            block.GetComponentsInChildren<Cinevale.Ui.LocalisedText>(),
            caption => caption.Term == "UI/MENU_ACADEMY_HIRED_INCOME"
        );
    }

    [Fact]
    public void The_next_buttons_glow_waves_once_the_cast_is_full_and_rests_while_it_has_room()
    {
        using var folder = new DataFolder();
        using var game = new MovieGame(folder.Path);
        game.Hired(2);
        OpenCastList(game);
        var casts = game.Movies.Cast.casts;
        var glow = game.Movies.Cast.view!.glowingNextObject!;

        // Two talents are hired but the cast has one place at first, so a single choice fills it.
        casts[0].Choose();
        Assert.Equal(SelectCastView.GlowWave, glow.CurrentState);
        // A tap on a free talent while the cast is full adds nothing and keeps the wave going.
        casts[1].Choose();
        Assert.Equal(SelectCastView.GlowWave, glow.CurrentState);
        Assert.Single(game.Movies.Building.castChosen);

        // The list is closed and opened again after the unlock, and choosing begins anew: one
        // talent out of two leaves room and the glow rests, then the second fills the cast and it
        // waves.
        game.Unlocks.Unlock("Talent Slot 2", "", UnlockTypes.NONE);
        game.Fsm.PopState(TransitionType.Building);
        OpenCastList(game);
        casts[0].Choose();
        Assert.Equal(SelectCastView.GlowIdle, glow.CurrentState);
        casts[1].Choose();
        Assert.Equal(SelectCastView.GlowWave, glow.CurrentState);
    }
}
