using Cinevale.Playtest;
using Cinevale.Tests.Support;

namespace Cinevale.Tests.Tutorial.Buildings;

/// <summary>
/// Each building lesson played by a player who only follows its hands, from the building's dot to the lesson's end,
/// and a free game after a quit or a kill at every step of the way.
/// </summary>
public sealed class FollowBuildingLessonsTests
{
    public sealed record Course(
        string Name,
        string Building,
        ProgressionEvent Step,
        (string Key, string Value)[] Save,
        bool TakeProminence = false
    )
    {
        public override string ToString() => Name;

        /// <summary>What the player does before a lesson's hands show: the building's dot, as its hint asks.</summary>
        public void Lead(PlaytestDriver driver)
        {
            driver.Tap("Dot " + Building);
            driver.Wait(1.5);
            if (!TakeProminence)
                return;
            driver.Drag(540, 1650, 540, 1350, 0.4);
            driver.Wait(0.5);
            driver.Tap("Prominence Offer");
            driver.Wait(0.6);
            driver.Tap("Confirm Prominence");
            driver.Wait(20);
        }
    }

    /// <summary>Longer than a box's opening or a trophy's ceremony, which play without a hand.</summary>
    private const double IdleSeconds = 12;

    private static readonly (string, string)[] Veteran =
    [
        .. BuildingLessonStage.EarlierLessons.Select(key => (key, "true")),
        (PlayerKeys.MovieCount, "3"),
    ];

    public static TheoryData<Course> Courses =>
        [
            new("store", "Store", ProgressionEvent.Store, [("director/unlockStore", "true")]),
            new("tv", "TV Show", ProgressionEvent.TVShow, [("director/unlockTV Show", "true")]),
            new(
                "research",
                "Research",
                ProgressionEvent.ResearchFactory,
                [("director/unlockResearch", "true"), (PlayerKeys.StarPoint, "60")]
            ),
            new(
                "prominence",
                "Trophy",
                ProgressionEvent.Prominence,
                [("director/unlockTrophy", "true"), (PlayerKeys.DirectorLevel, "23")]
            ),
            new(
                "golden ticket",
                "Trophy",
                ProgressionEvent.GoldenTicket,
                [
                    ("director/unlockTrophy", "true"),
                    (PlayerKeys.DirectorLevel, "23"),
                    (ProminenceTutorialPresenter.startTutorialKey, "true"),
                ],
                TakeProminence: true
            ),
        ];

    private static void Prepare(PlaytestDriver driver, Course course)
    {
        foreach (var (key, value) in Veteran.Concat(course.Save))
            driver.Put(key, value);
    }

    /// <summary>The building's dot first, as its page hint asks; the hands do the rest.</summary>
    private static HandFollower Follow(PlaytestDriver driver, Course course, int steps)
    {
        driver.Start();
        driver.Wait(0.5);
        var follower = new HandFollower(driver, TextWriter.Null);
        if (steps == 0)
            return follower;
        course.Lead(driver);
        follower.Follow(maxSteps: steps - 1, idleSeconds: IdleSeconds);
        return follower;
    }

    [Theory]
    [MemberData(nameof(Courses))]
    public void A_player_who_follows_the_hands_ends_the_lesson_and_plays_on_free(Course course)
    {
        using var data = new Hosting.TempFolder();
        using var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path });
        Prepare(driver, course);
        var ends = 0;
        driver.Start();
        using (driver.Game!.Runtime.Enter())
            GlobalGameEvent.onSendDesignTutorialE += (step, finish) =>
                ends += step == course.Step && finish ? 1 : 0;
        course.Lead(driver);
        var steps = new StringWriter();
        var follower = new HandFollower(driver, steps);
        follower.Run(idleSeconds: IdleSeconds);

        Assert.True(ends == 1, $"{course} ended {ends} times after:\n{steps}");
        FreeGame.Assert(driver, $"{course} after {follower.Steps.Count} steps");
    }

    [Theory]
    [MemberData(nameof(Courses))]
    public void A_quit_or_a_kill_at_any_step_of_the_lesson_restarts_into_a_free_game(Course course)
    {
        var traps = new List<string>();
        for (var steps = 0; steps <= 12; steps++)
        {
            var ended = false;
            foreach (var kill in new[] { false, true })
            {
                using var data = new Hosting.TempFolder();
                using (
                    var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path })
                )
                {
                    Prepare(driver, course);
                    var follower = Follow(driver, course, steps);
                    ended |= steps > 0 && follower.Steps.Count < steps - 1;
                    if (kill)
                        driver.Kill();
                    else
                        driver.Quit();
                }
                using var next = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path });
                next.Start();
                next.Wait(3);
                var problems = FreeGame.Problems(next.Game!.Runtime);
                if (problems.Count > 0)
                    traps.Add(
                        $"{course} after {steps} steps, {(kill ? "kill" : "quit")}: {string.Join("; ", problems)}"
                    );
            }
            if (ended)
                break;
        }
        Assert.Empty(traps);
    }
}
