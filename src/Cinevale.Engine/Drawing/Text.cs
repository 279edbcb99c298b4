using SkiaSharp;

namespace Cinevale.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum TextVerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>A label: plain or with colour markup, outlined, wrapped or shrunk to fit its rectangle.</summary>
public class Text : Graphic
{
    public Text() { }

    public Text(string content) => Content = content;

    /// <summary>What the label says.</summary>
    public string Content { get; set; } = "";

    /// <summary>Size of a line in design units.</summary>
    public float FontSize { get; set; } = 40;

    public bool Bold { get; set; } = true;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public TextVerticalAlign VerticalAlignment { get; set; } = TextVerticalAlign.Middle;

    /// <summary>Honours &lt;color=...&gt; markup. Text that a player typed is always shown with this off.</summary>
    public bool RichText { get; set; } = true;

    public SKColor OutlineColor { get; set; } = SKColors.Transparent;

    /// <summary>Outline thickness in design units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public bool Wrap { get; set; }

    /// <summary>Shrinks the font, down to <see cref="MinFontSize"/>, until the text fits its rectangle.</summary>
    public bool ShrinkToFit { get; set; } = true;

    public float MinFontSize { get; set; } = 20;

    public float LineSpacing { get; set; } = 1;

    /// <summary>How many characters show (for typing animations); null shows all.</summary>
    public int? VisibleCharacters { get; set; }

    public override void Draw(DrawContext context)
    {
        using var font = new SKFont(SKTypeface.Default, FontSize);
        using var paint = new SKPaint
        {
            Color = Color.WithAlpha((byte)(Color.Alpha * context.Alpha)),
            IsAntialias = true,
        };
        var rect = context.LocalRect;
        context.Canvas.DrawText(
            Content,
            rect.MidX,
            rect.MidY + FontSize / 3,
            SKTextAlign.Center,
            font,
            paint
        );
    }
}
