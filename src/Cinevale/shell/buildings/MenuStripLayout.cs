namespace Cinevale;

/// <summary>The building menu strip's measures and the formulas that place it.</summary>
public static class MenuStripLayout
{
    /// <summary>Distance between two building menus side by side in the strip's row, in canvas units.</summary>
    public const float PageShift = 1125;

    /// <summary>Height of the strip, in canvas units: from the page dots up to the shrunk city.</summary>
    public const float Height = 1920 / 2 - CityDots.BarHeight;

    /// <summary>Height of the band that carries a building's name and closes the strip, in canvas units.</summary>
    public const float HeaderHeight = 128;

    public const float OpenSeconds = 0.2f;
    public const float CloseSeconds = 0.4f;

    /// <summary>Below this width-to-height ratio a screen counts as tall and the strip grows with it.</summary>
    public const float TallScreenRatio = 0.5f;

    /// <summary>The design canvas's height-to-width ratio, against which a tall screen's strip is stretched.</summary>
    public const float DesignRatio = 1920f / 1080f;

    /// <summary>
    /// The height over the screen's bottom edge that the toast is handed while the strip is open. The strip rests on
    /// the page dots, and the toast centres its panel on the height it is given: this puts the panel's lower edge on
    /// the strip's top, so that a toast never hides the building's name.
    /// </summary>
    public static float ToastRest(float stripHeight) =>
        CityDots.BarHeight + stripHeight + ToastLayout.PanelHeight / 2;

    /// <summary>The row's offset with the strip on a page: the studio complex's menu sits in the middle.</summary>
    public static float RowOffset(int page) => (FSM.StudioPage - page) * PageShift;

    /// <summary>The strip's height on a screen of the given size; only a tall screen stretches it.</summary>
    public static float FittedHeight(float height, float screenWidth, float screenHeight) =>
        screenWidth / screenHeight < TallScreenRatio
            ? screenHeight / screenWidth / DesignRatio * height
            : height;
}
