namespace Cinevale;

/// <summary>The suffixes of the number abbreviation, one per power of 1000 from thousands up.</summary>
public sealed record AbbreviationCurrencyModel
{
    public string G2U_ID { get; init; } = "";

    public IReadOnlyList<string> AbbrType { get; init; } = [];
}
