using Cinevale.Playtest;
using Cinevale.Tests.Support;

namespace Cinevale.Tests.Tutorial;

/// <summary>
/// A new player who only follows the hands: from the story comic through every lesson of the first run, by taps alone
/// (and patient play while no hand shows), and a free game at the end; and a free game again after a quit or a kill
/// at any step of the way through the first lessons.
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

    /// <summary>
    /// The last lesson the hands and patient play reach (about 18 game minutes): the research factory and the trophy
    /// hall come with the autoplay player, whose own test checks their reports.
    /// </summary>
    private const ProgressionEvent Reachable = FirstRun.HandOver;

    [RunsLong]
    [Fact]
    public void A_new_player_gets_from_the_comic_through_the_lessons_by_following_the_hands()
    {
        var data = Directory.CreateTempSubdirectory("cinevale-firstrun-").FullName;
        try
        {
            using var driver = new PlaytestDriver(FirstRun.Options(data));
            driver.Start();
            // A stall fails inside, naming the lesson and the last hand followed.
            var follower = FirstRun.Play(driver, TextWriter.Null, Reachable);

            Assert.Equal([], FreeGame.Problems(driver.Game!.Runtime));
            // The store among them: the player looks into each building as it opens.
            Assert.Equal([], driver.Lessons.Problems(FirstRun.Through(Reachable)));
            // Training is offered only at a later start.
            Assert.Equal(0, driver.Lessons.Starts(ProgressionEvent.Training));
            Assert.NotEmpty(follower.Steps);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [RunsLong]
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
