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

    private static int FirstCap()
    {
        var json = File.ReadAllText(
            Path.Combine(ContentFolders.Content, "tables", "showMilestone.json")
        );
        using var doc = System.Text.Json.JsonDocument.Parse(json);
        return doc.RootElement[0].GetProperty("levelCap").GetInt32();
    }
}
