/*
 * Walks the first studio through four statuses in a started game and reads two answers from the
 * lot after each: whether its menu button is blocked and whether a tap opens the menu. The
 * readings are collected inside the entered runtime and compared as one list, so a failure shows
 * the whole table.
 */
using Cinevale.Playtest;
using Cinevale.Tests.Hosting;

namespace Cinevale.Tests.Shell.Buildings;

public sealed class StudioMenuRuleTests
{
    [Fact]
    public void The_lot_s_strip_button_holds_while_a_movie_runs_or_waits_and_a_click_only_while_one_runs()
    {
        using var data = new TempFolder();
        using var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path });
        driver.Start();
        var runtime = driver.Game!.Runtime;
        var lot = runtime.Find<StudioPresenter>()!;
        var studio = runtime.Find<SelectStudioPresenter>()!.studios[0];
        var seen = new List<(StudioStatus, bool, bool)>();
        using (runtime.Enter())
            foreach (
                var status in new[]
                {
                    StudioStatus.START,
                    StudioStatus.PROGRESS,
                    StudioStatus.FINISH,
                    StudioStatus.LOCKED_ADS,
                }
            )
            {
                // No frame runs between this write and the two reads, so both answers have to
                // follow the status at once.
                studio.status.Value = status;
                seen.Add((status, lot.MenuButtonBlocked, lot.TapOpensMenu));
            }

        // FINISH tells the two rules apart: the button is blocked, yet a tap still opens the menu.
        Assert.Equal(
            [
                (StudioStatus.START, false, true),
                (StudioStatus.PROGRESS, true, false),
                (StudioStatus.FINISH, true, true),
                (StudioStatus.LOCKED_ADS, false, true),
            ],
            seen
        );
    }
}
