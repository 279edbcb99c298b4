namespace Cinevale;

/// <summary>Where these lessons' bubbles sit on the canvas (origin at the centre, y up), clear of what they talk about.</summary>
public static class LessonPlaces
{
    /// <summary>
    /// Over the city, above an open menu strip and clear of the top bar's level and balances, which the lessons' gifts
    /// fly to; a confirmation opened over the strip keeps its question and buttons in view below.
    /// </summary>
    public const float AboveStrip = 520;

    /// <summary>Over the top of a popup, under its title ribbon.</summary>
    public const float OverPopUp = BubbleOptions.UnderPopUpTitle;
}
