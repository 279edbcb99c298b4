/*
 * Drives the lootbox reveal popup frame by frame and checks its cards, timing and clean-up.
 * RevealStage puts a prepared box of three cards on screen, and the tests press the claim button
 * and advance the clock with Game.Run. The button moves to the next card after NextDelay, so each
 * test must run past that delay before looking at the new card. The middle card is a raised
 * booster, whose level and amounts count up from the old values to the new.
 */
using Cinevale.Engine;
using Cinevale.Tests.Hosting;
using Cinevale.Tests.Save;
using Galvorn.FSM;

namespace Cinevale.Tests.Research;

public sealed class RevealPopUpTests
{
    /// <summary>The reveal popup over a box of one new and two raised boosters, outside any state machine.</summary>
    private sealed class RevealStage : IDisposable
    {
        /// <summary>
        /// The order matters: the popup is built and woken, the box gets its contents, and only
        /// then does OnEnter open the reveal on that box.
        /// </summary>
        public RevealStage(string folder)
        {
            Game = new SaveGame(folder);
            Box = Game.Add<Booster>();
            var view = ResearchPopUpView.Build();
            var holder = new Node(nameof(ResearchPopUpPresenter)).Stretch();
            Popup = holder.AddComponent(new ResearchPopUpPresenter { view = view });
            holder.Add(view.Node);
            Game.Scene.Add(holder);
            Popup.InitAwake(() => { });
            var rows = ResearchTables.Boosters;
            // A copy of the table row as it stands at level 3, with each amount stacked to match,
            // so the shipped row is left unchanged.
            Raised = rows[20] with
            {
                count = 3,
                boostersAmount =
                [
                    .. rows[20].boostersAmount.Select(a => PerkStacking.Booster(a, 3)),
                ],
            };
            // Indexed by slot, then by amount. Only row 1 is filled, with the level 2 values,
            // because only the middle slot is marked as already owned.
            var before = new double[3, Raised.boostersAmount.Count];
            for (var j = 0; j < Raised.boostersAmount.Count; j++)
                before[1, j] = PerkStacking.Booster(rows[20].boostersAmount[j], 2);
            Box.ShowBox([rows[0], Raised, rows[30]], [false, true, false], before);
            // A separate copy, kept to show later that the count-up did not write into the
            // booster's own list.
            OwnedAmounts = [.. Raised.boostersAmount];
            Popup.OnEnter(null, Box, TransitionCause.Push, TransitionType.PopUp);
        }

        public SaveGame Game { get; }
        public Booster Box { get; }
        public ResearchPopUpPresenter Popup { get; }
        public BoosterModel Raised { get; }
        public double[] OwnedAmounts { get; }
        public ResearchPopUpView View => Popup.view!;

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void A_raised_booster_counts_up_from_its_old_level_and_amounts_to_the_new_ones()
    {
        using var data = new TempFolder();
        using var stage = new RevealStage(data.Path);
        Assert.Equal(ResearchPopUpView.NextTerm, Caption(stage));
        stage.View.claimBtn.Click();
        // The extra 0.05 is one more frame of the same step, so the delayed change of card has
        // surely fired.
        stage.Game.Run(ResearchPopUpPresenter.NextDelay + 0.05f, 0.05f);
        Assert.Equal(1, stage.View.counter);
        // The next cards name their level too, not only the first one opened with the window's pop.
        Assert.True(stage.View.levelTitleTxt.Node.ActiveSelf);
        // Just after the change the card still shows the old level 2, in both places.
        Assert.Equal("2", stage.View.previousLevelTxt.Content);
        Assert.Equal("2", stage.View.circleLevelTxt.Content);
        Assert.Equal(
            PerkStacking.Booster(ResearchTables.Boosters[20].boostersAmount[0], 2),
            stage.View.boosterAmount[0],
            9
        );
        // Allows for the pop-in plus two seconds, in which the count-up must finish.
        stage.Game.Run(stage.View.PopUpDuration + 2, 1f / 30);
        Assert.Equal("3", stage.View.nextLevelTxt.Content);
        Assert.Equal("3", stage.View.circleLevelTxt.Content);
        // The comparison is exact. Easing alone only approaches the target, so the end of the
        // count-up has to set the final amounts themselves.
        Assert.Equal(stage.Raised.boostersAmount, stage.View.boosterAmount);
        // The count-up worked on its own copy: the owned record was never written.
        Assert.Equal(stage.OwnedAmounts, stage.Raised.boostersAmount);
    }

    [Fact]
    public void Moving_on_or_closing_stops_every_running_step_so_nothing_reopens_or_overwrites_the_next_card()
    {
        using var data = new TempFolder();
        using var stage = new RevealStage(data.Path);
        stage.View.claimBtn.Click();
        stage.Game.Run(ResearchPopUpPresenter.NextDelay + 0.05f, 0.05f);
        // The raised card is mid count-up when the player moves on to the last card.
        stage.Game.Run(stage.View.PopUpDuration + 0.2f, 1f / 30);
        // Pressed while the raised card is still counting, which leaves a running step that could
        // write into the next card.
        stage.View.claimBtn.Click();
        stage.Game.Run(ResearchPopUpPresenter.NextDelay + 0.05f, 0.05f);
        Assert.Equal(2, stage.View.counter);
        Assert.Equal(ResearchPopUpView.ClaimTerm, Caption(stage));
        Assert.Equal(ResearchTables.Boosters[30].boostersAmount, stage.View.boosterAmount);
        // A skip to the end of the last card's pop-in shows its level with its title.
        stage.View.skip();
        Assert.True(stage.View.levelTitleTxt.Node.ActiveInHierarchy);
        // Gives a leftover step from the raised card a full second to show itself before the
        // amounts are compared again.
        stage.Game.Run(1, 1f / 30);
        Assert.Equal(ResearchTables.Boosters[30].boostersAmount, stage.View.boosterAmount);

        // A claim and an exit before the next card shows: the popup stays closed.
        stage.Popup.OnEnter(null, stage.Box, TransitionCause.Push, TransitionType.PopUp);
        // No frame runs between the claim and the exit, so the delayed next card is still pending
        // when the popup closes.
        stage.View.claimBtn.Click();
        stage.Popup.OnExit(TransitionCause.Pop, TransitionType.PopUp);
        stage.Game.Run(1, 0.05f);
        Assert.False(stage.View.Node.ActiveSelf);
        // Counting by tag also catches a routine that is still alive but has not yet changed
        // anything visible.
        Assert.Equal(0, Routines.CountByTag(ResearchPopUpView.Tag));
    }

    [Fact]
    public void Each_reveal_counts_one_box_and_the_lessons_callback_runs_once_when_it_closes()
    {
        using var data = new TempFolder();
        using var stage = new RevealStage(data.Path);
        // Added after the stage has already opened its first reveal, so that opening is not
        // counted. Of the one opening and two closings that follow, a progress of 1 fits only the
        // opening.
        var achievements = stage.Game.AddAchievements();
        var runs = 0;
        stage.Popup.tutorialCallback = () => runs++;
        stage.Popup.OnExit(TransitionCause.Pop, TransitionType.PopUp);
        stage.Popup.OnEnter(null, stage.Box, TransitionCause.Push, TransitionType.PopUp);
        stage.Popup.OnExit(TransitionCause.Pop, TransitionType.PopUp);
        // Two closings but one run: the callback is dropped after its first use, so a later reveal
        // does not repeat the lesson's step.
        Assert.Equal(1, runs);
        Assert.Equal(1, achievements.Progress(AchievementTypes.LOOTBOX_CLAIM));
    }

    [Fact]
    public void Once_the_window_has_popped_open_it_never_stands_empty_under_its_buttons()
    {
        using var data = new TempFolder();
        using var stage = new RevealStage(data.Path);
        const float frame = 1f / 60;
        var shown = () => stage.View.popupContent.Any(part => part.ActiveInHierarchy);
        // The skip button becoming active marks the end of the window's opening. The limit inside
        // makes a stuck opening fail instead of looping for ever.
        for (var t = 0f; !stage.View.skipBtn.Node.ActiveSelf; t += frame)
        {
            Assert.True(t < 1, "the window's opening never settled");
            stage.Game.Run(frame, frame);
        }
        Assert.True(shown(), "the first card is not there as its opening ends");
        for (var card = 1; card < 3; card++)
        {
            stage.Game.Run(stage.View.PopUpDuration + 0.5f, frame);
            stage.View.claimBtn.Click();
            // Checked on each frame and not just at the end, since a gap of one frame between two
            // cards is what would be seen as an empty window. The extra 0.3 seconds cover the
            // arrival of the new card.
            for (var t = 0f; t < ResearchPopUpPresenter.NextDelay + 0.3f; t += frame)
            {
                stage.Game.Run(frame, frame);
                Assert.True(shown(), $"an empty window {t:0.00} s after moving on to card {card}");
            }
            Assert.Equal(card, stage.View.counter);
        }
    }

    /// <summary>
    /// Reads the text on the claim button's own node; the tests compare it with the view's terms to
    /// tell whether the button moves on or claims.
    /// </summary>
    private static string Caption(RevealStage stage) =>
        stage.View.claimBtnTxt.Node.RequireComponent<Text>().Content;
}
