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

    /// <summary>Plays the run on a started game; fails naming the lesson and the step where it got stuck.</summary>
    public static HandFollower Play(
        PlaytestDriver driver,
        TextWriter output,
        ProgressionEvent? until = null
    )
    {
        var start = driver.Clock.UtcNow;
        var follower = new HandFollower(driver, output) { Patient = true };
        follower.Run(
            until is { } last
                ? new FollowCondition(FollowCondition.Ended, last.ToString())
                : FollowCondition.FirstRunEnded,
            MaxSteps
        );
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
