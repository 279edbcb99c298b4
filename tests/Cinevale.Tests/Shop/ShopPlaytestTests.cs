using Cinevale.Playtest;
using Cinevale.Tests.Content;
using Cinevale.Tests.Hosting;

namespace Cinevale.Tests.Shop;

public sealed class ShopPlaytestTests
{
    [Fact]
    public void By_taps_alone_the_store_sells_a_coin_pack_a_follow_a_gem_pack_and_the_finger_of_time()
    {
        using var data = new TempFolder();
        var output = new StringWriter();
        var file = Path.Combine(
            ContentFolders.Content,
            "..",
            "tests",
            "Cinevale.Tests",
            "Shop",
            "shop.playtest"
        );
        var script = File.ReadAllText(file)
            .Replace(
                "shot shop.png",
                "shot " + Path.Combine(data.Path, "shop.png"),
                StringComparison.Ordinal
            );
        Assert.Equal(
            0,
            Program.Run(["script", "-", "--data", data.Path], new StringReader(script), output)
        );
        var gems = output
            .ToString()
            .Split('\n')
            .Where(l => l.StartsWith("player/gem=", StringComparison.Ordinal))
            .ToList();
        // 10 for the coin pack, 10 back for the follow, 450 + 50 for the gem pack.
        Assert.Equal(["player/gem=90", "player/gem=100", "player/gem=600"], gems);
        Assert.Contains("store/Clickedstore_04=true", output.ToString());
        Assert.Contains("store/fingeroftime=True", output.ToString());
    }
}
