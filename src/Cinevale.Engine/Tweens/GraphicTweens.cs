using System.Numerics;
using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>Tweens of colours, opacity, fill and text. Each is tied to its component and dies with it.</summary>
public static class GraphicTweens
{
    /// <summary>Fades the graphic's colour alpha to <paramref name="alpha"/> (0 to 1).</summary>
    public static Tween TweenFade(this Graphic graphic, float alpha, float seconds) =>
        Tween.Make(graphic, TweenProperty.GraphicAlpha, new Vector4(alpha, 0, 0, 0), seconds);

    /// <summary>Fades a whole subtree to <paramref name="alpha"/> (0 to 1).</summary>
    public static Tween TweenFade(this CanvasGroup group, float alpha, float seconds) =>
        Tween.Make(group, TweenProperty.GroupAlpha, new Vector4(alpha, 0, 0, 0), seconds);

    /// <summary>Fills a bar or dial image to <paramref name="amount"/> (0 to 1) of its length.</summary>
    public static Tween TweenFill(this Image image, float amount, float seconds) =>
        Tween.Make(image, TweenProperty.Fill, new Vector4(amount, 0, 0, 0), seconds);

    public static Tween TweenColor(this Graphic graphic, SKColor color, float seconds) =>
        Tween.Make(graphic, TweenProperty.GraphicColor, TweenValues.C(color), seconds);

    /// <summary>
    /// Types <paramref name="content"/> over the text shown now, from the left, over <paramref name="seconds"/> at an
    /// even pace. Colour markup is kept whole when the label honours it.
    /// </summary>
    public static Tween TweenTyping(this Text text, string content, float seconds)
    {
        var tween = Tween.Make(text, TweenProperty.Typing, default, seconds).SetEase(Ease.Linear);
        tween.Core!.TextTo = content;
        return tween;
    }

    public static void KillTweens(this Component component, bool complete = false) =>
        Tweens.Kill(component, complete);
}
