using System.Text.Json.Serialization;

namespace Cinevale;

/// <summary>
/// A booster of the research factory: one or more perks, each with its amount and target. Also the shape of an owned
/// booster, whose <see cref="count"/> is its level; copy a row with <c>with</c> before counting.
/// </summary>
public sealed record BoosterModel : INamedEnumLists
{
    private PerkType[]? _bst;

    public string G2U_ID { get; init; } = "";

    public RarityType rarity { get; init; }

    /// <summary>The perk kinds by name, as the table writes them.</summary>
    public IReadOnlyList<string> _boosters
    {
        get;
        init
        {
            field = value;
            _bst = null;
        }
    } = [];

    /// <summary>The perk kinds, converted once from <see cref="_boosters"/>.</summary>
    [JsonIgnore]
    public IReadOnlyList<PerkType> Boosters
    {
        get => _bst ??= EnumNames.Parse<PerkType>(_boosters, nameof(_boosters));
        init
        {
            _boosters = EnumNames.Write(value);
            _bst = [.. value];
        }
    }

    public IReadOnlyList<double> boostersAmount { get; init; } = [];

    public IReadOnlyList<string> boosterTarget { get; init; } = [];

    public int count { get; init; } = 1;

    public string talent { get; init; } = "";

    public string boosterTeam { get; init; } = "";

    public void ResolveNames() => _ = Boosters;
}
