namespace Cinevale;

/// <summary>How a purchase ended. Only <see cref="Bought"/> grants anything.</summary>
public enum PurchaseResult
{
    Bought,
    Cancelled,
    Failed,
}
