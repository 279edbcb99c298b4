/*
 * Plays the mentors script over a temporary folder and checks the save values among the lines it
 * returns.
 */
using Cinevale.Tests.Hosting;

namespace Cinevale.Tests.Academy.Mentors;

public sealed class MentorPlaytestTests
{
    [Fact]
    public void By_taps_alone_a_mentor_is_bought_claimed_leaves_after_its_stay_and_is_bought_and_claimed_again()
    {
        using var data = new TempFolder();
        var lines = Support.PlaytestScripts.Run(
            Path.Combine("Academy", "Mentors"),
            "mentors.playtest",
            data.Path
        );
        // Two hours of the base income, once per stay: 1000 coins to start with.
        Assert.Contains("player/coin=8200", lines);
        // Contains looks for presence, not order.
        Assert.Contains("Mentor/0/id absent", lines);
        // The second stay pays the same 7200 coins as the first: 8200 + 7200 = 15400.
        Assert.Contains("player/coin=15400", lines);
        Assert.Contains("Mentor/0/id=mentor_00", lines);
    }
}
