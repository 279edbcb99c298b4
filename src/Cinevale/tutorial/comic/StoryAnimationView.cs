using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale;

/// <summary>One panel of the opening comic: its picture comes in by its own kind of animation.</summary>
public sealed class StoryAnimationView : Component
{
    /// <summary>The scale a popping panel swells to before it settles.</summary>
    public const float PopScale = 1.1f;

    /// <summary>Seconds of each half of the pop: out to <see cref="PopScale"/>, then back.</summary>
    public const float PopHalfSeconds = 0.1f;

    /// <summary>Seconds a fading panel takes to come up to full opacity.</summary>
    public const float FadeSeconds = 1f;

    public AnimationType AnimType { get; set; } = AnimationType.SCALE;

    /// <summary>The panel's picture; its node is what pops or fades.</summary>
    public Image? img { get; set; }

    /// <summary>The panel's words; on a fading panel they come up with the picture.</summary>
    public CanvasGroup? words { get; set; }

    /// <summary>A pointer shown once the panel has popped in, when it has one.</summary>
    public Node? HandNext { get; set; }

    /// <summary>The panel's running animation.</summary>
    public Tween tween { get; private set; }

    public void Open()
    {
        if (img is null)
            return;
        Node.SetActive(true);
        tween.Kill();
        if (AnimType == AnimationType.SCALE)
        {
            var picture = img.Node;
            var sequence = Tween.Sequence();
            sequence.Append(picture.TweenScale(PopScale, PopHalfSeconds));
            sequence.Append(picture.TweenScale(1f, PopHalfSeconds));
            sequence.OnComplete(() => HandNext?.SetActive(true));
            tween = sequence.Tween;
        }
        else
        {
            var sequence = Tween.Sequence();
            sequence.Append(img.TweenFade(1f, FadeSeconds));
            if (words is not null)
                sequence.Join(words.TweenFade(1f, FadeSeconds));
            tween = sequence.Tween;
        }
    }

    /// <summary>Stops the animation where it is and puts the panel in its final look at once.</summary>
    public void Skip()
    {
        tween.Kill();
        // The way on moves to the next panel with the player.
        HandNext?.SetActive(false);
        if (img is null)
            return;
        if (AnimType == AnimationType.SCALE)
            img.Node.LocalScale = System.Numerics.Vector2.One;
        else
            img.Color = SKColors.White;
        if (words is not null)
            words.Alpha = 1;
    }

    /// <summary>Puts the panel back before its entrance: hidden, and faded out or at rest.</summary>
    public void Prepare()
    {
        tween.Kill();
        HandNext?.SetActive(false);
        if (img is not null)
        {
            img.Node.LocalScale = System.Numerics.Vector2.One;
            if (AnimType == AnimationType.FADE)
            {
                img.Color = SKColors.White.WithAlpha(0);
                if (words is not null)
                    words.Alpha = 0;
            }
        }
        Node.SetActive(false);
    }
}
