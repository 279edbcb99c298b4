using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale.Ui;

/// <summary>
/// A row of a list: a coloured tile with a picture, a title with an optional note at its right, an optional
/// progress bar, a caption and an action button.
/// </summary>
public sealed class Card : Node
{
    public const float DefaultWidth = 1020;
    public const float DefaultHeight = 172;
    public const float TileSize = 132;
    public const float Margin = 20;

    /// <summary>Room left for the action button at the right, in design units.</summary>
    public const float ActionWidth = Theme.ButtonWidth + 2 * Margin;

    private readonly Node text;

    public Card(string picture, SKColor tileColor, string titleTerm, string name = "Card")
        : base(name)
    {
        SizeDelta = new(DefaultWidth, DefaultHeight);
        AddComponent(
            new RoundedBox(Palette.Card)
            {
                OutlineWidth = 5,
                ShadeOffset = 8,
                ShadeColor = new SKColor(0xD9, 0xC6, 0xAC),
            }
        );
        var tile = new Node("Tile")
        {
            AnchorMin = new(0, 0.5f),
            AnchorMax = new(0, 0.5f),
            SizeDelta = new(TileSize, TileSize),
            AnchoredPosition = new(Margin + TileSize / 2, 0),
        };
        Tile = tile.AddComponent(new RoundedBox(tileColor) { CornerRadius = 24, OutlineWidth = 5 });
        tile.Add(new Node("Icon").Stretch(18).With(new Image(picture) { PreserveAspect = true }));
        Add(tile);

        text = new Node("Text")
        {
            AnchorMin = new(0, 0),
            AnchorMax = new(1, 1),
            Pivot = new(0, 0.5f),
        };
        text.SizeDelta = new(-(Margin + TileSize + 26 + ActionWidth), -2 * Margin);
        text.AnchoredPosition = new(Margin + TileSize + 26, 0);
        Add(text);
        var title = Theme.Heading(titleTerm);
        Title = title.RequireComponent<Text>();
        Title.Alignment = TextAlign.Left;
        Place(title, 0.62f, 1f);
    }

    public RoundedBox Tile { get; }

    public Text Title { get; }

    public Text? Note { get; private set; }

    public ProgressBar? Progress { get; private set; }

    public Text? Caption { get; private set; }

    public ThemedButton? Action { get; private set; }

    /// <summary>A short violet note at the right of the title, such as a countdown.</summary>
    public Card WithNote(string content)
    {
        var note = Theme.Words(Theme.BodySize, Palette.Violet, content: content);
        note.Name = "Note";
        Note = note.RequireComponent<Text>();
        Note.Alignment = TextAlign.Right;
        Place(note, 0.62f, 1f);
        return this;
    }

    public Card WithProgress(float value, SKColor color)
    {
        var bar = new ProgressBar(0, 34, color);
        bar.AnchorMin = new(0, 0.5f);
        bar.AnchorMax = new(1, 0.5f);
        bar.SizeDelta = new(0, 34);
        bar.AnchoredPosition = new(0, 0);
        text.Add(bar);
        Progress = bar;
        bar.Value = value;
        return this;
    }

    public Card WithCaption(string term)
    {
        var caption = Theme.Caption(term);
        Caption = caption.RequireComponent<Text>();
        Caption.Alignment = TextAlign.Left;
        Place(caption, 0, Progress is null ? 0.5f : 0.36f);
        return this;
    }

    public Card WithAction(ThemedButton button)
    {
        var node = button.Node;
        node.AnchorMin = node.AnchorMax = new(1, 0.5f);
        node.AnchoredPosition = new(-(Margin + node.SizeDelta.X / 2), 0);
        Add(node);
        Action = button;
        return this;
    }

    // Lines of text take horizontal bands of the text column, given as shares of its height from the bottom.
    private void Place(Node line, float bottom, float top)
    {
        line.AnchorMin = new(0, bottom);
        line.AnchorMax = new(1, top);
        line.SizeDelta = default;
        line.AnchoredPosition = default;
        text.Add(line);
    }
}
