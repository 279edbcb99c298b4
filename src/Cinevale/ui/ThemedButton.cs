using System.Numerics;
using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale.Ui;

/// <summary>
/// A button in the house finish: a face with a highlight stripe that sinks into a darker bottom edge when pressed;
/// under the pointer it rises a little, its face and edge lighten and its stripe brightens, which shows on a cream
/// face as well as on a coloured one. It greys when it cannot be used and when the player cannot afford it; an
/// unaffordable button can still be pressed (to say what is missing) and keeps showing its price.
/// </summary>
public sealed class ThemedButton : Button
{
    /// <summary>Height of the darker edge under the face, in design units.</summary>
    public const float EdgeDepth = 12;

    /// <summary>Room kept between the face's sides and its content, in design units.</summary>
    public const float ContentInset = 16;

    /// <summary>How far the face rises under the pointer, in design units.</summary>
    public const float HoverRise = 3;

    /// <summary>Share of the way to white that the face and edge go under the pointer.</summary>
    public const float FaceLightening = 0.3f;

    /// <summary>Opacity added to the highlight stripe under the pointer.</summary>
    public const float HoverHighlight = 0.35f;

    private ButtonStyle style = ButtonStyle.Primary;
    private bool affordable = true;
    private float hover;
    private float shownHover = -1;
    private float appliedRise;
    private float restHighlight;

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
        button.restHighlight = face.Highlight;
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

    /// <summary>Keeps the stripe of a face whose highlight was changed after it was made.</summary>
    public void SetHighlight(float opacity)
    {
        restHighlight = opacity;
        Restyle();
    }

    protected override void Awake() => Restyle();

    // The input button's own hover tint is overruled here: after it, every frame the look is set from the style.
    protected override void LateUpdate()
    {
        var goal = IsHovered && IsInteractable ? 1f : 0f;
        if (hover != goal)
        {
            var step = Runtime.Time.UnscaledDeltaTime / LookSeconds;
            hover = goal > hover ? MathF.Min(hover + step, goal) : MathF.Max(hover - step, goal);
        }
        if (hover != shownHover || Face.Color != HoverLook(Shown.Face, hover))
            Restyle();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        hover = 0;
        Restyle();
    }

    /// <summary>A colour as it shows under the pointer, <paramref name="amount"/> of the way into the hover look.</summary>
    public static SKColor HoverLook(SKColor color, float amount) =>
        ColorMath.Lighten(color, FaceLightening * amount);

    private void Restyle()
    {
        if (Base is null)
            return;
        var shown = Shown;
        Base.Color = HoverLook(shown.Edge, hover);
        Face.Color = HoverLook(shown.Face, hover);
        Face.Highlight = restHighlight + HoverHighlight * hover;
        var rise = HoverRise * hover;
        Face.Node.AnchoredPosition += new Vector2(0, rise - appliedRise);
        appliedRise = rise;
        shownHover = hover;
        if (Price is not null)
            Price.Affordable = shown == style;
    }
}
