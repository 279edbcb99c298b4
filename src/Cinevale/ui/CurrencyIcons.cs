/*
 * Gives CurrencyPill and PriceTag the art path they hand to their Image; a currency added to the
 * enum needs an arm here, or PathOf throws.
 */
namespace Cinevale.Ui;

/// <summary>Where each currency's picture lies under the art folder.</summary>
public static class CurrencyIcons
{
    public const string Folder = "Icon/Currency/";

    public static string PathOf(Currency currency) =>
        currency switch
        {
            Currency.Coin => Folder + "coin",
            Currency.Gem => Folder + "gem",
            Currency.Ticket => Folder + "ticket",
            Currency.Star => Folder + "star",
            _ => throw new ArgumentOutOfRangeException(nameof(currency), currency, null),
        };
}
