/*
 * Plays two runs over one data folder: the first starts a movie and quits, the second starts with
 * the clock moved by the given days. The runs share only what was saved in the folder. Coins are
 * compared at three points: before the quit, after the restart and after the claim.
 */
using System.Globalization;
using Cinevale.Playtest;
using Cinevale.Tests.Hosting;

namespace Cinevale.Tests.Save;

/// <summary>The device's clock set back a day or forward a year between two runs, with a movie in the studio.</summary>
public sealed class ClockJumpTests
{
    private static readonly DateTime Start = new(2031, 5, 4, 12, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(-1)]
    [InlineData(365)]
    public void The_game_starts_keeps_its_coins_and_the_movie_can_still_be_claimed(int days)
    {
        using var data = new TempFolder();
        var options = new PlaytestOptions { DataFolder = data.Path, StartTime = Start };
        double coinBefore;
        using (var first = new PlaytestDriver(options))
        {
            first.Start();
            first.Tap("Dot Studio");
            first.Wait(1);
            first.Tap("Start 1");
            first.Wait(1);
            first.Tap("Action");
            first.Wait(1);
            first.Tap("CastItemView");
            first.Tap("Next");
            first.Wait(1);
            first.Tap("StartMovie");
            first.Wait(2);
            coinBefore = Coin(first);
            first.Quit();
        }

        // The jump is added to a start five seconds after the first: -1 gives 3 May 2031 12:00:05,
        // and 365 gives 3 May 2032, as 2032 is a leap year.
        using var next = new PlaytestDriver(
            options with
            {
                StartTime = Start.AddSeconds(5).AddDays(days),
            }
        );
        next.Start();
        next.Wait(2);
        var coin = Coin(next);
        // Infinity would pass the comparison alone, so the finite check comes first.
        Assert.True(double.IsFinite(coin) && coin >= coinBefore, $"coin {coinBefore} then {coin}");
        // Set back, the movie's own length still finishes it; set forward, it is done at once.
        next.Wait(30);
        next.Tap("Circle 1");
        next.Wait(10);
        next.Tap("Claim");
        next.Wait(2);
        Assert.True(Coin(next) > coin, $"the claim paid nothing: {coin} then {Coin(next)}");
        next.Quit();
    }

    /// <summary>
    /// Reads the stored entry, not the text on screen; a missing entry counts as 0.
    /// </summary>
    private static double Coin(PlaytestDriver driver) =>
        double.Parse(driver.Get(PlayerKeys.Coin) ?? "0", CultureInfo.InvariantCulture);
}
