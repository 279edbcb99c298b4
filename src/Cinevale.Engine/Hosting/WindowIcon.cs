using SkiaSharp;
using Svg.Skia;

namespace Cinevale.Engine.Hosting;

/// <summary>
/// The window icon, drawn from its picture on a worker while the game starts: loading the drawing library, reading
/// the process's first SVG and rasterising it take a fifth of a second or more, which the start-up's first steps
/// must not wait for on the main thread.
/// </summary>
public sealed class WindowIcon
{
    /// <summary>Pixel size of the icon.</summary>
    public const int Pixels = 256;

    private readonly Task<(SKBitmap? Bitmap, string? Problem)> drawing;
    private bool taken;

    private WindowIcon(string svgPath) => drawing = Task.Run(() => Draw(svgPath));

    /// <summary>Starts drawing the picture at <paramref name="svgPath"/>.</summary>
    public static WindowIcon Begin(string svgPath) => new(svgPath);

    /// <summary>
    /// Once the drawing is done, gives the icon, or nothing and why (<paramref name="problem"/>); false while it is
    /// still being drawn. It gives it once: the caller owns the bitmap.
    /// </summary>
    public bool TryTake(out SKBitmap? bitmap, out string? problem)
    {
        bitmap = null;
        problem = null;
        if (!drawing.IsCompleted || taken)
            return false;
        taken = true;
        (bitmap, problem) = drawing.IsCompletedSuccessfully
            ? drawing.GetAwaiter().GetResult()
            : (
                null,
                "the window icon could not be drawn: "
                    + drawing.Exception?.GetBaseException().Message
            );
        return true;
    }

    private static (SKBitmap?, string?) Draw(string svgPath)
    {
        // A paint comes first: the process's first one loads the drawing library's native half and its fonts'
        // set-up, a tenth of a second that the main thread would otherwise spend (or wait for) as it builds the first
        // scene, whose every image holds a paint.
        using (new SKPaint()) { }
        if (!File.Exists(svgPath))
            return (null, $"No window icon at {svgPath}");
        using var svg = new SKSvg();
        if (svg.Load(svgPath) is not { } picture)
            return (null, $"The window icon {svgPath} cannot be read");
        var bitmap = new SKBitmap(
            new SKImageInfo(Pixels, Pixels, SKColorType.Rgba8888, SKAlphaType.Unpremul)
        );
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var bounds = picture.CullRect;
            canvas.Scale(Pixels / bounds.Width, Pixels / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        return (bitmap, null);
    }
}
