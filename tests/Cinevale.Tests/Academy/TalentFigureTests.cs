/*
 * Checks that an evolution replaces a talent's figure in place: the new figure takes over the
 * spot, the old node leaves its parent, and nothing is logged at Warning or above.
 */
using Cinevale.Engine;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Academy;

public sealed class TalentFigureTests
{
    [Fact]
    public void An_evolution_swaps_the_figure_on_its_spot_and_the_old_one_leaves_the_frame_cleanly()
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var errors = new List<string>();
        // Attached before the swap, so a warning raised in any later frame fails the final check.
        game.Game.Runtime.Log.AddSink(e =>
        {
            if (e.Level >= LogLevel.Warning)
                errors.Add(e.Message);
        });
        var building = game.Game.Add<AcademyPresenter>();
        var spotNode = new Node("Spot");
        building.Node.Add(spotNode);
        var spot = spotNode.AddComponent(new SpotView());
        var talent = game.First;
        talent.ChangeCharacter();
        var old = talent.character!;
        old.ChangeSpot(spot);
        game.RaiseTo(talent, 10);
        game.Train(talent);
        talent.Finish();
        // The old figure's removal is checked only after a second of frames has run.
        game.Run(1);
        Assert.NotSame(old, talent.character);
        Assert.Same(talent.character, spot.character);
        Assert.Equal("talent_037", talent.character!.TemplateId);
        Assert.Null(old.Node.Parent);
        Assert.Empty(errors);
    }
}
