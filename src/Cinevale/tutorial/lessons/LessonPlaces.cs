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
    /// Under a purchase confirmation opened over the strip, at the screen's foot: its title ribbon, question and
    /// buttons stay in view above the line that asks for them.
    /// </summary>
    public const float UnderConfirmation = -725;

    /// <summary>
    /// Under the prominence claim, at the screen's foot: its title, its rewards and its claim button stay in view
    /// above, and the skip button under the bubble still stands on the screen.
    /// </summary>
    public const float UnderProminenceClaim = -685;

    /// <summary>
    /// Over a new trophy's picture, which its reveal has shown by the time the line comes, between the title ribbon
    /// and the trophy's name: the name, its description and perk, the stars and the claim button stay in view below.
    /// </summary>
    public const float OverTrophyPicture = 368;

    /// <summary>
    /// Over the premiere's movie card, just under the title ribbon, for the line on the match meter: the meter and
    /// the income rows it talks about stay in view below, and the skip button under the bubble's end clears the
    /// meter's percentage and its rank badge.
    /// </summary>
    public const float OverPremierePoster = 470;

    /// <summary>
    /// Over the premiere's rating stamp and income rows: its title, the movie's card and the match meter the lines
    /// talk about stay in view above, the claim button below.
    /// </summary>
    public const float OverPremiereFigures = -350;

    /// <summary>
    /// Over the premiere's match bar, for the line on the cast's class, the genre and the multipliers: the movie's
    /// card with its title and cast and the meter's caption row stay in view above, the name plate included, the lit
    /// income rows below, and the skip button under the bubble's end lands on the rating stamp between them.
    /// </summary>
    public const float OverPremiereMeter = -60;

    /// <summary>
    /// Over the level-up popup's director and big level badge, under its title ribbon: low enough to hide him down to
    /// his shadow, so that only his beret looks over it and no pair of legs stands out under it, and high enough that
    /// the row of level icons, the card of what the level unlocked and the claim button, which the lines talk about
    /// and point at, stay in view below. Under the bubble's end lies the row, so its lessons put the skip button over
    /// the bubble's top edge, beside the badge (<see cref="BubbleOptions.PopUpSkipOnTop"/>).
    /// </summary>
    public const float OverLevelHero = 245;

    /// <summary>
    /// Over the evolved talent's portrait, under the evolution popup's title ribbon: the new class's name, tier and
    /// description, its perks, the stats asked for, the possible next classes, the discovery's stars and the claim
    /// button, which the lines speak of and point at, stay in view below, as do the requirement card's top edge and
    /// class band while it is up. The bubble's top edge hides the portrait's, which would read as a second name tab.
    /// </summary>
    public const float OverEvolvedPortrait = 516;
}
