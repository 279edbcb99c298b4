using Cinevale.Engine;

namespace Cinevale.Ui;

public static partial class Theme
{
    /// <summary>Picture on the video button.</summary>
    public const string VideoIcon = "ui/play";

    /// <summary>The size of a round icon button, in design units.</summary>
    public const float IconButtonSize = 96;

    /// <summary>Goes ahead: start, collect, confirm.</summary>
    public static ThemedButton PrimaryButton(string term) =>
        ThemedButton.Create(ButtonStyle.Primary).WithLabel(ButtonLabel(term));

    /// <summary>Spends gems: the label, then the price with the gem.</summary>
    public static ThemedButton GemButton(string term, string price) =>
        ThemedButton
            .Create(ButtonStyle.Gem)
            .WithLabel(ButtonLabel(term))
            .WithPrice(Currency.Gem, price);

    /// <summary>Plays a video for a reward.</summary>
    public static ThemedButton VideoButton(string term) =>
        ThemedButton
            .Create(ButtonStyle.Video)
            .WithIcon(VideoIcon, ButtonTextSize * 1.4f)
            .WithLabel(ButtonLabel(term));

    /// <summary>Spends coins: the coin and the price.</summary>
    public static ThemedButton CoinButton(string price) =>
        ThemedButton.Create(ButtonStyle.Coin).WithPrice(Currency.Coin, price);

    /// <summary>The calm choice beside a primary one: stay, later, no thanks.</summary>
    public static ThemedButton QuietButton(string term) =>
        ThemedButton.Create(ButtonStyle.Quiet).WithLabel(ButtonLabel(term));

    /// <summary>Something that cannot be undone: sell, reset.</summary>
    public static ThemedButton DangerButton(string term) =>
        ThemedButton.Create(ButtonStyle.Danger).WithLabel(ButtonLabel(term));

    /// <summary>A round cream button with a picture, as the book and settings buttons.</summary>
    public static ThemedButton IconButton(string picture, string name = "IconButton")
    {
        var button = ThemedButton.Create(
            ButtonStyle.Round,
            IconButtonSize,
            IconButtonSize,
            IconButtonSize / 2,
            name
        );
        button.SetHighlight(0);
        return button.WithIcon(picture, IconButtonSize * 0.56f);
    }

    private static Node ButtonLabel(string term) => Label(term, ButtonTextSize, Palette.White);
}
