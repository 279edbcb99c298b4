using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// A dim over the screen with one real part of it lifted above, lit on a card of its own so that dark words stay
/// readable over the dim. The card follows the part's rectangle wherever the layout puts it.
/// </summary>
public sealed class LessonSpotlight : Component
{
    /// <summary>How far the card reaches past the part on each side, in canvas units.</summary>
    public const float Margin = 18;

    private Node? lit;

    public required DimPanel dim { get; init; }
    public required Node card { get; init; }

    /// <summary>The part lifted now, or null.</summary>
    public Node? Lit => lit;

    public static LessonSpotlight Build(Node overlay, string name)
    {
        var node = new Node(name).Stretch();
        overlay.Add(node);
        var dim = LessonScene.Dim(node, name + "Dim");
        var card = new Node(name + "Card").With(
            new RoundedBox(Palette.Paper)
            {
                CornerRadius = Theme.CornerRadius,
                RaycastTarget = false,
            }
        );
        node.Add(card);
        card.SetActive(false);
        var spotlight = node.AddComponent(new LessonSpotlight { dim = dim, card = card });
        return spotlight;
    }

    /// <summary>Lifts <paramref name="part"/> over the dim; the dim fades in the first time.</summary>
    public void Light(Node part)
    {
        if (lit is { } before && before != part)
            LessonMask.Lower(before);
        if (!dim.Node.ActiveSelf)
            dim.FadeIn();
        lit = part;
        LessonMask.Raise(part);
        card.SetActive(true);
        Place();
    }

    /// <summary>Puts the part back and takes the dim away.</summary>
    public void Off()
    {
        if (lit is { } part)
            LessonMask.Lower(part);
        lit = null;
        card.SetActive(false);
        dim.Node.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (lit is not null)
            Place();
    }

    private void Place()
    {
        if (lit is not { } part)
            return;
        var rect = part.Rect;
        var min = System.Numerics.Vector2.Transform(new(rect.X, rect.Y), part.WorldMatrix);
        var max = System.Numerics.Vector2.Transform(
            new(rect.X + rect.Width, rect.Y + rect.Height),
            part.WorldMatrix
        );
        var inverse = card.Parent!.WorldMatrix;
        System.Numerics.Matrix3x2.Invert(inverse, out var toParent);
        var a = System.Numerics.Vector2.Transform(min, toParent);
        var b = System.Numerics.Vector2.Transform(max, toParent);
        card.AnchorMin = card.AnchorMax = new(0.5f, 0.5f);
        card.SizeDelta = new(MathF.Abs(b.X - a.X) + 2 * Margin, MathF.Abs(b.Y - a.Y) + 2 * Margin);
        card.AnchoredPosition = (a + b) / 2;
    }
}
