namespace Cinevale;

/// <summary>The drone's six bonuses; the name keys each one's texts and icon.</summary>
public enum BonusID
{
    /// <summary>Free coins.</summary>
    bonus_00 = 0,

    /// <summary>Gems, after a video.</summary>
    bonus_01 = 1,

    /// <summary>A free timed boost of every tap.</summary>
    bonus_02 = 2,

    /// <summary>A rain of coins, after a video.</summary>
    bonus_03 = 3,

    /// <summary>A free timed speed-up of the TV shows.</summary>
    bonus_04 = 4,

    /// <summary>A cut of the running movies, after a video.</summary>
    bonus_05 = 5,
}
