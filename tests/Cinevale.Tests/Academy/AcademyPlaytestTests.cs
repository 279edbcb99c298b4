using Cinevale.Tests.Hosting;
using Cinevale.Tests.Support;

namespace Cinevale.Tests.Academy;

public sealed class AcademyPlaytestTests
{
    [Fact]
    public void By_taps_alone_a_talent_evolves_after_a_gem_skip_and_trains_after_a_video()
    {
        using var data = new TempFolder();
        var lines = Support.PlaytestScripts.Run("Academy", "academy.playtest", data.Path);
        Assert.Contains("talent/0/G2U_ID=talent_037", lines);
        Assert.Contains("talent/0/milestone=2", lines);
        Assert.Contains("talent/0/talentstatus=1", lines);
        Assert.Contains("talent/1/G2U_ID=talent_000", lines);
        Assert.Contains("talent/0/rollbackid=talent_037", lines);
    }

    [RunsLong]
    [Fact]
    public void By_taps_alone_a_talent_climbs_every_tier_is_rolled_back_renamed_and_reborn_at_level_1000()
    {
        using var data = new TempFolder();
        var lines = Support.PlaytestScripts.Run("Academy", "academy-tiers.playtest", data.Path);
        // The top tier, then one step back by the gem-priced undo, then the top tier again.
        Assert.Contains("talent/0/G2U_ID=talent_017", lines);
        Assert.Contains("talent/0/rollbackid=talent_005", lines);
        Assert.Contains("talent/0/level=1000", lines);
        // Reborn: the base class at level 1, with the new name, and every class met stays in the encyclopedia.
        Assert.Contains("talent/0/G2U_ID=talent_000", lines);
        Assert.Contains("talent/0/level=1", lines);
        Assert.Contains("talent/0/name=Mira Quill", lines);
        Assert.Contains("talent/openedTalent/talent_017=True", lines);
    }
}
