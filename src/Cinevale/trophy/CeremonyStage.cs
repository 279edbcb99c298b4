using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// The award ceremony's stage over the whole screen: a night hall with the podium, behind the two halves of the red
/// curtain (the opening's own pictures) that part as <see cref="Opening"/> goes from 0 (closed) to 1 (open).
/// </summary>
public sealed class CeremonyStage : Graphic
{
    /// <summary>How much of its half each curtain still covers when fully open.</summary>
    public const float OpenCover = 0.18f;

    /// <summary>A curtain half's width and where its centre stands when closed, from the screen's centre.</summary>
    public const float CurtainWidth = 620;
    public const float ClosedX = 250;

    public const string LeftPicture = "opening/curtain_left";
    public const string RightPicture = "opening/curtain_right";
    public const string ValancePicture = "opening/valance";
    public const float ValanceHeight = 240;

    public static readonly SKColor Hall = new(0x1E, 0x12, 0x30);
    public static readonly SKColor Podium = new(0x7A, 0x4B, 0xD6);

    private readonly SKPaint paint = new() { IsAntialias = true };
    private float opening;

    public CeremonyStage() => RaycastTarget = false;

    /// <summary>The curtain's halves, moved as the curtain opens.</summary>
    public Node? LeftCurtain { get; set; }
    public Node? RightCurtain { get; set; }

    public float Opening
    {
        get => opening;
        set
        {
            opening = value;
            var x = CurtainX(value);
            if (LeftCurtain is { } left)
                left.AnchoredPosition = new Vector2(-x, 0);
            if (RightCurtain is { } right)
                right.AnchoredPosition = new Vector2(x, 0);
        }
    }

    /// <summary>How bright the spotlight burns, 0 to 1.</summary>
    public float Light { get; set; } = 1;

    /// <summary>
    /// A curtain half's centre, from the screen's centre: closed they meet with room to spare, open each still
    /// covers <see cref="OpenCover"/> of its half of the screen.
    /// </summary>
    public static float CurtainX(float opening)
    {
        var half = ScrollSnapRect.ScreenWidth / 2;
        var openX = half * (1 - OpenCover) + CurtainWidth / 2;
        return ClosedX + (openX - ClosedX) * Math.Clamp(opening, 0, 1);
    }

    /// <summary>The curtain's halves and valance, to lay over the stage and whatever stands on it.</summary>
    public static (Node Left, Node Right, Node Valance) Curtains()
    {
        var valance = new Node("Valance")
        {
            AnchorMin = new(0.5f, 1),
            AnchorMax = new(0.5f, 1),
            Pivot = new(0.5f, 1),
            SizeDelta = new(ScrollSnapRect.ScreenWidth, ValanceHeight),
        };
        valance.AddComponent(new Image(ValancePicture) { RaycastTarget = false });
        return (Half("CurtainLeft", LeftPicture), Half("CurtainRight", RightPicture), valance);
    }

    private static Node Half(string name, string picture)
    {
        var node = new Node(name)
        {
            AnchorMin = new(0.5f, 0),
            AnchorMax = new(0.5f, 1),
            SizeDelta = new(CurtainWidth, 0),
        };
        node.AddComponent(new Image(picture) { RaycastTarget = false });
        return node;
    }

    public override void Draw(DrawContext context)
    {
        var canvas = context.Canvas;
        var r = context.LocalRect;
        paint.Style = SKPaintStyle.Fill;
        paint.Color = Hall;
        canvas.DrawRect(r, paint);
        if (opening > 0)
            DrawPodium(canvas, r);
    }

    /// <summary>A violet plinth with a gold plate, outlined in ink and lit from the upper left like the pictures.</summary>
    private void DrawPodium(SKCanvas canvas, SKRect r)
    {
        var cx = r.MidX;
        var top = r.Top + r.Height * 0.70f;
        paint.Style = SKPaintStyle.Fill;
        paint.Color = Palette.Ink.WithAlpha(0x66);
        canvas.DrawOval(cx, top + 86, r.Width * 0.30f, 30, paint);
        var block = new SKRect(cx - r.Width * 0.22f, top - 10, cx + r.Width * 0.22f, top + 70);
        paint.Color = Podium;
        canvas.DrawRoundRect(block, 18, 18, paint);
        paint.Color = Palette.Shade(Podium);
        canvas.DrawRoundRect(
            new SKRect(block.Left, block.Bottom - 22, block.Right, block.Bottom),
            18,
            18,
            paint
        );
        var plate = new SKRect(cx - 90, top + 10, cx + 90, top + 42);
        paint.Color = Palette.Gold;
        canvas.DrawRoundRect(plate, 10, 10, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeWidth = 5;
        paint.Color = SKColors.White.WithAlpha(0x70);
        canvas.DrawLine(
            block.Left + 26,
            block.Top + 12,
            block.Left + block.Width * 0.45f,
            block.Top + 12,
            paint
        );
        paint.StrokeWidth = Theme.Outline;
        paint.Color = Palette.Ink;
        canvas.DrawRoundRect(block, 18, 18, paint);
        paint.StrokeWidth = 4;
        canvas.DrawRoundRect(plate, 10, 10, paint);
        paint.Style = SKPaintStyle.Fill;
    }

    protected override void OnDestroy() => paint.Dispose();
}
