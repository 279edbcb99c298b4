namespace Cinevale;

/// <summary>The drone's draws, from a roll of 0 to 99 and what the city has running.</summary>
public static class DroneDraws
{
    /// <summary>Percent rolls run from 0 to this bound, inclusive.</summary>
    public const int MaxRoll = 99;

    /// <summary>A drone is free when its roll of 0 to 100 is at most the free chance.</summary>
    public static BonusType Kind(float roll, float freeBonusChance) =>
        roll <= freeBonusChance ? BonusType.FREE : BonusType.ADS;

    /// <summary>
    /// A free box: coins, or a boost that has something to speed up. With a busy studio and an open show the roll
    /// splits 34/33/33 between coins, the show speed-up and the tap boost; with one of them 51/49 between coins and
    /// its boost; with neither it is always coins.
    /// </summary>
    public static BonusID Free(int roll, bool studioBusy, bool showOpen) =>
        (studioBusy, showOpen) switch
        {
            (true, true) => roll <= 33 ? BonusID.bonus_00
            : roll <= 66 ? BonusID.bonus_04
            : BonusID.bonus_02,
            (false, true) => roll <= 50 ? BonusID.bonus_00 : BonusID.bonus_04,
            (true, false) => roll <= 50 ? BonusID.bonus_00 : BonusID.bonus_02,
            _ => BonusID.bonus_00,
        };

    /// <summary>A video box: the movie cut only while a studio is busy, else gems or a money rain.</summary>
    public static BonusID Video(int roll, bool studioBusy) =>
        studioBusy
            ? roll <= 33
                ? BonusID.bonus_05
                : roll <= 66
                    ? BonusID.bonus_01
                    : BonusID.bonus_03
            : roll <= 50
                ? BonusID.bonus_01
                : BonusID.bonus_03;

    /// <summary>The video use of a bonus that is offered through a video.</summary>
    public static AdsType? VideoUse(BonusID bonus) =>
        bonus switch
        {
            BonusID.bonus_01 => AdsType.Bonus_Car_FreeGem,
            BonusID.bonus_03 => AdsType.Bonus_Car_MoneyRain,
            BonusID.bonus_05 => AdsType.Bonus_Car_MovieCut,
            _ => null,
        };
}
