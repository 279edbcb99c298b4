using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale.Desktop;

/// <summary>Where a frame is drawn: OpenGL through Skia, or the window's software pixels.</summary>
public interface IWindowSurface : IDisposable
{
    string Kind { get; }

    /// <summary>A canvas covering the window's pixels, or null when the window has no area to draw.</summary>
    SKCanvas? Begin(int pixelWidth, int pixelHeight);

    /// <summary>Whether the surface keeps its pixels from one frame to the next, so a frame may paint only a part.</summary>
    bool KeepsPixels { get; }

    /// <summary>Whether the canvas of the latest <see cref="Begin"/> still holds the frame presented last.</summary>
    bool PixelsKept { get; }

    /// <summary>The pixels of the latest <see cref="Begin"/>'s canvas when they lie in memory, or null.</summary>
    SKPixmap? Pixels { get; }

    /// <summary>Shows the frame; <paramref name="painted"/> is what changed since the frame presented last.</summary>
    void Present(Damage painted);
}
