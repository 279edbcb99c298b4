using System.Numerics;
using R3;
using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>
/// A caption showing the chosen option; a click opens the list of options over everything else, a click on an
/// option chooses it, and a click anywhere else closes the list. The list lives in the persistent scene, lifted by
/// a <see cref="SortingLayer"/> of <see cref="ListLayerOrder"/>, so that neither masks nor later scenes cover it;
/// it opens below the caption, or above when the canvas has no room below.
/// </summary>
public sealed class Dropdown : Component, IPointerClickHandler
{
    /// <summary>The sorting order of open lists: above popups.</summary>
    public const int ListLayerOrder = 1000;

    private readonly Subject<int> valueChanged = new();
    private readonly List<string> options = [];
    private int value;
    private Node? overlay;

    public Dropdown()
    {
        Caption = new Text { Alignment = TextAlign.Left, Color = new SKColor(0x2B, 0x1B, 0x3D) };
    }

    public Dropdown(IEnumerable<string> options)
        : this() => SetOptions(options);

    /// <summary>The label on the closed dropdown, made with it so that a view can style it first.</summary>
    public Text Caption { get; }

    public IReadOnlyList<string> Options => options;

    /// <summary>The index of the chosen option, -1 while there are none.</summary>
    public int Value
    {
        get => options.Count == 0 ? -1 : value;
        set
        {
            if (options.Count == 0)
                return;
            var clamped = Math.Clamp(value, 0, options.Count - 1);
            if (clamped == this.value)
                return;
            this.value = clamped;
            RefreshCaption();
            valueChanged.OnNext(clamped);
            ValueChanged?.Invoke(clamped);
        }
    }

    public bool IsOpen => overlay is not null;

    /// <summary>Height of one option in the list, in design units (a comfortable tap).</summary>
    public float OptionHeight { get; set; } = 96;

    public float FontSize { get; set; } = 40;

    /// <summary>The list's background; a plain rounded box of <see cref="ListColor"/> when null.</summary>
    public Sprite? ListSprite { get; set; }

    public SKColor ListColor { get; set; } = new(0xFF, 0xF6, 0xE5);
    public SKColor ChosenColor { get; set; } = new(0x7A, 0x4B, 0xD6, 0x40);
    public SKColor TextColor { get; set; } = new(0x2B, 0x1B, 0x3D);

    /// <summary>Space between the caption and the dropdown's edges, in design units.</summary>
    public Padding CaptionPadding { get; set; } = Padding.Symmetric(24, 8);

    public Observable<int> OnValueChanged => valueChanged;

    public event Action<int>? ValueChanged;

    /// <summary>Replaces the options; the chosen index stays where it still exists.</summary>
    public void SetOptions(IEnumerable<string> list)
    {
        options.Clear();
        options.AddRange(list);
        value = Math.Clamp(value, 0, Math.Max(0, options.Count - 1));
        RefreshCaption();
        if (IsOpen)
        {
            Close();
            Open();
        }
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsOpen)
            Close();
        else
            Open();
    }

    public void Open()
    {
        if (IsOpen || options.Count == 0 || Node.Runtime is not { } runtime)
            return;
        overlay = BuildOverlay();
        runtime.Scenes.Persistent.Add(overlay);
    }

    public void Close()
    {
        overlay?.Destroy();
        overlay = null;
    }

    internal void Choose(int index)
    {
        Value = index;
        Close();
    }

    protected override void Awake()
    {
        var node = new Node("Caption");
        node.Stretch();
        node.SizeDelta = new Vector2(-CaptionPadding.Total(0), -CaptionPadding.Total(1));
        node.AnchoredPosition = new Vector2(
            (CaptionPadding.Left - CaptionPadding.Right) / 2,
            (CaptionPadding.Bottom - CaptionPadding.Top) / 2
        );
        Caption.RaycastTarget = false;
        node.AddComponent(Caption);
        Node.Add(node);
        RefreshCaption();
    }

    protected override void OnDisable() => Close();

    protected override void OnDestroy() => valueChanged.Dispose();

    private void RefreshCaption() => Caption.Content = Value >= 0 ? options[Value] : "";

    private Node BuildOverlay()
    {
        var root = new Node("DropdownList").Stretch();
        root.AddComponent(new SortingLayer(ListLayerOrder));
        root.AddComponent(new Image { Color = SKColors.Transparent });
        root.AddComponent(new DropdownBlocker(this));
        var list = new Node("List");
        var (topLeft, width) = CaptionBox();
        var height = OptionHeight * options.Count;
        var below = topLeft.Y - Node.Size.Y * Node.WorldScale.Y;
        var opensBelow = below - height >= Canvas.Rect.Bottom;
        list.Anchor(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, opensBelow ? 1 : 0));
        list.Place(topLeft.X, opensBelow ? below : topLeft.Y, width, height);
        list.AddComponent(
            new Image(ListSprite)
            {
                Color = ListSprite is null ? ListColor : SKColors.White,
                Type = ImageType.Sliced,
                CornerRadius = 16,
            }
        );
        list.AddComponent(new RectMask());
        for (var i = 0; i < options.Count; i++)
            list.Add(BuildItem(i, width));
        root.Add(list);
        return root;
    }

    private Node BuildItem(int index, float width)
    {
        var item = new Node(
            "Option" + index.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        item.Anchor(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1));
        item.Place(0, -index * OptionHeight, width, OptionHeight);
        item.AddComponent(
            new Image { Color = index == Value ? ChosenColor : SKColors.Transparent }
        );
        item.AddComponent(new DropdownItem(this, index));
        var label = new Node("Label").Stretch();
        label.SizeDelta = new Vector2(-CaptionPadding.Total(0), 0);
        label.AddComponent(
            new Text(options[index])
            {
                RichText = false,
                Alignment = TextAlign.Left,
                FontSize = FontSize,
                Color = TextColor,
                RaycastTarget = false,
            }
        );
        item.Add(label);
        return item;
    }

    /// <summary>The dropdown's top-left corner on the canvas and its width there.</summary>
    private (Vector2 TopLeft, float Width) CaptionBox()
    {
        var rect = Node.Rect;
        var world = Node.WorldMatrix;
        var topLeft = Vector2.Transform(new Vector2(rect.Left, rect.Top), world);
        var topRight = Vector2.Transform(new Vector2(rect.Right, rect.Top), world);
        return (topLeft, Vector2.Distance(topLeft, topRight));
    }
}
