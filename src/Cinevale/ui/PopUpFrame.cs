using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Audio;

namespace Cinevale.Ui;

/// <summary>
/// A popup: the screen dims and takes every tap, and a cream window pops up under a violet ribbon with the title
/// and a close button. Subclasses set <see cref="Body"/>; a small window grows or shrinks to fit it (see
/// <see cref="PopUpSizes.FitHeight"/>). It opens with a pop, heard and seen, and closes at once.
/// </summary>
public class PopUpFrame : Node
{
    /// <summary>Room kept inside the window's edges around the body, in design units.</summary>
    public const float BodyMargin = 48;

    public const float RibbonHeight = 128;

    /// <summary>The sound of the window popping up.</summary>
    public const string OpenSound = "pop";

    /// <summary>How far the ribbon hangs down over the window's top edge, in design units.</summary>
    public const float RibbonOverlap = RibbonHeight * 0.3f;

    /// <summary>The window's height that is not body: the ribbon's share and the margins above and below.</summary>
    public const float Chrome = RibbonOverlap + 2 * BodyMargin;

    private Node? body;

    public PopUpFrame(string titleTerm, PopUpSize size = PopUpSize.Small, string name = "PopUp")
        : base(name)
    {
        Stretch();
        Backdrop = InputBlocker.Backdrop("Backdrop");
        Backdrop.AddComponent(new Image { Color = Palette.Dim, RaycastTarget = false });
        Add(Backdrop);

        var extent = PopUpSizes.Of(size);
        Window = new Node("Window")
        {
            SizeDelta = extent,
            AnchoredPosition = new(0, -RibbonHeight / 4),
        };
        Pop = Window.AddComponent(new PopIn());
        Window.AddComponent(new PopUpFit(this, size));
        Add(Window);
        var panel = new Panel(extent.X, extent.Y);
        panel.Stretch();
        Window.Add(panel);
        Content = new Node("Body").Stretch();
        Content.SizeDelta = new(-2 * BodyMargin, -Chrome);
        Content.AnchoredPosition = new(0, -RibbonOverlap / 2);
        Window.Add(Content);

        Window.Add(TitleRibbon(titleTerm, out var title));
        Title = title.RequireComponent<Text>();

        CloseButton = ThemedButton.Create(
            ButtonStyle.Danger,
            Theme.IconButtonSize,
            Theme.IconButtonSize,
            Theme.IconButtonSize / 2,
            "Close"
        );
        CloseButton.SetHighlight(0);
        CloseButton.WithIcon("ui/close", Theme.IconButtonSize * 0.5f);
        var close = CloseButton.Node;
        close.AnchorMin = close.AnchorMax = new(1, 1);
        close.AnchoredPosition = new(-18, RibbonHeight * 0.2f + 6);
        Window.Add(close);
        CloseButton.Clicked += Close;
        SetActive(false);
    }

    /// <summary>
    /// The violet ribbon across a window's top edge, a little wider than the window and hanging over it, with the
    /// title centred clear of its tails.
    /// </summary>
    public static Node TitleRibbon(string titleTerm, out Node title)
    {
        var ribbon = new Node("Ribbon")
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(1, 1),
            SizeDelta = new(80, RibbonHeight),
            AnchoredPosition = new(0, RibbonHeight * 0.2f),
        };
        ribbon.AddComponent(new Ribbon());
        title = Theme.Title(titleTerm);
        title.Name = "Title";
        title.Stretch();
        title.SizeDelta = new(-2 * (Ribbon.TailReach + 60), -14);
        title.AnchoredPosition = new(0, 7);
        ribbon.Add(title);
        return ribbon;
    }

    /// <summary>The dimmed layer under the window that blocks the pointer.</summary>
    public Node Backdrop { get; }

    public Node Window { get; }

    /// <summary>The area below the ribbon where the body goes.</summary>
    public Node Content { get; }

    public Text Title { get; }

    public ThemedButton CloseButton { get; }

    public PopIn Pop { get; }

    public bool IsOpen => ActiveSelf;

    public event Action? Closed;

    /// <summary>What the popup shows, placed across the top of its content area.</summary>
    public Node? Body
    {
        get => body;
        set
        {
            body?.Destroy();
            body = value;
            if (value is null)
                return;
            value.AnchorMin = new(0, 1);
            value.AnchorMax = new(1, 1);
            value.Pivot = new(0.5f, 1);
            value.AnchoredPosition = Vector2.Zero;
            value.SizeDelta = value.SizeDelta with { X = 0 };
            Content.Add(value);
        }
    }

    public void Open()
    {
        SetAsLastSibling();
        SetActive(true);
        Pop.Play();
        if (Runtime is { } runtime)
            Mixer.Of(runtime).PlayOneShot(OpenSound);
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        SetActive(false);
        Closed?.Invoke();
    }
}
