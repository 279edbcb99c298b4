using Cinevale.Engine;
using Cinevale.Ui;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// How a premiere's title is lettered on the poster: each genre row of the genre table has its own colour, outline
/// and weight, so a horror title never reads like a romance. Rows past the list take the poster's plain gold.
/// </summary>
public readonly record struct TitleLettering(SKColor Fill, SKColor Outline, FontWeight Weight)
{
    public static readonly TitleLettering Plain = new(Palette.Gold, Palette.Ink, FontWeight.Bold);

    private static readonly SKColor Flame = new(0xFF, 0x8A, 0x2E);
    private static readonly SKColor Sand = new(0xE9, 0xA1, 0x5A);
    private static readonly SKColor Lilac = new(0xB0, 0x7C, 0xFF);

    /// <summary>One lettering per row of the genre table, in table order; every one stands out on the night poster.</summary>
    public static readonly TitleLettering[] ByGenreRow =
    [
        new(Flame, Palette.Ink, FontWeight.Bold),
        new(Palette.Pink, Palette.Ink, FontWeight.SemiBold),
        new(Palette.Cream, Palette.Violet, FontWeight.SemiBold),
        new(Palette.Gold, Palette.Ink, FontWeight.Bold),
        new(Palette.Red, Palette.Ink, FontWeight.Bold),
        new(Palette.Blue, Palette.Ink, FontWeight.SemiBold),
        new(Palette.Gold, Palette.Violet, FontWeight.SemiBold),
        new(Sand, Palette.Ink, FontWeight.Bold),
        new(Palette.Green, Palette.Ink, FontWeight.Bold),
        new(Lilac, Palette.Ink, FontWeight.SemiBold),
    ];

    /// <summary>The lettering of a genre row; a row the list does not reach is lettered plainly.</summary>
    public static TitleLettering Of(IReadOnlyList<TitleLettering> letterings, int genreRow) =>
        genreRow >= 0 && genreRow < letterings.Count ? letterings[genreRow] : Plain;

    public void ApplyTo(Text text)
    {
        text.Color = Fill;
        text.OutlineColor = Outline;
        text.Weight = Weight;
    }
}
