namespace Cinevale;

/// <summary>What a studio is doing; stored as its number.</summary>
public enum StudioStatus
{
    /// <summary>Free: a movie can be started.</summary>
    START = 0,

    /// <summary>A movie is in production.</summary>
    PROGRESS = 1,

    /// <summary>The production is over; the movie waits to be opened.</summary>
    FINISH = 2,

    /// <summary>Locked: a video opens it for one movie, a purchase for good.</summary>
    LOCKED_ADS = 3,
}
