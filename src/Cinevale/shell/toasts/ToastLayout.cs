namespace Cinevale;

/// <summary>Where the toast's panels rest and how they move, in design units from the bottom edge and seconds.</summary>
public static class ToastLayout
{
    public const float HiddenY = -300;
    public const float MenuGap = 15;

    /// <summary>
    /// The room between a resting toast and the closed menu strip below it, clear of the strip's arrow: a toast laid
    /// over the strip's buttons hides them and reads as cut off.
    /// </summary>
    public const float StripGap = 40;
    public const float DefaultMenuHeight = 470;
    public const float ShowSeconds = 1f;
    public const float HideSeconds = 1f;
    public const float FollowSeconds = 0.4f;
    public const float PlainShownSeconds = 4f;

    /// <summary>The full width of the skill panel's bar.</summary>
    public const float BarWidth = 625;

    /// <summary>The marker's run along the bar and its x at the bar's start.</summary>
    public const float LineRun = 619.6f;
    public const float LineStartX = -242.1f;

    public const float PanelWidth = 960;
    public const float PanelHeight = 220;

    /// <summary>The panel's centre while the menu is closed: just above the strip of page dots.</summary>
    public const float RestY = CityDots.BarHeight + StripGap + PanelHeight / 2;

    public static float RestHeight(bool menuOpen, float menuHeight) =>
        menuOpen ? menuHeight : RestY;

    /// <summary>The share of the boost used up, 0 for a boost of no length.</summary>
    public static float Elapsed(float progress, float duration) =>
        duration <= 0 ? 0 : progress / duration;

    public static float BarWidthAt(float progress, float duration) =>
        Elapsed(progress, duration) * BarWidth;

    public static float LineXAt(float progress, float duration) =>
        Elapsed(progress, duration) * LineRun + LineStartX;
}
