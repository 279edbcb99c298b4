using Cinevale.Tests.Hosting;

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
}
