/*
 * Draws the selection box or, with nothing selected, the blinking caret, taking focus, selection
 * and blink state from the field and positions from the label's current layout.
 */
using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>Draws a text field's selection and blinking caret over its label.</summary>
internal sealed class TextFieldCaret(TextField field, Text label) : Graphic
{
    private readonly SKPaint paint = new() { IsAntialias = true };

    public override void Draw(DrawContext context)
    {
        if (!field.IsFocused)
            return;
        var rect = context.LocalRect;
        var layout = label.CurrentLayout;
        // A layout without lines divides by 1, not 0.
        var lineHeight = layout.Height / Math.Max(1, layout.Lines.Count);
        var ascent = layout.Ascent;
        var (start, end) = field.Selection;
        if (end > start)
        {
            var from = label.CaretPoint(start, rect);
            var to = label.CaretPoint(end, rect);
            paint.Color = Fade(field.SelectionColor, context.Alpha);
            // The point's Y is used as the baseline: the box starts one ascent above it and is one
            // line high, with the start's Y serving both ends.
            context.Canvas.DrawRect(
                new SKRect(from.X, from.Y - ascent, to.X, from.Y - ascent + lineHeight),
                paint
            );
            return;
        }
        if (!field.CaretVisible)
            return;
        var at = label.CaretPoint(field.CaretIndex, rect);
        paint.Color = Fade(field.CaretColor, context.Alpha);
        var half = field.CaretWidth / 2;
        context.Canvas.DrawRect(
            new SKRect(at.X - half, at.Y - ascent, at.X + half, at.Y - ascent + lineHeight),
            paint
        );
    }

    public override bool HitTest(System.Numerics.Vector2 local) => false;

    protected override void OnDestroy() => paint.Dispose();

    /// <summary>
    /// Scales the colour's own alpha: 0x60 (96) at a context alpha of 0.5 gives 48, any fraction
    /// being cut off.
    /// </summary>
    private static SKColor Fade(SKColor color, float alpha) =>
        color.WithAlpha((byte)(color.Alpha * alpha));
}
