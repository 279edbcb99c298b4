using Cinevale.Engine;
using Cinevale.Engine.Hosting;
using Cinevale.Playtest;
using Cinevale.Tests.Support;
using SkiaSharp;

namespace Cinevale.Tests.Hosting;

/// <summary>
/// The window paints only what changed, and slowly while nobody touches it. A minute of the late city, left alone
/// and played with, is painted both ways each time the window would paint: the pixels must be the same.
/// </summary>
public sealed class RetainedFrameTests : IDisposable
{
    /// <summary>Frames between two painted at the ambient rate.</summary>
    private static readonly int AmbientStride = (int)(
        FramePacer.FocusedFramesPerSecond / Answering.AmbientPaintsPerSecond
    );

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    // A small window and the one that opens by default.
    [RunsLong]
    [Theory]
    [InlineData(360, 640)]
    [InlineData(518, 921)]
    public void A_minute_of_play_painted_where_it_changed_equals_it_painted_whole(
        int width,
        int height
    )
    {
        using var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path });
        SaveRecipe.Make(driver, SaveRecipe.Text("late")!);
        driver.Start();
        driver.Wait(2);
        using var paint = new Painter(driver, width, height);

        // Left alone: clouds, birds and figures move on their own, at the ambient rate.
        paint.Play(20);
        var idle = paint.TakeShare();
        // Taps on the lot, a swipe to the next page and back, a popup opened and closed.
        for (var i = 0; i < 10; i++)
            paint.Act(() => driver.TapAt(540, 1100), 0.5);
        paint.Act(() => driver.Drag(900, 1100, 200, 1100, 0.3), 2);
        paint.Act(() => driver.Drag(200, 1100, 900, 1100, 0.3), 2);
        paint.Act(() => driver.Tap("Dot Studio"), 3);
        // The back key at the city asks whether to leave; a second one closes the question.
        paint.Act(() => driver.Key("Escape"), 3);
        paint.Act(() => driver.Key("Escape"), 3);
        paint.Play(60 - paint.Seconds);

        Assert.True(paint.Compared > 60 * Answering.AmbientPaintsPerSecond, $"{paint.Compared}");
        // The city at rest repaints a small part of the window, whatever its size.
        Assert.True(idle.Share < 0.3, $"{idle.Share:P0} of the pixels painted at rest");
    }

    /// <summary>Steps the game and paints it both ways whenever the window would, comparing the pixels.</summary>
    private sealed class Painter : IDisposable
    {
        private readonly PlaytestDriver driver;
        private readonly Runtime runtime;
        private readonly RetainedFrame retained;
        private readonly RetainedFrame whole;
        private readonly int width;
        private readonly int height;
        private readonly SKSurface kept;
        private readonly SKPixmap keptPixels;
        private readonly SKSurface fresh;
        private int frame;
        private long painted;
        private int paintedFrames;
        private int unpainted;

        public Painter(PlaytestDriver driver, int width, int height)
        {
            this.driver = driver;
            (this.width, this.height) = (width, height);
            kept = Surface(width, height);
            keptPixels = kept.PeekPixels();
            fresh = Surface(width, height);
            runtime = driver.Game!.Runtime;
            retained = new RetainedFrame(runtime);
            whole = new RetainedFrame(runtime) { Enabled = false };
        }

        public int Compared { get; private set; }

        public double Seconds => frame * (double)PlaytestDriver.FrameSeconds;

        /// <summary>Runs an action of the driver, which plays frames of its own, painting each of them.</summary>
        public void Act(Action action, double thenSeconds)
        {
            // The driver's own frames (a tap's, a drag's) are painted as they come.
            driver.Stepped += Frame;
            try
            {
                action();
            }
            finally
            {
                driver.Stepped -= Frame;
            }
            Play(thenSeconds);
        }

        public void Play(double seconds)
        {
            for (var n = PlaytestDriver.FramesFor(seconds); n > 0; n--)
            {
                driver.Step();
                Frame();
            }
        }

        /// <summary>The share of the pixels painted since the last call, and the frames that painted none.</summary>
        public (double Share, int Unpainted) TakeShare()
        {
            var share = paintedFrames == 0 ? 0 : painted / ((double)paintedFrames * width * height);
            var result = (share, unpainted);
            (painted, paintedFrames, unpainted) = (0, 0, 0);
            return result;
        }

        private void Frame()
        {
            frame++;
            if (!Answering.Now(runtime) && frame % AmbientStride != 0)
                return;
            var (top, bottom) = driver.Game!.Backdrop;
            // Copied into the pixels as the window's are.
            if (retained.Draw(kept.Canvas, width, height, top, bottom, kept: true, keptPixels))
                painted += retained.Painted.Area;
            else
                unpainted++;
            paintedFrames++;
            whole.Draw(fresh.Canvas, width, height, top, bottom, kept: false);
            Compare();
        }

        private void Compare()
        {
            Compared++;
            var a = kept.PeekPixels().GetPixelSpan<uint>();
            var b = fresh.PeekPixels().GetPixelSpan<uint>();
            if (a.SequenceEqual(b))
                return;
            var at = FirstDifference(a, b);
            Assert.Fail(
                $"frame {frame} ({Seconds:0.00} s): pixel ({at % width}, {at / width}) is "
                    + $"{a[at]:X8} painted where it changed, {b[at]:X8} painted whole"
            );
        }

        private static int FirstDifference(ReadOnlySpan<uint> a, ReadOnlySpan<uint> b)
        {
            for (var i = 0; i < a.Length; i++)
                if (a[i] != b[i])
                    return i;
            return -1;
        }

        private static SKSurface Surface(int width, int height) =>
            SKSurface.Create(
                new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul)
            );

        public void Dispose()
        {
            retained.Dispose();
            whole.Dispose();
            keptPixels.Dispose();
            kept.Dispose();
            fresh.Dispose();
        }
    }
}
