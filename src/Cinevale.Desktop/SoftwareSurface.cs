/*
 * Lets Skia draw directly in the memory of SDL's window surface. Begin fetches that surface and
 * rebuilds the Skia wrapper when the address, size or pitch has changed; the caller draws on the
 * returned canvas, then Present flushes Skia and passes SDL the changed rectangles. PixelsKept,
 * set by Begin, tells whether the buffer is still the one drawn to last time.
 */
using Cinevale.Engine;
using SDL;
using SkiaSharp;

namespace Cinevale.Desktop;

/// <summary>Skia drawing straight into the window's own pixel buffer, for machines without OpenGL.</summary>
public sealed unsafe class SoftwareSurface(SDL_Window* window) : IWindowSurface
{
    private SKSurface? surface;
    private SKPixmap? pixmap;
    private (IntPtr Pixels, int W, int H, int Pitch) shape;

    public string Kind => "software";

    public bool KeepsPixels => true;

    public bool PixelsKept { get; private set; }

    public SKPixmap? Pixels => pixmap;

    public SKCanvas? Begin(int pixelWidth, int pixelHeight)
    {
        // The window surface is replaced on resize, so it is asked for each frame.
        var pixels = SDL3.SDL_GetWindowSurface(window);
        if (pixels is null || pixels->w <= 0 || pixels->h <= 0)
            return null;
        var now = (pixels->pixels, pixels->w, pixels->h, pixels->pitch);
        // Compared before shape is overwritten below: on the first frame, or after a resize from
        // 800x600 to 1024x768, this is false.
        PixelsKept = surface is not null && now == shape;
        if (surface is null || now != shape)
        {
            // The pixmap points into the surface's pixels, so it goes first. Disposing either
            // frees only Skia's side; the memory belongs to SDL.
            pixmap?.Dispose();
            surface?.Dispose();
            shape = now;
            var info = new SKImageInfo(
                pixels->w,
                pixels->h,
                ColorTypeOf(pixels->format),
                SKAlphaType.Opaque
            );
            // The pitch is passed because a row may take more bytes than its pixels need. If Skia
            // refuses, surface stays null and the next Begin tries again.
            surface = SKSurface.Create(info, pixels->pixels, pixels->pitch);
            pixmap = surface?.PeekPixels();
        }
        return surface?.Canvas;
    }

    /// <summary>Only the rectangles that changed go to the window.</summary>
    public void Present(Damage painted)
    {
        surface?.Flush();
        if (painted.Count == 0)
            return;
        var rects = stackalloc SDL_Rect[painted.Count];
        for (var i = 0; i < painted.Count; i++)
        {
            var r = painted[i];
            rects[i] = new SDL_Rect
            {
                x = r.Left,
                y = r.Top,
                w = r.Width,
                h = r.Height,
            };
        }
        SDL3.SDL_UpdateWindowSurfaceRects(window, rects, painted.Count);
    }

    /// <summary>Skia's name for the window's byte order (little-endian machines).</summary>
    private static SKColorType ColorTypeOf(SDL_PixelFormat format) =>
        format switch
        {
            SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 =>
                SKColorType.Rgba8888,
            _ => SKColorType.Bgra8888,
        };

    public void Dispose()
    {
        pixmap?.Dispose();
        surface?.Dispose();
    }
}
