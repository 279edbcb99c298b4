namespace Cinevale;

/// <summary>
/// The older shape of a hidden item, with its cast in three places and a perk of its own. No table holds it; a popup
/// that is handed one shows its picture, title and description by id, and its perk.
/// </summary>
public sealed record SecretItemsModel
{
    public string G2U_ID { get; init; } = "";

    public string secretItems { get; init; } = "";

    public IReadOnlyList<string> genre { get; init; } = [];

    public string talents1 { get; init; } = "";

    public string talents2 { get; init; } = "";

    public string talents3 { get; init; } = "";

    public PerkType perkType { get; init; }

    public double perkAmount { get; init; }

    public string perkTargetID { get; init; } = "";
}
