namespace Cinevale;

/// <summary>The short form of a balance, with the suffixes of the loaded tables.</summary>
public static class ShortAmount
{
    public static string Of(double amount)
    {
        var tables = Database.Instance;
        IReadOnlyList<string> suffixes = tables.IsLoaded ? Database.AbbrCurrency.AbbrType : [];
        return NumberAbbreviation.Abbreviate(amount, suffixes);
    }
}
