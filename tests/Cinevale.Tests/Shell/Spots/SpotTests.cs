/*
 * Checks how figures get, keep and lose spots in buildings, and how a single spot plays its
 * level-up burst and its speech bubble. The building tests create a BuildingStage from six
 * numbers, one for each building, and change it inside Stage.Do. The spot tests put a SpotView on
 * a BarStage, initialize it and let time pass with Run before they look at what is visible.
 */
using Cinevale.Engine;
using Cinevale.Tests.Shell.Bar;
using Cinevale.Tests.Shell.Buildings;

namespace Cinevale.Tests.Shell.Spots;

public sealed class SpotTests
{
    private const int Academy = 2;

    /// <summary>
    /// Searches by the figure's own spot, not by its name or node. FindIndex gives -1 when no
    /// building lists that spot, so an unplaced figure fails a comparison with a real index.
    /// </summary>
    private static int HolderOf(BuildingStage stage, CharacterAnimation figure) =>
        Array.FindIndex(stage.Buildings, b => b.spots.Contains(figure.spot));

    [Fact]
    public void A_hire_into_the_full_academy_moves_one_of_its_figures_to_another_building_with_room()
    {
        // Trophy hall 1, research none, academy 1, studio 9, store 1, TV station none.
        for (var seed = 0; seed < 8; seed++)
        {
            var stage = new BuildingStage(1, 0, Academy - 1, 9, 1, 0);
            var old = stage.Figure("Old");
            var hired = stage.Figure("Hired");
            stage.Stage.Do(() =>
            {
                // The drawn number is thrown away; the call only touches the random source before
                // the moves, with an upper bound that grows from 1 to 8 over the passes. The
                // checks below must hold whatever is picked.
                stage.Stage.Runtime.Random.Range(0, seed + 1);
                stage.Spots.ForceSomeoneToMove(old, Academy);
                stage.Spots.ForceSomeoneToMove(hired, Academy);
            });

            Assert.Equal(Academy, HolderOf(stage, hired));
            Assert.Same(hired, stage.Buildings[Academy].spots[0].character);
            // Trophy hall (0) and store (4) are the accepted places; research (1) and the TV
            // station (5) were created with 0.
            Assert.Contains(HolderOf(stage, old), new[] { 0, 4 });
            Assert.Same(old.spot!.Node, old.Node.Parent);
        }
    }

    [Fact]
    public void With_every_other_building_full_nobody_moves_and_the_new_figure_is_not_placed()
    {
        // Once the first figure has the academy's spot, there is nowhere to send it: four
        // buildings have 0, and the studio's 9 does not count as a way out.
        var stage = new BuildingStage(0, 0, 1, 9, 0, 0);
        var old = stage.Figure("Old");
        var hired = stage.Figure("Hired");
        stage.Stage.Do(() =>
        {
            stage.Spots.ForceSomeoneToMove(old, Academy);
            stage.Spots.ForceSomeoneToMove(hired, Academy);
        });

        Assert.Same(old, stage.Buildings[Academy].spots[0].character);
        Assert.Null(hired.spot);
    }

    [Fact]
    public void A_destroyed_figure_frees_its_spot_and_prominence_empties_every_building()
    {
        var stage = new BuildingStage(1, 1, 1, 9, 1, 1);
        var gone = stage.Figure("Gone");
        var kept = stage.Figure("Kept");
        stage.Stage.Do(() =>
        {
            stage.Buildings[0].PutCharacter(gone);
            stage.Buildings[5].PutCharacter(kept);
        });
        Assert.True(stage.Buildings[0].IsFull);
        stage.Stage.Do(() => gone.Destroy());
        // The spot is checked one step after Destroy; nothing here promises that it is free any
        // sooner.
        stage.Stage.Run(BarStage.Step);
        Assert.False(stage.Buildings[0].IsFull);

        var reset = stage.Stage.Add<BuildingPresenterPrestige>(
            new Node("Reset").With(new BuildingPresenterPrestige())
        );
        // The first figure is already gone, so the one in building 5 is what this call has to
        // clear.
        stage.Stage.Do(reset.Prestige_onPrestige);
        Assert.All(stage.Buildings.SelectMany(b => b.spots), s => Assert.Null(s.character));
    }

    [Fact]
    public void A_level_up_bursts_over_the_spot_and_a_second_one_during_it_plays_on_before_the_burst_hides()
    {
        var stage = new BarStage();
        var spot = stage.Add<SpotView>(new Node("Spot").With(new SpotView()));
        stage.Do(spot.Initialize);
        var burst = spot.anim!.Node;
        var caption = spot.animText!.Node;
        Assert.False(burst.ActiveSelf);
        Assert.False(caption.ActiveSelf);

        stage.Do(spot.StartAnim);
        Assert.True(burst.ActiveSelf);
        Assert.True(caption.ActiveSelf);
        stage.Run(0.5f);
        // Comes at 0.5 s, inside the first round. The checks then fall at 1.1 s, in the queued
        // round, and at 1.9 s, after its end.
        stage.Do(spot.StartAnim);
        // The first round ends at 0.9 s; the queued one runs to 1.8 s.
        stage.Run(0.6f);
        Assert.True(burst.ActiveSelf);
        stage.Run(0.8f);
        Assert.False(burst.ActiveSelf);
        Assert.False(caption.ActiveSelf);

        // A fresh start plays a single round: 1 s is enough to hide it, so nothing is left in the
        // queue.
        stage.Do(spot.StartAnim);
        stage.Run(1f);
        Assert.False(burst.ActiveSelf);
    }

    [Fact]
    public void Each_line_in_the_bubble_hides_it_four_seconds_after_it_was_written()
    {
        var stage = new BarStage();
        var bubble = new Node("Bubble");
        var text = bubble.AddComponent(new Text());
        var spotNode = new Node("Spot") { bubble };
        var spot = spotNode.AddComponent(
            new SpotView { bubbleText = text, BubbleTalentRect = bubble }
        );
        stage.Add<SpotView>(spotNode);
        stage.Do(spot.Initialize);

        stage.Do(() => spot.WriteBubble("first"));
        stage.Run(2);
        // The second line does not extend the first one's time. At 2 + 2.05 = 4.05 s the first
        // line's four seconds are over and the bubble hides, though the second line has been up
        // for only 2.05 s.
        stage.Do(() => spot.WriteBubble("second"));
        Assert.Equal("second", text.Content);
        Assert.True(bubble.ActiveSelf);
        stage.Run(2.05f);
        Assert.False(bubble.ActiveSelf);
    }
}
