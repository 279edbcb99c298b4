/*
 * Opens a side panel by its button in a game started from a prepared save, then measures where the
 * panel stands. The driver is disposed when the test method ends, and the temporary data folder
 * only afterwards, in Dispose. Positions are read inside the entered runtime.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Tests.Hosting;

namespace Cinevale.Tests.Shell.Settings;

public sealed class SidePanelPlacementTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    // The side panels slide in against the screen's right edge.
    [Theory]
    [InlineData("Settings")]
    [InlineData("Encyclopedia")]
    public void An_open_side_panel_stands_flush_with_the_screens_right_edge(string opener)
    {
        using var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path });
        SaveRecipe.Make(driver, SaveRecipe.Text("late")!);
        driver.Start();
        driver.Wait(3);

        driver.Tap(opener);
        driver.Wait(1);

        var runtime = driver.Game!.Runtime;
        using (runtime.Enter())
        {
            Node panel =
                opener == "Settings"
                    ? runtime.FindAll<SettingPanelView>().Single().Node
                    : runtime.FindAll<EncyclopediaPanelView>().Single().Node;
            var rect = panel.Rect;
            // The rectangle is local to the panel, so its right corner goes through the world
            // matrix first; the local numbers alone would say nothing about where the panel slid
            // to.
            var right = Vector2
                .Transform(new Vector2(rect.X + rect.Width, rect.Y), panel.WorldMatrix)
                .X;
            // Canvas points run from the centre: the right edge is half the width out.
            Assert.Equal(Canvas.Width / 2, right, 1);
        }
    }
}
