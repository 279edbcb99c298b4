using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>
/// A picture as the game uses it: vector drawing commands with a native size, and optional nine-slice borders
/// (in the picture's own units) that keep their size when the picture is stretched.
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
}
