using Cinevale.Playtest;
using Cinevale.Tests.Content;
using Cinevale.Tests.Hosting;

namespace Cinevale.Tests.Shop;

public sealed class ShopPlaytestTests
{
    private static string Run(string name, TempFolder data)
    {
        var file = Path.Combine(
            ContentFolders.Content,
            "..",
            "tests",
            "Cinevale.Tests",
            "Shop",
            name
        );
        var script = File.ReadAllText(file)
            .Replace(
                "shot shop.png",
                "shot " + Path.Combine(data.Path, "shop.png"),
                StringComparison.Ordinal
            );
        var output = new StringWriter();
        Assert.Equal(
            0,
            Program.Run(["script", "-", "--data", data.Path], new StringReader(script), output)
        );
        return output.ToString();
    }

    [Fact]
    public void By_taps_alone_an_achievement_tier_is_claimed_and_paid_once()
    {
        using var data = new TempFolder();
        var lines = Run("achievements.playtest", data);
        // The world table pays 5 gems for a first tier.
        Assert.Contains("player/gem=105", lines);
        Assert.Contains("Achievement/ach_01/Requirement0=False", lines);
    }

    [Fact]
    public void By_taps_alone_the_store_sells_a_coin_pack_a_follow_a_gem_pack_and_the_finger_of_time()
    {
        using var data = new TempFolder();
        var lines = Run("shop.playtest", data);
        var gems = lines
            .Split('\n')
            .Where(l => l.StartsWith("player/gem=", StringComparison.Ordinal))
            .ToList();
        // 10 for the coin pack, 10 back for the follow, 450 + 50 for the gem pack.
        Assert.Equal(["player/gem=90", "player/gem=100", "player/gem=600"], gems);
        Assert.Contains("store/Clickedstore_04=true", lines);
        Assert.Contains("store/fingeroftime=True", lines);
    }

    [Fact]
    public void By_taps_alone_the_offer_circle_sells_the_bundle_once_and_is_gone_after_a_restart()
    {
        using var data = new TempFolder();
        var lines = Run("bundle.playtest", data);
        // The discounted row pays 500 gems and one box, whose three boosters are claimed card by card.
        Assert.Contains("player/gem=500", lines);
        Assert.Contains("bundle/pack_00/bought=True", lines);
        var restarted = lines
            .Split('\n')
            .Last(l => l.StartsWith("tappable:", StringComparison.Ordinal));
        Assert.DoesNotContain("Bundle Offer", restarted);
    }

    [Fact]
    public void By_taps_alone_the_store_sells_a_booster_box_a_golden_tap_and_a_mentor()
    {
        using var data = new TempFolder();
        var lines = Run("store.playtest", data);
        // 30 gems for the box, whose three boosters are owned; the ladder moves past the bought tap.
        Assert.Contains("player/gem=70", lines);
        Assert.Contains("player/TotalBooster=3", lines);
        Assert.Contains("store/specialTap=5", lines);
        Assert.Contains("Mentor/0/id=mentor_02", lines);
        var last = lines.Split('\n').Last(l => l.StartsWith("tappable:", StringComparison.Ordinal));
        Assert.DoesNotContain("Buy IAP mentor_02", last);
        // The next golden tap on sale says which level is owned: the one bought, not the one it sells.
        var texts = lines.Split('\n').Last(l => l.StartsWith("texts:", StringComparison.Ordinal));
        Assert.Contains("\"Luckier Touch\"", texts);
        Assert.Contains("\"You own Lucky Touch.\"", texts);
    }
}
