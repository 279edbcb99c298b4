namespace Cinevale;

/// <summary>Something the buy confirmation sells: what it is, what it costs, and how it is handed over.</summary>
public interface IBuyable
{
    /// <summary>The item's name, also the id its charge is reported under.</summary>
    string GetItemName();

    string GetItemDescription();

    CostType GetCostType();

    double GetCostAmount();

    /// <summary>The item's id, which names its picture and its texts.</summary>
    string GetID();

    /// <summary>The coins the item is worth today, which its description names.</summary>
    double GetWorthCoin();

    /// <summary>Grants the item and closes the confirmation.</summary>
    void Buy();
}
