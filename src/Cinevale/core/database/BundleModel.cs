using System.Text.Json.Serialization;

namespace Cinevale;

/// <summary>A time-limited bundle offer: its price, discount, duration and what each of its places grants.</summary>
public sealed record BundleModel : INamedEnumLists
{
    private BundleRewardType[]? _rw;

    public string G2U_ID { get; init; } = "";

    public string itemName { get; init; } = "";

    public double priceDollar { get; init; }

    /// <summary>A fraction; shown times 100 as a percentage.</summary>
    public double priceDiscount { get; init; }

    /// <summary>Seconds for which the offer lasts.</summary>
    public float timeDiscount { get; init; }

    /// <summary>The grants by name, as the table writes them.</summary>
    public IReadOnlyList<string> _rewards
    {
        get;
        init
        {
            field = value;
            _rw = null;
        }
    } = [];

    /// <summary>The grants, converted once from <see cref="_rewards"/>.</summary>
    [JsonIgnore]
    public IReadOnlyList<BundleRewardType> rewards
    {
        get => _rw ??= EnumNames.Parse<BundleRewardType>(_rewards, nameof(_rewards));
        init
        {
            _rewards = EnumNames.Write(value);
            _rw = [.. value];
        }
    }

    public IReadOnlyList<double> rewardsAmount { get; init; } = [];

    public void ResolveNames() => _ = rewards;
}
