namespace Cinevale.Tests.Tutorial.Buildings;

/// <summary>
/// The golden ticket's lesson starts from the prominence claim's reveal. Another popup opening or closing meanwhile
/// (a level-up's, whose own reveal it stops) must leave that reveal running, and a claim pressed before the reveal
/// reaches the lesson's item must not lose the lesson.
/// </summary>
public sealed class ProminenceClaimRevealTests
{
    [Fact]
    public void A_level_up_popup_closing_during_the_claims_reveal_leaves_the_golden_ticket_lesson_to_start()
    {
        using var stage = new BuildingLessonStage("Trophy");
        stage.Put(ProminenceTutorialPresenter.startTutorialKey, true);
        stage.Put(PlayerKeys.DirectorLevel, 23);
        stage.Start();
        stage.GoTo("Trophy");
        stage.Driver.Drag(540, 1650, 540, 1350, 0.4);
        stage.Wait(0.5);
        stage.Tap("Prominence Offer");
        stage.Wait(0.6);
        stage.Tap("Confirm Prominence");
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
        stage.Wait(5);

        Assert.True(stage.Find<ProminenceTutorialPresenter>().goldenTicketRunning);
        Assert.Equal(1, stage.Count(ProgressionEvent.GoldenTicket, finish: false));
    }

    [Fact]
    public void A_claim_pressed_as_soon_as_the_popup_opens_still_starts_the_lesson_and_leads_to_the_hall()
    {
        using var stage = new BuildingLessonStage("Trophy");
        stage.Put(ProminenceTutorialPresenter.startTutorialKey, true);
        stage.Put(PlayerKeys.DirectorLevel, 20);
        stage.Start();
        stage.GoTo("Trophy");
        stage.Driver.Drag(540, 1650, 540, 1350, 0.4);
        stage.Wait(0.5);
        stage.Tap("Prominence Offer");
        stage.Wait(0.6);
        stage.Tap("Confirm Prominence");
        stage.WaitFor(
            () =>
            {
                using (stage.Enter())
                    return stage.Find<PrestigePopUpView>().IsOpen;
            },
            seconds: 30
        );
        stage.Wait(0.3);
        Assert.Equal(0, stage.Count(ProgressionEvent.GoldenTicket, finish: false));

        stage.Tap("Claim Prominence");
        stage.Wait(1.5);
        if (stage.Fsm.buildingNumber.Value != ProminenceTutorialPresenter.Page)
        {
            stage.Tap("Dot Trophy");
            stage.Wait(1.5);
        }

        var lesson = stage.Find<ProminenceTutorialPresenter>();
        Assert.True(lesson.goldenTicketRunning);
        Assert.Equal(1, stage.Count(ProgressionEvent.GoldenTicket, finish: false));
        Assert.Equal(stage.Text("tutorial_54"), stage.Line(lesson.view));
        Assert.True(stage.Player.goldenTicket.Value > 0);
        using (stage.Enter())
            Assert.True(
                Persistence.Exists(ProminenceTutorialPresenter.startGoldenTicketTutorialKey)
            );
    }
}
