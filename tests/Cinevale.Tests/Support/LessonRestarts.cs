using Cinevale.Playtest;

namespace Cinevale.Tests.Support;

/// <summary>
/// Quits and kills a game at every step of the way the hands show, and checks each next start for a free game.
/// A step is one move of the hands (a tap, a hold or a drag). For step N a new game on a fresh save plays the
/// same N moves (the clock and the dice are the driver's, so every replay is the same), then it is closed; a new
/// engine starts on the save it left, and <see cref="FreeGame"/> must find the player able to go on.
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
        var restarts = new List<Restart>();
        // Each restart plays on a save of its own, so several steps are played side by side; the list is the one
        // played step after step: it ends with the first step the way ended before.
        var width = Math.Max(1, Environment.ProcessorCount / 2);
        for (var first = 0; first <= maxSteps; first += width)
        {
            var count = Math.Min(width, maxSteps - first + 1);
            var batch = new (Restart Restart, bool Reached)[count * endings.Length];
            Parallel.For(
                0,
                batch.Length,
                new ParallelOptions { MaxDegreeOfParallelism = width },
                i =>
                    batch[i] = AtStep(
                        first + i / endings.Length,
                        endings[i % endings.Length],
                        until,
                        prepare,
                        idleSeconds
                    )
            );
            var done = false;
            for (var i = 0; i < batch.Length && !done; i += endings.Length)
            for (var e = 0; e < endings.Length; e++)
            {
                restarts.Add(batch[i + e].Restart);
                done |= batch[i + e].Reached;
            }
            if (done)
                break;
        }
        var traps = restarts.Where(r => r.Problems.Count > 0).ToList();
        Assert.True(traps.Count == 0, "trapped " + string.Join(" | ", traps));
        return restarts;
    }

    /// <summary>
    /// Plays <paramref name="steps"/> moves on a fresh save, ends the game, starts it again and looks; true with it
    /// when the way ended before that many moves (later steps would replay the same run).
    /// </summary>
    public static (Restart Restart, bool Reached) AtStep(
        int steps,
        Ending ending,
        FollowCondition? until = null,
        Action<PlaytestDriver>? prepare = null,
        double idleSeconds = IdleSeconds
    )
    {
        var data = Directory.CreateTempSubdirectory("cinevale-restart-").FullName;
        try
        {
            bool reached;
            using (
                var driver = new PlaytestDriver(
                    new PlaytestOptions { DataFolder = data, NewPlayer = true }
                )
            )
            {
                prepare?.Invoke(driver);
                driver.Start();
                var follower = new HandFollower(driver, TextWriter.Null);
                reached =
                    follower.Follow(until, steps, idleSeconds) && follower.Steps.Count < steps;
                if (ending == Ending.Quit)
                    driver.Quit();
                else
                    driver.Kill();
            }
            using var next = new PlaytestDriver(
                new PlaytestOptions { DataFolder = data, NewPlayer = true }
            );
            next.Start();
            next.Wait(3);
            return (new Restart(steps, ending, FreeGame.Problems(next.Game!.Runtime)), reached);
        }
        finally
        {
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException) { }
        }
    }
}
