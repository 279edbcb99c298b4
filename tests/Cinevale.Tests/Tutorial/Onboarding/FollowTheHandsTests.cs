/*
 * Plays a new player's first run by following the lesson's hands and checks the state it leaves
 * behind. Two tests stop at a step of the academy's lesson, known by its counter, to look at the
 * city's page and at the explained row; the third goes on through the walk back and checks which
 * hands were followed on the way.
 */
namespace Cinevale.Tests.Tutorial.Onboarding;

public sealed class FollowTheHandsTests
{
    [Fact]
    public void The_academys_page_pointer_glides_the_city_there_although_the_lesson_locks_the_drag()
    {
        using var run = LessonRun.AfterName();
        run.FollowUntil(() => run.Academy.First.counter == 16, steps: 60);
        run.Wait(3);

        var pager = run.Find<BuildingScrollSnapRect>();
        var page = -1;
        run.Do(() => page = pager.GetNearestPage());
        // The drag is still locked here, so the page was reached by the lesson's own glide, which
        // must also have come to rest.
        Assert.False(run.DragOn);
        Assert.False(pager.IsGliding);
        Assert.Equal(UpgradeTalentTutorialPresenter.AcademyPage, page);
    }

    [Fact]
    public void The_rows_explanation_ends_with_its_row_gone_and_the_academys_table_on_top_once()
    {
        using var run = LessonRun.AfterName();
        run.FollowUntil(() => run.Academy.First.counter == 18, steps: 60);
        run.Wait(3);
        var row = run.Academy.view.talentItem;
        var fsm = run.Find<FSM>();
        // The row has to be up and its button raised first, or the checks that both are undone
        // would prove nothing.
        Assert.True(row.Node.ActiveSelf);
        Assert.True(LessonMask.IsRaised(row.item.actingBtn.Node));

        run.FollowUntil(() => run.ShownHand()?.Node.Name == "HandStat", steps: 5);
        run.Wait(1);
        Assert.False(row.Node.ActiveSelf);
        Assert.False(LessonMask.IsRaised(row.item.actingBtn.Node));
        Assert.Same(fsm.stateTalentTable, fsm.current);
        // Being on top is not enough: a table pushed twice would also be current, but would stand
        // in the stack two times.
        Assert.Single(fsm.Stack, s => s == fsm.stateTalentTable);
        // The hold it points at raises the talent on the real row.
        run.FollowHand();
        // The hold needs a moment to take effect before the level is read.
        run.Wait(0.5);
        Assert.True(run.Talents[0].level.Value > 1);
    }

    [Fact]
    public void A_new_player_who_only_follows_the_hands_gets_from_the_first_movie_through_the_walk_back()
    {
        using var run = LessonRun.AfterName();
        var followed = run.FollowUntil(run.WalkBackOver, steps: 120);

        // The movie, the claim, the academy's row, nine physical steps, the evolution and the second movie.
        Assert.Equal(2, run.Player.movieCount.Value);
        Assert.Equal("talent_037", run.Talents[0].model.G2U_ID);
        Assert.Equal(GameStatus.NORMAL, run.Status);
        Assert.True(run.DragOn);
        Assert.Contains("HandLaunch", followed);
        Assert.Contains("HandClaimMovie", followed);
        Assert.Contains("HandLevelUpClaim", followed);
        Assert.Contains("HandStat", followed);
        Assert.Contains("HandEvolve", followed);
        Assert.Contains("HandFinishEvolve", followed);
        Assert.Contains("HandCard", followed);
        Assert.Contains("HandClaimEvolve", followed);
        Assert.Contains("HandWalkBackMake", followed);
        Assert.Contains("HandSkip", followed);
        Assert.Contains("HandClaimMatch", followed);
        // A genre without a view or a choose button counts as open; one whose button is still
        // locked after the lessons fails.
        Assert.All(
            run.Find<SelectGenrePresenter>().genres,
            g => Assert.True(g.view?.chooseBtn?.Interactable ?? true)
        );
    }
}
