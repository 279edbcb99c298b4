namespace Cinevale.Tests.Tutorial.Onboarding;

/// <summary>
/// A kill at each step of the first run, then a new start on the same save: the player is never trapped, and by
/// following the hands again gets to the end of the first evolve lesson.
/// </summary>
public sealed class QuitAtEveryStepTests
{
    public static TheoryData<string> QuitPoints =>
        [
            "first line read",
            "movie running",
            "movie finished",
            "row explained",
            "physical steps",
            "evolve line",
            "evolution wait",
            "explanation card",
            "walk back",
        ];

    private static Func<bool> Reached(LessonRun run, string point) =>
        point switch
        {
            "first line read" => () => run.MakeMovie.counter == 11,
            "movie running" => () => run.Studio(0).status.Value == StudioStatus.PROGRESS,
            "movie finished" => () => run.Studio(0).status.Value == StudioStatus.FINISH,
            "row explained" => () => run.Academy.First.counter == 17,
            "physical steps" => () => run.Talents[0].level.Value >= 5,
            "evolve line" => () =>
                run.Status == GameStatus.TUTORIALEVOLVE
                && run.Talents[0].status.Value == TalentStatus.HIRED,
            "evolution wait" => () => run.Talents[0].status.Value == TalentStatus.EVOLVING,
            "explanation card" => () => run.Evolve.evoAnimDisplayed,
            "walk back" => () =>
                run.Status == GameStatus.TUTORIAL && run.Has(EvolveTutorialPresenter.FinishKey),
            _ => throw new ArgumentOutOfRangeException(nameof(point)),
        };

    [Theory]
    [MemberData(nameof(QuitPoints))]
    public void A_kill_at_any_step_leaves_a_game_the_hands_lead_on_from(string point)
    {
        using var run = LessonRun.AfterName();
        run.FollowUntil(Reached(run, point), steps: 120);
        run.Kill();
        run.Start();

        // A start always frees the game first; a lesson that takes it again points the way on.
        Assert.True(
            run.Status == GameStatus.NORMAL || run.ShownHand() is not null || run.Line is not null,
            $"after a kill at '{point}' the game is locked with nothing to follow"
        );
        run.FollowUntil(run.FirstRunOver, steps: 120);
        Assert.True(run.DragOn);
        Assert.Equal(UpgradeLock.None, run.Talents[0].upgradeLock.Value);
        Assert.All(
            run.Find<SelectGenrePresenter>().genres,
            g => Assert.True(g.view?.chooseBtn?.Interactable ?? true)
        );
    }
}
