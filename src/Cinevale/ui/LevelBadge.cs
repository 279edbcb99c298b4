/*
 * Builds a round badge from a violet disc, a darker rim and a stretched number, which LevelBar
 * lays over the left end of its bar. The constructor must fill Number before it sets Level,
 * because that setter writes straight into the text.
 */
using Cinevale.Engine;

namespace Cinevale.Ui;

/// <summary>The violet circle with the director's level in it.</summary>
public sealed class LevelBadge : Node
{
    public LevelBadge(int level, float size = 116)
        : base("Level")
    {
        SizeDelta = new(size, size);
        // Half the side as radius turns the square into a circle: 58 for the default 116.
        AddComponent(new RoundedBox(Palette.Violet) { CornerRadius = size / 2, Highlight = 0 });
        var rim = new Node("Shade").Stretch(Theme.Outline);
        rim.AddComponent(
            new RoundedBox(Palette.Violet)
            {
                CornerRadius = size / 2,
                OutlineWidth = 5,
                OutlineColor = Palette.Scale(Palette.Violet, 0.82f),
            }
        );
        Add(rim);
        var label = Theme.Words(size * 0.5f, Palette.White, outlined: true);
        label.Name = "Number";
        label.Stretch();
        Number = label.RequireComponent<Text>();
        Add(label);
        Level = level;
    }

    public Text Number { get; }

    public int Level
    {
        get;
        set
        {
            field = value;
            Number.Content = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
