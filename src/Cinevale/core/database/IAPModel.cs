namespace Cinevale;

/// <summary>A real-money item: gem packs, mentors, the finger of time and the special taps.</summary>
public sealed record IAPModel
{
    public string G2U_ID { get; init; } = "";

    public string itemName { get; init; } = "";

    public string iapID { get; init; } = "";

    public double priceDollar { get; init; }

    public RewardTypes rewardType { get; init; }

    public int rewardBase { get; init; }

    public double rewardBonus { get; init; }

    public RewardTypes claimType { get; init; }

    public StoreTypes storeType { get; init; }

    public float chance { get; init; }
}
