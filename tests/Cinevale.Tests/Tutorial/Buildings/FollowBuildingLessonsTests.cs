using Cinevale.Playtest;
using Cinevale.Tests.Content;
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

        /// <summary>
        /// What the player does before a lesson's hands show: the building's dot, as its hint asks, and for the golden
        /// ticket the prominence, waited out for <paramref name="settleSeconds"/>.
        /// </summary>
        public void Lead(PlaytestDriver driver, double settleSeconds = 20)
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
            driver.Wait(settleSeconds);
        }
    }

    /// <summary>Longer than a box's opening or a trophy's ceremony, which play without a hand.</summary>
    private const double IdleSeconds = 12;

    private static readonly (string, string)[] Veteran =
    [
        .. BuildingLessonStage.EarlierLessons.Select(key => (key, "true")),
        (PlayerKeys.MovieCount, "3"),
    ];

    internal static readonly Course[] All =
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
            [
                ("director/unlockTrophy", "true"),
                (PlayerKeys.DirectorLevel, $"{ContentFolders.HallLevel()}"),
            ]
        ),
        new(
            "golden ticket",
            "Trophy",
            ProgressionEvent.GoldenTicket,
            [
                ("director/unlockTrophy", "true"),
                (PlayerKeys.DirectorLevel, $"{ContentFolders.HallLevel()}"),
                (ProminenceTutorialPresenter.startTutorialKey, "true"),
            ],
            TakeProminence: true
        ),
    ];

    /// <summary>The courses by name: each is a test case of its own, run beside the others.</summary>
    public static TheoryData<string> Courses => [.. All.Select(c => c.Name)];

    internal static Course Named(string name) => All.Single(c => c.Name == name);

    internal static void Prepare(PlaytestDriver driver, Course course)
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
    public void A_player_who_follows_the_hands_ends_the_lesson_and_plays_on_free(string name)
    {
        var course = Named(name);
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

    [RunsLong]
    [Theory]
    [MemberData(nameof(Courses))]
    public void A_quit_or_a_kill_at_any_step_of_the_lesson_restarts_into_a_free_game(string name)
    {
        var course = Named(name);
        const int lastStep = 12;
        var traps = new List<string>();
        // Each restart plays on a save of its own, so several steps are played side by side; what is kept is what
        // the step-by-step loop kept: up to the first step at which the lesson ended before.
        var width = Math.Max(1, Environment.ProcessorCount / 2);
        for (var first = 0; first <= lastStep; first += width)
        {
            var count = Math.Min(width, lastStep - first + 1);
            var batch = new (string? Trap, bool Ended)[count * 2];
            Parallel.For(
                0,
                batch.Length,
                new ParallelOptions { MaxDegreeOfParallelism = width },
                i => batch[i] = Restart(course, first + i / 2, kill: i % 2 == 1)
            );
            var ended = false;
            for (var i = 0; i < batch.Length && !ended; i += 2)
            {
                traps.AddRange(
                    from one in batch[i..(i + 2)]
                    where one.Trap is not null
                    select one.Trap
                );
                ended = batch[i].Ended || batch[i + 1].Ended;
            }
            if (ended)
                break;
        }
        Assert.Empty(traps);
    }

    /// <summary>Plays <paramref name="steps"/> moves of the lesson, ends the game, and looks at the next start.</summary>
    private static (string? Trap, bool Ended) Restart(Course course, int steps, bool kill)
    {
        using var data = new Hosting.TempFolder();
        bool ended;
        using (var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path }))
        {
            Prepare(driver, course);
            var follower = Follow(driver, course, steps);
            ended = steps > 0 && follower.Steps.Count < steps - 1;
            if (kill)
                driver.Kill();
            else
                driver.Quit();
        }
        using var next = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path });
        next.Start();
        next.Wait(3);
        var problems = FreeGame.Problems(next.Game!.Runtime);
        return (
            problems.Count == 0
                ? null
                : $"{course} after {steps} steps, {(kill ? "kill" : "quit")}: {string.Join("; ", problems)}",
            ended
        );
    }
}
