/*
 * Checks the store's lesson, two lines followed by a scroll hint, and the page hint that calls the
 * player to it. The lesson is spent by its first visit: after a restart neither the hint nor the
 * lesson returns, even if it was left on its first line. It ends by a scroll, by leaving the page
 * or when the hint's time runs out, and each way must report one end. Unlike a lesson that locks
 * the city, it lets the player go on to another page, where the next lesson's lock must survive
 * this one's end.
 */
namespace Cinevale.Tests.Tutorial.Buildings;

public sealed class StoreLessonTests
{
    private const ProgressionEvent Step = ProgressionEvent.Store;

    private static StoreTutorialPresenter Lesson(BuildingLessonStage stage) =>
        stage.Find<StoreTutorialPresenter>();

    private static PageHint Hint(BuildingLessonStage stage) =>
        Lesson(stage).view.pageSelectionAnim!;

    [Fact]
    public void The_hint_calls_for_a_store_that_stood_at_the_start_gives_way_to_a_lesson_holding_the_city_and_never_returns_once_its_lesson_began()
    {
        using var stage = new BuildingLessonStage().Start();
        // A stage built without building names has no store yet, so no hint is due.
        Assert.False(Hint(stage).Wanted);

        // What the level that opens the store does: its entry, then its dot's reveal. The hint waits for a start.
        stage.Put("director/unlockStore", true);
        using (stage.Enter())
            PropsPresenter.Instance!.DecorPopUp("Store", false);
        stage.Wait(1.2);
        Assert.False(Hint(stage).Wanted);
        stage.Restart();
        Assert.True(Hint(stage).Wanted);
        // Wanted tells that the hint is due, the ring that it is drawn at this moment; they are
        // checked apart because a hold on the city hides the ring.
        Assert.True(Hint(stage).ring.ActiveInHierarchy);

        // Another lesson holding the city makes the dot refuse a tap: the ring gives way to it, and comes back.
        using (stage.Enter())
            LessonLock.Hold(ProgressionEvent.HireSecond);
        stage.Wait(0.2);
        Assert.False(Hint(stage).ring.ActiveInHierarchy);
        using (stage.Enter())
            LessonLock.Release(ProgressionEvent.HireSecond);
        stage.Wait(1.2);
        Assert.True(Hint(stage).ring.ActiveInHierarchy);

        stage.GoTo("Store");
        Assert.False(Hint(stage).Wanted);
        // The lesson was begun but not finished before this restart; having started is enough to
        // silence the hint.
        stage.Restart();
        Assert.False(Hint(stage).Wanted);
        Assert.Equal(0, stage.Count(Step, finish: false));
    }

    /// <summary>
    /// Each name picks a branch of the test's switch; "wait" has no case of its own and takes the
    /// default.
    /// </summary>
    public static TheoryData<string> Endings => ["scroll", "leave", "wait"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void Two_lines_and_the_scroll_hint_end_once_by_a_scroll_a_page_change_or_the_hints_time(
        string ending
    )
    {
        using var stage = new BuildingLessonStage("Store", "TV Show").Start();
        var view = Lesson(stage).view;
        stage.GoTo("Store");
        Assert.Equal(stage.Text("tutorial_39"), stage.Line(view));
        // Dragging is off while the first line is up, yet the status stays NORMAL, so the dots can
        // still be used to leave.
        Assert.False(stage.DragOn);
        Assert.Equal(GameStatus.NORMAL, stage.Status);
        stage.Next();
        Assert.Equal(stage.Text("tutorial_40"), stage.Line(view));
        stage.Wait(1.8);
        Assert.True(stage.Shown("HandStore"));
        switch (ending)
        {
            case "scroll":
                stage.Driver.Drag(540, 1500, 540, 700, 0.3);
                stage.Wait(0.5);
                break;
            case "leave":
                stage.Tap("Dot Studio");
                stage.Wait(1.5);
                break;
            default:
                stage.Wait(StoreTutorialView.HintSeconds + 0.5);
                break;
        }

        Assert.False(Lesson(stage).running);
        Assert.False(stage.Shown("HandStore"));
        Assert.Equal("", stage.Line(view));
        Assert.True(stage.Free);
        // Nothing of the hint runs on after the end: one start, one end.
        stage.Wait(StoreTutorialView.HintSeconds + 1);
        Assert.Equal(1, stage.Count(Step, finish: false));
        Assert.Equal(1, stage.Count(Step, finish: true));
    }

    /// <summary>The swipe arrow and the drag's end lie over the list the hint asks to scroll, not on the strip's header.</summary>
    [Fact]
    public void The_scroll_hint_stands_over_the_list_under_the_strips_header()
    {
        using var stage = new BuildingLessonStage("Store", "TV Show").Start();
        var view = Lesson(stage).view;
        stage.GoTo("Store");
        stage.Next();
        stage.Wait(1.8);
        Assert.True(stage.Shown("HandStore"));
        using (stage.Enter())
        {
            // Y grows upward in these bounds, so the arrow must reach neither above the list's top
            // nor below its bottom.
            var list = view.list!.CanvasBounds;
            var arrow = view.swipeUpAnim.CanvasBounds;
            Assert.True(view.swipeUpAnim.ActiveInHierarchy);
            Assert.True(
                arrow.Top <= list.Top && arrow.Bottom >= list.Bottom,
                $"the arrow {arrow} reaches out of the list {list}"
            );
            var end = PointingHand.CentreOf(view.scrollTo);
            Assert.True(list.Contains(end), $"the drag ends at {end}, off the list {list}");
            // A drag more sideways than up would page the strip instead of scrolling the list.
            var run = end - PointingHand.CentreOf(view.list);
            // The sideways run must be under half the upward one: (100, 300) passes as 100 < 150,
            // (200, 300) fails, and a downward drag fails at any width because its Y is negative.
            Assert.True(
                Math.Abs(run.X) < run.Y / 2,
                $"the drag from the list's middle runs {run}, not up"
            );
        }
    }

    [Fact]
    public void Paging_from_the_last_line_straight_to_the_tv_station_leaves_its_lesson_locked()
    {
        using var stage = new BuildingLessonStage("Store", "TV Show").Start();
        stage.GoTo("Store");
        stage.Next();
        stage.Wait(0.5);

        // This one move ends the store's lesson and starts the TV station's. If the ending freed
        // the city after the new lesson had locked it, the status and drag checks below would
        // fail.
        stage.GoTo("TV Show");

        Assert.False(Lesson(stage).running);
        Assert.True(stage.Find<TvShowTutorialPresenter>().running);
        Assert.Equal(GameStatus.TUTORIAL, stage.Status);
        Assert.False(stage.DragOn);
        Assert.Equal(1, stage.Count(Step, finish: true));
    }

    [Fact]
    public void A_quit_on_the_first_line_frees_the_game_and_the_lesson_is_over_for_good()
    {
        using var stage = new BuildingLessonStage("Store").Start();
        stage.GoTo("Store");
        stage.Restart();
        Assert.True(stage.Free);
        stage.GoTo("Store");
        Assert.False(Lesson(stage).running);
        Assert.Equal(0, stage.Count(Step, finish: false));
    }
}
