/*
 * Lays out one store entry and lets its owner change what it shows. Build creates the whole tree
 * once, with empty texts and the stamp hidden, and keeps references to the parts that change. Fill
 * then sets the picture and texts and picks button or stamp, while SetButton sets the button's
 * words, price and state. Neither subscribes to the button: whoever fills the entry binds buyBtn
 * itself.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;
using SkiaSharp;
using static Cinevale.Ui.Anchored;

namespace Cinevale;

/// <summary>
/// One entry of the store list: the goods' picture, name and description, and the buy button with its price; an
/// item owned for good shows a purchased stamp in place of the button.
/// </summary>
public sealed class StoreRowView : Component
{
    public const float Width = 1000;
    public const float Height = 250;
    public const float TileSize = 180;
    public const float Margin = 24;
    public const float ButtonWidth = 250;
    public const float ButtonHeight = 110;
    public const float TextLeft = Margin + TileSize + 24;
    /// <summary>
    /// What is left between tile and button: 1000 - 228 - 250 - 48 = 474. The text then ends at
    /// 702, one margin short of the button's left edge at 726.
    /// </summary>
    public const float TextWidth = Width - TextLeft - ButtonWidth - Margin * 2;

    public Image iconImg { get; private set; } = null!;
    public Text nameTxt { get; private set; } = null!;
    public Text descTxt { get; private set; } = null!;
    public Text noteTxt { get; private set; } = null!;
    public ThemedButton buyBtn { get; private set; } = null!;
    public Node purchased { get; private set; } = null!;

    public static StoreRowView Build(string name, ButtonStyle style, Currency? currency)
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
        // Positions are those of the node's centre, hence the half size: 24 + 90 = 114 leaves
        // exactly one margin to the left of the tile.
        var tile = At(new Node("Tile"), 0, Margin + TileSize / 2, 0, TileSize, TileSize);
        tile.AddComponent(new RoundedBox(Palette.Paper) { CornerRadius = 28, OutlineWidth = 5 });
        var icon = new Node("Icon").Stretch(14);
        var image = icon.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        tile.Add(icon);
        root.Add(tile);
        var title = Line(root, Theme.HeadingSize, Palette.Ink, 62, 60);
        title.Weight = FontWeight.Bold;
        var description = Line(root, Theme.CaptionSize + 2, Palette.Muted, -12, 120);
        description.Wrap = true;
        var note = Line(root, Theme.CaptionSize, Palette.Violet, -96, 36);
        note.Weight = FontWeight.SemiBold;
        // The label is created empty so that SetButton has one to write to. The node's name
        // carries the entry's, such as "Buy Store store_04".
        var button = ThemedButton
            .Create(style, ButtonWidth, ButtonHeight, name: "Buy " + name)
            .WithLabel(Theme.Words(Theme.ButtonTextSize, Palette.White, content: ""));
        // Only an entry built with a currency gets a price tag here; the others show everything
        // through the label.
        if (currency is { } money)
            button.WithPrice(money, "");
        At(button.Node, 1, -Margin - ButtonWidth / 2, 0, ButtonWidth, ButtonHeight);
        root.Add(button.Node);
        // Takes the same place and width as the button, so just one of the two may be active; Fill
        // keeps them opposite.
        var stamp = At(new Node("Purchased"), 1, -Margin - ButtonWidth / 2, 0, ButtonWidth, 90);
        stamp.AddComponent(new RoundedBox(Palette.Green) { CornerRadius = 45, OutlineWidth = 5 });
        var stampText = Theme.Label(
            "Extra/PURCHASED",
            Theme.BodySize,
            Palette.White,
            outlined: true
        );
        stampText.Stretch(8);
        stamp.Add(stampText);
        stamp.SetActive(false);
        root.Add(stamp);
        var view = root.AddComponent(new StoreRowView());
        view.iconImg = image;
        view.nameTxt = title;
        view.descTxt = description;
        view.noteTxt = note;
        view.buyBtn = button;
        view.purchased = stamp;
        return view;
    }

    /// <summary>Fills the entry; an owned item shows the stamp instead of the button.</summary>
    public void Fill(string picture, string name, string description, string note, bool owned)
    {
        iconImg.Picture = picture;
        nameTxt.Content = name;
        descTxt.Content = description;
        noteTxt.Content = note;
        buyBtn.Node.SetActive(!owned);
        purchased.SetActive(owned);
    }

    /// <summary>The button's words: its label, or the price beside the currency picture.</summary>
    public void SetButton(string label, string price, bool enabled)
    {
        if (buyBtn.Label is { } words)
            words.Content = label;
        // Without a price tag the price text is dropped, so callers may pass one for any entry.
        if (buyBtn.Price is { } tag)
        {
            tag.Amount.Content = price;
            // An empty price hides the whole tag, currency picture included.
            tag.SetActive(price.Length > 0);
        }
        buyBtn.Interactable = enabled;
    }

    /// <summary>
    /// Places a text to the right of the tile. The y is measured from the row's middle, upwards:
    /// the title at 62 lies above it, the note at -96 near the bottom.
    /// </summary>
    private static Text Line(Node root, float size, SKColor color, float y, float height) =>
        LeftLine(root, size, color, new(0, 0.5f), TextLeft, y, TextWidth, height);

    /// <summary>
    /// Fixes the vertical anchor to the row's middle. This method hides the At that the static
    /// using brings in, so the call has to name Anchored.
    /// </summary>
    private static Node At(Node node, float anchorX, float x, float y, float width, float height) =>
        Anchored.At(node, anchorX, 0.5f, x, y, width, height);
}
