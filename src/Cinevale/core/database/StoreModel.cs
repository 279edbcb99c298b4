namespace Cinevale;

/// <summary>An item of the store building, paid in gems.</summary>
public sealed record StoreModel
{
    public string G2U_ID { get; init; } = "";

    public StoreTypes storeType { get; init; }

    public double gemPrice { get; init; }

    public string itemName { get; init; } = "";

    public float itemNumber { get; init; }

    public float chance { get; init; }
}
