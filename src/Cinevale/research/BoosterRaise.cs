namespace Cinevale;

/// <summary>An owned booster drawn again: one level up, each perk amount grown by the table's bonus part.</summary>
public static class BoosterRaise
{
    public static BoosterModel Raise(BoosterModel owned, BoosterModel drawn) =>
        owned with
        {
            count = owned.count + 1,
            boostersAmount =
            [
                .. owned.boostersAmount.Select(
                    (amount, j) =>
                        j < drawn.boostersAmount.Count
                            ? PerkStacking.Merge(amount, drawn.boostersAmount[j])
                            : amount
                ),
            ],
        };
}
