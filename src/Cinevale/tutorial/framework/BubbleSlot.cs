using Cinevale.Engine;

namespace Cinevale;

/// <summary>One bubble: its panel, pop, line, speaker's name, face and "next" hand.</summary>
public sealed class BubbleSlot
{
    public required Node panel { get; init; }
    public required BubblePop anim { get; init; }
    public required Text text { get; init; }

    /// <summary>The name plate; its label is <see cref="name"/>.</summary>
    public required Node nameField { get; init; }
    public required Text name { get; init; }
    public required Image icon { get; init; }
    public required PointingHand handNext { get; init; }

    public bool Shown => panel.ActiveSelf;

    /// <summary>Everything of the bubble hidden at once.</summary>
    public void Hide()
    {
        nameField.SetActive(false);
        panel.SetActive(false);
        text.Node.SetActive(false);
        handNext.Node.SetActive(false);
    }
}
