namespace Cinevale;

/// <summary>Where these lessons' bubbles sit on the canvas (origin at the centre, y up), clear of what they talk about.</summary>
public static class LessonPlaces
{
    /// <summary>Over the city, above an open menu strip and the confirmations that open over it, under the top bar.</summary>
    public const float AboveStrip = 600;

    /// <summary>Over the top of a popup, under its title ribbon.</summary>
    public const float OverPopUp = BubbleOptions.UnderPopUpTitle;
}
