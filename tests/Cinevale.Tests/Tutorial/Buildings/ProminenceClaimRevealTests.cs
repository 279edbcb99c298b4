/*
 * Drives the first prominence claim in a running game and checks how the golden ticket's lesson
 * hangs on the claim popup's reveal. Three tests disturb that hand-over by closing the level-up
 * popup, by an early tap or by a killed game; the last two end in AssertAtTheExchangeLine, which
 * first brings the player to the hall's page if needed. The other two mark the ticket lesson as
 * seen and look only at the popup, at where its skip lies and what stands with it.
 */
using Cinevale.Tests.Content;
using Cinevale.Tests.Support;

namespace Cinevale.Tests.Tutorial.Buildings;

/// <summary>
/// The golden ticket's lesson starts from the prominence claim's reveal. Another popup opening or closing meanwhile
/// (a level-up's, whose own reveal it stops) must leave that reveal running; a claim pressed before the reveal reaches
/// the lesson's item, or a game stopped before the claim, must not lose the lesson.
/// </summary>
public sealed class ProminenceClaimRevealTests
{
    [Fact]
    public void A_level_up_popup_closing_during_the_claims_reveal_leaves_the_golden_ticket_lesson_to_start()
    {
        using var stage = BuildingLessonStage.AtProminence(ContentFolders.HallLevel());
        // The wait ends once a routine tagged by RevealItems runs, so the director popup is closed
        // while a reveal is in progress. Closing it sooner would pass without testing anything.
        stage.WaitFor(
            () =>
            {
                using (stage.Enter())
                    return Engine.Routines.CountByTag(RevealItems.Tag) > 0;
            },
            seconds: 30
        );

        using (stage.Enter())
            stage.Find<DirectorPopUpView>().Close();
        // Five seconds let the reveal reach the item that starts the lesson; had closing the other
        // popup stopped the claim's routine too, the flag below would still be false.
        stage.Wait(5);

        Assert.True(stage.Find<ProminenceTutorialPresenter>().goldenTicketRunning);
        Assert.Equal(1, stage.Count(ProgressionEvent.GoldenTicket, finish: false));
    }

    [Fact]
    public void A_claim_pressed_as_soon_as_the_popup_opens_still_starts_the_lesson_and_leads_to_the_hall()
    {
        using var stage = BuildingLessonStage.AtProminence(ContentFolders.HallLevel());
        WaitForTheClaim(stage);
        stage.Wait(0.3);
        // Zero starts here proves that the tap below comes before the reveal has begun the lesson;
        // without it a longer wait could turn this into the ordinary case.
        Assert.Equal(0, stage.Driver.Lessons.Starts(ProgressionEvent.GoldenTicket));

        stage.Tap("Claim Prominence");
        stage.Wait(1.5);

        AssertAtTheExchangeLine(stage);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_stopped_before_the_claim_starts_the_lesson_at_the_next_start(bool claimShown)
    {
        using var stage = BuildingLessonStage.AtProminence(ContentFolders.HallLevel());
        // True stops the game with the claim popup open, false after three seconds whatever is
        // shown; both must recover the same way.
        if (claimShown)
            WaitForTheClaim(stage);
        else
            stage.Wait(3);

        stage.Restart(kill: true);
        stage.Wait(1.5);

        AssertAtTheExchangeLine(stage);
        using (stage.Enter())
            Assert.False(Persistence.Exists(ProminenceTutorialPresenter.goldenTicketDueKey));
    }

    [Fact]
    public void The_reveals_skip_lies_over_none_of_the_claims_words_while_its_rows_are_still_empty()
    {
        using var stage = BuildingLessonStage.AtProminence(
            ContentFolders.HallLevel(),
            ticketLessonSeen: true
        );
        stage.WaitFor(
            () =>
            {
                using (stage.Enter())
                    return stage.Find<PrestigePopUpView>().skipBtn.Node.ActiveInHierarchy;
            },
            seconds: 30
        );
        using (stage.Enter())
        {
            var view = stage.Find<PrestigePopUpView>();
            var skip = view.skipBtn.Node.CanvasBounds;
            Assert.True(skip.Bottom >= Engine.Canvas.Rect.Bottom, $"skip {skip} off the screen");
            // Empty texts and the skip's own label are passed over; any other text in the popup
            // must lie clear of the button.
            foreach (var text in view.Node.GetComponentsInChildren<Engine.Text>())
                if (!text.Node.IsDescendantOf(view.skipBtn.Node) && text.Content.Length > 0)
                    Assert.False(
                        skip.Overlaps(text.Node.CanvasBounds),
                        $"skip {skip} over \"{text.Content}\" {text.Node.CanvasBounds}"
                    );
        }
    }

    /// <summary>Frame by frame from the skip's showing to the reveal's end: some reward row always stands above it.</summary>
    [Fact]
    public void Once_the_skip_shows_the_claim_never_stands_without_a_row()
    {
        using var stage = BuildingLessonStage.AtProminence(
            ContentFolders.HallLevel(),
            ticketLessonSeen: true
        );
        var view = stage.Find<PrestigePopUpView>();
        stage.WaitFor(
            () =>
            {
                using (stage.Enter())
                    return view.skipBtn.Node.ActiveInHierarchy;
            },
            seconds: 30
        );
        // Checked before each step, so the first look is at t = 0, when the skip has just been
        // found, and a gap of a single frame is enough to fail.
        for (var t = 0f; t < view.PopUpDuration; t += Playtest.PlaytestDriver.FrameSeconds)
        {
            using (stage.Enter())
                Assert.True(
                    view.popupContent.Any(row => row.ActiveInHierarchy),
                    $"no row under the skip {t:0.00} s after it showed"
                );
            stage.Driver.Step(Playtest.PlaytestDriver.FrameSeconds);
        }
    }

    private static void WaitForTheClaim(BuildingLessonStage stage) =>
        stage.WaitFor(
            () =>
            {
                using (stage.Enter())
                    return stage.Find<PrestigePopUpView>().IsOpen;
            },
            seconds: 30
        );

    /// <summary>The lesson runs, reported once, the prominence's tickets paid, and leads by the page pointer to line 54.</summary>
    private static void AssertAtTheExchangeLine(BuildingLessonStage stage)
    {
        // The dot is tapped only from another page, since a tap on the open page's own dot would
        // shut its strip.
        if (stage.Fsm.buildingNumber.Value != ProminenceTutorialPresenter.Page)
        {
            stage.Tap("Dot Trophy");
            stage.Wait(1.5);
        }
        var lesson = stage.Find<ProminenceTutorialPresenter>();
        Assert.True(lesson.goldenTicketRunning);
        // Counted over every start of the game: none before the stop, one after it.
        Assert.Equal(1, stage.Driver.Lessons.Starts(ProgressionEvent.GoldenTicket));
        Assert.Equal(stage.Text("tutorial_54"), stage.Line(lesson.view));
        Assert.True(stage.Player.goldenTicket.Value > 0);
        using (stage.Enter())
            Assert.True(
                Persistence.Exists(ProminenceTutorialPresenter.startGoldenTicketTutorialKey)
            );
    }
}
