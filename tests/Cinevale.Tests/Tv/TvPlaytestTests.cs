using Cinevale.Playtest;
using Cinevale.Tests.Content;
using Cinevale.Tests.Hosting;

namespace Cinevale.Tests.Tv;

public sealed class TvPlaytestTests
{
    [Fact]
    public void By_taps_alone_a_show_is_bought_levelled_through_its_first_season_and_on_past_the_cap()
    {
        using var data = new TempFolder();
        var output = new StringWriter();
        var file = Path.Combine(
            ContentFolders.Content,
            "..",
            "tests",
            "Cinevale.Tests",
            "Tv",
            "tv.playtest"
        );
        var script = File.ReadAllText(file)
            .Replace(
                "shot tv.png",
                "shot " + Path.Combine(data.Path, "tv.png"),
                StringComparison.Ordinal
            );
        var code = Program.Run(
            ["script", "-", "--data", data.Path],
            new StringReader(script),
            output
        );
        var lines = output.ToString();
        Assert.True(code == 0, lines);
        var cap = FirstCap();
        Assert.Contains("show/show_01/level=" + (cap + 1), lines);
        Assert.Contains("show/show_01/season=2", lines);
        Assert.Contains("show/show_01/milestone=1", lines);
        Assert.Contains("show/show_01/status=0", lines);
    }

    [Fact]
    public void A_free_drone_box_speeds_the_shows_up_only_once_a_show_is_bought()
    {
        using var data = new TempFolder();
        // With no video to be had every box is free, so each draw below is a free one.
        var preferences = new Cinevale.Engine.Preferences.DevicePreferences();
        preferences.Open(data.Path, new Cinevale.Engine.Log());
        preferences.SetInt(DesktopVideoAds.UnavailableKey, 1);
        preferences.Save();
        using var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path });
        driver.Put("tutorial/tvshowstart", "true");
        driver.Put("director/unlockTV Show", "true");
        driver.Put("player/coin", "3000000");
        driver.Start();

        Assert.False(SpeedsUp(driver, Boxes), "a box sped up a station with no show bought");

        driver.Tap("Dot TV Show");
        driver.Wait(1);
        driver.Tap("Unlock");
        driver.Wait(1);
        // Half the free boxes of a city with an open show and no busy studio are the speed-up.
        Assert.True(SpeedsUp(driver, Boxes), $"none of {Boxes} boxes sped up the open show");

        // The sped-up row shows its speed mark, whole, in its own small box.
        driver.Wait(0.2);
        using (driver.Game!.Runtime.Enter())
        {
            var mark = driver
                .Game.Runtime.FindAll<ShowItemView>()
                .Select(row => row.ShowAcceleration)
                .Single(node => node.ActiveInHierarchy)
                .RequireComponent<Cinevale.Engine.Text>();
            Assert.Equal("\u00bb\u00bb", mark.Content);
        }
        var cut = FrameChecks
            .Problems(driver.Game.Runtime)
            .Where(p => p.StartsWith("text cut", StringComparison.Ordinal))
            .ToList();
        Assert.True(cut.Count == 0, string.Join("; ", cut));
    }

    private const int Boxes = 20;

    /// <summary>Opens free drone boxes one by one until one speeds up the shows; false if none of them does.</summary>
    private static bool SpeedsUp(PlaytestDriver driver, int boxes)
    {
        for (var i = 0; i < boxes; i++)
        {
            using (driver.Game!.Runtime.Enter())
            {
                var drone = BonusPresenter.Instance!.Drone;
                drone.GiveReward();
                if (drone.tvShowProductionBonus > 1)
                    return true;
            }
            // Short steps: the bars slide away ten seconds after the last touch.
            driver.Wait(0.2);
        }
        return false;
    }

    private static int FirstCap()
    {
        var json = File.ReadAllText(
            Path.Combine(ContentFolders.Content, "tables", "showMilestone.json")
        );
        using var doc = System.Text.Json.JsonDocument.Parse(json);
        return doc.RootElement[0].GetProperty("levelCap").GetInt32();
    }
}
