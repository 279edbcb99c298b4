/*
 * Measures what a full repaint costs on a software surface. Run registers Build as a scene, loads
 * it, steps the runtime once and draws one untimed frame; it then redraws the same unchanged scene
 * in a loop and condenses the timings into a RenderBenchResult. The runtime is not stepped inside
 * the loop, so only drawing is measured. Each draw goes through the renderer's plain path, which
 * repaints every graphic and does not use recorded damage.
 */
using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>What <see cref="RenderBench.Run"/> measured.</summary>
public readonly record struct RenderBenchResult(
    int Frames,
    double MeanMilliseconds,
    double WorstMilliseconds,
    long AllocatedBytesPerFrame,
    long Rasterised
)
{
    /// <summary>
    /// The invariant culture keeps a point as the decimal separator on every system, so results
    /// from different machines compare as text.
    /// </summary>
    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{Frames} frames: {MeanMilliseconds:0.00} ms mean, {WorstMilliseconds:0.00} ms worst, {AllocatedBytesPerFrame} B allocated a frame, {Rasterised} rasters"
        );
}

/// <summary>
/// Times the renderer on a software surface with a screenful of the game's usual load: 200 pictures, 60 outlined
/// labels and 30 sliced panels. The first frame, which rasterises and lays out, is not counted.
/// </summary>
public static class RenderBench
{
    public const int Pictures = 200;
    public const int Labels = 60;
    public const int Panels = 30;

    private const string Badge = """
        <svg xmlns="http://www.w3.org/2000/svg" width="96" height="96" viewBox="0 0 96 96">
          <circle cx="48" cy="48" r="42" fill="#FFD23F" stroke="#2B1B3D" stroke-width="6"/>
          <path d="M48 20 L56 40 L78 41 L61 55 L67 76 L48 64 L29 76 L35 55 L18 41 L40 40 Z" fill="#FFB02E" stroke="#2B1B3D" stroke-width="4" stroke-linejoin="round"/>
          <ellipse cx="36" cy="30" rx="10" ry="5" fill="#FFFFFF" opacity="0.6"/>
        </svg>
        """;

    private const string Card = """
        <svg xmlns="http://www.w3.org/2000/svg" width="120" height="120" data-slice="32">
          <rect x="3" y="3" width="114" height="114" rx="28" fill="#FFF6E5" stroke="#2B1B3D" stroke-width="6"/>
          <rect x="12" y="10" width="96" height="12" rx="6" fill="#FFFFFF" opacity="0.7"/>
        </svg>
        """;

    public static RenderBenchResult Run(
        int frames = 120,
        int pixelWidth = 540,
        int pixelHeight = 960
    )
    {
        // A manual clock and a fixed seed make Build place the same nodes at the same sizes in
        // every run; without them two results would time different scenes.
        var runtime = new Runtime(
            new RuntimeOptions { Clock = new ManualClock(new DateTime(2026, 1, 1)), Seed = 7 }
        );
        runtime.Scenes.Register("Bench", Build);
        using var _ = runtime.Enter();
        runtime.Scenes.Load("Bench");
        runtime.Frame(1f / 60);
        var info = new SKImageInfo(
            pixelWidth,
            pixelHeight,
            SKImageInfo.PlatformColorType,
            SKAlphaType.Premul
        );
        using var surface =
            SKSurface.Create(info)
            ?? throw new InvalidOperationException("No software surface of that size.");
        var renderer = Renderer.Of(runtime);
        // Fills the picture cache at the sizes the loop will ask for, so that the timed frames
        // find their rasters instead of making them.
        renderer.Draw(runtime, surface, pixelWidth, pixelHeight, SKColors.Black);
        var total = 0.0;
        var worst = 0.0;
        // Counts managed allocations of this thread only; memory that Skia takes natively does not
        // show in the result.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var started = Stopwatch.GetTimestamp();
            renderer.Draw(runtime, surface, pixelWidth, pixelHeight, SKColors.Black);
            var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            total += ms;
            worst = Math.Max(worst, ms);
        }
        // The divisor is at least one because an integer division by zero frames would throw.
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - allocated) / Math.Max(1, frames);
        return new RenderBenchResult(
            frames,
            total / frames,
            worst,
            perFrame,
            PictureCache.Of(runtime).Rasterised
        );
    }

    /// <summary>
    /// Both sprites are made once and shared, since the picture cache keys rasters by sprite: nodes
    /// showing one at the same rounded size and greyness reuse a single raster.
    /// </summary>
    private static void Build(Scene scene)
    {
        var badge = SvgSprites.FromText("Bench/badge", Badge);
        var card = SvgSprites.FromText("Bench/card", Card);
        var random = scene.Runtime.Random;
        for (var i = 0; i < Panels; i++)
        {
            // Three columns at x -270, 0 and 270, with a new row 180 lower after every third
            // panel: panel 4 lands at 0, 660 and the last row at y -780.
            var panel = new Node("Panel").Place(-270 + i % 3 * 270, 840 - i / 3 * 180, 250, 160);
            panel.AddComponent(new Image(card) { Type = ImageType.Sliced });
            scene.Add(panel);
        }
        for (var i = 0; i < Pictures; i++)
        {
            // Varied sizes spread the badges over several raster sizes, as the cache rounds each
            // side up to a step.
            var size = random.Range(60f, 120f);
            var picture = new Node("Picture").Place(
                random.Range(-500f, 500f),
                random.Range(-900f, 900f),
                size,
                size
            );
            // Every seventh picture from the first is grey, 29 of the 200, which adds separately
            // cached greyed rasters to the load.
            picture.AddComponent(new Image(badge) { Grey = i % 7 == 0 });
            scene.Add(picture);
        }
        for (var i = 0; i < Labels; i++)
        {
            var label = new Node("Label").Place(
                random.Range(-400f, 400f),
                random.Range(-900f, 900f),
                300,
                60
            );
            // The index makes each label's text different: label 8 reads "Studio 8: 96 K", as 8 *
            // 137 is 1096.
            label.AddComponent(
                new Text(
                    string.Create(CultureInfo.InvariantCulture, $"Studio {i}: {i * 137 % 1000} K")
                )
                {
                    FontSize = 36,
                    OutlineWidth = 4,
                    OutlineColor = new SKColor(0x2B, 0x1B, 0x3D),
                }
            );
            scene.Add(label);
        }
    }
}
