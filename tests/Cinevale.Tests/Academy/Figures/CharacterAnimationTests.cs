/*
 * Runs talent figures through a FigureStage and checks when they act, where they stand and what
 * the pool hands back. Each test builds its own stage, places a figure with ChangeSpot for a
 * building or GotoStudio for a studio, and lets simulated time pass with Run or Frame. It then
 * reads the rig, the node's parent or the spots on both sides of the link. ActionTimes and Gaps
 * turn the rig's start events into intervals for the timing test.
 */
using Cinevale.Engine;
using Cinevale.Ui.Characters;

namespace Cinevale.Tests.Academy.Figures;

public sealed class CharacterAnimationTests
{
    /// <summary>The moments, since the figure was placed, at which it started an action.</summary>
    private static List<float> ActionTimes(
        FigureStage stage,
        CharacterAnimation figure,
        float seconds
    )
    {
        var times = new List<float>();
        var clock = 0f;
        // The handler stays on the rig after the method returns. A later call on the same figure
        // therefore also adds to the earlier list, with that list's clock stuck at its last value,
        // so check one list before asking for the next.
        figure.anim.Started += entry =>
        {
            if (entry.Name == CharacterMotion.Action)
                times.Add(clock);
        };
        stage.Run(seconds, passed => clock = passed);
        return times;
    }

    /// <summary>
    /// Each time is paired with the one after it, so 2, 14 and 30 give 12 and 16. Fewer than two
    /// times give an empty list, on which Assert.All passes, so the callers also check the count.
    /// </summary>
    private static List<float> Gaps(List<float> times) =>
        [.. times.Zip(times.Skip(1), (a, b) => b - a)];

    [Fact]
    public void A_figure_on_a_building_acts_soon_then_rarely_and_often_once_cast_in_a_studio()
    {
        using var stage = new FigureStage();
        var figure = stage.Pool.InstantiateCharacter(Database.Talents[0]);
        figure.ChangeSpot(stage.Spot());

        var atHome = ActionTimes(stage, figure, 80);

        // The first action at home comes after the short studio wait, not the long building one;
        // the extra 0.05 allows for the length of a frame.
        Assert.InRange(
            atHome[0],
            FigureTiming.StudioMinSeconds,
            FigureTiming.StudioMaxSeconds + 0.05f
        );
        // Even the longest gaps leave room for three: an action at 3.5 seconds would be followed
        // by others near 33.5 and 63.5, within the 80 run.
        Assert.True(atHome.Count >= 3);
        Assert.All(Gaps(atHome), gap => Assert.InRange(gap, 9.95f, 30.05f));

        var studio = stage.Spot("Studio");
        figure.GotoStudio(studio);
        var inStudio = ActionTimes(stage, figure, 30);

        Assert.Same(studio.Node, figure.Node.Parent);
        // At most 3.55 seconds apart, eight actions fit into 28.4 of the 30 seconds.
        Assert.True(inStudio.Count >= 8);
        Assert.All(Gaps(inStudio), gap => Assert.InRange(gap, 1.45f, 3.55f));
    }

    [Fact]
    public void A_figure_busy_with_another_move_skips_its_action_and_still_plans_the_next()
    {
        using var stage = new FigureStage();
        var figure = stage.Pool.InstantiateCharacter(Database.Talents[0]);
        figure.ChangeSpot(stage.Spot());
        // The blocking move is itself the action animation, so its name could not tell whether it
        // was replaced; comparing the entry object can.
        var busy = figure.anim.SetAnimation(0, CharacterMotion.Action, loop: true);

        figure.Action();

        Assert.Same(busy, figure.anim.Current(0));
        Assert.True(figure.HasPendingAction);
    }

    [Fact]
    public void Taps_keep_a_figure_at_triple_speed_until_half_a_second_after_the_last()
    {
        using var stage = new FigureStage();
        var figure = stage.Pool.InstantiateCharacter(Database.Talents[0]);
        figure.GotoStudio(stage.Spot());

        // Five taps 0.3 seconds apart span 1.5 seconds, longer than the half second one tap lasts,
        // so the speed holds only if each tap starts that wait anew.
        for (var tap = 0; tap < 5; tap++)
        {
            figure.ForceToAction();
            stage.Run(0.3f);
            Assert.Equal(FigureTiming.TapSpeed, figure.anim.TimeScale);
        }
        Assert.Equal(CharacterMotion.Action, figure.anim.CurrentAnimation(0));
        // With the 0.3 seconds already run since the last tap this makes 0.55, just past the half
        // second.
        stage.Run(0.25f);

        Assert.Equal(1, figure.anim.TimeScale);
        Assert.True(figure.HasPendingAction);
    }

    [Fact]
    public void A_cast_figure_takes_the_first_free_studio_spot_and_walks_back_home()
    {
        using var stage = new FigureStage();
        var studio = new Node("Studios");
        stage.Root.Add(studio);
        var presenter = studio.AddComponent<StudioPresenter>();
        // Each studio has three spots in a row, so studio 1 starts at index 1 * 3 = 3; the second
        // figure finds that one taken and gets index 4.
        presenter.spots = [.. Enumerable.Range(0, 9).Select(i => stage.Spot($"Studio spot {i}"))];
        var home = stage.Spot("Academy spot");
        var first = stage.Pool.InstantiateCharacter(Database.Talents[0]);
        var second = stage.Pool.InstantiateCharacter(Database.Talents[1]);
        first.ChangeSpot(home);
        second.ChangeSpot(stage.Spot("Other spot"));

        first.GotoStudio(1);
        second.GotoStudio(1);

        Assert.Same(presenter.spots[3], first.spotStudio);
        Assert.Same(presenter.spots[4], second.spotStudio);
        Assert.Same(first, presenter.spots[3].character);
        // While it is in the studio, a new building spot is remembered but not visited.
        var newHome = stage.Spot("New academy spot");
        first.ChangeSpot(newHome);
        Assert.Same(presenter.spots[3].Node, first.Node.Parent);

        // Leaving must clear both ends of the link, the figure's spotStudio and the spot's
        // character, and then use the home remembered meanwhile, not the one it left.
        first.BackFromStudio();

        Assert.Null(first.spotStudio);
        Assert.Null(presenter.spots[3].character);
        Assert.Same(newHome.Node, first.Node.Parent);
        // The second figure still holds index 4, so the freed index 3 is the first free spot of
        // studio 1 again.
        Assert.Same(presenter.spots[3], presenter.CheckStudioSpot(1));
    }

    [Fact]
    public void A_full_studio_leaves_the_figure_where_it_stands()
    {
        using var stage = new FigureStage();
        var studio = new Node("Studios");
        stage.Root.Add(studio);
        var presenter = studio.AddComponent<StudioPresenter>();
        presenter.spots = [.. Enumerable.Range(0, 3).Select(i => stage.Spot($"Studio spot {i}"))];
        for (var i = 0; i < 3; i++)
            stage.Pool.InstantiateCharacter(Database.Talents[i]).GotoStudio(0);
        var home = stage.Spot("Home");
        var late = stage.Pool.InstantiateCharacter(Database.Talents[3]);
        late.ChangeSpot(home);

        late.GotoStudio(0);

        // A refused move changes nothing on the figure and logs one warning; as the count covers
        // the whole stage, the three moves that filled the studio must log none.
        Assert.Null(late.spotStudio);
        Assert.Same(home.Node, late.Node.Parent);
        Assert.Equal(1, stage.Runtime.Log.WarningCount);
    }

    [Fact]
    public void A_second_hop_starts_again_from_the_ground_and_every_hop_lands_there()
    {
        using var stage = new FigureStage();
        var figure = stage.Pool.InstantiateCharacter(Database.Talents[0]);
        figure.ChangeSpot(stage.Spot());

        figure.CharacterJump();
        stage.Run(0.4f);
        var high = figure.Node.LocalPosition.Y;
        // The second hop is asked for in mid-air. Had it taken the current height as its ground,
        // it would begin near that height and land that far above 0.
        figure.CharacterJump();
        stage.Frame();
        var restart = figure.Node.LocalPosition.Y;
        stage.Run(2.5f);

        Assert.True(high > 20, $"the hop rose only {high}");
        Assert.True(restart < high / 2, $"the second hop started at {restart}");
        Assert.Equal(0, figure.Node.LocalPosition.Y, 3);
    }

    [Fact]
    public void The_pool_hands_back_a_returned_figure_with_no_spot_no_speed_and_a_fresh_action()
    {
        using var stage = new FigureStage();
        var row = Database.Talents[2];
        var figure = stage.Pool.InstantiateCharacter(row);
        var home = stage.Spot("Home");
        var studioSpot = stage.Spot("Studio");
        // Gives the figure everything the pool has to clear: two spots, tap speed, a planned
        // action and a playing effect.
        figure.ChangeSpot(home);
        figure.GotoStudio(studioSpot);
        figure.ForceToAction();
        figure.HireEffect!.Play();

        stage.Pool.Return(figure);

        Assert.Null(home.character);
        Assert.Null(studioSpot.character);
        Assert.Null(figure.Node.Parent);
        Assert.False(figure.HasPendingAction);
        var again = stage.Pool.InstantiateCharacter(row);
        Assert.Same(figure, again);
        Assert.Null(again.spot);
        Assert.Null(again.spotStudio);
        Assert.Equal(1, again.anim.TimeScale);
        Assert.False(again.HireEffect!.Node.ActiveSelf);
        // Placing the figure is what plans its next action; straight from the pool it has none.
        again.ChangeSpot(stage.Spot("New home"));
        Assert.True(again.HasPendingAction);
        // The only returned figure of this row is out again, so the pool must supply another
        // instance.
        Assert.NotSame(figure, stage.Pool.InstantiateCharacter(row));
    }

    [Fact]
    public void A_figure_acting_in_a_studio_for_a_minute_allocates_nothing()
    {
        using var stage = new FigureStage();
        var figure = stage.Pool.InstantiateCharacter(Database.Talents[5]);
        figure.GotoStudio(stage.Spot());
        // Counted by looking, not by listening: a listener of the rig's events is itself handed a closure each time.
        var actions = 0;
        var wasActing = false;
        Action<float> count = _ =>
        {
            var acting = figure.Figure.IsActing;
            // Counts only the change from idle to acting, so false, true, true, false, true makes
            // 2.
            actions += acting && !wasActing ? 1 : 0;
            wasActing = acting;
        };
        // One second of running first keeps the cost of placing the figure and of first use out of
        // the measured minute.
        stage.Run(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        stage.Run(60, count);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against a figure that allocates nothing because it stands idle.
        Assert.True(actions > 10, $"only {actions} actions");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_class_without_a_figure_of_its_own_gets_the_directors()
    {
        using var stage = new FigureStage();

        var figure = stage.Pool.InstantiateCharacter(new TalentsModel { G2U_ID = "talent_999" });

        Assert.Equal(TalentLooks.FallbackId, figure.TemplateId);
        Assert.Equal(CharacterLooks.Director, figure.Figure.Look);
        Assert.Null(stage.Pool.InstantiateMentor("mentor_99"));
    }
}
