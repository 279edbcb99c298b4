using Cinevale.Engine;

namespace Cinevale.Ui;

/// <summary>The red dot with "!" that says something new waits behind a button.</summary>
public sealed class Badge : Node
{
    public const float Diameter = 44;

    public Badge(string mark = "!")
        : base("Badge")
    {
        SizeDelta = new(Diameter, Diameter);
        AddComponent(new RoundedBox(Palette.Red) { CornerRadius = Diameter / 2, OutlineWidth = 5 });
        var label = Theme.Words(Theme.SmallestText, Palette.White, content: mark);
        label.Stretch();
        label.AnchoredPosition = new(0, 1);
        Add(label);
        AddComponent(new Blink());
    }

    /// <summary>Pins the badge to the upper right of a node.</summary>
    public static Badge On(Node owner)
    {
        var badge = new Badge();
        badge.AnchorMin = badge.AnchorMax = new(1, 1);
        badge.AnchoredPosition = new(-Diameter / 4, -Diameter / 4);
        owner.Add(badge);
        return badge;
    }
}
