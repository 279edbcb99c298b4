/*
 * Carries the drone's settings as one row, which Database.BonusCar takes from row 0 of its table.
 * The values are set only while the row is built, and a number whose key is absent from the file
 * stays 0 without an error.
 */
namespace Cinevale;

/// <summary>The bonus drone's timings and gifts.</summary>
public sealed record BonusCarModel
{
    public string G2U_ID { get; init; } = "";

    public float bonusCarMin { get; init; }

    public float bonusCarMax { get; init; }

    public float freeBonusChance { get; init; }

    public float videoBonusChange { get; init; }

    public double freeGemBonus { get; init; }

    public float freeCoinBonus { get; init; }

    public float freeTapBonus { get; init; }

    public float freeTapBonusSecond { get; init; }

    public double videoCoinBonus { get; init; }

    public double showProductionBonus { get; init; }

    public float showProductionSecond { get; init; }

    public float videoCutMovieBonus { get; init; }
}
