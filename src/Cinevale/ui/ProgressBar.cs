using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale.Ui;

/// <summary>A dark rounded track filled from the left in green or gold, with optional text over it.</summary>
public sealed class ProgressBar : Node
{
    /// <summary>Gap between the track's edge and its fill, in design units.</summary>
    public const float Inset = 5;

    private readonly Node fill;
    private float value;

    public ProgressBar(float width, float height, SKColor fillColor, string name = "Progress")
        : base(name)
    {
        SizeDelta = new(width, height);
        AddComponent(
            new RoundedBox(Palette.Night)
            {
                CornerRadius = height / 2,
                OutlineWidth = Theme.Outline - 1,
            }
        );
        fill = new Node("Fill")
        {
            AnchorMin = new(0, 0),
            AnchorMax = new(0, 1),
            Pivot = new(0, 0.5f),
            AnchoredPosition = new(Inset, 0),
        };
        Fill = fill.AddComponent(
            new RoundedBox(fillColor)
            {
                CornerRadius = (height - 2 * Inset) / 2,
                OutlineWidth = 0,
                Highlight = 0.4f,
                HighlightHeight = MathF.Max((height - 2 * Inset) * 0.28f, 4),
            }
        );
        Add(fill);
        var label = Theme.Words(
            MathF.Max(height * 0.62f, Theme.SmallestText),
            Palette.White,
            outlined: true
        );
        label.Name = "Text";
        label.Stretch();
        Label = label.RequireComponent<Text>();
        Add(label);
    }

    public RoundedBox Fill { get; }

    /// <summary>Optional words over the bar, such as "3 / 10".</summary>
    public Text Label { get; }

    /// <summary>0 to 1.</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, 0f, 1f);
            // The fill spans its share of the track inside the inset on both ends.
            fill.AnchorMax = new(this.value, 1);
            fill.SizeDelta = new(-2 * Inset * this.value, -2 * Inset);
            fill.SetActive(this.value > 0);
        }
    }
}
