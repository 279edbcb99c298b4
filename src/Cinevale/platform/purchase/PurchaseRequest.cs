namespace Cinevale;

/// <summary>
/// One real-money item to buy: the store's product id, the term of its name, its price in dollars, and whether the
/// purchase lasts (comes back with "restore") or is used up when granted.
/// </summary>
public sealed record PurchaseRequest(
    string ProductId,
    string NameTerm,
    double PriceDollar,
    bool Lasting
);
