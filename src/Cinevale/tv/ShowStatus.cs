namespace Cinevale;

/// <summary>Where a TV show stands; saved as its number.</summary>
public enum ShowStatus
{
    /// <summary>Bought: the collect cycle runs and the show can level up.</summary>
    UNLOCKED = 0,

    /// <summary>Not bought yet.</summary>
    LOCKED = 1,

    /// <summary>A season change runs; no collect cycle.</summary>
    EVOLVING = 2,

    /// <summary>The season change has ended and waits for its claim.</summary>
    FINISHEVOLVING = 3,
}
