using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale.Ui;

/// <summary>
/// A button in the house finish: a face with a highlight stripe that sinks into a darker bottom edge when pressed
/// and lightens under the pointer. It greys when it cannot be used and when the player cannot afford it; an
/// unaffordable button can still be pressed (to say what is missing) and keeps showing its price.
/// </summary>
public sealed class ThemedButton : Button
{
    /// <summary>Height of the darker edge under the face, in design units.</summary>
    public const float EdgeDepth = 12;

    /// <summary>Room kept between the face's sides and its content, in design units.</summary>
    public const float ContentInset = 16;

    private ButtonStyle style = ButtonStyle.Primary;
    private bool affordable = true;

    private ThemedButton() => InteractableLook = (_, _) => Restyle();

    /// <summary>The outer shape: the edge colour and the ink outline.</summary>
    public RoundedBox Base { get; private set; } = null!;

    /// <summary>The face that sinks and lightens; the button's content sits on it.</summary>
    public RoundedBox Face { get; private set; } = null!;

    /// <summary>The row on the face that holds the label, icon and price.</summary>
    public Row Content { get; private set; } = null!;

    public Text? Label { get; private set; }

    public PriceTag? Price { get; private set; }

    public ButtonStyle Style
    {
        get => style;
        set
        {
            style = value;
            Restyle();
        }
    }

    /// <summary>False greys the button and its price while leaving it pressable.</summary>
    public bool Affordable
    {
        get => affordable;
        set
        {
            affordable = value;
            Restyle();
        }
    }

    /// <summary>The colours the button shows now.</summary>
    public ButtonStyle Shown =>
        affordable && (Node is null || Interactable && Interactability.AllowedAt(Node))
            ? style
            : ButtonStyle.Unavailable;

    /// <summary>Builds a button of a style and size; add a label, picture or price to its content.</summary>
    public static ThemedButton Create(
        ButtonStyle style,
        float width = Theme.ButtonWidth,
        float height = Theme.ButtonHeight,
        float radius = Theme.ButtonRadius,
        string name = "Button"
    )
    {
        var node = new Node(name) { SizeDelta = new(width, height) };
        var rim = node.AddComponent(
            new RoundedBox(style.Edge) { CornerRadius = radius, OutlineWidth = Theme.Outline }
        );
        var inset = Theme.Outline / 2;
        var faceNode = new Node("Face")
        {
            AnchorMin = new(0, 0),
            AnchorMax = new(1, 1),
            SizeDelta = new(-2 * inset, -(inset + EdgeDepth)),
            AnchoredPosition = new(0, (EdgeDepth - inset) / 2),
        };
        var face = faceNode.AddComponent(
            new RoundedBox(style.Face)
            {
                CornerRadius = MathF.Max(radius - inset, 0),
                OutlineWidth = 0,
                Highlight = 0.35f,
                HighlightHeight = MathF.Max(height * 0.1f, 8),
            }
        );
        var content = new Row(gap: Theme.GapSmall, name: "Content");
        content.Fitter.Horizontal = FitMode.Unconstrained;
        content.Fitter.Vertical = FitMode.Unconstrained;
        content.Stretch();
        content.SizeDelta = new(-2 * ContentInset, -EdgeDepth / 2);
        content.Layout.ExpandChildHeight = false;
        faceNode.Add(content);
        node.Add(faceNode);
        var button = node.AddComponent(new ThemedButton());
        button.Base = rim;
        button.Face = face;
        button.Content = content;
        button.Target = faceNode;
        button.TargetGraphic = face;
        button.style = style;
        return button;
    }

    /// <summary>Puts a label on the face.</summary>
    public ThemedButton WithLabel(Node label)
    {
        Label = label.RequireComponent<Text>();
        Label.Color = style.Label;
        // A long label (a longer language) breaks onto a second line before it shrinks past reading.
        Label.Wrap = true;
        Label.ShrinkToFit = true;
        if (style.OutlinedLabel)
        {
            Label.OutlineColor = Palette.Ink;
            Label.OutlineWidth = Theme.TextOutline;
        }
        else
            Label.OutlineWidth = 0;
        Content.Add(label);
        return this;
    }

    /// <summary>Puts a picture on the face.</summary>
    public ThemedButton WithIcon(string picture, float size)
    {
        Content.Add(
            new Node("Icon") { SizeDelta = new(size, size) }.With(
                new Image(picture) { PreserveAspect = true }
            )
        );
        return this;
    }

    /// <summary>Puts a price on the face.</summary>
    public ThemedButton WithPrice(Currency currency, string amount)
    {
        Price = new PriceTag(currency, amount, Theme.ButtonTextSize, outlined: style.OutlinedLabel);
        Content.Add(Price);
        Restyle();
        return this;
    }

    protected override void Awake() => Restyle();

    private void Restyle()
    {
        if (Base is null)
            return;
        var shown = Shown;
        Base.Color = shown.Edge;
        Face.Color = shown.Face;
        if (Price is not null)
            Price.Affordable = shown == style;
    }
}
