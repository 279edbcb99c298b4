/*
 * Checks how InitializeManager paces the set-up of parts: the awake list first, then the start
 * list, one callback at a time. Build puts recording parts on a stage, fills both lists with their
 * nodes and runs a frame before a test calls Init. Each part writes its phase and the frame number
 * to a shared journal, so order and pace are read from the same lines. A part can keep its start
 * callback, which lets a test stall the sequence and release it by hand.
 */
using Cinevale.Engine;

namespace Cinevale.Tests.Startup;

public sealed class InitializerTests
{
    /// <summary>A set-up that notes when it ran and calls back at once, or when the test lets it.</summary>
    private sealed class Part(string name, List<string> journal, bool holdStart = false)
        : Component,
            InitializerAwake,
            InitializerStart
    {
        /// <summary>
        /// Null until InitStart has run on a part built with holdStart; invoking it is what lets
        /// the manager go on.
        /// </summary>
        public Action? Held { get; private set; }

        public void InitAwake(Action callback)
        {
            journal.Add($"{name}.awake@{Runtime.Time.FrameCount}");
            callback();
        }

        public void InitStart(Action callback)
        {
            journal.Add($"{name}.start@{Runtime.Time.FrameCount}");
            if (holdStart)
                Held = callback;
            else
                callback();
        }
    }

    private static (
        InitializeManager Manager,
        List<string> Journal,
        Dictionary<string, Part> Parts
    ) Build(StartupStage stage, string[] awake, string[] start, string? held = null)
    {
        var journal = new List<string>();
        var parts = new Dictionary<string, Part>();
        // A name in both lists gives one part on one node, so B below is set up twice, once in
        // each phase.
        foreach (var name in awake.Concat(start).Distinct())
            parts[name] = stage.Add(new Part(name, journal, name == held), name);
        var manager = stage.Add(new InitializeManager(), "Initializer");
        manager.interfaceAwake.AddRange(awake.Select(n => parts[n].Node));
        manager.interfaceStart.AddRange(start.Select(n => parts[n].Node));
        stage.Frame();
        return (manager, journal, parts);
    }

    [Fact]
    public void Each_part_runs_a_frame_after_the_previous_one_called_back_with_a_frame_between_phases()
    {
        using var stage = new StartupStage();
        var (manager, journal, _) = Build(stage, ["A", "B"], ["C", "D", "B"]);
        // Read after Build's own frame, so the expected frames count from the call of Init.
        var begun = stage.Runtime.Time.FrameCount;
        var doneAt = -1L;
        var status = StartupStatus.Of(stage.Runtime);
        var unpacedFrames = 0;
        manager.Init(() => doneAt = stage.Runtime.Time.FrameCount);
        // Ten frames is a ceiling: a manager that never finishes fails the checks below instead of
        // looping for ever.
        for (var i = 0; i < 10 && doneAt < 0; i++)
        {
            // While it runs the host is asked for frames back to back, and no longer once it is done.
            unpacedFrames += status.Initializing ? 1 : 0;
            stage.Frame();
        }
        Assert.False(status.Initializing);
        Assert.Equal(6, unpacedFrames);
        // Five callbacks each cost a frame, and the phase change (with its collection) one more.
        Assert.Equal(begun + 6, doneAt);
        // A runs in the frame of Init and B one later. B's callback costs frame 2 and the phase
        // change moves C to frame 3, then D and B follow at 4 and 5, and completion at 6.
        Assert.Equal(
            [
                $"A.awake@{begun}",
                $"B.awake@{begun + 1}",
                $"C.start@{begun + 3}",
                $"D.start@{begun + 4}",
                $"B.start@{begun + 5}",
            ],
            journal
        );
        Assert.True(manager.IsDone);
    }

    [Fact]
    public void A_part_that_has_not_called_back_holds_the_rest()
    {
        using var stage = new StartupStage();
        var (manager, journal, parts) = Build(stage, ["A"], ["C", "D"], held: "C");
        var done = false;
        manager.Init(() => done = true);
        stage.Run(2f);
        Assert.False(done);
        Assert.DoesNotContain(journal, j => j.StartsWith("D.", StringComparison.Ordinal));
        // Held is set only once C's start has been reached, so this also proves that the sequence
        // stalled there and not earlier.
        parts["C"].Held!();
        stage.Run(0.3f);
        Assert.True(done);
        Assert.Contains(journal, j => j.StartsWith("D.start", StringComparison.Ordinal));
    }

    /// <summary>
    /// The last number is the frame in which the manager is done: one for the phase change, plus
    /// one for each part.
    /// </summary>
    [Theory]
    [InlineData(new string[0], new string[0], 1)]
    [InlineData(new[] { "A" }, new string[0], 2)]
    [InlineData(new string[0], new[] { "C" }, 2)]
    public void Empty_phases_have_nothing_to_do_and_no_callback_completes_silently(
        string[] awake,
        string[] start,
        int frames
    )
    {
        using var stage = new StartupStage();
        var (manager, _, _) = Build(stage, awake, start);
        manager.Init(null);
        stage.Run(0.1f * (frames - 1));
        // Checked one frame short of the expected count, so finishing too early fails as well as
        // finishing too late.
        Assert.False(manager.IsDone);
        stage.Frame();
        Assert.True(manager.IsDone);
    }

    [Fact]
    public void The_perks_and_offline_income_run_before_the_caller_hears_of_completion()
    {
        using var stage = new StartupStage();
        var order = new List<string>();
        // The save writes to the same list as the completion callback, which makes their relative
        // order visible.
        stage.Runtime.Services.Set<IStartupSave>(new RecordingSave(order));
        var (manager, _, _) = Build(stage, ["A"], ["C"]);
        manager.Init(() => order.Add("done"));
        stage.Run(1f);
        Assert.Equal(["perks+offline", "done"], order);
    }
}
