/*
 * Measures the bytes the drawing thread allocates while an unchanged scene is drawn again and
 * again, and requires none. The scene mixes a faded and masked popup, sliced, grey and radially
 * filled images, and outlined, coloured and wrapped text, so that many drawing paths are covered
 * at once. A feature missing from this popup is not covered, so new ones belong in it.
 */
using SkiaSharp;

namespace Cinevale.Engine.Tests.Drawing;

public sealed class FrameCostTests
{
    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var stage = new Stage();
        var sprite = Sprite.Record(
            "card",
            new SKSize(60, 60),
            c => c.Clear(SKColors.Beige),
            new SKRect(20, 20, 20, 20)
        );
        var popup = stage.Add(new Node("Popup").Place(0, 0, 800, 800));
        popup.AddComponent(new CanvasGroup { Alpha = 0.8f });
        popup.AddComponent(new SortingLayer(3));
        popup.AddComponent<RectMask>();
        popup.Add(
            new Node("Panel")
                .Place(0, 0, 600, 300)
                .With(new Image(sprite) { Type = ImageType.Sliced })
        );
        popup.Add(
            new Node("Grey")
                .Place(0, 200, 100, 100)
                .With(new Image(sprite) { Grey = true, Color = SKColors.Gold })
        );
        popup.Add(
            new Node("Timer")
                .Place(0, -200, 100, 100)
                .With(
                    new Image
                    {
                        Type = ImageType.Filled,
                        FillMethod = FillMethod.Radial360,
                        FillAmount = 0.3f,
                    }
                )
        );
        var column = new Column(gap: 10)
        {
            new Node("Title").With(
                new Engine.Text("<color=#FFD23F>48.2 K</color> coins")
                {
                    OutlineWidth = 4,
                    OutlineColor = SKColors.Black,
                }
            ),
            new Node("Body").With(
                new Engine.Text("Ready for a new movie") { Wrap = true, VisibleCharacters = 9 }
            ),
        };
        popup.Add(column);
        using var surface = SKSurface.Create(new SKImageInfo(Stage.PixelWidth, Stage.PixelHeight));
        var renderer = Renderer.Of(stage.Runtime);
        var viewport = Viewport.Fit(Stage.PixelWidth, Stage.PixelHeight);
        // Two frames go unmeasured, so whatever is built on first use, such as rasters and
        // buffers, does not count against a steady frame.
        renderer.Draw(stage.Runtime, surface.Canvas, viewport);
        renderer.Draw(stage.Runtime, surface.Canvas, viewport);

        // A collection caused by tests on other threads can make the drawing library wrap a native object anew;
        // the best of three runs shows what the frame itself costs.
        var fewest = long.MaxValue;
        // The loop stops early once a run of five frames has allocated nothing.
        for (var attempt = 0; attempt < 3 && fewest > 0; attempt++)
        {
            // The counter covers only the current thread, so allocations by tests running in
            // parallel stay out of it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 5; i++)
                renderer.Draw(stage.Runtime, surface.Canvas, viewport);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, fewest);
        // Panel, Grey, Timer, Title and Body make five. This shows that the frame was free
        // although everything was drawn, and that the count does not add up over frames.
        Assert.Equal(5, renderer.DrawnGraphics);
    }
}
