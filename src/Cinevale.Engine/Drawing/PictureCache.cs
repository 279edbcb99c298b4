using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>
/// Pictures rasterised at the pixel size they are shown, kept for the next frames. Sizes are rounded up to a
/// step of about a sixteenth of an octave, so that a picture growing in a tween is drawn a handful of times and not
/// once a frame. The cache holds at most <see cref="CapacityBytes"/> of pixels and lets the least recently drawn
/// go first. Greyed pictures are rasterised greyed, so that drawing them is a plain copy too.
/// </summary>
public sealed class PictureCache : IDisposable
{
    /// <summary>The default budget: 96 MiB of pixels.</summary>
    public const long DefaultCapacityBytes = 96L * 1024 * 1024;

    /// <summary>No side of a raster grows past this many pixels.</summary>
    public const int MaxSide = 4096;

    private const int BytesPerPixel = 4;

    private readonly Dictionary<Key, LinkedListNode<Entry>> entries = [];
    private readonly LinkedList<Entry> recency = new();

    private SKColorType colorType = SKImageInfo.PlatformColorType;

    public long CapacityBytes { get; set; } = DefaultCapacityBytes;

    /// <summary>
    /// The pixel layout of the rasters. It should match the surface drawn on: a raster in another layout is
    /// converted on every draw, which costs about twice the drawing itself. Changing it empties the cache.
    /// </summary>
    public SKColorType ColorType
    {
        get => colorType;
        set
        {
            if (colorType == value)
                return;
            colorType = value;
            Clear();
        }
    }

    public long Bytes { get; private set; }

    public int Count => entries.Count;

    /// <summary>How many rasters were made since the cache was created.</summary>
    public long Rasterised { get; private set; }

    public static PictureCache Of(Runtime runtime) => runtime.Services.Get<PictureCache>();

    /// <summary>The sprite rasterised for a shown size of at least <paramref name="pixelWidth"/> by <paramref name="pixelHeight"/>.</summary>
    public SKImage Get(Sprite sprite, float pixelWidth, float pixelHeight, bool grey = false)
    {
        var key = new Key(sprite, Quantise(pixelWidth), Quantise(pixelHeight), grey);
        if (entries.TryGetValue(key, out var found))
        {
            recency.Remove(found);
            recency.AddFirst(found);
            return found.Value.Image;
        }
        var image = Rasterise(sprite, key.Width, key.Height, grey, colorType);
        var node = recency.AddFirst(new Entry(key, image));
        entries[key] = node;
        Bytes += Size(key);
        Rasterised++;
        Trim(keep: node);
        return image;
    }

    /// <summary>The raster side used for a wanted side: rounded up to its step, at least one pixel.</summary>
    public static int Quantise(float pixels)
    {
        var wanted = Math.Clamp((int)MathF.Ceiling(pixels - 0.01f), 1, MaxSide);
        if (wanted <= 32)
            return wanted;
        var step = 1 << (int.Log2(wanted) - 4);
        return Math.Min(MaxSide, (wanted + step - 1) / step * step);
    }

    public void Clear()
    {
        foreach (var entry in recency)
            entry.Image.Dispose();
        recency.Clear();
        entries.Clear();
        Bytes = 0;
    }

    public void Dispose() => Clear();

    private void Trim(LinkedListNode<Entry> keep)
    {
        while (Bytes > CapacityBytes && recency.Last is { } oldest && oldest != keep)
        {
            recency.RemoveLast();
            entries.Remove(oldest.Value.Key);
            Bytes -= Size(oldest.Value.Key);
            oldest.Value.Image.Dispose();
        }
    }

    private static long Size(Key key) => (long)key.Width * key.Height * BytesPerPixel;

    private static SKImage Rasterise(
        Sprite sprite,
        int width,
        int height,
        bool grey,
        SKColorType colorType
    )
    {
        var info = new SKImageInfo(width, height, colorType, SKAlphaType.Premul);
        using var surface =
            SKSurface.Create(info)
            ?? throw new InvalidOperationException(
                $"No raster of {width}x{height} for '{sprite.Name}'."
            );
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / sprite.NativeSize.Width, height / sprite.NativeSize.Height);
        if (grey)
        {
            using var filter = Tints.Filter(SKColors.White, grey: true);
            using var paint = new SKPaint { ColorFilter = filter };
            canvas.DrawPicture(sprite.Picture, paint);
        }
        else
            canvas.DrawPicture(sprite.Picture);
        return surface.Snapshot();
    }

    private readonly record struct Key(Sprite Sprite, int Width, int Height, bool Grey);

    private readonly record struct Entry(Key Key, SKImage Image);
}
