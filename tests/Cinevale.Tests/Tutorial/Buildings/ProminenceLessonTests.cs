using Cinevale.Tests.Content;

namespace Cinevale.Tests.Tutorial.Buildings;

public sealed class ProminenceLessonTests
{
    private static ProminenceTutorialPresenter Lesson(BuildingLessonStage stage) =>
        stage.Find<ProminenceTutorialPresenter>();

    [Fact]
    public void The_first_visit_lights_the_ticket_figures_then_the_prominence_button_and_three_taps_free_the_hall()
    {
        using var stage = new BuildingLessonStage("Trophy");
        stage.Put(PlayerKeys.DirectorLevel, ContentFolders.HallLevel());
        stage.Start();
        var lesson = Lesson(stage);
        var view = lesson.view;
        stage.GoTo("Trophy");
        Assert.Equal(stage.Text("tutorial_50"), stage.Line(view));
        Assert.Equal(GameStatus.TUTORIAL, stage.Status);
        Assert.False(stage.DragOn);
        Assert.True(view.pageSelectionAnim!.Wanted);

        stage.Next();
        Assert.Equal(stage.Text("tutorial_51"), stage.Line(view));
        stage.Wait(1.5);
        Assert.True(view.maskingGoldenDetail.Node.ActiveInHierarchy);
        Assert.True(LessonMask.IsRaised(view.GoldenTicketDetail!));
        // What is lit lies whole inside the hall's page, never spilling over its edge.
        AssertInside(stage, view.GoldenTicketDetail!, view.trophyView!.Node);
        stage.Next();
        stage.Wait(1.5);
        Assert.False(LessonMask.IsRaised(view.GoldenTicketDetail!));
        Assert.True(LessonMask.IsRaised(view.ButtonProminence!));
        AssertInside(stage, view.ButtonProminence!, view.trophyView!.Node);
        // The lit button only shows the way: the tap surface over it moves the lesson on.
        stage.Wait(1.8);
        stage.Tap("TapSurface");
        stage.Wait(0.5);

        Assert.False(lesson.prominenceRunning);
        // The lesson must give back what it took: the mask, the raised button, the page hint and
        // the hold on the city.
        Assert.False(view.maskingParent.ActiveInHierarchy);
        Assert.False(LessonMask.IsRaised(view.ButtonProminence!));
        Assert.False(view.pageSelectionAnim.Wanted);
        Assert.True(stage.Free);
        Assert.Equal(1, stage.Count(ProminenceStep, finish: false));
        Assert.Equal(1, stage.Count(ProminenceStep, finish: true));
        // The restart loads the saved state, so a lesson that ended without being saved as seen
        // would run again on this visit.
        stage.Restart();
        stage.GoTo("Trophy");
        Assert.False(Lesson(stage).prominenceRunning);
    }

    /// <summary>
    /// Compares vertical extents only, with half a unit of slack: against a page from 0 to 1000, a
    /// part from -0.4 to 900 passes and one from -0.6 to 900 fails.
    /// </summary>
    private static void AssertInside(BuildingLessonStage stage, Engine.Node part, Engine.Node page)
    {
        (float Bottom, float Top) inner,
            outer;
        using (stage.Enter())
            (inner, outer) = (Box(part), Box(page));
        Assert.True(
            inner.Bottom >= outer.Bottom - 0.5f && inner.Top <= outer.Top + 0.5f,
            $"{part.Name} spans {inner} outside {outer}"
        );
    }

    /// <summary>
    /// Takes two opposite corners of the node's rectangle through its world matrix, which gives the
    /// full height of an unrotated node. The smaller Y comes first, so a mirrored node whose
    /// corners land at 80 and 20 still yields (20, 80).
    /// </summary>
    private static (float Bottom, float Top) Box(Engine.Node node)
    {
        var rect = node.Rect;
        var a = System.Numerics.Vector2.Transform(new(rect.X, rect.Y), node.WorldMatrix);
        var b = System.Numerics.Vector2.Transform(
            new(rect.X + rect.Width, rect.Y + rect.Height),
            node.WorldMatrix
        );
        return (Math.Min(a.Y, b.Y), Math.Max(a.Y, b.Y));
    }

    private const ProgressionEvent ProminenceStep = ProgressionEvent.Prominence;
    private const ProgressionEvent TicketStep = ProgressionEvent.GoldenTicket;

    /// <summary>A player at the hall who has seen the prominence lesson, taking the first prominence.</summary>
    private static BuildingLessonStage Prominent(double trophyCost = 0)
    {
        var stage = BuildingLessonStage.AtProminence(ContentFolders.HallLevel(), trophyCost);
        stage.WaitFor(() => Lesson(stage).goldenTicketRunning, seconds: 30);
        return stage;
    }

    [Fact]
    public void By_its_hands_the_first_prominence_is_claimed_its_tickets_buy_a_trophy_and_its_claim_ends_the_lesson()
    {
        using var stage = Prominent();
        var lesson = Lesson(stage);
        var view = lesson.view;
        Assert.Equal(stage.Text("tutorial_53"), stage.Line(view));
        stage.Wait(1.8);
        Assert.True(view.handClaimGoldenTicket.IsPointing);

        stage.Tap("Claim Prominence");
        stage.Wait(1.5);
        Assert.False(view.handClaimGoldenTicket.Node.ActiveInHierarchy);
        if (stage.Fsm.buildingNumber.Value != ProminenceTutorialPresenter.Page)
        {
            Assert.True(view.pagePointer.handPage.IsPointing);
            Assert.Equal("Dot Trophy", view.pagePointer.handPage.Target!.Name);
            stage.Tap("Dot Trophy");
            stage.Wait(1.5);
        }
        Assert.Equal(ProminenceTutorialPresenter.Page, stage.Fsm.buildingNumber.Value);
        Assert.Equal(stage.Text("tutorial_54"), stage.Line(view));
        stage.Wait(1.8);
        Assert.Equal(GameStatus.TUTORIAL, stage.Status);
        Assert.Equal("Exchange Trophy", view.handExchangeTrophy[0].Target!.Name);

        stage.Tap("Exchange Trophy");
        // The flag is checked with no wait after the tap: the exchange must count at once, and its
        // hand must go with it.
        Assert.True(lesson.BuyTrophyDone);
        Assert.False(view.handExchangeTrophy[0].Node.ActiveInHierarchy);
        stage.Wait(0.5);
        stage.Driver.Drag(540, 1300, 540, 700, 0.3);
        stage.WaitFor(() => stage.Line(view) == stage.Text("tutorial_55"));
        stage.Wait(1.8);
        Assert.True(view.handClaimTrophy.IsPointing);

        stage.Tap("Claim Trophy");
        stage.Wait(1);
        Assert.False(lesson.goldenTicketRunning);
        Assert.False(lesson.BuyTrophyDone);
        Assert.Equal("", stage.Line(view));
        Assert.False(view.handClaimTrophy.Node.ActiveInHierarchy);
        Assert.True(stage.Free);
        Assert.Equal(1, stage.Count(TicketStep, finish: false));
        Assert.Equal(1, stage.Count(TicketStep, finish: true));
    }

    [Fact]
    public void The_claim_lines_hand_keeps_off_the_bubbles_name_tab_while_it_taps()
    {
        using var stage = Prominent();
        var view = Lesson(stage).view;
        Assert.Equal(stage.Text("tutorial_53"), stage.Line(view));

        // Through the typing and the hand's taps on the claim button, which the bubble's name tab stands under.
        for (var t = 0.0; t < 4; t += 0.1)
        {
            // Only problems that begin with "lesson hand" are kept, so other findings of the frame
            // checks cannot fail this test.
            var over = Playtest
                .FrameChecks.Problems(stage.Runtime)
                .Where(p => p.StartsWith("lesson hand", StringComparison.Ordinal))
                .ToList();
            Assert.True(over.Count == 0, $"at {t:0.0} s: {string.Join("; ", over)}");
            stage.Wait(0.1);
        }
        // Guards against an empty pass: had the hand never come, the loop would have found no
        // fault either.
        Assert.True(view.handClaimGoldenTicket.IsPointing);
    }

    /// <summary>
    /// Line 55 over the new trophy's popup, from its pop-in to long after the hand has come to the claim: the bubble
    /// lies over none of the trophy's name, description, perk, bonus or claim button, and the frame checks find no
    /// bubble, hand or Skip over what it shows.
    /// </summary>
    [Fact]
    public void The_new_trophys_line_stands_clear_of_its_name_description_and_perk()
    {
        using var stage = Prominent();
        var view = Lesson(stage).view;
        ClaimAndWalkToTheHall(stage);
        stage.Wait(1.8);
        stage.Tap("Exchange Trophy");
        stage.Wait(0.5);
        stage.Driver.Drag(540, 1300, 540, 700, 0.3);
        stage.WaitFor(() => stage.Line(view) == stage.Text("tutorial_55"));
        // Sampling every tenth of a second for four seconds catches a cover that lasts only while
        // the popup or the hand is moving, which one look at the end would miss.
        for (var t = 0.0; t < 4; t += 0.1)
        {
            var faults = Playtest
                .FrameChecks.Problems(stage.Runtime)
                .Where(p =>
                    p.StartsWith("lesson", StringComparison.Ordinal)
                    || p.StartsWith("Skip", StringComparison.Ordinal)
                )
                .ToList();
            using (stage.Enter())
            {
                var popup = TrophyPopUpPresenter.Instance!.view;
                // Overlaps of the bubble join the frame checks' findings in one list, so a failure
                // names everything wrong at that moment.
                faults.AddRange(
                    BubbleCover.Over(
                        view.bubble,
                        popup.AwardTxt.Node,
                        popup.AnnouncerComment.Node,
                        popup.InfoTxt.Node,
                        popup.starRewardAmount.Node,
                        popup.Confirm.Node
                    )
                );
            }
            Assert.True(faults.Count == 0, $"at {t:0.0} s: {string.Join("; ", faults)}");
            stage.Wait(0.1);
        }
        Assert.True(view.handClaimTrophy.IsPointing);
    }

    /// <summary>Claims the prominence and follows the page pointer to the hall, where line 54 starts.</summary>
    private static void ClaimAndWalkToTheHall(BuildingLessonStage stage)
    {
        stage.Tap("Claim Prominence");
        stage.Wait(1.5);
        if (stage.Fsm.buildingNumber.Value != ProminenceTutorialPresenter.Page)
        {
            stage.Tap("Dot Trophy");
            stage.Wait(1.5);
        }
    }

    [Fact]
    public void A_trophy_the_tickets_cannot_pay_ends_the_lesson_unlocked_when_line_54_is_read()
    {
        using var stage = Prominent(trophyCost: 1_000_000);
        var view = Lesson(stage).view;
        stage.Wait(1.8);
        ClaimAndWalkToTheHall(stage);
        stage.Wait(1.8);

        Assert.False(Lesson(stage).goldenTicketRunning);
        Assert.True(stage.Free);
        Assert.False(view.handExchangeTrophy[0].Node.ActiveInHierarchy);
        Assert.Equal("", stage.Line(view));
        Assert.Equal(1, stage.Count(TicketStep, finish: true));
    }

    [Fact]
    public void An_exchange_pressed_while_line_54_types_counts_and_nothing_locks_after_it()
    {
        using var stage = Prominent();
        var lesson = Lesson(stage);
        stage.Wait(1.8);
        ClaimAndWalkToTheHall(stage);
        Assert.Equal(stage.Text("tutorial_54"), stage.Line(lesson.view));

        stage.Tap("Exchange Trophy");
        Assert.True(lesson.BuyTrophyDone);
        // Two seconds outlast the rest of the typing. The lock that normally follows the read line
        // must stay away, because the exchange it would wait for is already done.
        stage.Wait(2);
        Assert.True(stage.Free);
        Assert.False(lesson.view.handExchangeTrophy[0].Node.ActiveInHierarchy);
        stage.Driver.Drag(540, 1300, 540, 700, 0.3);
        stage.WaitFor(() => stage.Line(lesson.view) == stage.Text("tutorial_55"));
    }

    /// <summary>
    /// The city is free while line 54 types, so the player may shut the strip the exchange lies in; once the line is
    /// read and the lesson locks the city, the strip is open again and the hands are on the exchange.
    /// </summary>
    [Theory]
    [InlineData("Dot Trophy")]
    [InlineData("Close Icon")]
    [InlineData("back key")]
    public void A_strip_shut_while_line_54_types_is_open_again_when_the_hands_show_the_exchange(
        string shutBy
    )
    {
        using var stage = Prominent();
        var lesson = Lesson(stage);
        stage.Wait(1.8);
        stage.Tap("Claim Prominence");
        stage.Wait(1.5);
        if (stage.Fsm.buildingNumber.Value != ProminenceTutorialPresenter.Page)
        {
            stage.Tap("Dot Trophy");
            // Shorter than the wait in ClaimAndWalkToTheHall, so that the strip can be shut while
            // the line is still being typed; the hand's absence below confirms it.
            stage.Wait(0.6);
        }
        Assert.Equal(stage.Text("tutorial_54"), stage.Line(lesson.view));
        Assert.False(lesson.view.handExchangeTrophy[0].Node.ActiveInHierarchy);
        if (shutBy == "back key")
            stage.Driver.Key("Escape");
        else
            stage.Tap(shutBy);
        stage.Wait(0.2);
        // Makes sure that the tap or key really shut the strip, without which finding it open
        // later would prove nothing.
        Assert.False(stage.Fsm.isMenuSection.Value);

        // By now the line is read and the city locked. The exchange lies in the strip, so the
        // lesson has to open it again before it can ask for the tap.
        stage.Wait(2.5);
        Assert.Equal(GameStatus.TUTORIAL, stage.Status);
        Assert.True(stage.Fsm.isMenuSection.Value);
        Assert.True(lesson.view.handExchangeTrophy[0].IsPointing);
        stage.Tap("Exchange Trophy");
        Assert.True(lesson.BuyTrophyDone);
    }

    [Fact]
    public void A_new_trophy_claimed_before_its_reveal_reaches_line_55_still_ends_the_lesson_once()
    {
        using var stage = Prominent();
        var lesson = Lesson(stage);
        stage.Wait(1.8);
        ClaimAndWalkToTheHall(stage);
        stage.Wait(1.8);
        stage.Tap("Exchange Trophy");
        stage.Wait(0.5);
        stage.Driver.Drag(540, 1300, 540, 700, 0.3);
        stage.WaitFor(() =>
        {
            using (stage.Enter())
                return stage.Find<TrophyPopUpView>().IsOpen;
        });

        stage.Wait(0.3);
        Assert.Equal("", stage.Line(lesson.view));

        stage.Tap("Claim Trophy");
        stage.Wait(2);

        Assert.False(lesson.goldenTicketRunning);
        Assert.False(lesson.BuyTrophyDone);
        Assert.Equal("", stage.Line(lesson.view));
        Assert.True(stage.Free);
        Assert.Equal(1, stage.Count(TicketStep, finish: true));
    }

    [Fact]
    public void A_claim_before_line_53_is_read_leaves_no_hand_on_the_closed_popup()
    {
        using var stage = Prominent();
        var view = Lesson(stage).view;
        stage.Tap("Claim Prominence");
        stage.Wait(2);
        Assert.False(view.handClaimGoldenTicket.Node.ActiveInHierarchy);
        Assert.True(Lesson(stage).goldenTicketRunning);
    }

    public static TheoryData<int> QuitPoints => [0, 1, 2, 3];

    [Theory]
    [MemberData(nameof(QuitPoints))]
    public void A_quit_at_any_step_of_the_golden_ticket_lesson_frees_the_next_run_for_good(int step)
    {
        using var stage = Prominent();
        stage.Wait(1.8);
        if (step >= 1)
            stage.Tap("Claim Prominence");
        if (step >= 2)
        {
            stage.Wait(1.5);
            if (stage.Fsm.buildingNumber.Value != ProminenceTutorialPresenter.Page)
                stage.Tap("Dot Trophy");
            stage.Wait(3.5);
            Assert.Equal(GameStatus.TUTORIAL, stage.Status);
        }
        if (step >= 3)
        {
            stage.Tap("Exchange Trophy");
            stage.Wait(0.5);
            stage.Driver.Drag(540, 1300, 540, 700, 0.3);
            stage.WaitFor(() => stage.Line(Lesson(stage).view) == stage.Text("tutorial_55"));
        }

        // Even steps kill the game and odd ones do not: 0 and 2 are killed, 1 and 3 restart
        // without it.
        stage.Restart(kill: step % 2 == 0);

        Assert.True(stage.Free);
        Assert.False(Lesson(stage).goldenTicketRunning);
        Assert.False(Lesson(stage).BuyTrophyDone);
        stage.Wait(3);
        // The lesson did start before the quit, so zero can hold only for a count that begins with
        // the restart; it shows that the lesson has not come back.
        Assert.Equal(0, stage.Count(TicketStep, finish: false));
        Assert.Equal("", stage.Line(Lesson(stage).view));
    }
}
