using System.Collections.Concurrent;
using System.Globalization;
using Cinevale.Engine.Hosting;
using Cinevale.Playtest;

namespace Cinevale.Tests.Support;

/// <summary>
/// Quits and kills a game at every step of the way the hands show, and checks each next start for a free game.
/// A step is one move of the hands (a tap, a hold or a drag). For step N a new game on a fresh save plays the
/// same N moves (the clock and the dice are the driver's, so every replay is the same), then it is quit; a new
/// engine starts on the save it left, and <see cref="FreeGame"/> must find the player able to go on. A killed game
/// leaves only the save on disk, so the kills start from copies of one run's save taken after each of its moves.
/// </summary>
internal static class LessonRestarts
{
    /// <summary>Seconds without a hand that end a run with no condition: the lessons shown have all been followed.</summary>
    public const double IdleSeconds = 5;

    /// <summary>How the game ends before the next start.</summary>
    public enum Ending
    {
        /// <summary>The close box: pause steps run, the save is flushed.</summary>
        Quit,

        /// <summary>A killed process: nothing more is written.</summary>
        Kill,
    }

    /// <summary>One restart: the moves made before it, how the game ended, and what the next start found wrong.</summary>
    public sealed record Restart(int Steps, Ending Ending, IReadOnlyList<string> Problems)
    {
        public override string ToString() =>
            $"after step {Steps}, {Ending}: {(Problems.Count == 0 ? "free" : string.Join("; ", Problems))}";
    }

    /// <summary>
    /// Plays to <paramref name="until"/> (null: until no hand shows) and back, restarting after every step with
    /// each ending; <paramref name="prepare"/> sets up the save before the first start. Fails naming every trap.
    /// The list ends with the first step the way ended before, as a loop that tried step after step would end it.
    /// </summary>
    public static IReadOnlyList<Restart> AtEveryStep(
        FollowCondition? until,
        Action<PlaytestDriver>? prepare = null,
        int maxSteps = HandFollower.DefaultSteps,
        double idleSeconds = IdleSeconds,
        params Ending[] endings
    )
    {
        if (endings.Length == 0)
            endings = [Ending.Quit, Ending.Kill];
        using var kills = new Hosting.TempFolder();
        var way = KeepKilledSaves(until, prepare, maxSteps, idleSeconds, kills.Path);
        // A run told to stop after N moves ends at the way's own end once N passes the way's moves: the first such
        // N is the last one tried, since any later one replays it.
        var last = way.Reached ? Math.Min(way.Steps + 1, maxSteps) : maxSteps;
        var all = (
            from steps in Enumerable.Range(0, last + 1)
            from ending in endings
            select (Steps: steps, Ending: ending)
        ).ToList();
        var restarts = new Restart[all.Count];
        // Each restart plays on a save of its own, side by side; the longest replays go first.
        Parallel.ForEach(
            Partitioner.Create(
                Enumerable.Range(0, all.Count).OrderByDescending(i => all[i].Steps),
                EnumerablePartitionerOptions.NoBuffering
            ),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            i =>
                restarts[i] =
                    all[i].Ending == Ending.Kill
                        ? AfterKill(all[i].Steps, way.SaveAt(all[i].Steps))
                        : AtStep(all[i].Steps, all[i].Ending, until, prepare, idleSeconds)
        );
        var traps = restarts.Where(r => r.Problems.Count > 0).ToList();
        Assert.True(traps.Count == 0, "trapped " + string.Join(" | ", traps));
        return restarts;
    }

    /// <summary>
    /// The saves a game killed after each step leaves. A killed game writes nothing more, so the save it leaves is
    /// the one on disk at that moment: one run plays the whole way and copies its folder after every move, which
    /// is the save of a run told to stop after that many steps and killed there.
    /// </summary>
    private sealed record KilledSaves(
        int Steps,
        bool Reached,
        List<(int Steps, string Folder)> Saves
    )
    {
        /// <summary>The save a kill after <paramref name="steps"/> moves leaves (the last one past the way's end).</summary>
        public string SaveAt(int steps) => Saves.First(s => s.Steps >= steps).Folder;
    }

    private static KilledSaves KeepKilledSaves(
        FollowCondition? until,
        Action<PlaytestDriver>? prepare,
        int maxSteps,
        double idleSeconds,
        string folder
    )
    {
        var saves = new List<(int, string)>();
        using var data = new Hosting.TempFolder();
        using var driver = new PlaytestDriver(
            new PlaytestOptions { DataFolder = data.Path, NewPlayer = true }
        );
        void Keep(int steps)
        {
            var copy = Path.Combine(folder, saves.Count.ToString(CultureInfo.InvariantCulture));
            Hosting.TempFolder.CopyTree(data.Path, copy, InstanceLock.FileName);
            saves.Add((steps, copy));
        }
        prepare?.Invoke(driver);
        driver.Start();
        Keep(0);
        var follower = new HandFollower(driver, TextWriter.Null);
        follower.Moved += () => Keep(follower.Steps.Count);
        var reached = follower.Follow(until, maxSteps, idleSeconds);
        // Past the way's end a run follows it whole and stops where this one stops.
        Keep(int.MaxValue);
        driver.Kill();
        return new KilledSaves(follower.Steps.Count, reached, saves);
    }

    /// <summary>Starts a new game on the save a killed game left and looks.</summary>
    private static Restart AfterKill(int steps, string save)
    {
        using var data = new Hosting.TempFolder();
        Hosting.TempFolder.CopyTree(save, data.Path);
        return new Restart(steps, Ending.Kill, NextStart(data.Path));
    }

    /// <summary>What a new start on the save in <paramref name="data"/> finds wrong.</summary>
    private static IReadOnlyList<string> NextStart(string data)
    {
        using var next = new PlaytestDriver(
            new PlaytestOptions { DataFolder = data, NewPlayer = true }
        );
        next.Start();
        next.Wait(3);
        return FreeGame.Problems(next.Game!.Runtime);
    }

    /// <summary>Plays <paramref name="steps"/> moves on a fresh save, ends the game, starts it again and looks.</summary>
    public static Restart AtStep(
        int steps,
        Ending ending,
        FollowCondition? until = null,
        Action<PlaytestDriver>? prepare = null,
        double idleSeconds = IdleSeconds
    )
    {
        using var data = new Hosting.TempFolder();
        using (
            var driver = new PlaytestDriver(
                new PlaytestOptions { DataFolder = data.Path, NewPlayer = true }
            )
        )
        {
            prepare?.Invoke(driver);
            driver.Start();
            new HandFollower(driver, TextWriter.Null).Follow(until, steps, idleSeconds);
            if (ending == Ending.Quit)
                driver.Quit();
            else
                driver.Kill();
        }
        return new Restart(steps, ending, NextStart(data.Path));
    }
}
