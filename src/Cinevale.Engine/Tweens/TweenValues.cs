/*
 * Turns eased progress into values on nodes, graphics, text or setter delegates. TweenCore calls
 * Capture at most once, when the position first reaches the end of the delay, then Apply on that
 * move and later ones, which works from the From that Capture stored. Numbers travel as Vector4
 * whatever their type, with unused components at zero. Plain properties blend From and To, punches
 * and shakes treat To as a strength around From, and typing works on strings.
 */
using System.Numerics;
using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>Reads the start value of a tween from its target and writes eased values back.</summary>
internal static class TweenValues
{
    /// <summary>Full turns of a punch's sine over its duration, per unit of vibrato.</summary>
    private const float PunchCyclesPerVibrato = 1f;

    internal static void Capture(TweenCore tween)
    {
        tween.From = Read(tween);
        // A relative goal is a distance until now: starting at 10 with To 5, To becomes 15.
        // Running this twice would add the start again.
        if (tween.Relative)
            tween.To += tween.From;
        if (tween.Property == TweenProperty.Typing && tween.Target is Text text)
            tween.TextFrom = text.Content;
    }

    private static Vector4 Read(TweenCore tween)
    {
        var target = tween.Target;
        var node = target as Node ?? (target as Component)?.Node;
        // Single-axis tweens read both axes, so a Y tween finds its start in Y and needs its goal
        // there too. Typing and None fall to the default.
        return tween.Property switch
        {
            TweenProperty.Float => new Vector4(tween.FloatGetter!(), 0, 0, 0),
            TweenProperty.Vector2 => V(tween.VectorGetter!()),
            TweenProperty.AnchoredPosition or TweenProperty.AnchoredX or TweenProperty.AnchoredY =>
                V(node!.AnchoredPosition),
            TweenProperty.LocalPosition
            or TweenProperty.LocalX
            or TweenProperty.LocalY
            or TweenProperty.Jump => V(node!.LocalPosition),
            TweenProperty.WorldPosition or TweenProperty.WorldX or TweenProperty.WorldY => V(
                node!.WorldPosition
            ),
            TweenProperty.Scale
            or TweenProperty.ScaleX
            or TweenProperty.ScaleY
            or TweenProperty.PunchScale => V(node!.LocalScale),
            TweenProperty.PunchPosition or TweenProperty.ShakePosition => V(node!.AnchoredPosition),
            TweenProperty.Size => V(node!.SizeDelta),
            TweenProperty.Rotation => new Vector4(node!.Rotation, 0, 0, 0),
            TweenProperty.GraphicColor => C(((Graphic)target!).Color),
            TweenProperty.GraphicAlpha => new Vector4(
                ((Graphic)target!).Color.Alpha / 255f,
                0,
                0,
                0
            ),
            TweenProperty.GroupAlpha => new Vector4(((CanvasGroup)target!).Alpha, 0, 0, 0),
            TweenProperty.Fill => new Vector4(((Image)target!).FillAmount, 0, 0, 0),
            _ => default,
        };
    }

    /// <summary>Writes the value at eased progress <paramref name="e"/>; incremental loops add a change per round.</summary>
    internal static void Apply(TweenCore tween, float e, long round)
    {
        var target = tween.Target;
        var node = target as Node ?? (target as Component)?.Node;
        var change = tween.To - tween.From;
        // Not clamped, so an ease that overshoots carries the value past To. Round is nonzero only
        // for incremental loops: from 0 to 10, round 2 at e 0.5 gives 0 + 10 * 2.5 = 25.
        var value = tween.From + change * (e + round);
        switch (tween.Property)
        {
            case TweenProperty.Float:
                tween.FloatSetter!(value.X);
                break;
            case TweenProperty.Vector2:
                tween.VectorSetter!(Xy(value));
                break;
            case TweenProperty.AnchoredPosition:
                node!.AnchoredPosition = Xy(value);
                break;
            case TweenProperty.AnchoredX:
                // The other axis is read back from the node at each write, so separate X and Y
                // tweens can run on it together.
                node!.AnchoredPosition = node.AnchoredPosition with { X = value.X };
                break;
            case TweenProperty.AnchoredY:
                node!.AnchoredPosition = node.AnchoredPosition with { Y = value.Y };
                break;
            case TweenProperty.LocalPosition:
                node!.LocalPosition = Xy(value);
                break;
            case TweenProperty.LocalX:
                node!.LocalPosition = node.LocalPosition with { X = value.X };
                break;
            case TweenProperty.LocalY:
                node!.LocalPosition = node.LocalPosition with { Y = value.Y };
                break;
            case TweenProperty.WorldPosition:
                node!.WorldPosition = Xy(value);
                break;
            case TweenProperty.WorldX:
                node!.WorldPosition = node.WorldPosition with { X = value.X };
                break;
            case TweenProperty.WorldY:
                node!.WorldPosition = node.WorldPosition with { Y = value.Y };
                break;
            case TweenProperty.Scale:
                node!.LocalScale = Xy(value);
                break;
            case TweenProperty.ScaleX:
                node!.LocalScale = node.LocalScale with { X = value.X };
                break;
            case TweenProperty.ScaleY:
                node!.LocalScale = node.LocalScale with { Y = value.Y };
                break;
            case TweenProperty.Size:
                node!.SizeDelta = Xy(value);
                break;
            case TweenProperty.Rotation:
                // Blended as a plain number, with no shortest way round: 350 to 10 runs down
                // through 180.
                node!.Rotation = value.X;
                break;
            case TweenProperty.GraphicColor:
                ((Graphic)target!).Color = ToColor(value);
                break;
            case TweenProperty.GraphicAlpha:
                var graphic = (Graphic)target!;
                // Alpha is tweened on a 0 to 1 scale but stored as a byte: 0.5 gives 127.5, which
                // rounds to 128.
                graphic.Color = graphic.Color.WithAlpha(ToByte(value.X * 255));
                break;
            case TweenProperty.GroupAlpha:
                ((CanvasGroup)target!).Alpha = value.X;
                break;
            case TweenProperty.Fill:
                // A loop that adds up may carry the amount past a whole bar; the picture never shows more than one.
                ((Image)target!).FillAmount = Math.Clamp(value.X, 0, 1);
                break;
            case TweenProperty.Jump:
                node!.LocalPosition = Xy(value) + new Vector2(0, JumpOffset(tween.Shape, e));
                break;
            case TweenProperty.Typing:
                Type(tween, (Text)target!, e);
                break;
            case TweenProperty.PunchScale:
                // Swings around From by a share of To. From 1 with To 0.2 and Shape.X 1, e 0.25
                // gives 1 + 0.2 * 0.75 = 1.15; at e 1 it is back at From.
                node!.LocalScale = Xy(tween.From) + Xy(tween.To) * Punch(tween.Shape.X, e);
                break;
            case TweenProperty.PunchPosition:
                node!.AnchoredPosition = Xy(tween.From) + Xy(tween.To) * Punch(tween.Shape.X, e);
                break;
            case TweenProperty.ShakePosition:
                node!.AnchoredPosition = Xy(tween.From) + Shake(tween, e);
                break;
        }
    }

    /// <summary>Height above the straight path: one parabola per jump, each rising to the jump height.</summary>
    internal static float JumpOffset(Vector4 shape, float e)
    {
        var height = shape.X;
        var jumps = Math.Max(1, (int)shape.Y);
        // An overshooting ease would otherwise start another jump above 1 or dip below the path
        // under 0.
        if (e <= 0 || e >= 1)
            return 0;
        var u = e * jumps % 1f;
        // Peaks at height when u is 0.5. With height 2 and 2 jumps, e 0.25 gives u 0.5 and offset
        // 2; e 0.5 gives u 0, back on the path.
        return height * 4 * u * (1 - u);
    }

    /// <summary>A sine that starts and ends at rest and fades as it goes.</summary>
    internal static float Punch(float vibrato, float e) =>
        e >= 1 ? 0 : MathF.Sin(e * MathF.PI * 2 * PunchCyclesPerVibrato * vibrato) * (1 - e);

    private static Vector2 Shake(TweenCore tween, float e)
    {
        if (e >= 1)
            return Vector2.Zero;
        var random = tween.Runner.Runtime.Random;
        // The limits shrink as e grows: To (10, 4) at e 0.5 allows 5 either way in X and 2 in Y.
        // Offsets are added to From, so they don't pile up.
        var strength = Xy(tween.To) * (1 - e);
        return new Vector2(
            random.Range(-strength.X, strength.X),
            random.Range(-strength.Y, strength.Y)
        );
    }

    private static void Type(TweenCore tween, Text text, float e)
    {
        var total = TypedText.VisibleLength(tween.TextTo, text.RichText);
        // Clamped because an overshooting ease would ask for too many or negative characters. Ten
        // visible characters at e 0.26 give 3.
        var count = (int)MathF.Round(total * Math.Clamp(e, 0, 1));
        // Saves rebuilding the string while the count stands still; TypedCount starts at -1, so a
        // count of 0 is still written.
        if (count == tween.TypedCount)
            return;
        tween.TypedCount = count;
        text.Content =
            count >= total
                ? tween.TextTo
                : TypedText.Compose(tween.TextFrom, tween.TextTo, count, text.RichText);
    }

    private static Vector4 V(Vector2 v) => new(v.X, v.Y, 0, 0);

    private static Vector2 Xy(Vector4 v) => new(v.X, v.Y);

    /// <summary>
    /// Channels keep their 0 to 255 scale, in the order ToColor reads them back.
    /// </summary>
    internal static Vector4 C(SKColor c) => new(c.Red, c.Green, c.Blue, c.Alpha);

    private static SKColor ToColor(Vector4 v) =>
        new(ToByte(v.X), ToByte(v.Y), ToByte(v.Z), ToByte(v.W));

    /// <summary>
    /// The clamp must precede the cast: eased channels can land at 260 or -3, which become 255 and
    /// 0 instead of wrapping.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v), 0, 255);
}
