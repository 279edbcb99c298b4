/*
 * Runs a scripted playtest in a temporary folder and checks its printed transcript, including the
 * state after a restart in mid-opening.
 */
using Cinevale.Tests.Hosting;

namespace Cinevale.Tests.Research;

public sealed class ResearchPlaytestTests
{
    [Fact]
    public void By_taps_alone_boxes_open_for_stars_and_gems_and_a_kill_mid_opening_pays_nothing_twice()
    {
        using var data = new TempFolder();
        var lines = Support.PlaytestScripts.Run("Research", "research.playtest", data.Path);
        Assert.Contains("player/starpoint=70", lines);
        Assert.Contains("player/gem=70", lines);
        Assert.Contains("player/TotalBooster=6", lines);
        Assert.Contains("research/secondBoost=True", lines);
        // The restarted table lists every booster of both boxes.
        var tiles = lines
            .Split('\n')
            .Last(l => l.StartsWith("tappable:", StringComparison.Ordinal));
        // Splitting gives one piece more than there are matches, hence the -1. Two boxes hold
        // three distinct boosters each, so full overlap leaves 3 tiles and none leaves 6.
        Assert.InRange(tiles.Split("Booster booster_").Length - 1, 3, 6);
    }
}
