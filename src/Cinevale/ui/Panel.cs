using Cinevale.Engine;

namespace Cinevale.Ui;

/// <summary>A cream rounded panel with the ink outline and a soft shade beneath it.</summary>
public sealed class Panel : Node
{
    /// <summary>How far the soft shade falls below the panel, in design units.</summary>
    public const float ShadeDrop = 10;

    public Panel(float width, float height, string name = "Panel")
        : base(name)
    {
        SizeDelta = new(width, height);
        Box = AddComponent(
            new RoundedBox(Palette.Cream)
            {
                ShadeOffset = ShadeDrop,
                ShadeColor = Palette.Ink.WithAlpha(0x38),
            }
        );
    }

    public RoundedBox Box { get; }
}
