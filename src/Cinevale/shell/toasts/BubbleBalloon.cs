using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>Builds a speech bubble: a rounded cream balloon with its words and an arrow at the lower left.</summary>
public static class BubbleBalloon
{
    public const float Width = 460;
    public const float Height = 150;
    private const float ArrowSize = 44;

    public static Node Build(string name = "Bubble")
    {
        var bubble = new Node(name) { SizeDelta = new(Width, Height) };
        var arrow = new Node("Arrow")
        {
            AnchorMin = new(0, 0),
            AnchorMax = new(0, 0),
            SizeDelta = new(ArrowSize, ArrowSize),
            AnchoredPosition = new(70, 4),
            Rotation = 45,
        };
        arrow.AddComponent(new RoundedBox(Palette.Card) { CornerRadius = 6, OutlineWidth = 5 });
        bubble.Add(arrow);
        // The balloon covers the arrow's upper half, so only the point shows below it.
        bubble.Add(
            new Node("Balloon")
                .Stretch()
                .With(new RoundedBox(Palette.Card) { CornerRadius = 40, OutlineWidth = 5 })
        );
        var words = Theme.Words(Theme.BodySize, Palette.Ink);
        words.Name = "Words";
        words.Stretch(24);
        bubble.Add(words);
        bubble.AddComponent(
            new BubbleView { text = words.RequireComponent<Text>(), arrow = arrow }
        );
        return bubble;
    }
}
