using Cinevale.Engine;

namespace Cinevale.Ui;

/// <summary>A currency of the top bar: its picture overlapping a dark pill that holds the rolling amount.</summary>
public sealed class CurrencyPill : Node
{
    public const float Height = 72;

    /// <summary>The picture is a little taller than the pill, so it stands out of it.</summary>
    public const float IconSize = 92;

    public CurrencyPill(Currency currency, float width, Func<double, string> format)
        : base(currency + "Pill")
    {
        Currency = currency;
        SizeDelta = new(width, Height);
        AddComponent(new RoundedBox(Palette.Night) { CornerRadius = Height / 2 });
        var amount = Theme.Words(Theme.BodySize + 4, Palette.White);
        amount.Name = "Amount";
        amount.Stretch();
        amount.SizeDelta = new(-(IconSize / 2 + 24 + 26), -8);
        amount.AnchoredPosition = new((IconSize / 2 + 24 - 26) / 2, 0);
        amount.RequireComponent<Text>().Alignment = TextAlign.Right;
        Amount = amount.AddComponent(new RollingNumber(format));
        Add(amount);
        Icon = new Image(CurrencyIcons.PathOf(currency)) { PreserveAspect = true };
        var icon = new Node("Icon")
        {
            AnchorMin = new(0, 0.5f),
            AnchorMax = new(0, 0.5f),
            SizeDelta = new(IconSize, IconSize),
            AnchoredPosition = new(IconSize / 2 - 24, 0),
        };
        Add(icon.With(Icon));
    }

    public Currency Currency { get; }

    public RollingNumber Amount { get; }

    public Image Icon { get; }
}
