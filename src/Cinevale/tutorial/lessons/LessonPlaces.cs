namespace Cinevale;

/// <summary>Where these lessons' bubbles sit on the canvas (origin at the centre, y up), clear of what they talk about.</summary>
public static class LessonPlaces
{
    /// <summary>
    /// Over the city, above an open menu strip and clear of the top bar's level and balances, which the lessons' gifts
    /// fly to; a confirmation opened over the strip keeps its question and buttons in view below.
    /// </summary>
    public const float AboveStrip = 520;

    /// <summary>
    /// Over the premiere's rating stamp and income rows: its title, the movie's card and the match meter the lines
    /// talk about stay in view above, the claim button below.
    /// </summary>
    public const float OverPremiereFigures = -350;

    /// <summary>
    /// Over the premiere's movie card, for the line on the multipliers: the match meter and the lit income rows it
    /// talks about stay in view below, the title above.
    /// </summary>
    public const float OverPremiereCard = 410;

    /// <summary>
    /// Over the level-up popup's director and big level badge, under its title ribbon: the row of level icons, the
    /// card of what the level unlocked and the claim button, which the lines talk about and point at, stay in view
    /// below, and the skip button under the bubble's end stays clear of the row.
    /// </summary>
    public const float OverLevelHero = 350;

    /// <summary>
    /// Over the evolution popup's possible next classes: the portrait, the new class's name and its perks stay in view
    /// above, the claim button below.
    /// </summary>
    public const float OverNextClasses = -350;

    /// <summary>Over the evolved talent's portrait while a requirement card covers the rest, under the title.</summary>
    public const float OverEvolveCard = 520;
}
