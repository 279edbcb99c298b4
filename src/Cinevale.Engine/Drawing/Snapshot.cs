/*
 * Draws one frame off screen and returns it as a bitmap, or chains on to PNG bytes and a file,
 * keeping nothing between calls.
 */
using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>Renders a runtime into an image of a given pixel size, the canvas fitted and centred.</summary>
public static class Snapshot
{
    /// <summary>
    /// The caller owns the returned bitmap and must dispose it.
    /// </summary>
    public static SKBitmap Render(
        Runtime runtime,
        int pixelWidth,
        int pixelHeight,
        SKColor background
    )
    {
        var bitmap = new SKBitmap(
            new SKImageInfo(
                pixelWidth,
                pixelHeight,
                SKImageInfo.PlatformColorType,
                SKAlphaType.Premul
            )
        );
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(background);
        // The runtime stays entered only while drawing, and is left even if Draw throws.
        using (runtime.Enter())
            Renderer.Of(runtime).Draw(runtime, canvas, Viewport.Fit(pixelWidth, pixelHeight));
        canvas.Flush();
        return bitmap;
    }

    public static byte[] Png(SKBitmap bitmap)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // Copies the bytes out, because the encoded data is disposed on return.
        return data.ToArray();
    }

    /// <summary>Writes a PNG of the runtime's current frame.</summary>
    public static void SavePng(
        Runtime runtime,
        string file,
        int pixelWidth,
        int pixelHeight,
        SKColor background
    )
    {
        using var bitmap = Render(runtime, pixelWidth, pixelHeight, background);
        // Encoding finishes before the file is opened, so a failed encode leaves an existing file
        // untouched.
        File.WriteAllBytes(file, Png(bitmap));
    }
}
