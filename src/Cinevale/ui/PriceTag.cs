using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale.Ui;

/// <summary>
/// A currency's picture beside an amount. When the player cannot afford it, the picture greys and the amount turns
/// muted, but the price stays in view so the player knows what is missing.
/// </summary>
public sealed class PriceTag : Row
{
    private readonly SKColor amountColor;
    private bool affordable = true;

    public PriceTag(
        Currency currency,
        string amount,
        float size = Theme.ButtonTextSize,
        bool outlined = true
    )
        : base(gap: 8, name: "Price")
    {
        Currency = currency;
        Icon = new Image(CurrencyIcons.PathOf(currency)) { PreserveAspect = true };
        Add(new Node("Icon") { SizeDelta = new(size * 1.3f, size * 1.3f) }.With(Icon));
        var label = Theme.Words(size, outlined ? Palette.White : Palette.Ink, outlined, amount);
        label.Name = "Amount";
        Amount = label.RequireComponent<Text>();
        amountColor = Amount.Color;
        Add(label);
    }

    public Currency Currency { get; }

    public Image Icon { get; }

    public Text Amount { get; }

    public bool Affordable
    {
        get => affordable;
        set
        {
            affordable = value;
            Icon.Grey = !value;
            Amount.Color = value ? amountColor : Palette.Greyed(amountColor);
        }
    }
}
