namespace Cinevale;

/// <summary>Where a mentor's card sits over its head, and how it grows while the building strip is open.</summary>
public static class MentorLayout
{
    /// <summary>The height of the card's centre over the slot's ground, in canvas units: just over the figure's head.</summary>
    public const float PanelHeight = 345;

    public const float OpenPanelHeight = 470;

    public const float OpenPanelScale = 2;

    public const float MenuSeconds = 0.4f;
}
