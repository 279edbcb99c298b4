using Cinevale.Engine;
using Cinevale.Engine.Hosting;
using SkiaSharp;

namespace Cinevale.Desktop;

/// <summary>Draws a frame: the scene's surroundings across the window, then the canvas in the middle.</summary>
public sealed class FrameDrawer(CinevaleGame game)
{
    private readonly Renderer renderer = Renderer.Of(game.Runtime);
    private readonly Surround surround = new();

    public Viewport Viewport { get; private set; }

    public void Draw(GameWindow window)
    {
        var (w, h) = window.PixelSize;
        var canvas = window.Surface.Begin(w, h);
        if (canvas is null)
            return;
        Viewport = Viewport.Fit(w, h);
        var (top, bottom) = game.Backdrop;
        surround.Paint(canvas, Viewport, top, bottom);
        canvas.Save();
        // What strays beyond the design canvas stays off the margins.
        canvas.ClipRect(Surround.CanvasRect(Viewport));
        renderer.Draw(game.Runtime, canvas, Viewport);
        canvas.Restore();
        window.Surface.Present();
    }
}
