using System.Numerics;
using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>
/// Draws a sprite into its node's rectangle, tinted by <see cref="Graphic.Color"/>, or a plain (optionally
/// rounded) box of that colour when it has neither sprite nor picture path; a picture path that finds nothing
/// draws nothing. Pictures are drawn from rasters made for the pixel size they are shown at
/// (see <see cref="PictureCache"/>).
/// </summary>
public class Image : Graphic
{
    private static readonly SKSamplingOptions Sampling = new(
        SKFilterMode.Linear,
        SKMipmapMode.None
    );

    private readonly SKPaint boxPaint = new() { IsAntialias = true };

    // Pictures carry their own smooth edges; antialiasing the raster's rectangle only costs (several times the blit).
    private readonly SKPaint paint = new() { IsAntialias = false };
    private SKPath? pie;
    private (FillOrigin Origin, bool Clockwise, float Amount, SKRect Rect) pieShape;
    private SKColorFilter? filter;
    private SKColor filterTint;
    private string? picture;

    public Image() { }

    public Image(Sprite? sprite) => Sprite = sprite;

    /// <summary>Shows the picture at a resource path of the running engine's <see cref="Pictures"/>.</summary>
    public Image(string picturePath) => Picture = picturePath;

    public Sprite? Sprite { get; set; }

    /// <summary>
    /// The resource path of the sprite. The sprite is looked up once the image is in a running engine, so that a
    /// missing picture is recorded against that engine.
    /// </summary>
    public string? Picture
    {
        get => picture;
        set
        {
            picture = value;
            if (value is null)
                Sprite = null;
            else if (Node?.Runtime is { } runtime)
                Sprite = Pictures.Of(runtime).Get(value);
        }
    }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Desaturates the picture: what cannot be afforded or is locked. Grey rasters are cached apart.</summary>
    public bool Grey { get; set; }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius of a box drawn without a sprite, in design units.</summary>
    public float CornerRadius { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>For a pie: whether it grows clockwise as seen on screen.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>0 to 1: the share of a filled image that shows.</summary>
    public float FillAmount { get; set; } = 1;

    /// <summary>Sizes the node to its sprite's native size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } sprite)
            Node.Size = new Vector2(sprite.NativeSize.Width, sprite.NativeSize.Height);
    }

    protected override void Awake()
    {
        if (picture is not null && Sprite is null)
            Sprite = Pictures.Of(Runtime).Get(picture);
    }

    public override void Draw(DrawContext context)
    {
        var filled = Type == ImageType.Filled;
        if (filled && FillAmount <= 0)
            return;
        var canvas = context.Canvas;
        var rect = context.LocalRect;
        var clip = filled && FillAmount < 1;
        if (clip)
        {
            canvas.Save();
            if (FillMethod == FillMethod.Radial360)
                canvas.ClipPath(PieFor(rect), antialias: true);
            else
                canvas.ClipRect(
                    FillShape.Bar(FillMethod, FillOrigin, FillAmount, rect),
                    antialias: true
                );
        }
        if (Sprite is not { } sprite)
        {
            if (picture is null)
                DrawBox(canvas, rect, context.Alpha);
        }
        else if (Type == ImageType.Sliced && sprite.IsSliced)
            DrawSliced(context, sprite, rect);
        else
            DrawWhole(context, sprite, PreserveAspect ? Fit(sprite.NativeSize, rect) : rect);
        if (clip)
            canvas.Restore();
    }

    public override bool AddLook(ref HashCode look)
    {
        look.Add(Sprite);
        look.Add(picture);
        look.Add(Type);
        look.Add(Grey);
        look.Add(PreserveAspect);
        look.Add(CornerRadius);
        look.Add(FillMethod);
        look.Add(FillOrigin);
        look.Add(FillClockwise);
        look.Add(FillAmount);
        return true;
    }

    /// <summary>
    /// A picture is a raster copied without antialiasing, the same in part as whole; a rounded box and a cut
    /// fill have antialiased edges.
    /// </summary>
    public override bool PaintsInPart =>
        PaintsNothing || Sprite is not null && (Type != ImageType.Filled || FillAmount >= 1);

    /// <summary>A box, a sprite and every piece of a sliced one lie inside the rectangle.</summary>
    public override SKRect PaintBounds(SKRect localRect) =>
        PaintsNothing ? SKRect.Empty : localRect;

    /// <summary>A clear box (a surface for taps) or a picture that was not found.</summary>
    private bool PaintsNothing =>
        Sprite is null && (picture is not null || Color.Alpha == 0)
        || Type == ImageType.Filled && FillAmount <= 0;

    protected override void OnDestroy()
    {
        paint.Dispose();
        boxPaint.Dispose();
        pie?.Dispose();
        filter?.Dispose();
    }

    /// <summary>The largest rectangle of the sprite's proportions centred in <paramref name="rect"/>.</summary>
    public static SKRect Fit(SKSize native, SKRect rect)
    {
        if (native.Width <= 0 || native.Height <= 0)
            return rect;
        var scale = MathF.Min(rect.Width / native.Width, rect.Height / native.Height);
        var width = native.Width * scale;
        var height = native.Height * scale;
        return SKRect.Create(rect.MidX - width / 2, rect.MidY - height / 2, width, height);
    }

    /// <summary>The pie path, remade only when the fill or the rectangle changed.</summary>
    private SKPath PieFor(SKRect rect)
    {
        var shape = (FillOrigin, FillClockwise, FillAmount, rect);
        if (pie is null || pieShape != shape)
        {
            pie?.Dispose();
            pie = FillShape.Pie(FillOrigin, FillClockwise, FillAmount, rect);
            pieShape = shape;
        }
        return pie;
    }

    private void DrawBox(SKCanvas canvas, SKRect rect, float alpha)
    {
        var color = Grey ? Tints.Desaturate(Color) : Color;
        boxPaint.Color = color.WithAlpha((byte)(color.Alpha * alpha));
        if (CornerRadius > 0)
            canvas.DrawRoundRect(rect, CornerRadius, CornerRadius, boxPaint);
        else
            canvas.DrawRect(rect, boxPaint);
    }

    private void DrawWhole(DrawContext context, Sprite sprite, SKRect rect)
    {
        var ppu = context.PixelsPerUnit;
        var image = PictureCache
            .Of(context.Runtime)
            .Get(sprite, rect.Width * ppu, rect.Height * ppu, Grey);
        context.Canvas.DrawImage(image, rect, Sampling, PreparePaint(context.Alpha));
    }

    private void DrawSliced(DrawContext context, Sprite sprite, SKRect rect)
    {
        var ppu = context.PixelsPerUnit;
        var native = sprite.NativeSize;
        var image = PictureCache
            .Of(context.Runtime)
            .Get(sprite, native.Width * ppu, native.Height * ppu, Grey);
        var toImage = image.Width / native.Width;
        var border = new SKRect(
            sprite.Border.Left * toImage,
            sprite.Border.Top * toImage,
            sprite.Border.Right * toImage,
            sprite.Border.Bottom * toImage
        );
        Span<SKRect> sources = stackalloc SKRect[9];
        Span<SKRect> destinations = stackalloc SKRect[9];
        var count = NineSlice.Compute(
            new SKSize(image.Width, image.Height),
            border,
            rect,
            1 / toImage,
            sources,
            destinations
        );
        var drawPaint = PreparePaint(context.Alpha);
        for (var i = 0; i < count; i++)
            context.Canvas.DrawImage(image, sources[i], destinations[i], Sampling, drawPaint);
    }

    private SKPaint PreparePaint(float alpha)
    {
        var tint = Color;
        paint.Color = SKColors.White.WithAlpha((byte)Math.Clamp(tint.Alpha * alpha, 0, 255));
        // White changes nothing, and a colour filter costs on every pixel drawn.
        if (tint.Red == 255 && tint.Green == 255 && tint.Blue == 255)
        {
            paint.ColorFilter = null;
            return paint;
        }
        if (filter is null || filterTint.WithAlpha(255) != tint.WithAlpha(255))
        {
            filter?.Dispose();
            filter = Tints.Filter(tint, grey: false);
            filterTint = tint;
        }
        paint.ColorFilter = filter;
        return paint;
    }
}
