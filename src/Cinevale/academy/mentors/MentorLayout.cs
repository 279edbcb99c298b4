namespace Cinevale;

/// <summary>Where a mentor's card sits over its head, and how it grows while the building strip is open.</summary>
public static class MentorLayout
{
    /// <summary>The card's height over the slot's ground, in canvas units.</summary>
    public const float PanelHeight = 290;

    public const float OpenPanelHeight = 400;

    public const float OpenPanelScale = 2;

    public const float MenuSeconds = 0.4f;
}
