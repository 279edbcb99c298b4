/*
 * Starts past the first run and follows the hands through the second talent's hire, raise and
 * evolution, then hires a third talent directly to open the second studio. The second part relies
 * on the first having ended with the game free and no line showing.
 */
namespace Cinevale.Tests.Tutorial.Onboarding;

public sealed class LaterAcademyLessonsTests
{
    private static bool SecondEvolveOver(LessonRun run) =>
        run.Has(EvolveTutorialPresenter.SecondFinishKey) && run.Free && run.Line is null;

    [Fact]
    public void Following_the_hands_hires_a_second_talent_makes_it_a_charmer_and_a_third_hire_opens_the_second_studio()
    {
        using var run = LessonRun.PastFirstRun();
        // The coins are set to exactly the hire's price, read from the talent itself.
        run.SetCoins(run.Talents[1].hirePrice.Value);
        run.LevelUp();
        var followed = run.FollowUntil(() => SecondEvolveOver(run), steps: 120);

        Assert.Contains("HandHire", followed);
        Assert.Contains("HandStat", followed);
        Assert.Contains("HandEvolve", followed);
        Assert.Contains("HandClaimEvolve", followed);
        Assert.Equal("talent_002", run.Talents[1].model.G2U_ID);
        Assert.Equal(UpgradeLock.None, run.Talents[0].upgradeLock.Value);
        Assert.True(run.DragOn);

        // The third hire, then the lot: one line, and a tap opens the second studio with its free movies.
        run.SetCoins(run.Talents[2].hirePrice.Value);
        run.Do(() => run.Talents[2].Hire());
        // The hire alone brings no line; it comes only once the city is on the lot.
        Assert.Null(run.Line);
        run.Tap("Dot Studio");
        run.Wait(2);
        Assert.Contains("free movies", run.Line);
        run.Tap("TapSurface");
        run.Wait(1);
        Assert.Equal(StudioStatus.START, run.Studio(1).status.Value);
        // The expected bonus is read from the game's database, so the check holds when that number
        // changes.
        var free = 0;
        run.Do(() => free = Database.World.openStudioTutorial);
        Assert.Equal(free, run.Studio(1).tutorialBonus);
        Assert.True(run.Has(TutorialKeys.PathOf(UpgradeTalentTutorialPresenter.ThirdHireKey)));
    }
}
