namespace Cinevale;

/// <summary>The encyclopedia panel's measures, in canvas units.</summary>
public static class EncyclopediaLayout
{
    public const float PanelWidth = Ui.SidePanelFrame.Width;

    /// <summary>Room left above the panel for the top bar.</summary>
    public const float TopMargin = 170;

    /// <summary>Room left between the open panel and the screen's right edge, as for every side panel.</summary>
    public const float ScreenMargin = Ui.SidePanelFrame.Margin;

    /// <summary>Room left between the panel and the screen's bottom edge: a panel pressed against it reads as cut off.</summary>
    public const float BottomMargin = Ui.Theme.GapLarge;

    /// <summary>The panel's x from the screen's right edge: shown, and slid out of sight.</summary>
    public const float OpenX = -PanelWidth / 2 - ScreenMargin;
    public const float ClosedX = 440;

    /// <summary>A page's x: in view, and waiting beside it.</summary>
    public const float PageInX = 0;
    public const float PageOutX = 829;

    public const float SlideSeconds = 0.3f;
    public const float PageSlideSeconds = 0.5f;

    /// <summary>How long the back button stays hidden while a page slides in.</summary>
    public const float BackButtonDelay = 0.37f;

    public const int TierRows = 4;

    public const float HeaderHeight = 150;
    public const float TabsHeight = 110;
}
