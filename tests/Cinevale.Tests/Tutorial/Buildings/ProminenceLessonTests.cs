namespace Cinevale.Tests.Tutorial.Buildings;

public sealed class ProminenceLessonTests
{
    private static ProminenceTutorialPresenter Lesson(BuildingLessonStage stage) =>
        stage.Find<ProminenceTutorialPresenter>();

    [Fact]
    public void The_first_visit_lights_the_ticket_figures_then_the_prominence_button_and_three_taps_free_the_hall()
    {
        using var stage = new BuildingLessonStage("Trophy");
        stage.Put(PlayerKeys.DirectorLevel, 23);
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
        Assert.True(view.maskingGoldenDetail.Node.ActiveInHierarchy);
        Assert.True(LessonMask.IsRaised(view.GoldenTicketDetail!));
        stage.Next();
        Assert.False(LessonMask.IsRaised(view.GoldenTicketDetail!));
        Assert.True(LessonMask.IsRaised(view.ButtonProminence!));
        // The lit button only shows the way: the tap surface over it moves the lesson on.
        stage.Wait(1.8);
        stage.Tap("TapSurface");
        stage.Wait(0.5);

        Assert.False(lesson.prominenceRunning);
        Assert.False(view.maskingParent.ActiveInHierarchy);
        Assert.False(LessonMask.IsRaised(view.ButtonProminence!));
        Assert.False(view.pageSelectionAnim.Wanted);
        Assert.True(stage.Free);
        Assert.Equal(1, stage.Count(ProminenceStep, finish: false));
        Assert.Equal(1, stage.Count(ProminenceStep, finish: true));
        stage.Restart();
        stage.GoTo("Trophy");
        Assert.False(Lesson(stage).prominenceRunning);
    }

    private const ProgressionEvent ProminenceStep = ProgressionEvent.Prominence;
    private const ProgressionEvent TicketStep = ProgressionEvent.GoldenTicket;

    /// <summary>A player at the hall who has seen the prominence lesson, taking the first prominence.</summary>
    private static BuildingLessonStage Prominent(double extraTickets = 0)
    {
        var stage = new BuildingLessonStage("Trophy");
        stage.Put(ProminenceTutorialPresenter.startTutorialKey, true);
        stage.Put(PlayerKeys.DirectorLevel, 23);
        stage.Put(PlayerKeys.GoldenTicket, extraTickets);
        stage.Start();
        stage.GoTo("Trophy");
        stage.Driver.Drag(540, 1650, 540, 1350, 0.4);
        stage.Wait(0.5);
        stage.Tap("Prominence Offer");
        stage.Wait(0.6);
        stage.Tap("Confirm Prominence");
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
}
