using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Tests.Hosting;

namespace Cinevale.Tests.Shell.Rewards;

/// <summary>
/// The coins of a claim still fly when the next premiere, the level-up popup or the rating question opens over them:
/// while any of these shows, the flights draw in their place under it, not across its title.
/// </summary>
public sealed class FlightsUnderPopUpsTests
{
    [Fact]
    public void The_flights_pass_under_each_popup_that_opens_over_them_until_the_last_one_closes()
    {
        using var data = new TempFolder();
        using var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path });
        foreach (var key in MakeMovieTutorialPresenter.PastLessonKeys)
            driver.Put(key, "true");
        driver.Start();
        using var _ = driver.Game!.Runtime.Enter();
        var runtime = driver.Game.Runtime;
        var premiere = runtime.FindAll<LaunchingPresenter>().Single().view.Node;
        var flights = premiere.Parent!.Parent!.Children.Single(c => c.Name == "Flights");
        var lift = flights.GetComponent<SortingLayer>()!;
        var levelUp = runtime.FindAll<DirectorPopUpPresenter>().Single().view.Node;
        var rateUs = runtime.FindAll<RateUsPresenter>().Single().Node.Children[0];
        Assert.True(lift.Enabled);

        foreach (var popUp in (Node[])[premiere, levelUp, rateUs])
        {
            // Drawn in the tree's order while lowered: the flights come before the popup.
            Assert.True(Before(flights, popUp), $"the flights draw over {popUp.Path}");
            popUp.SetActive(true);
            Assert.False(lift.Enabled, $"the flights stay lifted over {popUp.Path}");
        }
        // The premiere closes under the level-up popup it paid: the flights stay under the one still open.
        premiere.SetActive(false);
        rateUs.SetActive(false);
        Assert.False(lift.Enabled);
        levelUp.SetActive(false);
        Assert.True(lift.Enabled);
    }

    private static bool Before(Node a, Node b)
    {
        var (pathA, pathB) = (Chain(a), Chain(b));
        var i = 0;
        while (i < pathA.Count && i < pathB.Count && pathA[i] == pathB[i])
            i++;
        return i < pathA.Count && i < pathB.Count && pathA[i].SiblingIndex < pathB[i].SiblingIndex;
    }

    private static List<Node> Chain(Node node)
    {
        var chain = new List<Node>();
        for (Node? n = node; n is not null; n = n.Parent)
            chain.Insert(0, n);
        return chain;
    }
}
