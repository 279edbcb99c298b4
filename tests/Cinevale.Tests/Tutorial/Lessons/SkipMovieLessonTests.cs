using Cinevale.Playtest;

namespace Cinevale.Tests.Tutorial.Lessons;

/// <summary>The gem-skip lesson on the second movie, played by taps on the hands, and left at every step.</summary>
public sealed class SkipMovieLessonTests
{
    private static LessonsGame SecondMovie(int gems = 0) =>
        new(
            ["skipmovie"],
            driver =>
            {
                driver.Put("player/moviecount", "1");
                driver.Put(
                    "player/gem",
                    gems.ToString(System.Globalization.CultureInfo.InvariantCulture)
                );
            }
        );

    /// <summary>Starts a movie in the first studio the way a player does.</summary>
    private static void StartMovie(LessonsGame game)
    {
        game.Tap("Dot Studio");
        game.Wait(1);
        game.Tap("Start 1");
        game.Wait(1);
        game.Tap("Action");
        game.Wait(1);
        game.Tap("CastItemView");
        game.Tap("Next");
        game.Wait(1);
        game.Tap("StartMovie");
        game.Wait(0.1);
    }

    private static Studio First(LessonsGame game) =>
        game.Get(() => SelectStudioPresenter.Instance!.studios[0]);

    [Fact]
    public void Following_the_hands_skips_the_second_movie_with_exactly_the_gems_given()
    {
        using var game = SecondMovie();
        StartMovie(game);
        var studio = First(game);
        Assert.True(game.KeySaved("skipmovie"));
        Assert.True(game.Shown("TapSurface"));
        game.Wait(2);
        game.Tap("TapSurface");
        game.Wait(0.5);
        // The second line leaves the lot usable: no surface, and no gems until it is read.
        Assert.False(game.Shown("TapSurface"));
        Assert.Equal(0, game.Get(() => game.Player.gem.Value));
        game.Wait(2);
        var cost = game.Get(() => studio.gemToSkip.Value);
        Assert.Equal(cost, game.Get(() => game.Player.gem.Value));
        Assert.True(game.Shown("HandSkip"));

        game.Tap("Skip 1");
        game.Wait(0.5);
        Assert.False(game.Shown("HandSkip"));
        Assert.True(game.Shown("HandConfirmSkip"));
        game.Tap("Yes");
        game.Wait(1);

        Assert.Equal(StudioStatus.FINISH, game.Get(() => studio.status.Value));
        Assert.Equal(0, game.Get(() => game.Player.gem.Value));
        Assert.False(
            game.Shown("HandSkip") || game.Shown("HandConfirmSkip") || game.Shown("Convo1")
        );
        Assert.Equal(
            [(ProgressionEvent.SkipMovie, false), (ProgressionEvent.SkipMovie, true)],
            game.Reports
        );
        game.AssertFree();

        // A hand shows the way on to the movie's result, where the next lesson waits.
        Assert.Contains("(HandFinishMovie)", game.FollowHand());
        game.Wait(0.5);
        Assert.NotNull(game.Get(() => LaunchingPresenter.Instance!.movie));
        Assert.False(game.Shown("HandFinishMovie"));
    }

    [Fact]
    public void Cancelling_the_confirmation_brings_the_hand_back_to_the_skip_button()
    {
        using var game = SecondMovie();
        StartMovie(game);
        game.Wait(2);
        game.Tap("TapSurface");
        game.Wait(2.5);
        game.Tap("Skip 1");
        game.Wait(0.5);
        // The line stays up while the confirmation it asks for opens, and its bubble moves out from over it.
        Assert.False(BubbleOverConfirmation(game));
        game.Tap("No");
        game.Wait(0.5);
        Assert.True(game.Shown("HandSkip"));
        Assert.False(game.Shown("HandConfirmSkip"));
        Assert.Equal(
            LessonPlaces.AboveStrip,
            game.Get(() =>
                SkipMovieTutorialPresenter.Instance!.view!.bubble.pair[1].panel.AnchoredPosition.Y
            )
        );
        game.Tap("Skip 1");
        game.Wait(0.5);
        Assert.True(game.Shown("HandConfirmSkip"));
    }

    /// <summary>
    /// From the tap on the gem-skip button, through the confirmation's opening, to long after it has settled, and
    /// again as "No" closes it: every 0.1 s the frame checks find no bubble, hand or Skip of the lesson over the
    /// confirmation's title ribbon, its question or its buttons.
    /// </summary>
    [Fact]
    public void The_confirmation_stays_clear_of_the_lesson_as_it_opens_and_closes()
    {
        using var game = SecondMovie();
        PlayTo(game, Step.Confirming);
        AssertFramesClear(game, "opening", 3);
        Assert.True(game.Shown("HandConfirmSkip"));
        game.Tap("No");
        AssertFramesClear(game, "closing", 1);
        Assert.True(game.Shown("HandSkip"));
    }

    private static void AssertFramesClear(LessonsGame game, string when, double seconds)
    {
        for (var t = 0.0; t < seconds; t += 0.1)
        {
            var faults = FrameChecks
                .Problems(game.Stage.Runtime)
                .Where(p =>
                    p.StartsWith("lesson", StringComparison.Ordinal)
                    || p.StartsWith("Skip", StringComparison.Ordinal)
                )
                .ToList();
            Assert.True(faults.Count == 0, $"{when}, at {t:0.0} s: {string.Join("; ", faults)}");
            game.Wait(0.1);
        }
    }

    private static bool BubbleOverConfirmation(LessonsGame game) =>
        game.Get(() =>
        {
            var bubble = SkipMovieTutorialPresenter.Instance!.view!.bubble;
            var shown = bubble.pair.Single(slot => slot.panel.ActiveInHierarchy);
            var window = BuyConfirmationPresenter.Instance!.view.Node;
            Assert.True(window.ActiveInHierarchy);
            // The title ribbon stands out over the window's top edge.
            var ribbon = window.GetComponentInChildren<Cinevale.Ui.Ribbon>()!.Node;
            var bubbleBox = shown.panel.CanvasBounds;
            return bubbleBox.Overlaps(window.CanvasBounds)
                || bubbleBox.Overlaps(ribbon.CanvasBounds);
        });

    public enum Step
    {
        FirstLine,
        SecondLineTyping,
        GemsGiven,
        Confirming,
    }

    /// <summary>Plays the lesson up to a step; true when the gems have been given by then.</summary>
    private static bool PlayTo(LessonsGame game, Step step)
    {
        StartMovie(game);
        game.Wait(2);
        if (step == Step.FirstLine)
            return false;
        game.Tap("TapSurface");
        game.Wait(0.2);
        if (step == Step.SecondLineTyping)
            return false;
        game.Wait(2.3);
        if (step == Step.Confirming)
            game.Tap("Skip 1");
        return true;
    }

    [Theory]
    [InlineData(Step.FirstLine)]
    [InlineData(Step.SecondLineTyping)]
    [InlineData(Step.GemsGiven)]
    [InlineData(Step.Confirming)]
    public void Leaving_the_lot_at_any_step_ends_the_lesson_and_nothing_of_it_comes_after(Step step)
    {
        using var game = SecondMovie();
        var given = PlayTo(game, step);
        var cost = game.Get(() => First(game).gemToSkip.Value);
        game.Do(() => BuildingScrollSnap.Instance!.GotoBuilding(LessonsGame.AcademyPage));
        game.Wait(3);

        Assert.Equal(LessonsGame.AcademyPage, game.Get(() => FSM.Instance!.buildingNumber.Value));
        Assert.Equal(
            [(ProgressionEvent.SkipMovie, false), (ProgressionEvent.SkipMovie, true)],
            game.Reports
        );
        // Gems only once the second line was read, and the hands gone with the lesson.
        Assert.Equal(given ? cost : 0, game.Get(() => game.Player.gem.Value));
        foreach (
            var part in new[]
            {
                "HandSkip",
                "HandConfirmSkip",
                "HandFinishMovie",
                "Convo0",
                "Convo1",
                "TapSurface",
            }
        )
            Assert.False(game.Shown(part), part);
        game.AssertFree();
    }

    [Theory]
    [InlineData(Step.FirstLine, false)]
    [InlineData(Step.SecondLineTyping, true)]
    [InlineData(Step.GemsGiven, true)]
    [InlineData(Step.Confirming, false)]
    public void A_quit_at_any_step_gives_a_free_game_and_the_lesson_never_again(
        Step step,
        bool kill
    )
    {
        using var game = SecondMovie();
        var given = PlayTo(game, step);
        var gems = game.Get(() => game.Player.gem.Value);
        game.Restart(kill);

        game.AssertFree();
        Assert.Equal(given ? gems : 0, game.Get(() => game.Player.gem.Value));
        game.Wait(3);
        Assert.False(game.Shown("HandSkip") || game.Shown("Convo0") || game.Shown("TapSurface"));
        // Started once, in the run that was cut short; never again.
        Assert.Equal([(ProgressionEvent.SkipMovie, false)], game.Reports);
    }

    [Fact]
    public void The_movie_finishing_by_its_timer_ends_the_lesson_and_the_gems_stay()
    {
        using var game = SecondMovie();
        PlayTo(game, Step.GemsGiven);
        var gems = game.Get(() => game.Player.gem.Value);
        game.Wait(25);
        Assert.Equal(StudioStatus.FINISH, game.Get(() => First(game).status.Value));
        Assert.Equal((ProgressionEvent.SkipMovie, true), game.Reports[^1]);
        Assert.Equal(gems, game.Get(() => game.Player.gem.Value));
        Assert.False(game.Shown("HandSkip"));
    }

    /// <summary>A movie started before the first result opened (count 0), or after the second, teaches nothing.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Only_the_second_movie_starts_the_lesson(int launched)
    {
        using var game = new LessonsGame(
            ["skipmovie"],
            driver =>
                driver.Put(
                    "player/moviecount",
                    launched.ToString(System.Globalization.CultureInfo.InvariantCulture)
                )
        );
        StartMovie(game);
        game.Wait(2);
        Assert.False(game.Shown("TapSurface"));
        Assert.False(game.KeySaved("skipmovie"));
        Assert.Empty(game.Reports);
    }
}
