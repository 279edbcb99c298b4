using System.Text.Json.Serialization;

namespace Cinevale;

/// <summary>
/// A season milestone of the TV shows, read by position (a show's completed seasons index it). Its lists hold one
/// entry per show, by the show's position in the show table minus one.
/// </summary>
public sealed record TVShowMilestoneModel : INamedEnumLists
{
    private PerkType[]? _pt;

    public string G2U_ID { get; init; } = "";

    public int levelCap { get; init; }

    /// <summary>The perk kind per show by name, as the table writes them.</summary>
    public IReadOnlyList<string> _perkTypes
    {
        get;
        init
        {
            field = value;
            _pt = null;
        }
    } = [];

    /// <summary>The perk kinds, converted once from <see cref="_perkTypes"/>.</summary>
    [JsonIgnore]
    public IReadOnlyList<PerkType> perkTypes
    {
        get => _pt ??= EnumNames.Parse<PerkType>(_perkTypes, nameof(_perkTypes));
        init
        {
            _perkTypes = EnumNames.Write(value);
            _pt = [.. value];
        }
    }

    public IReadOnlyList<double> perkAmounts { get; init; } = [];

    public IReadOnlyList<string> targetID { get; init; } = [];

    public void ResolveNames() => _ = perkTypes;
}
