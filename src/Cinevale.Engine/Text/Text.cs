using System.Numerics;
using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>
/// A label: plain or with colour markup, outlined, wrapped or shrunk to fit its rectangle. The layout is built
/// once for each content, settings and rectangle size and then only drawn. When even
/// <see cref="MinFontSize"/> does not fit, the text is still drawn whole and <see cref="IsOverflowing"/> says so.
/// </summary>
public class Text : Graphic
{
    private string content = "";
    private float fontSize = 40;
    private FontWeight weight = FontWeight.Bold;
    private bool richText = true;
    private bool wrap;
    private bool shrinkToFit = true;
    private float minFontSize = 20;
    private float lineSpacing = 1;
    private MarkedText? marked;
    private TextLayout? layout;
    private Vector2 layoutBox;

    // A layout asks for the unwrapped width and then the wrapped height at its own width, every pass: one cache
    // for each keeps the two questions from rebuilding each other's answer.
    private TextLayout? preferred;
    private TextLayout? preferredWrapped;
    private float preferredWidth;
    private bool overflowing;
    private readonly SKPaint fill = new() { IsAntialias = true };
    private readonly SKPaint stroke = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public Text() { }

    public Text(string content) => Content = content;

    /// <summary>What the label says, with markup when <see cref="RichText"/> is on.</summary>
    public string Content
    {
        get => content;
        set => Set(ref content, value ?? "", reparse: true);
    }

    /// <summary>Size of a line in design units.</summary>
    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, value);
    }

    public FontWeight Weight
    {
        get => weight;
        set => Set(ref weight, value);
    }

    public bool Bold
    {
        get => weight == FontWeight.Bold;
        set => Weight = value ? FontWeight.Bold : FontWeight.Regular;
    }

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public TextVerticalAlign VerticalAlignment { get; set; } = TextVerticalAlign.Middle;

    /// <summary>Honours &lt;color=...&gt; markup. Text that a player typed is always shown with this off.</summary>
    public bool RichText
    {
        get => richText;
        set => Set(ref richText, value, reparse: true);
    }

    public SKColor OutlineColor { get; set; } = SKColors.Transparent;

    /// <summary>Outline thickness outside the letters, in design units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Breaks lines between words to stay within the rectangle's width.</summary>
    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    /// <summary>Shrinks the font, down to <see cref="MinFontSize"/>, until the text fits its rectangle.</summary>
    public bool ShrinkToFit
    {
        get => shrinkToFit;
        set => Set(ref shrinkToFit, value);
    }

    public float MinFontSize
    {
        get => minFontSize;
        set => Set(ref minFontSize, value);
    }

    /// <summary>Distance between baselines as a multiple of the font's own line height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    /// <summary>How many characters of the shown text appear (for typing animations); null shows all.</summary>
    public int? VisibleCharacters { get; set; }

    /// <summary>The text as shown, markup taken out.</summary>
    public MarkedText Marked =>
        marked ??= richText ? Engine.RichText.Parse(content) : MarkedText.PlainText(content);

    /// <summary>True when the text does not fit its rectangle even at the smallest size allowed.</summary>
    public bool IsOverflowing
    {
        get
        {
            // Nothing shown cannot be cut off, whatever the box.
            if (string.IsNullOrWhiteSpace(Marked.Plain))
                return false;
            LayoutFor(Node.Size);
            return overflowing;
        }
    }

    /// <summary>The size the text is drawn at after shrinking.</summary>
    public float ShownFontSize => LayoutFor(Node.Size).Settings.FontSize;

    /// <summary>The layout drawn in the node's current rectangle.</summary>
    public TextLayout CurrentLayout => LayoutFor(Node.Size);

    /// <summary>
    /// The size the text wants at its full font size: unwrapped, or wrapped within <paramref name="width"/> when
    /// <see cref="Wrap"/> is on.
    /// </summary>
    public Vector2 PreferredSize(float width = float.PositiveInfinity)
    {
        var wrapWidth = wrap ? width : float.PositiveInfinity;
        if (float.IsPositiveInfinity(wrapWidth))
        {
            preferred ??= TextLayout.Build(Marked, Settings(fontSize, wrapWidth));
            return new Vector2(preferred.Width, preferred.Height);
        }
        if (preferredWrapped is null || preferredWidth != wrapWidth)
        {
            preferredWrapped?.Dispose();
            preferredWrapped = TextLayout.Build(Marked, Settings(fontSize, wrapWidth));
            preferredWidth = wrapWidth;
        }
        return new Vector2(preferredWrapped.Width, preferredWrapped.Height);
    }

    /// <summary>Where the caret before <paramref name="index"/> sits, in the node's y-down drawing space.</summary>
    public Vector2 CaretPoint(int index, SKRect rect)
    {
        var current = LayoutFor(new Vector2(rect.Width, rect.Height));
        var line = current.Lines[current.LineOf(index)];
        var origin = LineOrigin(current, line, rect);
        return new Vector2(origin.X + line.CaretX(index), origin.Y);
    }

    /// <summary>The caret index nearest a point of the node's y-down drawing space.</summary>
    public int IndexAt(Vector2 point, SKRect rect)
    {
        var current = LayoutFor(new Vector2(rect.Width, rect.Height));
        var top = BlockTop(current, rect);
        var lineHeight =
            current.Lines.Count > 1
                ? current.Lines[1].Baseline - current.Lines[0].Baseline
                : current.Height;
        var lineIndex =
            lineHeight <= 0
                ? 0
                : Math.Clamp((int)((point.Y - top) / lineHeight), 0, current.Lines.Count - 1);
        var line = current.Lines[lineIndex];
        return line.IndexAt(point.X - LineOrigin(current, line, rect).X);
    }

    public override void Draw(DrawContext context)
    {
        var rect = context.LocalRect;
        var current = LayoutFor(new Vector2(rect.Width, rect.Height));
        var alpha = context.Alpha;
        var visible = VisibleCharacters ?? int.MaxValue;
        if (OutlineWidth > 0 && OutlineColor.Alpha > 0)
        {
            // The stroke is centred on the glyph edge and the fill covers its inner half.
            stroke.StrokeWidth = OutlineWidth * 2;
            stroke.Color = Faded(OutlineColor, alpha);
            DrawLines(context.Canvas, current, rect, visible, stroke, outline: true, alpha);
        }
        DrawLines(context.Canvas, current, rect, visible, fill, outline: false, alpha);
    }

    public override bool AddLook(ref HashCode look)
    {
        look.Add(content);
        look.Add(fontSize);
        look.Add(weight);
        look.Add(richText);
        look.Add(wrap);
        look.Add(shrinkToFit);
        look.Add(minFontSize);
        look.Add(lineSpacing);
        look.Add(Alignment);
        look.Add(VerticalAlignment);
        look.Add(OutlineColor);
        look.Add(OutlineWidth);
        look.Add(VisibleCharacters);
        return true;
    }

    /// <summary>Glyphs are drawn from masks, the same cut or whole; outlined ones are small shapes of their own.</summary>
    public override bool PaintsInPart => OutlineWidth <= 0 || OutlineColor.Alpha == 0;

    /// <summary>The lines as laid out, which may overflow the rectangle, with room for what glyphs reach beyond.</summary>
    public override SKRect PaintBounds(SKRect localRect)
    {
        var current = LayoutFor(new Vector2(localRect.Width, localRect.Height));
        var top = BlockTop(current, localRect);
        var bounds = localRect;
        var lines = current.Lines;
        for (var l = 0; l < lines.Count; l++)
        {
            var origin = LineOrigin(current, lines[l], localRect);
            bounds.Left = MathF.Min(bounds.Left, origin.X);
            bounds.Right = MathF.Max(bounds.Right, origin.X + lines[l].Width);
        }
        bounds.Top = MathF.Min(bounds.Top, top);
        bounds.Bottom = MathF.Max(bounds.Bottom, top + current.Height);
        var reach = current.Settings.FontSize + OutlineWidth;
        bounds.Inflate(reach, reach);
        return bounds;
    }

    protected override void OnDestroy()
    {
        layout?.Dispose();
        preferred?.Dispose();
        preferredWrapped?.Dispose();
        fill.Dispose();
        stroke.Dispose();
    }

    private void DrawLines(
        SKCanvas canvas,
        TextLayout current,
        SKRect rect,
        int visible,
        SKPaint paint,
        bool outline,
        float alpha
    )
    {
        // Indexed loops: enumerating through the interface would allocate every frame.
        var lines = current.Lines;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            if (line.Start >= visible)
                break;
            var origin = LineOrigin(current, line, rect);
            var partial = line.End > visible;
            if (partial)
            {
                canvas.Save();
                var cut = origin.X + line.CaretX(visible);
                var reach = current.Settings.FontSize * 2;
                canvas.ClipRect(
                    new SKRect(origin.X - reach, origin.Y - reach, cut, origin.Y + reach)
                );
            }
            var runs = line.Runs;
            for (var r = 0; r < runs.Length; r++)
            {
                var run = runs[r];
                // Markup colours keep the label's own transparency, so a fading label fades whole.
                if (!outline)
                    paint.Color = run.Color is { } markup
                        ? Faded(markup, alpha * Color.Alpha / 255f)
                        : Faded(Color, alpha);
                canvas.DrawText(run.Blob, origin.X, origin.Y, paint);
            }
            if (partial)
                canvas.Restore();
        }
    }

    /// <summary>
    /// Where the shown lines' letters stand in the node's y-down drawing space, one box a line from the capitals'
    /// top to the descenders' foot; lines not yet typed are left out.
    /// </summary>
    public List<SKRect> InkLines(SKRect rect)
    {
        var current = LayoutFor(new Vector2(rect.Width, rect.Height));
        var size = current.Settings.FontSize;
        var visible = VisibleCharacters ?? int.MaxValue;
        var ink = new List<SKRect>();
        foreach (var line in current.Lines)
        {
            if (line.Start >= visible)
                break;
            if (line.Width <= 0)
                continue;
            var origin = LineOrigin(current, line, rect);
            var right =
                line.End > visible ? origin.X + line.CaretX(visible) : origin.X + line.Width;
            ink.Add(
                new SKRect(
                    origin.X,
                    origin.Y - CapHeight * size,
                    right,
                    origin.Y + Descender * size
                )
            );
        }
        return ink;
    }

    // A font size's share above the baseline that capitals reach, and below it that descenders do.
    private const float CapHeight = 0.72f;
    private const float Descender = 0.2f;

    private Vector2 LineOrigin(TextLayout current, TextLine line, SKRect rect)
    {
        var x = Alignment switch
        {
            TextAlign.Left => rect.Left,
            TextAlign.Right => rect.Right - line.Width,
            _ => rect.MidX - line.Width / 2,
        };
        return new Vector2(x, BlockTop(current, rect) + line.Baseline);
    }

    private float BlockTop(TextLayout current, SKRect rect) =>
        VerticalAlignment switch
        {
            TextVerticalAlign.Top => rect.Top,
            TextVerticalAlign.Bottom => rect.Bottom - current.Height,
            _ => rect.MidY - current.Height / 2,
        };

    private TextLayout LayoutFor(Vector2 box) =>
        layout is not null && layoutBox == box ? layout : Rebuild(box);

    // Apart from the cached path: its closure would otherwise be allocated on every call.
    private TextLayout Rebuild(Vector2 box)
    {
        layout?.Dispose();
        var wrapWidth = wrap ? box.X : float.PositiveInfinity;
        if (shrinkToFit)
        {
            var marks = Marked;
            (layout, var fits) = TextFit.Shrink(
                size => TextLayout.Build(marks, Settings(size, wrapWidth)),
                fontSize,
                minFontSize,
                box
            );
            overflowing = !fits;
        }
        else
        {
            layout = TextLayout.Build(Marked, Settings(fontSize, wrapWidth));
            overflowing = !TextFit.Fits(layout, box);
        }
        layoutBox = box;
        return layout;
    }

    private TextSettings Settings(float size, float wrapWidth) =>
        new(weight, size, lineSpacing, wrapWidth);

    private static SKColor Faded(SKColor color, float alpha) =>
        color.WithAlpha((byte)Math.Clamp(color.Alpha * alpha, 0, 255));

    private void Set<T>(ref T field, T value, bool reparse = false)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        if (reparse)
            marked = null;
        layout?.Dispose();
        layout = null;
        preferred?.Dispose();
        preferred = null;
        preferredWrapped?.Dispose();
        preferredWrapped = null;
        if (Node is { } node && LayoutTriggers.DependsOnContent(node))
            node.MarkLayoutDirty();
    }
}
