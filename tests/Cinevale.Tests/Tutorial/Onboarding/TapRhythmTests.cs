using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Tests.Hosting;
using Cinevale.Tests.Tutorial.Name;

namespace Cinevale.Tests.Tutorial.Onboarding;

/// <summary>
/// A new player taps at their own pace, not the lessons': taps land in the pauses between lines, while a bubble pops
/// in or types, on a hand's target before its line is read, and twice in a row. None of them may leave a line on
/// screen that no tap moves on.
/// </summary>
public sealed class TapRhythmTests
{
    /// <summary>Where the player taps through the comic and the dialogue: the lot's part of the city.</summary>
    private const float TapX = 540,
        TapY = 1200;

    // Seconds between taps, seconds before the first, and a second tap 0.15 s after each: rhythms whose taps land in
    // the opening dialogue's pauses, where no line shows, as well as on lines that pop in or type.
    [Theory]
    [InlineData(2.6, 0.0, false)]
    [InlineData(2.8, 0.4, false)]
    [InlineData(3.0, 0.8, false)]
    [InlineData(1.6, 0.0, true)]
    [InlineData(2.4, 0.9, true)]
    [InlineData(3.5, 0.5, true)]
    public void A_new_player_tapping_at_their_own_pace_from_the_comic_on_is_led_to_the_lots_menu(
        double every,
        double first,
        bool twice
    )
    {
        using var data = new TempFolder();
        using var driver = new PlaytestDriver(
            new PlaytestOptions { DataFolder = data.Path, NewPlayer = true }
        );
        driver.Start();
        var runtime = driver.Game!.Runtime;
        var name = runtime.Find<EnterNameTutorialPresenter>(includeInactive: true)!;
        var movie = runtime.Find<MakeMovieTutorialPresenter>(includeInactive: true)!;
        driver.Wait(first);
        for (var taps = 0; movie.counter != 11; taps++)
        {
            Assert.True(
                taps < 80,
                $"no way on after {taps} taps, every {every} s: {driver.Screen()}"
            );
            if (name.view.AskNamePanel.ActiveInHierarchy)
            {
                if (name.view.field.Value == "")
                    driver.Type("Robin");
                driver.Tap(EnterNameLayout.ConfirmName);
            }
            else
            {
                driver.TapAt(TapX, TapY);
                if (twice)
                {
                    driver.Wait(0.15);
                    driver.TapAt(TapX, TapY);
                }
            }
            driver.Wait(every);
        }
        // The second line points at the lot's page dot, which opens the menu where the hands take over; a tap that
        // followed the one on the first line may have opened it already.
        driver.Wait(3);
        var fsm = runtime.Find<FSM>()!;
        if (!fsm.isMenuSection.Value)
        {
            var hand = movie.view.handPage;
            Assert.True(hand.IsPointing);
            var dot = DesignPoint.FromCanvas(InputRouter.TapPoint(hand.Target!));
            driver.TapAt(dot.X, dot.Y);
            driver.Wait(1);
        }
        Assert.True(fsm.isMenuSection.Value);
        Assert.False(movie.view.bubble.IsShown);
        Assert.Contains(
            runtime.FindAll<PointingHand>(),
            h => h.IsPointing && h.Name == "HandMovieStart"
        );
    }

    [Fact]
    public void A_menu_left_open_under_the_opening_dialogue_is_shut_when_the_lots_first_line_comes()
    {
        using var stage = new NameStage(skipStory: false);
        stage.UntilNameAsked();
        stage.EnterName("Ava");
        for (var line = 4; line <= EnterNameTutorialPresenter.LastLine; line++)
            stage.TapOn();
        var fsm = stage.Runtime.Find<FSM>()!;
        using (stage.Runtime.Enter())
            fsm.isMenuSection.Value = true;

        stage.TapOn();
        var movie = stage.Runtime.Find<MakeMovieTutorialPresenter>()!;
        var bubble = movie.view.bubble;
        stage.Until(() => bubble.TapReady, "the lot's first line to take a tap");
        Assert.False(fsm.isMenuSection.Value);
        stage.Driver.Tap(bubble.smallConvoButton.Node.Name);
        stage.Driver.Wait(0.5);
        Assert.Equal(11, movie.counter);
    }

    // What a player does beside following each hand: taps the same place again at once, or taps the middle of the
    // screen while the next line pops in or types. The latter may shut the studio's menu, which the lesson leaves
    // free until the movie is done; the player taps the lot again to bring it and its hand back.
    [Theory]
    [InlineData(0.05, false)]
    [InlineData(0.3, true)]
    public void Taps_beside_the_hands_never_leave_the_first_run_without_a_way_on(
        double after,
        bool middle
    )
    {
        using var run = LessonRun.AfterName();
        var fsm = run.Find<FSM>();
        run.FollowUntil(
            run.FirstRunOver,
            steps: 160,
            afterMove: () =>
            {
                run.Wait(after);
                var open = fsm.isMenuSection.Value;
                if (!middle)
                    run.TapAt(run.LastFollowed.X, run.LastFollowed.Y);
                else
                {
                    run.TapAt(540, 960);
                    if (open && !fsm.isMenuSection.Value)
                        run.TapAt(540, 960);
                }
            }
        );
    }
}
