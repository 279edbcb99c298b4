/*
 * Runs the real game on a temporary data folder, leaves one studio finished and another opened by
 * a video, then calls Prestige.OnPrestige and checks both the live statuses and the stored unlock
 * flag.
 */
using Cinevale.Playtest;
using Cinevale.Tests.Hosting;

namespace Cinevale.Tests.Movies;

public sealed class LotProminenceTests
{
    [Fact]
    public void Prominence_in_the_real_game_frees_every_studio_and_locks_again_the_one_opened_by_a_video()
    {
        using var data = new TempFolder();
        using var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path });
        driver.Start();
        var runtime = driver.Game!.Runtime;
        var studios = runtime.Find<SelectStudioPresenter>()!.studios;
        using (runtime.Enter())
        {
            studios[1].AfterWatchAds();
            // Starts studio 0 away from START, so that finding START afterwards proves the
            // prestige changed it.
            studios[0].status.Value = StudioStatus.FINISH;
        }
        driver.Step();
        Assert.Equal("True", driver.Get(studios[1].Keys.UnlockAds));

        using (runtime.Enter())
            Prestige.OnPrestige();
        driver.Step();

        Assert.Equal(
            [StudioStatus.START, StudioStatus.LOCKED_ADS, StudioStatus.LOCKED_ADS],
            runtime.Find<SelectStudioPresenter>()!.studios.Select(s => s.status.Value)
        );
        Assert.Equal("False", driver.Get(studios[1].Keys.UnlockAds));
    }
}
