using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>
/// A rig's parts painted through rasters, one a slot: each part is rasterised whole over its bounds on the surface
/// and copied there, so that a clip never changes its pixels, and a part whose picture and place on the surface
/// are the same as at the painting before is copied from the raster kept instead of rasterised again.
/// </summary>
internal sealed class RigPartRasters : IDisposable
{
    private Part[] parts = [];

    /// <summary>Whether rasters are kept for the next painting.</summary>
    public bool Keep { get; set; } = true;

    /// <summary>How many rasters were made.</summary>
    public int Made { get; private set; }

    /// <summary>
    /// Paints a slot's part with <paramref name="paint"/> (its tint); <paramref name="canvas"/> is placed at the
    /// slot, and <paramref name="place"/> puts the picture in it. False, painting nothing, for a part too large
    /// to rasterise, which the caller draws itself.
    /// </summary>
    public bool Paint(
        int slot,
        SKCanvas canvas,
        Sprite sprite,
        in SKMatrix place,
        SKPaint paint,
        SKColorType colorType
    )
    {
        if (parts.Length <= slot)
            Array.Resize(ref parts, slot + 1);
        var matrix = canvas.TotalMatrix;
        ref var part = ref parts[slot];
        if (
            (part.Image is null && !part.Empty)
            || part.Sprite != sprite
            || part.Matrix != matrix
            || part.Place != place
            || part.ColorType != colorType
        )
        {
            part.Image?.Dispose();
            var image = Rasterise(sprite, matrix, place, colorType, out var at, out var empty);
            part = new Part(sprite, matrix, place, colorType, at, image, empty);
            Made++;
        }
        if (part.Image is { } shown)
        {
            canvas.Save();
            canvas.ResetMatrix();
            canvas.DrawImage(shown, part.At.X, part.At.Y, SKSamplingOptions.Default, paint);
            canvas.Restore();
        }
        var painted = part.Image is not null || part.Empty;
        if (!Keep)
        {
            part.Image?.Dispose();
            part = default;
        }
        return painted;
    }

    public void Dispose()
    {
        foreach (var part in parts)
            part.Image?.Dispose();
        parts = [];
    }

    private static SKImage? Rasterise(
        Sprite sprite,
        SKMatrix matrix,
        SKMatrix place,
        SKColorType colorType,
        out SKPointI at,
        out bool empty
    )
    {
        var drawn = matrix.MapRect(place.MapRect(sprite.Picture.CullRect));
        var bounds = new SKRectI(
            (int)MathF.Floor(drawn.Left),
            (int)MathF.Floor(drawn.Top),
            (int)MathF.Ceiling(drawn.Right),
            (int)MathF.Ceiling(drawn.Bottom)
        );
        at = new SKPointI(bounds.Left, bounds.Top);
        empty = bounds.Width <= 0 || bounds.Height <= 0;
        if (
            bounds.Width <= 0
            || bounds.Height <= 0
            || bounds.Width > PictureCache.MaxSide
            || bounds.Height > PictureCache.MaxSide
        )
            return null;
        using var surface = PictureCache.ClearSurface(
            bounds.Width,
            bounds.Height,
            colorType,
            sprite
        );
        var canvas = surface.Canvas;
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.Concat(in matrix);
        canvas.Concat(in place);
        canvas.DrawPicture(sprite.Picture);
        return surface.Snapshot();
    }

    private record struct Part(
        Sprite? Sprite,
        SKMatrix Matrix,
        SKMatrix Place,
        SKColorType ColorType,
        SKPointI At,
        SKImage? Image,
        bool Empty
    );
}
