namespace Cinevale.Ui;

/// <summary>The four currencies a player holds.</summary>
public enum Currency
{
    Coin,
    Gem,
    Ticket,
    Star,
}
