namespace Cinevale.Tests.Tutorial.Buildings;

public sealed class ResearchLessonTests
{
    private const ProgressionEvent Step = ProgressionEvent.ResearchFactory;
    private const string Key = ResearchFactoryTutorialPresenter.startTutorialKey;

    private static ResearchFactoryTutorialPresenter Lesson(BuildingLessonStage stage) =>
        stage.Find<ResearchFactoryTutorialPresenter>();

    /// <summary>
    /// Both amounts are stored ahead of Start, so the game loads with them; the caller disposes the
    /// running stage it gets back.
    /// </summary>
    private static BuildingLessonStage Stage(double stars, double gems = 0)
    {
        var stage = new BuildingLessonStage("Research");
        stage.Put(PlayerKeys.StarPoint, stars);
        stage.Put(PlayerKeys.Gem, gems);
        return stage.Start();
    }

    /// <summary>From the first line to the box's hand on line 48.</summary>
    private static void ReadToTheBox(BuildingLessonStage stage)
    {
        stage.GoTo("Research");
        for (var line = 46; line <= 48; line++)
            stage.Next();
        stage.Wait(1.8);
    }

    /// <summary>Opens the bought box and claims its three boosters, which closes the reveal.</summary>
    private static void OpenAndClaim(BuildingLessonStage stage)
    {
        stage.Wait(0.5);
        stage.Driver.Drag(540, 1400, 540, 1000, 0.3);
        stage.Wait(5.5);
        // The cards come one after another, so each turn waits for the claim button to be there
        // before tapping it.
        for (var card = 0; card < 3; card++)
        {
            stage.Driver.Until("Claim Booster");
            stage.Tap("Claim Booster");
            stage.Wait(2);
        }
    }

    [Fact]
    public void By_its_hands_the_first_box_is_bought_with_stars_and_its_reveal_closes_on_the_last_line()
    {
        using var stage = Stage(stars: 120, gems: 100);
        var lesson = Lesson(stage);
        var view = lesson.view;
        stage.GoTo("Research");
        Assert.Equal(stage.Text("tutorial_45"), stage.Line(view));
        Assert.Equal(GameStatus.TUTORIAL, stage.Status);
        Assert.True(lesson.Tutorial);

        stage.Next();
        stage.Wait(1.5);
        Assert.True(view.maskingPanel.Node.ActiveInHierarchy);
        Assert.True(LessonMask.IsRaised(view.StarTextMasking!));
        stage.Next();
        stage.Wait(0.3);
        Assert.False(view.maskingPanel.Node.ActiveInHierarchy);
        Assert.False(LessonMask.IsRaised(view.StarTextMasking!));
        stage.Next();
        stage.Wait(1.8);
        Assert.Equal(stage.Text("tutorial_48"), stage.Line(view));
        Assert.Equal("Buy Star", view.handLootbox.Target!.Name);
        Assert.False(stage.Free);
        // Gems are for later: their box does nothing while the lesson holds the screen.
        stage.Tap("Buy Gem");
        Assert.False(stage.Shown("Yes"));
        Assert.Null(stage.Driver.Get(Key));

        stage.Tap("Buy Star");
        // Buying frees the city and saves the key at once, before the box is opened, so a quit
        // during the opening cannot bring the lesson back.
        Assert.True(stage.Free);
        Assert.Equal("True", stage.Driver.Get(Key));
        Assert.False(view.handLootbox.Node.ActiveInHierarchy);
        OpenAndClaim(stage);

        Assert.Equal(stage.Text("tutorial_49"), stage.Line(view));
        stage.Next();
        stage.Wait(0.5);
        Assert.Equal("", stage.Line(view));
        Assert.False(lesson.Tutorial);
        Assert.False(lesson.OpenCrate);
        // Of the 120 stars the box took 50, which leaves 70: it was charged exactly once.
        Assert.Equal(70, stage.Player.starPoint.Value);
        Assert.Equal(1, stage.Count(Step, finish: false));
        Assert.Equal(1, stage.Count(Step, finish: true));
    }

    [Fact]
    public void Short_of_stars_the_player_is_let_go_meets_the_lesson_again_and_may_end_it_with_a_gem_box()
    {
        using var stage = Stage(stars: 0, gems: 100);
        var lesson = Lesson(stage);
        ReadToTheBox(stage);
        // With 0 stars the star box is out of reach, so the lesson frees the city while its hand
        // still points.
        Assert.True(stage.Free);
        Assert.True(lesson.view.handLootbox.IsPointing);

        stage.GoTo("Studio");
        Assert.Equal("", stage.Line(lesson.view));
        Assert.False(lesson.view.handLootbox.Node.ActiveInHierarchy);
        Assert.True(lesson.view.pageSelectionAnim!.Wanted);
        Assert.True(stage.Free);

        ReadToTheBox(stage);
        Assert.Equal(stage.Text("tutorial_48"), stage.Line(lesson.view));
        stage.Tap("Buy Gem");
        stage.Tap("Yes");
        OpenAndClaim(stage);
        Assert.Equal(stage.Text("tutorial_49"), stage.Line(lesson.view));
        Assert.Equal("True", stage.Driver.Get(Key));
        stage.Next();
        Assert.False(lesson.Tutorial);
        // Two visits, yet one start and one end: meeting the lesson again is not reported as a new
        // start.
        Assert.Equal(1, stage.Count(Step, finish: false));
        Assert.Equal(1, stage.Count(Step, finish: true));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quit_while_the_box_opens_keeps_it_paid_once_and_the_lesson_done(bool kill)
    {
        using var stage = Stage(stars: 120);
        ReadToTheBox(stage);
        stage.Tap("Buy Star");
        stage.Wait(0.5);

        stage.Restart(kill);

        Assert.True(stage.Free);
        // The 50 stars stay spent and are not taken a second time, whether the game was killed or
        // not.
        Assert.Equal(70, stage.Player.starPoint.Value);
        stage.GoTo("Research");
        Assert.False(Lesson(stage).Tutorial);
        Assert.Equal(0, stage.Count(Step, finish: false));
    }

    [Fact]
    public void A_quit_before_the_box_brings_the_lesson_back_from_its_first_line_on_the_next_visit()
    {
        using var stage = Stage(stars: 120);
        ReadToTheBox(stage);
        stage.Restart();
        Assert.True(stage.Free);
        Assert.True(Lesson(stage).view.pageSelectionAnim!.Wanted);
        stage.GoTo("Research");
        Assert.Equal(ResearchFactoryTutorialPresenter.FirstLine, Lesson(stage).counter);
        Assert.Equal(stage.Text("tutorial_45"), stage.Line(Lesson(stage).view));
    }
}
