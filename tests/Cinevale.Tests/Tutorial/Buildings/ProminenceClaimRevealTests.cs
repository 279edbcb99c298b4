namespace Cinevale.Tests.Tutorial.Buildings;

/// <summary>
/// The golden ticket's lesson starts from the prominence claim's reveal. Another popup opening or closing meanwhile
/// (a level-up's, whose own reveal it stops) must leave that reveal running.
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
}
