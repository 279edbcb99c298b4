using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// The trees of the popups' frames, the side panels' dimmer and the spinner. Each lies over the whole screen and
/// swallows every tap while shown, so nothing under a popup, a panel or the spinner can be pressed.
/// </summary>
public static class PopUpFrames
{
    /// <summary>Side of the glow behind a small popup, in design units: wider than the window so its rays show.</summary>
    public const float GlowSize = 1500;

    /// <summary>Side of the loading wheel, in design units.</summary>
    public const float SpinnerSize = 200;

    /// <summary>How dark the large frame and the spinner make the screen: more than the small frame, as they cover more.</summary>
    public static readonly SKColor DeepDim = Palette.Ink.WithAlpha(0xC8);

    public static Node Small()
    {
        var root = new Node("SmallPopUpFrame").Stretch();
        var shown = Backdrop("Shown", Palette.Dim);
        var glow = new Node("WhiteBackground") { SizeDelta = new(GlowSize, GlowSize) };
        glow.AddComponent(new PopUpGlow());
        glow.AddComponent(new PopIn());
        glow.LocalScale = new Vector2(PopUpScale.Start);
        shown.Add(glow);
        shown.SetActive(false);
        root.Add(shown);
        root.AddComponent(new DefaultThingsSmallView(shown, glow));
        return root;
    }

    public static Node Big()
    {
        var root = new Node("LargePopUpFrame").Stretch();
        var shown = Backdrop("Shown", DeepDim);
        shown.SetActive(false);
        root.Add(shown);
        root.AddComponent(new DefaultThingsLargeView(shown));
        return root;
    }

    public static Node Dimmer()
    {
        var root = new Node("SidePanelDimmer").Stretch();
        var shown = new Node("Shown").Stretch();
        var black = shown.AddComponent(new Image { Color = Palette.Dim });
        // A dimmer that sank or lightened under the finger would look like a button: it moves and tints a detached
        // node that draws nothing, and only listens.
        var still = new Node("Still");
        var quiet = still.AddComponent(new InputBlocker());
        var button = shown.AddComponent(new Button { Target = still, TargetGraphic = quiet });
        shown.SetActive(false);
        root.Add(shown);
        root.AddComponent(new BackgroundPanelView(shown, black, button));
        return root;
    }

    public static Node Spinner()
    {
        var root = new Node("Loading").Stretch();
        var shown = Backdrop("Shown", DeepDim);
        var card = new Panel(
            SpinnerSize + 2 * Theme.GapLarge,
            SpinnerSize + 2 * Theme.GapLarge,
            "Card"
        );
        card.Box.CornerRadius = card.SizeDelta.X / 2;
        var wheel = new Node("Wheel") { SizeDelta = new(SpinnerSize, SpinnerSize) };
        wheel.AddComponent(new SpinnerWheel());
        card.Add(wheel);
        shown.Add(card);
        shown.SetActive(false);
        root.Add(shown);
        root.AddComponent(new LoadingPopUpPresenter(shown));
        return root;
    }

    private static Node Backdrop(string name, SKColor color)
    {
        var node = InputBlocker.Backdrop(name);
        node.AddComponent(new Image { Color = color, RaycastTarget = false });
        return node;
    }
}
