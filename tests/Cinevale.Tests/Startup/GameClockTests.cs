/*
 * Covers the game clock, which keeps two kinds of time. Ticks and play time gather from frame
 * lengths, while the game time is a reference moment plus what the device clock has advanced
 * since. getServerTime takes a new reference and restarts that count, so tests of the game time
 * call it first. Most tests add a TimeManager to a StartupStage and run simulated frames; two
 * check ClockMath directly.
 */
using Cinevale.Engine;

namespace Cinevale.Tests.Startup;

public sealed class GameClockTests
{
    [Theory]
    // A long frame raises one tick now; the surplus stays and catches up one per frame once it reaches a second.
    [InlineData(new[] { 2.5f, 0.1f, 0.1f, 0.1f }, new[] { 1, 1, 0, 0 })]
    [InlineData(new[] { 2.5f, 0.6f, 0.6f }, new[] { 1, 1, 1 })]
    [InlineData(new[] { 0.4f, 0.4f, 0.4f, 0.4f, 0.4f }, new[] { 0, 0, 1, 0, 1 })]
    [InlineData(new[] { 1f, 1f }, new[] { 1, 1 })]
    public void Ticks_are_one_second_at_most_one_per_frame(float[] frames, int[] ticks)
    {
        // The sum is carried from frame to frame by ref. For 0.4 s frames it reaches 1.2 on the
        // third, ticks and keeps 0.2, then ticks again on the fifth. ToArray runs the query once
        // and in order, which this shared sum needs.
        var gathered = 0f;
        var raised = frames
            .Select(f => ClockMath.Gather(ref gathered, f, ClockMath.TickSeconds) ? 1 : 0)
            .ToArray();
        Assert.Equal(ticks, raised);
    }

    [Fact]
    public void The_running_clock_ticks_with_one_second_and_refreshes_once_at_300_s()
    {
        using var stage = new StartupStage();
        var clock = stage.Add(new TimeManager(), "Clock");
        var ticks = new List<float>();
        TimeManager.onTickE += ticks.Add;
        // Frames of a tenth never add up to exactly 300 in floats; the refresh must still come, and only once.
        stage.Run(301f);
        Assert.InRange(ticks.Count, 300, 301);
        Assert.All(ticks, t => Assert.Equal(1f, t));
        // The default of -1 lies outside the range, so a play time that was never saved fails the
        // check.
        var playTime = SaveEntries.Load(stage.Runtime, TimeManager.PlayTimeKey, -1f);
        Assert.InRange(playTime, 299.9f, 300.1f);
        // This brings the total to 599 s, just short of the second refresh, so the saved value
        // must still be the first one. The next 2 s cross 600.
        stage.Run(298f);
        Assert.InRange(
            SaveEntries.Load(stage.Runtime, TimeManager.PlayTimeKey, -1f),
            299.9f,
            300.1f
        );
        stage.Run(2f);
        Assert.InRange(
            SaveEntries.Load(stage.Runtime, TimeManager.PlayTimeKey, -1f),
            599.8f,
            600.2f
        );
        Assert.True(clock.startTickTock);
    }

    /// <summary>
    /// Sixty seconds in 2 s frames are 30 frames but only 10 ticks, so each long frame adds about a
    /// third of a second to the tick count. A time scale of 0 stops the ticks altogether, yet the
    /// game time still moves on by 60 s.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f, 60)]
    [InlineData(2f, 1f, 10)]
    [InlineData(0.1f, 0f, 0)]
    public void The_game_time_keeps_to_the_device_clock_while_the_ticks_follow_scaled_time(
        float frameSeconds,
        float timeScale,
        int expectedTicks
    )
    {
        using var stage = new StartupStage();
        var clock = stage.Add(new TimeManager(), "Clock");
        stage.Frame(0.1f);
        clock.getServerTime(null);
        var ticks = 0;
        TimeManager.onTickE += _ => ticks++;
        stage.Runtime.Time.TimeScale = timeScale;
        var reference = clock.CurrentTimePlusInGame();
        stage.Run(60f, frameSeconds);
        Assert.Equal(
            reference.AddSeconds(60),
            clock.CurrentTimePlusInGame(),
            TimeSpan.FromMilliseconds(1)
        );
        Assert.Equal(
            stage.Clock.UtcNow,
            clock.CurrentTimePlusInGame(),
            TimeSpan.FromMilliseconds(1)
        );
        // One tick fewer is accepted, as the float sum of many frames may end just below a whole
        // second.
        Assert.InRange(ticks, expectedTicks - 1, expectedTicks);
    }

    [Fact]
    public void A_device_clock_set_back_never_runs_the_game_time_backwards()
    {
        using var stage = new StartupStage();
        var clock = stage.Add(new TimeManager(), "Clock");
        stage.Frame(0.1f);
        clock.getServerTime(null);
        var reference = clock.CurrentTimePlusInGame();
        // The device is now two hours behind the reference. The elapsed time is held at 0 instead
        // of going negative, so the game time stands still.
        stage.Clock.Advance(TimeSpan.FromHours(-2));
        stage.Frame(0.1f);
        Assert.Equal(reference, clock.CurrentTimePlusInGame());
        Assert.Equal(0f, clock.secondsInGame);
    }

    [Fact]
    public void Play_time_adds_only_what_was_played_since_the_last_save()
    {
        using var stage = new StartupStage();
        var clock = stage.Add(new TimeManager(), "Clock");
        stage.Frame(0.1f);
        stage.Run(100f);
        clock.SavePlayTime();
        stage.Run(150f);
        // Saves add up to 100 + 150 = 250 s. Adding the whole session again at the second save
        // would give 350.
        clock.SavePlayTime();
        Assert.InRange(
            SaveEntries.Load(stage.Runtime, TimeManager.PlayTimeKey, 0f),
            249.9f,
            250.1f
        );
    }

    [Fact]
    public void A_silent_server_leaves_the_device_time_in_the_same_zone_and_restarts_the_count()
    {
        using var stage = new StartupStage();
        // Written before the clock is added, because the clock has taken this moment over as
        // CurrTime by the end of its first frame.
        stage.Save.Write(
            TimeManager.CurrentTimeKey,
            StoredText.From(StartupStage.Start.AddDays(-1))
        );
        var clock = stage.Add(new TimeManager(), "Clock");
        stage.Frame(0.1f);
        Assert.Equal(StartupStage.Start.AddDays(-1), clock.CurrTime);
        stage.Run(10f);
        DateTime? answered = null;
        // No server answers here, so the callback receives the device time, and has done so by the
        // time the call returns.
        clock.getServerTime(t => answered = t);
        var device = stage.Clock.UtcNow;
        Assert.Equal(device, answered);
        Assert.Equal(DateTimeKind.Utc, clock.CurrTime.Kind);
        Assert.Equal(0f, clock.secondsInGame);
        // The 10 seconds run before the request must not be added again on top of the new
        // reference.
        Assert.Equal(device, clock.CurrentTimePlusInGame());
        var stored = SaveEntries.Load(stage.Runtime, TimeManager.CurrentTimeKey, DateTime.MinValue);
        Assert.Equal(device, stored, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void A_paused_timer_saves_its_finish_moment_from_the_game_time()
    {
        using var stage = new StartupStage();
        var clock = stage.Add(new TimeManager(), "Clock");
        clock.getServerTime(null);
        stage.Run(2f);
        // Of 60 seconds 45 have passed, so the saved finish lies 60 - 45 = 15 seconds after the
        // current game time.
        clock.saveDurationTime(60, 45, "studio/finish");
        var finish = SaveEntries.Load(stage.Runtime, "studio/finish", DateTime.MinValue);
        Assert.Equal(clock.CurrentTimePlusInGame().AddSeconds(15), finish, TimeSpan.FromSeconds(1));
    }

    [Theory]
    [InlineData(DateTimeKind.Utc)]
    [InlineData(DateTimeKind.Unspecified)]
    [InlineData(DateTimeKind.Local)]
    public void The_reference_is_universal_whatever_the_answer(DateTimeKind kind)
    {
        var answer = DateTime.SpecifyKind(new DateTime(2026, 5, 1, 8, 0, 0), kind);
        // Only a local answer is converted. An unspecified one keeps its ticks and is just marked
        // as universal.
        var expected = kind == DateTimeKind.Local ? answer.ToUniversalTime() : answer;
        var reference = ClockMath.Reference(answer, StartupStage.Start);
        Assert.Equal(DateTimeKind.Utc, reference.Kind);
        Assert.Equal(expected.Ticks, reference.Ticks);
        // Without an answer, the fallback moment given as second argument becomes the reference.
        Assert.Equal(StartupStage.Start, ClockMath.Reference(null, StartupStage.Start));
    }

    [Fact]
    public void Pause_and_resume_reach_only_the_engine_that_raised_them()
    {
        using var stage = new StartupStage();
        var heard = new List<string>();
        TimeManager.PauseEvent += () => heard.Add("pause");
        TimeManager.unPauseEvent += () => heard.Add("resume");
        // The handlers were added while the stage's engine was current. Pausing inside the other
        // engine must not reach them; leaving the using block makes the stage's engine current
        // again, so only the later calls are heard.
        var other = new Runtime();
        using (other.Enter())
            TimeManager.Pause();
        TimeManager.Pause();
        TimeManager.unPause();
        Assert.Equal(["pause", "resume"], heard);
    }
}
