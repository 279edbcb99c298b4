/*
 * Starts a whole game through PlaytestDriver on a temporary data folder and checks, in the
 * driver's text of the screen, that the bar, back key and toast holder exist from the start.
 */
using Cinevale.Playtest;
using Cinevale.Tests.Hosting;

namespace Cinevale.Tests.Shell.Bar;

public sealed class StartedGameTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void A_started_game_has_the_top_bar_the_back_key_and_hidden_toasts_under_the_title_card()
    {
        // The driver is disposed when the test method ends, before xUnit disposes the class, so
        // the game has closed by the time its data folder is released.
        using var driver = new PlaytestDriver(
            new PlaytestOptions
            {
                DataFolder = data.Path,
                StartTime = new DateTime(2031, 5, 4, 12, 0, 0, DateTimeKind.Utc),
            }
        );
        driver.Start();
        var screen = driver.Screen();

        Assert.Contains("/TopBar: CurrencyBar, DirectorBar", screen);
        Assert.Contains("/BackButton", screen);
        Assert.Contains("/Toasts", screen);
        // The toast holder is listed while no toast item is.
        Assert.DoesNotContain("ToastItem", screen);
        Assert.True(driver.Game!.Runtime.Find<TopUIPresenter>()!.init);
    }
}
