using Cinevale.DevTools.Rules;
using Cinevale.Tests.Support;

namespace Cinevale.Tests.Tutorial.Onboarding;

/// <summary>
/// The first run's traps: a launch by the lot's circle, a kill on the first result, too few coins, and a panel or
/// popup opened over a hand.
/// </summary>
public sealed class FirstRunTrapTests
{
    [Theory]
    [InlineData("Settings")]
    [InlineData("Watch")]
    public void A_panel_or_popup_opened_over_the_start_hand_hides_it_until_it_closes(string opener)
    {
        using var run = LessonRun.AfterName();
        run.FollowUntil(() => run.Hands.Contains("HandMovieStart"), steps: 20);
        var hand = run.ShownHand()!;

        run.Tap(opener);
        run.Wait(2);
        Assert.Empty(run.Hands);
        Assert.Equal(0, hand.group.Alpha);

        run.Driver.Key("Escape");
        run.Wait(2);
        Assert.Equal(["HandMovieStart"], run.Hands);
        Assert.Equal(1, hand.group.Alpha);
        run.FollowUntil(() => run.Studio(0).status.Value == StudioStatus.PROGRESS, steps: 10);
    }

    [Fact]
    public void A_first_movie_left_to_finish_untouched_shows_the_hand_on_its_page_dot()
    {
        using var run = LessonRun.AfterName();
        run.FollowUntil(
            () => run.Has(TutorialKeys.PathOf(MakeMovieTutorialPresenter.ProducingKey)),
            steps: 40
        );

        // No touch from here: the bars would have slid away long before the movie is done.
        run.Wait(40);

        Assert.Equal(StudioStatus.FINISH, run.Studio(0).status.Value);
        Assert.Equal(GameStatus.TUTORIAL, run.Status);
        var hand = Assert.Single(run.Runtime.FindAll<PointingHand>(), h => h.IsPointing);
        Assert.Same(
            run.Find<BuildingScrollSnap>().pageSelectionView!.buttons[FSM.StudioPage]!.Node,
            hand.Target
        );

        // The settings opened over the held city hide the hand; the panel's own back button is the way out.
        run.Tap("Settings");
        run.Wait(2);
        Assert.True(hand.WaitsUnderPopUp);
        Assert.Empty(FreeGame.Problems(run.Runtime));
        run.Tap("Back");
        run.Wait(2);
        Assert.True(hand.IsPointing);
    }

    [Theory]
    [InlineData("Dot Academy")]
    [InlineData("Header")]
    [InlineData("Close Icon")]
    public void The_academy_menu_stays_open_while_the_evolution_lesson_points_into_it(string closer)
    {
        using var run = LessonRun.AfterName();
        run.FollowUntil(
            () => run.Status == GameStatus.TUTORIALEVOLVE && run.Hands.Contains("HandEvolve"),
            steps: 80
        );

        run.Tap(closer);
        run.Wait(1);

        Assert.True(run.Find<FSM>().isMenuSection.Value);
        Assert.Equal(["HandEvolve"], run.Hands);
    }

    [Fact]
    public void A_talents_profile_opened_during_the_raise_lesson_leads_back_to_the_row_and_its_hand()
    {
        using var run = LessonRun.AfterName();
        run.FollowUntil(() => run.Hands.Contains("HandStat"), steps: 60);
        var fsm = run.Find<FSM>();
        var table = fsm.current;

        run.Tap("Profile");
        run.Wait(2);
        Assert.Same(run.Find<TalentProfilePresenter>(), fsm.current);
        Assert.Empty(run.Hands);
        Assert.Empty(FreeGame.Problems(run.Runtime));

        // The back key waits for the lesson; the profile's own back button is the way out.
        run.Driver.Key("Escape");
        run.Wait(1);
        Assert.Same(run.Find<TalentProfilePresenter>(), fsm.current);
        run.Tap("Back");
        run.Wait(2);
        Assert.Same(table, fsm.current);
        Assert.Equal(["HandStat"], run.Hands);
        Assert.Equal(GameStatus.TUTORIAL, run.Status);
    }

    [Fact]
    public void The_strip_dragged_sideways_during_the_evolution_lesson_glides_back_under_its_hand()
    {
        using var run = LessonRun.AfterName();
        run.FollowUntil(
            () => run.Status == GameStatus.TUTORIALEVOLVE && run.Hands.Contains("HandEvolve"),
            steps: 80
        );

        // Released two thirds of the way to the next menu: the city stays, so the strip must come back.
        run.Driver.Drag(351, 1375, 1030, 1608, 0.5);
        run.Wait(2);

        Assert.Equal(["HandEvolve"], run.Hands);
        Assert.Empty(FreeGame.Problems(run.Runtime));
    }

    [Fact]
    public void A_first_movie_launched_from_the_lots_circle_still_ends_the_lesson_with_its_level()
    {
        using var run = LessonRun.AfterName();
        run.FollowUntil(() => run.Studio(0).status.Value == StudioStatus.FINISH, steps: 60);
        run.Tap("Circle 1");
        run.FollowUntil(() => run.Player.directorLevel.Value == 2, steps: 20);

        Assert.Equal(GameStatus.NORMAL, run.Status);
        Assert.False(run.MakeMovie.tutorial);
    }

    [Fact]
    public void A_kill_on_the_first_result_frees_the_game_and_plain_movies_reach_the_academy()
    {
        using var run = LessonRun.AfterName();
        run.FollowUntil(() => run.MakeMovie.WaitsForClaim, steps: 60);
        run.Kill();
        run.Start();
        run.Wait(2);
        Assert.Equal(GameStatus.NORMAL, run.Status);
        Assert.True(run.DragOn);
        Assert.Null(run.Line);

        // The free level is lost; plain movies reach it again within the first movies the content allows for it,
        // and the academy's lesson follows.
        for (
            var movies = 0;
            run.Player.directorLevel.Value < 2 && movies < FirstRunRule.MostMoviesToAcademy;
            movies++
        )
        {
            // After a claim the city is back on the lot with the studios open, where the page dot would close them.
            if (!run.Driver.CanTap("Start 1"))
            {
                run.Tap("Dot Studio");
                run.Wait(1);
            }
            foreach (
                var step in new[] { "Start 1", "Action", "CastItemView", "Next", "StartMovie" }
            )
            {
                run.Tap(step);
                run.Wait(1);
            }
            run.Wait(25);
            run.Tap("Circle 1");
            run.Wait(8);
            run.Tap("Claim");
            run.Wait(3);
        }
        Assert.Equal(2, run.Player.directorLevel.Value);
        Assert.Contains("Academy is open", run.Line);
    }

    [Fact]
    public void Back_at_level_ten_without_the_evolutions_coins_the_lesson_waits_unlocked_for_them()
    {
        using var run = LessonRun.AfterName();
        run.FollowUntil(() => run.Status == GameStatus.TUTORIALEVOLVE, steps: 80);
        run.Kill();
        run.Put("player/coin", "10");
        run.Start();
        run.Wait(2);
        Assert.Equal(GameStatus.NORMAL, run.Status);
        Assert.Null(run.Line);
        Assert.Equal(0, run.Evolve.Watching);

        var price = 0.0;
        run.Do(() => price = run.Talents[0].EvolvePrice);
        run.SetCoins(price);
        run.FollowUntil(run.FirstRunOver, steps: 80);
    }

    [Fact]
    public void A_second_talents_evolution_marks_the_first_lesson_done_and_stops_its_watcher()
    {
        using var run = LessonRun.AfterName();
        run.FollowUntil(() => run.Status == GameStatus.TUTORIALEVOLVE, steps: 80);
        run.Kill();
        run.Put("player/coin", "0");
        run.Start();
        run.Wait(1);
        run.SetCoins(1e9);
        // The first talent's evolution is bought by the second's: hired and raised past the lesson.
        run.Do(() =>
        {
            var second = run.Talents[1];
            second.Hire();
            while (second.level.Value < 10)
                second.AddPhysical();
            second.StartEvolve();
        });
        Assert.True(run.Has(EvolveTutorialPresenter.FinishKey));
        Assert.Null(run.Evolve.Watching);
        run.SetCoins(2e9);
        run.Wait(2);
        Assert.Equal(GameStatus.NORMAL, run.Status);
        Assert.Null(run.Line);
    }
}
