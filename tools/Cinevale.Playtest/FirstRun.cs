using System.Globalization;

namespace Cinevale.Playtest;

/// <summary>
/// A new player's whole first run in one piece: from the story comic through every lesson to the first prominence,
/// by following the hands and otherwise playing on patiently, on coarse frames so the game hours it takes stay cheap.
/// It ends with a free game and each lesson reported started and ended once.
/// </summary>
public static class FirstRun
{
    /// <summary>Game seconds a frame: coarse enough for game hours, fine enough for every tween and wait of a lesson.</summary>
    public const float FrameSeconds = 0.25f;

    /// <summary>Hand moves the whole run may take before it counts as going round in circles.</summary>
    public const int MaxSteps = 2000;

    /// <summary>Seconds the game settles at the end before it is looked at.</summary>
    public const double SettleSeconds = 3;

    public static PlaytestOptions Options(string dataFolder, int seed = 1) =>
        new()
        {
            DataFolder = dataFolder,
            NewPlayer = true,
            FrameSeconds = FrameSeconds,
            Seed = seed,
        };

    /// <summary>
    /// The last lesson the patient player follows itself: past it the research factory's and the trophy hall's levels
    /// ask for a player who buys what pays (<see cref="AutoplayPlayer"/>), which takes over on the same game.
    /// </summary>
    public const ProgressionEvent HandOver = ProgressionEvent.TVShow;

    /// <summary>Game minutes the sensible player may take from the handover to the last lesson's end.</summary>
    public const double AutoplayMinutes = 180;

    /// <summary>Game minutes played on after the last lesson, in which no lesson may start again.</summary>
    public const double AfterMinutes = 5;

    /// <summary>Plays the run on a started game; fails naming the lesson and the step where it got stuck.</summary>
    public static HandFollower Play(
        PlaytestDriver driver,
        TextWriter output,
        ProgressionEvent? until = null
    )
    {
        var start = driver.Clock.UtcNow;
        var follower = new HandFollower(driver, output) { Patient = true };
        var byHand = until is { } last && IndexOf(last) <= IndexOf(HandOver);
        follower.Run(
            new FollowCondition(
                FollowCondition.Ended,
                (byHand ? until!.Value : HandOver).ToString()
            ),
            MaxSteps
        );
        if (!byHand)
            PlayOn(driver, output, until, start);
        driver.Wait(SettleSeconds);
        output.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"first run: {follower.Steps.Count} hand steps, {follower.PatientMoves} patient moves, "
                    + $"{(driver.Clock.UtcNow - start).TotalMinutes:0} game minutes"
            )
        );
        return follower;
    }

    // The sensible player goes on from the handover until the last lesson has ended, then a little longer.
    private static void PlayOn(
        PlaytestDriver driver,
        TextWriter output,
        ProgressionEvent? until,
        DateTime start
    )
    {
        var lessons = Through(until).ToList();
        bool Done() => lessons.All(l => driver.Lessons.Ends(l) > 0);
        output.WriteLine($"the autoplay player takes over after {HandOver}");
        var seen = driver.Lessons.All.Count;
        new AutoplayRun(
            driver,
            new AutoplaySettings
            {
                Minutes = AutoplayMinutes,
                Until = _ =>
                {
                    Report(driver, output, start, ref seen);
                    return Done();
                },
                KeepRunning = true,
            },
            output
        ).Run();
        if (!Done())
            throw new PlaytestFailure(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"first run: {string.Join(", ", lessons.Where(l => driver.Lessons.Ends(l) == 0))} not ended in {AutoplayMinutes} game minutes of autoplay"
                )
            );
        new AutoplayRun(
            driver,
            new AutoplaySettings { Minutes = AfterMinutes, KeepRunning = true },
            TextWriter.Null
        ).Run();
        Report(driver, output, start, ref seen);
    }

    private static void Report(
        PlaytestDriver driver,
        TextWriter output,
        DateTime start,
        ref int seen
    )
    {
        foreach (var (lesson, end) in driver.Lessons.All.Skip(seen))
            output.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"lesson {lesson} {(end ? "ended" : "started")} at game minute {(driver.Clock.UtcNow - start).TotalMinutes:0.0}, level {Level(driver)}"
                )
            );
        seen = driver.Lessons.All.Count;
    }

    private static int Level(PlaytestDriver driver)
    {
        using var _ = driver.Game!.Runtime.Enter();
        return PlayerPersistence.Instance?.directorLevel.Value ?? 0;
    }

    /// <summary>What is wrong at the run's end: a game that is not free, a lesson not reported once each way.</summary>
    public static List<string> Problems(PlaytestDriver driver, ProgressionEvent? until = null)
    {
        var problems = Lockouts.Problems(driver.Game!.Runtime);
        problems.AddRange(driver.Lessons.Problems(Through(until)));
        return problems;
    }

    /// <summary>The first run's lessons up to <paramref name="last"/> (null: all of them).</summary>
    public static IEnumerable<ProgressionEvent> Through(ProgressionEvent? last) =>
        last is { } end ? LessonReports.FirstRun.Take(IndexOf(end) + 1) : LessonReports.FirstRun;

    private static int IndexOf(ProgressionEvent lesson)
    {
        for (var i = 0; i < LessonReports.FirstRun.Count; i++)
            if (LessonReports.FirstRun[i] == lesson)
                return i;
        throw new ArgumentException($"{lesson} is no lesson of the first run", nameof(lesson));
    }
}
