using Cinevale.Playtest;
using Cinevale.Tests.Support;

namespace Cinevale.Tests.Tutorial;

/// <summary>
/// A new player who only follows the hands: from a fresh save through every lesson there is, by taps alone, and a
/// free game at the end; and a free game again after a quit or a kill at any step of the way.
/// </summary>
public sealed class FirstRunTests
{
    /// <summary>
    /// The save keys of a first run, in the order a new player reaches them; each lesson adds the key that shows
    /// its end. The run follows the hands from one to the next.
    /// </summary>
    public static readonly string[] Milestones =
    [
        "tutorial/startstudio",
        "tutorial/makemoviestudio",
        "tutorial/upgradetalentstartkey",
        "tutorial/evolvestart",
        "tutorial/evolvefinish",
    ];

    [Fact]
    public void A_new_player_gets_through_every_lesson_by_following_the_hands()
    {
        var data = Directory.CreateTempSubdirectory("cinevale-firstrun-").FullName;
        try
        {
            using var driver = new PlaytestDriver(
                new PlaytestOptions { DataFolder = data, NewPlayer = true }
            );
            PastTheOpening(driver);
            driver.Start();
            var follower = new HandFollower(driver, TextWriter.Null);
            foreach (var key in Milestones)
                follower.Run(FollowCondition.Parse(FollowCondition.Saved + ":" + key));
            // The walk back's movie ends in a first good match, whose premiere reveals the meter for several
            // seconds with no hand before its lines.
            follower.Run(idleSeconds: HandFollower.DefaultIdleSeconds);
            FreeGame.Assert(driver, $"after {follower.Steps.Count} steps");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_quit_or_a_kill_at_any_step_of_the_first_run_restarts_into_a_free_game()
    {
        var last =
            Milestones.Length == 0
                ? null
                : FollowCondition.Parse(FollowCondition.Saved + ":" + Milestones[^1]);
        // The first premiere's reveal runs several seconds with no hand before its claim.
        var restarts = LessonRestarts.AtEveryStep(
            last,
            PastTheOpening,
            idleSeconds: HandFollower.DefaultIdleSeconds
        );
        Assert.NotEmpty(restarts);
    }

    /// <summary>The story seen and the director named: the run begins with the first movie's lesson.</summary>
    private static void PastTheOpening(PlaytestDriver driver)
    {
        foreach (var key in OpeningKeys.All)
            driver.Put(key, "true");
    }
}
