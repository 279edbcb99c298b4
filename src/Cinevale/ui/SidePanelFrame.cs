namespace Cinevale.Ui;

/// <summary>
/// One rule for every side panel, whichever edge it slides in from: the same width, standing in the middle of the
/// screen, so the same strip of the city shows on both sides of it and none is pressed against an edge.
/// </summary>
public static class SidePanelFrame
{
    /// <summary>A side panel's width, in design units.</summary>
    public const float Width = 880;

    /// <summary>The room between an open side panel and either edge of the screen, in design units.</summary>
    public const float Margin = (Engine.Canvas.Width - Width) / 2;
}
