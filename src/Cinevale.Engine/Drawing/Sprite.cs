using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>
/// A picture as the game uses it: vector drawing commands with a native size in design units, and optional
/// nine-slice borders (in the same units) that keep their size when the picture is stretched.
/// </summary>
public sealed class Sprite(string name, SKPicture picture, SKSize nativeSize)
{
    public string Name { get; } = name;
    public SKPicture Picture { get; } = picture;
    public SKSize NativeSize { get; } = nativeSize;

    /// <summary>Left, top, right and bottom borders for sliced drawing.</summary>
    public SKRect Border { get; init; }

    public bool IsSliced =>
        Border.Left > 0 || Border.Top > 0 || Border.Right > 0 || Border.Bottom > 0;

    /// <summary>A sprite drawn by code into a canvas of <paramref name="size"/>, y down, origin at the top left.</summary>
    public static Sprite Record(
        string name,
        SKSize size,
        Action<SKCanvas> draw,
        SKRect border = default
    )
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, size.Width, size.Height));
        draw(canvas);
        return new Sprite(name, recorder.EndRecording(), size) { Border = border };
    }
}
