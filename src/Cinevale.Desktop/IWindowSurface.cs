using SkiaSharp;

namespace Cinevale.Desktop;

/// <summary>Where a frame is drawn: OpenGL through Skia, or the window's software pixels.</summary>
public interface IWindowSurface : IDisposable
{
    string Kind { get; }

    /// <summary>A canvas covering the window's pixels, or null when the window has no area to draw.</summary>
    SKCanvas? Begin(int pixelWidth, int pixelHeight);

    void Present();
}
