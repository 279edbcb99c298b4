using System.Numerics;
using Cinevale.Engine;
using SkiaSharp;
using static Cinevale.Ui.Anchored;

namespace Cinevale.Ui;

/// <summary>
/// The card of one row in a building's list (an academy slot, a station's show): a picture tile on the left with the
/// level badge under it, a column of text beside it, one face for each state laid over the others, and a caption that
/// flashes across the middle.
/// </summary>
public static class ItemCard
{
    public const float Width = 1000;
    public const float Height = 300;
    public const float TileSize = 168;
    public const float Margin = 20;

    /// <summary>Left edge of the text column, from the card's left edge.</summary>
    public const float ColumnLeft = Margin + TileSize + 28;

    public const float TileRadius = 28;

    /// <summary>The tile's lift above the card's middle, leaving room for the level badge below it.</summary>
    public const float TileRise = 16;

    /// <summary>The card itself: cream, outlined, on its shade, and as large in a list as it is drawn.</summary>
    public static Node Card(string name)
    {
        var root = new Node(name) { SizeDelta = new(Width, Height) };
        root.AddComponent(new LayoutElement { PreferredWidth = Width, PreferredHeight = Height });
        root.AddComponent(
            new RoundedBox(Palette.Card)
            {
                OutlineWidth = 5,
                ShadeOffset = 8,
                ShadeColor = new SKColor(0xD9, 0xC6, 0xAC),
            }
        );
        return root;
    }

    /// <summary>A face of the card, over the whole card; the row shows one face at a time.</summary>
    public static Node Face(Node card, string name)
    {
        var face = new Node(name).Stretch();
        card.Add(face);
        return face;
    }

    /// <summary>The violet picture tile on the left; the caller fills it and makes it a button.</summary>
    public static Node Tile(Node card, string name, out RoundedBox box)
    {
        var tile = At(new Node(name), 0, 0.5f, Margin + TileSize / 2, TileRise, TileSize, TileSize);
        box = tile.AddComponent(
            new RoundedBox(Palette.Violet) { CornerRadius = TileRadius, OutlineWidth = 5 }
        );
        card.Add(tile);
        return tile;
    }

    /// <summary>The dark badge under the tile that carries the level.</summary>
    public static Node LevelBadge(Node card, out Text level)
    {
        var badge = At(
            new Node("Level"),
            0,
            0.5f,
            Margin + TileSize / 2,
            -TileSize / 2 - 14,
            TileSize - 8,
            56
        );
        badge.AddComponent(RoundedBox.Shade(255, TileRadius, takesTaps: true));
        var text = Theme.Words(Theme.CaptionSize + 2, Palette.Gold);
        text.Stretch();
        level = text.RequireComponent<Text>();
        badge.Add(text);
        card.Add(badge);
        return badge;
    }

    /// <summary>
    /// The golden caption that flashes on the card's picture tile, hidden until its moment: the tile is the one part of
    /// a card that carries no words, so the caption covers none of the row's lines. It stands on a dark plate as wide
    /// as its words, no wider than the tile's column, so the picture never shows through its letters.
    /// </summary>
    public static Text Flash(Node card, string name)
    {
        var plate = At(new Node(name), 0, 0.5f, FlashRest.X, FlashRest.Y, FlashWidth, FlashHeight);
        plate.AddComponent(RoundedBox.Shade(FlashShade, FlashHeight / 2));
        plate.AddComponent(new FlashPlate());
        var effect = Theme.Words(FlashSize, Palette.Gold, outlined: true);
        effect.Stretch();
        effect.SizeDelta = new(-2 * FlashPadding, 0);
        var text = effect.RequireComponent<Text>();
        text.RaycastTarget = false;
        text.ShrinkToFit = true;
        text.MinFontSize = FlashMinSize;
        plate.Add(effect);
        plate.SetActive(false);
        card.Add(plate);
        return text;
    }

    /// <summary>Where the plate's centre rests, from the middle of the card's left edge: on the tile's middle.</summary>
    public static readonly Vector2 FlashRest = new(Margin + TileSize / 2, TileRise);

    public const float FlashHeight = 56;
    public const float FlashSize = 30;
    public const float FlashMinSize = 22;

    /// <summary>What a second line adds to the plate's height.</summary>
    public const float FlashLine = 36;

    /// <summary>The widest the plate grows: the tile's column, clear of the lines beside it.</summary>
    public const float FlashWidth = TileSize + 2 * Margin - 8;

    /// <summary>Room between the plate's rounded ends and the words.</summary>
    public const float FlashPadding = 14;

    /// <summary>The plate's opacity: enough to hide what lies under it.</summary>
    public const byte FlashShade = 235;

    /// <summary>Shows <paramref name="caption"/> on the flash, which rises a little and goes.</summary>
    public static void PlayFlash(Text flash, string caption, float seconds)
    {
        var node = flash.Node.Parent!;
        flash.Content = caption;
        var lines = 1;
        // Words too long for the tile's column go on two lines.
        if (
            Wide(flash) > FlashWidth - 2 * FlashPadding
            && caption.LastIndexOf(' ') is > 0 and var cut
        )
        {
            flash.Content = caption[..cut] + "\n" + caption[(cut + 1)..];
            lines = 2;
        }
        node.SizeDelta = new(
            Math.Min(Wide(flash) + 2 * FlashPadding, FlashWidth),
            FlashHeight + (lines - 1) * FlashLine
        );
        node.SetActive(true);
        node.AnchoredPosition = FlashRest;
        node.TweenAnchoredY(FlashRest.Y + FlashRise, seconds)
            .OnComplete(() => node.SetActive(false));
    }

    private static float Wide(Text words) => words.PreferredSize().X + 2 * words.OutlineWidth;

    /// <summary>How far the flash rises while it shows, in design units: it stays on the tile.</summary>
    public const float FlashRise = 24;

    /// <summary>A left-aligned line of the text column, <paramref name="x"/> from its left edge, by the card's top.</summary>
    public static Text Line(Node face, float size, SKColor color, float x, float y, float width)
    {
        return LeftLine(face, size, color, new(0, 1), ColumnLeft + x, y, width, size * 1.3f);
    }

    /// <summary>Places a button of the standard height along the card's bottom edge.</summary>
    public static void Bottom(Node button, float anchorX, float x, float width) =>
        At(button, anchorX, 0, x, Margin + Theme.ButtonHeight / 2 + 4, width, Theme.ButtonHeight);
}
