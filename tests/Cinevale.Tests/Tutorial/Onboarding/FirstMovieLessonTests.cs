namespace Cinevale.Tests.Tutorial.Onboarding;

public sealed class FirstMovieLessonTests
{
    [Fact]
    public void The_speed_up_line_stays_through_three_taps_on_the_lot_and_closes_on_the_fourth()
    {
        using var run = LessonRun.AfterName();
        run.FollowUntil(
            () => run.Has(TutorialKeys.PathOf(MakeMovieTutorialPresenter.ProducingKey)),
            steps: 40
        );
        var line = "";
        run.Do(() => line = LessonText.Line("tutorial_12"));

        for (var tap = 1; tap <= MakeMovieTutorialPresenter.TapsToCloseLine; tap++)
        {
            Assert.Equal(line, run.Line);
            Assert.Equal("HandTapProgressing", run.FollowHand());
            run.Wait(0.1);
        }
        run.Wait(0.6);

        Assert.Null(run.Line);
        // The hand keeps tapping along until the movie is done.
        Assert.Contains("HandTapProgressing", run.Hands);
        Assert.Equal(StudioStatus.PROGRESS, run.Studio(0).status.Value);
    }
}
