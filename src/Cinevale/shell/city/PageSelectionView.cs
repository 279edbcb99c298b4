using System.Numerics;
using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// The six page dots: the dot of the page reported lights up with a bounce and an arrow above it; the others are grey
/// and show the picture under them.
/// </summary>
public sealed class PageSelectionView : Component
{
    public static readonly SKColor Lit = new(255, 255, 255, 255);
    public static readonly SKColor Grey = new(90, 90, 90, 255);

    /// <summary>Scale a lit dot bounces to.</summary>
    public const float DotBounceScale = 1.25f;

    public const float DotBounceSeconds = 0.1f;

    /// <summary>Local height, in canvas units, the arrow of the lit dot bounces to.</summary>
    public const float ArrowBounceY = 60.5f;

    public const float ArrowBounceSeconds = 0.2f;

    /// <summary>Out and back: a bounce plays two loops.</summary>
    private const int BounceLoops = 2;

    private Tween[] dotTweens = [];
    private Tween[] arrowTweens = [];

    public Button?[] buttons { get; set; } = [];

    /// <summary>Shown under a dot while it is not the page reported.</summary>
    public Graphic?[] images { get; set; } = [];

    /// <summary>The arrow above each dot, an image on its own node.</summary>
    public Node?[] indicator { get; set; } = [];

    public Graphic?[] dots { get; set; } = [];

    public void ScaleUp(int order)
    {
        FitTweenSlots();
        ArrowIndicator(order, true);
        if (At(dots, order) is { } dot)
        {
            dotTweens[order].Kill();
            dot.Node.LocalScale = Vector2.One;
            dotTweens[order] = dot
                .Node.TweenScale(DotBounceScale, DotBounceSeconds)
                .SetLoops(BounceLoops, LoopType.Yoyo);
            dot.Color = Lit;
        }
        At(images, order)?.Node.SetActive(false);
    }

    public void ScaleDown(int order)
    {
        ArrowIndicator(order, false);
        if (At(dots, order) is { } dot)
            dot.Color = Grey;
        At(images, order)?.Node.SetActive(true);
    }

    public void ArrowIndicator(int order, bool active)
    {
        FitTweenSlots();
        if (At(indicator, order) is not { } arrow)
            return;
        arrow.SetActive(active);
        if (arrow.GetComponent<Image>() is { } picture)
            picture.Color = Lit;
        if (active)
        {
            arrowTweens[order].Kill();
            arrowTweens[order] = arrow
                .TweenAnchoredY(ArrowBounceY, ArrowBounceSeconds)
                .SetLoops(BounceLoops, LoopType.Yoyo);
        }
        else
        {
            // Rewound rather than killed: the arrow and the dot are back at rest for the next highlight.
            if (order < arrowTweens.Length)
                arrowTweens[order].Rewind();
            if (order < dotTweens.Length)
                dotTweens[order].Rewind();
        }
    }

    public void Disable(int order)
    {
        if (At(dots, order) is { } dot)
            dot.Color = Grey;
        if (At(images, order) is { } image)
            image.Color = Grey;
        if (At(indicator, order)?.GetComponent<Image>() is { } arrow)
            arrow.Color = Grey;
        if (At(buttons, order) is { } button)
            button.Interactable = false;
    }

    public void Enable(int order)
    {
        if (At(dots, order) is { } dot)
            dot.Color = Lit;
        if (At(images, order) is { } image)
            image.Color = Lit;
        if (At(buttons, order) is { } button)
            button.Interactable = true;
    }

    // The arrays are the scene's to set, before or after the view wakes.
    private void FitTweenSlots()
    {
        if (dotTweens.Length != dots.Length)
            dotTweens = new Tween[dots.Length];
        if (arrowTweens.Length != indicator.Length)
            arrowTweens = new Tween[indicator.Length];
    }

    private static T? At<T>(T?[] items, int order)
        where T : class => order >= 0 && order < items.Length ? items[order] : null;
}
