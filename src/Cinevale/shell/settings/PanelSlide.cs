using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The slide of a panel anchored to the screen's right edge: in, it stands a margin inside the edge; out, half its
/// width beyond it, off the screen. A new slide replaces one under way.
/// </summary>
public sealed class PanelSlide(Node panel)
{
    /// <summary>The panel's width, in design units.</summary>
    public const float Width = Ui.SidePanelFrame.Width;

    /// <summary>The room left between the panel in and the screen's right edge, in design units.</summary>
    public const float ScreenMargin = Ui.SidePanelFrame.Margin;

    /// <summary>The anchored x of the panel's centre when it is in.</summary>
    public const float InX = -Width / 2 - ScreenMargin;

    /// <summary>The anchored x of the panel's centre when it is out.</summary>
    public const float OutX = Width / 2;

    public const float Seconds = 0.3f;

    public Tween tween { get; private set; }

    /// <summary>Makes a panel of the right width and a height on the right edge, out of view.</summary>
    public static Node Panel(string name, float height)
    {
        var node = new Node(name)
        {
            AnchorMin = new(1, 0.5f),
            AnchorMax = new(1, 0.5f),
            SizeDelta = new(Width, height),
            AnchoredPosition = new(OutX, 0),
        };
        node.SetActive(false);
        return node;
    }

    public void In()
    {
        tween.Kill();
        panel.SetActive(true);
        tween = panel.TweenAnchoredX(InX, Seconds).SetUpdate(true);
    }

    public void Out()
    {
        tween.Kill();
        if (!panel.ActiveSelf)
            return;
        tween = panel
            .TweenAnchoredX(OutX, Seconds)
            .SetUpdate(true)
            .OnComplete(() => panel.SetActive(false));
    }

    /// <summary>Out of view at once, as a panel waits before it is first opened.</summary>
    public void Hide()
    {
        tween.Kill();
        panel.AnchoredPosition = panel.AnchoredPosition with { X = OutX };
        panel.SetActive(false);
    }
}
