using Cinevale.Engine;
using Cinevale.Engine.Hosting;

namespace Cinevale.Desktop;

/// <summary>
/// Draws a frame: the scene's surroundings across the window, then the canvas in the middle; only what changed
/// is painted and presented, and a frame in which nothing visible changed is neither.
/// </summary>
public sealed class FrameDrawer(CinevaleGame game) : IDisposable
{
    private readonly RetainedFrame frame = new(game.Runtime);

    public Viewport Viewport => frame.Viewport;

    /// <summary>The window's pixels were lost (uncovered, for one): the next frame is painted and shown whole.</summary>
    public void Invalidate() => frame.Invalidate();

    /// <summary>Draws what changed; false when there was nothing to show.</summary>
    public bool Draw(GameWindow window)
    {
        var (w, h) = window.PixelSize;
        var surface = window.Surface;
        var canvas = surface.Begin(w, h);
        if (canvas is null)
            return false;
        // A new window surface starts blank: what was on show is gone.
        if (surface.KeepsPixels && !surface.PixelsKept)
            frame.Invalidate();
        var (top, bottom) = game.Backdrop;
        if (!frame.Draw(canvas, w, h, top, bottom, surface.PixelsKept, surface.Pixels))
            return false;
        surface.Present(frame.Painted);
        return true;
    }

    public void Dispose() => frame.Dispose();
}
