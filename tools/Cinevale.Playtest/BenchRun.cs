using System.Diagnostics;
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Hosting;
using SkiaSharp;

namespace Cinevale.Playtest;

/// <summary>How long and how often the bench measures.</summary>
public sealed record BenchSettings
{
    public int Rounds { get; init; } = 5;
    public int Frames { get; init; } = 1200;

    /// <summary>Frames run before each measurement: the caches, the JIT and the surfaces settle in them.</summary>
    public int WarmFrames => Math.Min(120, Frames);

    /// <summary>Frames without input over which the idle allocations are counted.</summary>
    public int IdleFrames => Math.Min(300, Frames);

    /// <summary>Prints the figures and never fails on them: for a smoke run on a machine others share.</summary>
    public bool ReportOnly { get; init; }

    /// <summary>Where a picture of the late game is written before the rounds, if anywhere.</summary>
    public string? ShotFile { get; init; }
}

/// <summary>
/// Measures a late game at 540x960 on a software surface beside the floor of Skia alone, round after round, the
/// two taking turns so a busy moment of the machine touches both. Each round warms up, then plays with ten taps a
/// second on the open list, then idles without input to count what a frame allocates between the ticks.
/// </summary>
public sealed class BenchRun(PlaytestOptions options, BenchSettings settings, TextWriter output)
{
    public const int PixelWidth = 540;
    public const int PixelHeight = 960;

    /// <summary>Ten taps a second at sixty frames: down, three frames held, up, three frames apart.</summary>
    public const int FramesPerTap = 6;
    private const int HeldFrames = 3;

    public int Run()
    {
        using var driver = new PlaytestDriver(options);
        LateGame.Prepare(driver);
        driver.Start();
        var shape = LateGame.Build(driver);
        output.WriteLine(
            $"late game: {shape.Talents} talents, {shape.ShowsOnAir} shows on air, {shape.MoviesRunning} movies running"
        );
        if (shape.MoviesRunning < LateGame.Studios)
            throw new PlaytestFailure("bench: fewer than three movies are running");
        var point = LateGame.TapPoint(driver);
        if (settings.ShotFile is { } shot)
            driver.Shot(shot, PixelWidth, PixelHeight);
        using var floor = new BenchFloor(PixelWidth, PixelHeight, options.Seed);
        using var game = new GameFrames(driver, point);
        var rounds = new List<BenchRound>();
        for (var r = 0; r < settings.Rounds; r++)
            rounds.Add(Round(floor, game));
        foreach (var (name, value) in BenchFigures.Lines(rounds))
            output.WriteLine(BenchFigures.Line(name, value));
        var broken = BenchFigures.Broken(BenchFigures.MedianOf(rounds));
        if (broken.Count == 0)
        {
            output.WriteLine("ok: every limit is kept");
            return 0;
        }
        output.WriteLine("over the limit: " + string.Join(", ", broken));
        return settings.ReportOnly ? 0 : 1;
    }

    private BenchRound Round(BenchFloor floor, GameFrames game)
    {
        for (var i = 0; i < settings.WarmFrames; i++)
            floor.Frame();
        var floorTimes = new double[settings.Frames];
        for (var i = 0; i < floorTimes.Length; i++)
            floorTimes[i] = floor.Frame();

        for (var i = 0; i < settings.WarmFrames; i++)
            game.Frame(tapping: true);
        var frames = new double[settings.Frames];
        var updates = new double[settings.Frames];
        for (var i = 0; i < frames.Length; i++)
            (updates[i], frames[i]) = game.Frame(tapping: true);

        game.Release();
        for (var i = 0; i < settings.WarmFrames; i++)
            game.Frame(tapping: false);
        var idle = game.IdleBytesPerFrame(settings.IdleFrames);
        // The idle round: the same frames as a window paints them, only where they changed, and after each a
        // painting with nothing changed since, which paints nothing.
        for (var i = 0; i < settings.WarmFrames; i++)
            game.IdleFrame();
        var idleFrames = new double[settings.IdleFrames];
        var stillFrames = new double[settings.IdleFrames];
        for (var i = 0; i < idleFrames.Length; i++)
        {
            idleFrames[i] = game.IdleFrame();
            stillFrames[i] = game.StillFrame();
        }
        return new BenchRound(
            BenchFigures.Median(floorTimes),
            BenchFigures.Median(frames),
            BenchFigures.Percentile(frames, 0.99),
            BenchFigures.Percentile(updates, 0.99),
            idle,
            BenchFigures.Median(idleFrames),
            BenchFigures.Median(stillFrames)
        );
    }

    /// <summary>The game's frames as a host runs them: a step of the game, then a drawing of it.</summary>
    private sealed class GameFrames : IDisposable
    {
        private readonly PlaytestDriver driver;
        private readonly Vector2 point;
        private readonly Runtime runtime;
        private readonly Renderer renderer;
        private readonly SKSurface surface;
        private readonly SKSurface kept;
        private readonly SKPixmap keptPixels;
        private readonly RetainedFrame retained;
        private readonly InputRouter router;
        private int frame;
        private bool down;
        private bool ticked;

        public GameFrames(PlaytestDriver driver, Vector2 point)
        {
            this.driver = driver;
            this.point = point;
            runtime = driver.Game!.Runtime;
            renderer = Renderer.Of(runtime);
            router = runtime.Services.Get<InputRouter>();
            surface = Surface();
            kept = Surface();
            keptPixels = kept.PeekPixels();
            retained = new RetainedFrame(runtime);
            using (runtime.Enter())
                TimeManager.onTickE += OnTick;
        }

        private void OnTick(float seconds) => ticked = true;

        private static SKSurface Surface() =>
            SKSurface.Create(
                new SKImageInfo(
                    PixelWidth,
                    PixelHeight,
                    SKImageInfo.PlatformColorType,
                    SKAlphaType.Premul
                )
            ) ?? throw new PlaytestFailure("bench: no software surface of that size");

        /// <summary>One frame; returns the update's time and the whole frame's, drawing included.</summary>
        public (double Update, double Frame) Frame(bool tapping)
        {
            if (tapping)
                Tap();
            var started = Stopwatch.GetTimestamp();
            driver.Step();
            var updated = Stopwatch.GetTimestamp();
            Draw();
            var done = Stopwatch.GetTimestamp();
            frame++;
            return (
                Stopwatch.GetElapsedTime(started, updated).TotalMilliseconds,
                Stopwatch.GetElapsedTime(started, done).TotalMilliseconds
            );
        }

        /// <summary>One frame without input, painted as a window paints it: only where it changed.</summary>
        public double IdleFrame()
        {
            var started = Stopwatch.GetTimestamp();
            driver.Step();
            Paint();
            return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }

        /// <summary>A painting with nothing changed since the last: it paints nothing.</summary>
        public double StillFrame()
        {
            var started = Stopwatch.GetTimestamp();
            if (Paint())
                throw new PlaytestFailure("bench: a frame with nothing changed painted something");
            return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }

        private bool Paint()
        {
            var (top, bottom) = driver.Game!.Backdrop;
            var painted = retained.Draw(
                kept.Canvas,
                PixelWidth,
                PixelHeight,
                top,
                bottom,
                kept: true,
                keptPixels
            );
            kept.Canvas.Flush();
            return painted;
        }

        /// <summary>
        /// Bytes the game allocated per frame, its step and its drawing, over frames without input and without a
        /// tick; what the driver's checks allocate between the two is not the game's.
        /// </summary>
        public double IdleBytesPerFrame(int frames)
        {
            long bytes = 0;
            var counted = 0;
            for (var i = 0; i < frames; i++)
            {
                ticked = false;
                driver.Step();
                var before = GC.GetAllocatedBytesForCurrentThread();
                Draw();
                var allocated = driver.StepBytes + GC.GetAllocatedBytesForCurrentThread() - before;
                if (ticked)
                    continue;
                bytes += allocated;
                counted++;
            }
            return counted == 0 ? 0 : (double)bytes / counted;
        }

        /// <summary>Lets go of a press still down, so the idle frames start with no input.</summary>
        public void Release()
        {
            if (down)
                router.PointerUp(InputRouter.MousePointerId, point);
            down = false;
        }

        private void Tap()
        {
            var phase = frame % FramesPerTap;
            if (phase == 0 && !down)
            {
                router.PointerDown(InputRouter.MousePointerId, point);
                down = true;
            }
            else if (phase == HeldFrames && down)
            {
                router.PointerUp(InputRouter.MousePointerId, point);
                down = false;
            }
        }

        // As the window's host does, the drawing runs outside the engine's scope: it reads only what the step laid out.
        private void Draw() =>
            renderer.Draw(runtime, surface, PixelWidth, PixelHeight, SKColors.Black);

        public void Dispose()
        {
            using (runtime.Enter())
                TimeManager.onTickE -= OnTick;
            surface.Dispose();
            keptPixels.Dispose();
            kept.Dispose();
            retained.Dispose();
        }
    }
}
