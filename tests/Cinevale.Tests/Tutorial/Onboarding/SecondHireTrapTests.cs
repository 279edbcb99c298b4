/*
 * Drives the real game through a LessonRun that has finished the first run, then sets coins, hires
 * and saved keys so that a later academy lesson meets an awkward state. Level-ups or restarts
 * offer the lesson, and FollowUntil plays it by its hands. The tests then compare the saved keys,
 * the line on screen and the locks. Actions on game objects go through Do, which makes the engine
 * current, and the saved keys decide which lessons a restart offers again.
 */
namespace Cinevale.Tests.Tutorial.Onboarding;

/// <summary>The later academy lessons never lock a player they cannot see through, across kills and short coins.</summary>
public sealed class SecondHireTrapTests
{
    /// <summary>
    /// The academy's key constants lack the "tutorial/" prefix that the save uses, while those of
    /// EvolveTutorialPresenter go to Has and SaveKey as they are.
    /// </summary>
    private const string SecondHireKey = "tutorial/" + UpgradeTalentTutorialPresenter.SecondHireKey;
    private const string ThirdHireKey = "tutorial/" + UpgradeTalentTutorialPresenter.ThirdHireKey;

    /// <summary>
    /// Free here means more than the status: the city can be dragged and no talent on the list
    /// keeps an upgrade lock.
    /// </summary>
    private static void AssertFree(LessonRun run)
    {
        Assert.Equal(GameStatus.NORMAL, run.Status);
        Assert.True(run.DragOn);
        Assert.All(run.Talents, t => Assert.Equal(UpgradeLock.None, t.upgradeLock.Value));
    }

    /// <summary>
    /// The key alone does not end the wait: the evolution popup must also be shut and the last line
    /// gone, or the checks after it would meet a busy screen.
    /// </summary>
    private static bool SecondEvolveOver(LessonRun run) =>
        run.Has(EvolveTutorialPresenter.SecondFinishKey) && run.Free && run.Line is null;

    [Fact]
    public void Coins_spent_before_the_level_up_closes_keep_the_lesson_waiting_unlocked()
    {
        using var run = LessonRun.PastFirstRun();
        var price = run.Talents[1].hirePrice.Value;
        run.SetCoins(price);
        // Half the price no longer covers the hire, so closing the level-up popup must bring no
        // line and no lock.
        run.SetCoins(price / 2);
        run.LevelUp();
        run.Wait(3);
        run.Tap("Okay");
        run.Wait(2);

        Assert.Null(run.Line);
        AssertFree(run);
        // Still armed, the lesson can come at the next level-up, which the second half proves once
        // the full price is back.
        Assert.True(run.Academy.SecondHire.Armed);

        run.SetCoins(price);
        run.LevelUp();
        run.Wait(3);
        run.Tap("Okay");
        run.Wait(2);
        Assert.Contains("second talent", run.Line);
    }

    [Fact]
    public void A_talent_hired_unaided_before_the_lesson_starts_it_unlocked_for_the_second_evolution_to_end()
    {
        using var run = LessonRun.PastFirstRun();
        var price = run.Talents[1].hirePrice.Value;
        run.SetCoins(price * 2);
        // Hiring through the model, before any level-up, leaves the lesson nothing to teach about
        // the hire when the popup closes.
        run.Do(() => run.Talents[1].Hire());
        run.LevelUp();
        run.Wait(3);
        run.Tap("Okay");
        run.Wait(2);

        Assert.True(run.Has(SecondHireKey));
        Assert.Null(run.Line);
        // The key is already saved although the lesson counts as started and not ended, so a saved
        // key is no sign of the end event.
        AssertFree(run);
        // Its end comes with the second evolution's closing half, which is still due.
        Assert.Equal(1, run.Driver.Lessons.Starts(ProgressionEvent.HireSecond));
        Assert.Equal(0, run.Driver.Lessons.Ends(ProgressionEvent.HireSecond));
        Assert.False(run.Has(EvolveTutorialPresenter.SecondFinishKey));
    }

    [Theory]
    [InlineData("hired unaided past charm", false)]
    [InlineData("third slot already evolved", true)]
    public void A_second_talent_the_lesson_cannot_lead_ends_it_with_the_game_free(
        string setUp,
        bool canCharm
    )
    {
        using var run = LessonRun.PastFirstRun();
        run.SetCoins(run.Talents[1].hirePrice.Value);
        run.Do(() => run.Talents[1].Hire());
        // Either way the second talent is hired, but the lesson cannot lead it: one case marks the
        // second evolution as started, the other raises the talent five physical steps with coins
        // to spare.
        if (canCharm)
            run.SaveKey(EvolveTutorialPresenter.SecondStartKey);
        else
        {
            run.SetCoins(1e9);
            for (var i = 0; i < 5; i++)
                run.Do(() => run.Talents[1].AddPhysical());
        }
        // Quit, not Kill, ends the run here, and the lesson is judged at the next start. The
        // set-up text only labels a failure.
        run.Quit();
        run.Start();
        run.Wait(3);

        Assert.True(run.Has(SecondHireKey), setUp);
        Assert.Null(run.Line);
        AssertFree(run);
    }

    public static TheoryData<string> QuitPoints =>
        ["hire line", "charisma steps", "second evolve unpaid"];

    [Theory]
    [MemberData(nameof(QuitPoints))]
    public void A_kill_in_the_second_hire_leaves_a_game_the_hands_lead_on_from(string point)
    {
        using var run = LessonRun.PastFirstRun();
        run.SetCoins(run.Talents[1].hirePrice.Value);
        run.LevelUp();
        // The last arm takes any other name, so a quit point added to the list needs an arm here
        // or it will silently test the unpaid evolution.
        Func<bool> reached = point switch
        {
            "hire line" => () => run.Academy.SecondHire.Running && !run.Talents[1].IsHired,
            "charisma steps" => () => run.Talents[1].level.Value >= 4,
            _ => () => run.Status == GameStatus.TUTORIALSECONDEVOLVE && run.Has(SecondHireKey),
        };
        run.FollowUntil(reached, steps: 80);
        run.Kill();
        run.Start();
        run.Wait(2);
        // Only this point is killed before the hire, so it alone needs another level-up; the other
        // two are led on straight from the start.
        if (point == "hire line")
        {
            // Re-armed by the coins, it comes back at the next level-up.
            Assert.Null(run.Line);
            AssertFree(run);
            run.LevelUp();
        }
        run.FollowUntil(() => SecondEvolveOver(run), steps: 120);
        Assert.Equal("talent_002", run.Talents[1].model.G2U_ID);
        AssertFree(run);
    }

    [Fact]
    public void A_third_talents_evolution_paid_during_the_charisma_steps_ends_the_lesson_with_the_game_free()
    {
        using var run = LessonRun.PastFirstRun();
        run.SetCoins(run.Talents[1].hirePrice.Value);
        run.LevelUp();
        run.FollowUntil(() => run.Talents[1].level.Value >= 4, steps: 80);
        // Guards the set-up: the status must already be the second evolution's, or the third
        // slot's evolution would not cut into the lesson.
        Assert.Equal(GameStatus.TUTORIALSECONDEVOLVE, run.Status);
        // A talent of the third slot evolves meanwhile: its milestone covers both evolve lessons.
        run.Do(() => run.Evolve.EvolveButtonPressed(2));

        // The player keeps following the hands past level 9, so the steps under way are played out
        // before the end is checked.
        run.FollowUntil(() => run.Talents[1].level.Value > 9, steps: 40);
        run.Wait(2);

        Assert.True(run.Has(SecondHireKey));
        Assert.Null(run.Line);
        Assert.Equal(GameStatus.NORMAL, run.Status);
        Assert.True(run.DragOn);
        Assert.Equal(UpgradeLock.None, run.Talents[0].upgradeLock.Value);
    }

    [Fact]
    public void A_kill_on_the_third_hire_line_shows_it_again_and_the_gift_comes_with_the_key()
    {
        using var run = LessonRun.PastFirstRun();
        // These three keys put the second hire and its evolution in the past, leaving the third
        // hire as the lesson due.
        run.SaveKey(SecondHireKey);
        run.SaveKey(EvolveTutorialPresenter.SecondStartKey);
        run.SaveKey(EvolveTutorialPresenter.SecondFinishKey);
        run.SetCoins(1e6);
        run.Do(() => run.Talents[1].Hire());
        // Hired from the lot, the lesson needs no walk there.
        run.Do(() => run.Talents[2].Hire());
        run.Wait(2);
        Assert.Contains("free movies", run.Line);
        // The key must still be missing while the line is up, since that is what lets the line
        // return after the kill.
        Assert.False(run.Has(ThirdHireKey));

        run.Kill();
        run.Start();
        run.Wait(2);
        Assert.Contains("free movies", run.Line);
        run.Tap("TapSurface");
        run.Wait(1);
        // One tap on the line brings the key, the second lot ready to start and its bonus
        // together, so a kill before the tap loses no gift.
        Assert.True(run.Has(ThirdHireKey));
        Assert.Equal(StudioStatus.START, run.Studio(1).status.Value);
        Assert.True(run.Studio(1).tutorialBonus > 0);
        AssertFree(run);
    }

    [Fact]
    public void Two_lessons_due_at_a_start_take_the_screen_one_after_the_other()
    {
        using var run = LessonRun.PastFirstRun();
        run.SaveKey(SecondHireKey);
        run.SaveKey(EvolveTutorialPresenter.SecondStartKey);
        run.SaveKey(EvolveTutorialPresenter.SecondFinishKey);
        run.SetCoins(1e6);
        run.Do(() => run.Talents[1].Hire());
        run.Do(() => run.Talents[2].Hire());
        // Without its start key the academy's opening lesson is due again, alongside the third
        // hire's, whose key was never saved.
        run.Do(() => Persistence.Delete("tutorial/" + UpgradeTalentTutorialPresenter.StartKey));
        run.Quit();
        run.Start();
        run.Wait(2);

        // The academy's replay holds the screen; the third hire's gift waits for its end.
        Assert.Contains("Academy is open", run.Line);
        Assert.False(run.Academy.ThirdHire.Running);
        // Following the hands plays the replay to its end; the third hire's lesson may run only
        // after that.
        run.FollowUntil(() => run.Academy.ThirdHire.Running, steps: 40);
        Assert.Contains("free movies", run.Line);
    }
}
