/*
 * Builds the loading screen's nodes in code and wires them to the classes that run it. Build
 * assembles the pieces, hands those that change to a CinevaleLoadingView, and puts a LoadingMenu
 * holding that view on the root, which is how the menu's static calls reach them. Siblings draw in
 * the order they are added, so that order is the layering. The root animator's clips report their
 * end through named events, which Build routes to the listener. Scenery reuses the backdrop and
 * marquee recipes, making new nodes for each call.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;
using SkiaSharp;

namespace Cinevale.Menu;

/// <summary>
/// The tree of the loading screen: the studio gate at dawn under the lit title marquee, the bar with the running
/// step beneath it, a tip card, the build's version, the slow-connection toast and the clapper slate of the close.
/// A full-screen veil does the two fades: from white on opening, to ink on closing.
/// </summary>
public static class LoadingScreen
{
    /// <summary>
    /// Serves as the clip's length, its last key and its event time, so the three stay together
    /// when it changes.
    /// </summary>
    public const float FadeFromWhiteSeconds = 0.4f;

    public const float FadeOutSeconds = 0.1f;

    /// <summary>One round of the marquee's chasing lights.</summary>
    public const float ChaseSeconds = 1.2f;

    public static readonly Vector2 BarSize = new(720, 84);

    /// <summary>
    /// Smaller than the frame by 40 by 22, so the centred fill leaves 20 units of frame at each
    /// side and 11 above and below.
    /// </summary>
    public static readonly Vector2 BarFillSize = new(680, 62);

    /// <summary>
    /// Opaque white shared by the veil node, the idle state and the first key of the opening fade,
    /// so the colour does not jump between them.
    /// </summary>
    private static readonly SKColor Veil = SKColors.White;

    public static Node Build()
    {
        var root = new Node(nameof(LoadingMenu)).Stretch();
        root.Add(Backdrop());
        root.Add(Marquee());

        var bar = IntroScreen.Picture("Bar", "startup/loading_bar_frame", BarSize, new(0, -600));
        var fillNode = new Node("Fill") { SizeDelta = BarFillSize };
        // Starts empty; the image is passed to the view as its progress bar, and the horizontal
        // fill reveals it by amount without resizing the node.
        var fill = fillNode.AddComponent(
            new Engine.Image("startup/loading_bar_fill")
            {
                Type = ImageType.Filled,
                FillMethod = FillMethod.Horizontal,
                FillAmount = 0,
                RaycastTarget = false,
            }
        );
        bar.Add(fillNode);
        root.Add(bar);

        // Sits between its neighbours by hand-set numbers: the bar ends at -642, these words span
        // -652 to -708, and the tip card begins at -735. Moving or resizing one means checking the
        // other two.
        var info = Theme.Words(Theme.BodySize, Palette.White, outlined: true);
        info.Name = "Info";
        info.SizeDelta = new(900, 56);
        info.AnchoredPosition = new(0, -680);
        root.Add(info);

        var tipCard = new Panel(920, 170, "Tip") { AnchoredPosition = new(0, -820) };
        var tip = Theme.Words(Theme.BodySize, Palette.Ink);
        tip.Name = "TipText";
        tip.RequireComponent<Text>().Wrap = true;
        tip.Stretch(Theme.GapLarge);
        tipCard.Add(tip);
        root.Add(tipCard);

        var version = Theme.Words(Theme.CaptionSize, Palette.White, outlined: true);
        version.Name = "Version";
        // Anchor and pivot share the bottom right corner, so the offset is a plain margin:
        // negative x moves the text in from the right edge, positive y lifts it off the bottom.
        version.AnchorMin = version.AnchorMax = new(1, 0);
        version.Pivot = new(1, 0);
        version.SizeDelta = new(300, 40);
        version.AnchoredPosition = new(-Theme.Gap, Theme.GapSmall);
        version.RequireComponent<Text>().Alignment = TextAlign.Right;
        root.Add(version);

        var (slow, slowTitle, slowInfo) = SlowToast();
        root.Add(slow);
        var slate = Slate();
        root.Add(slate);

        // Added last so that it covers everything, the slate and toast included. It takes no
        // raycasts, as it stays in front even when fully transparent.
        var veil = new Node("Veil").Stretch();
        veil.AddComponent(new Engine.Image { Color = Veil, RaycastTarget = false });
        root.Add(veil);

        var listener = root.AddComponent(new CinevaleLoadingViewListener());
        var animator = root.AddComponent(new Animator { UnscaledTime = true });
        animator.AddState(new ClipBuilder("Idle", 0).Color("Veil", 0, Veil).Build());
        animator.AddState(FadeFromWhite());
        animator.AddState(FadeOut());
        // These names must match the event names in the two clips letter for letter, as the
        // strings are all that ties a clip's end to the listener.
        animator.On("CNVOnFadeFromWhiteComplete", listener.CNVOnFadeFromWhiteComplete);
        animator.On("CNVOnFadeInComplete", listener.CNVOnFadeInComplete);

        var view = root.AddComponent(
            new CinevaleLoadingView
            {
                animator = animator,
                listener = listener,
                versionCode = version.RequireComponent<Text>(),
                progressBar = fill,
                animSlate = slate,
                loadingTips = tip.RequireComponent<Text>(),
                loadingInfo = info.RequireComponent<Text>(),
                slowConnection = slow,
                slowConnectionTitle = slowTitle,
                slowConnectionDesc = slowInfo,
            }
        );
        root.AddComponent(new LoadingMenu { view = view });
        return root;
    }

    /// <summary>
    /// Only the alpha falls while the colour stays white; the event fires at the last key, when the
    /// veil is fully clear.
    /// </summary>
    public static AnimationClip FadeFromWhite() =>
        new ClipBuilder(CinevaleLoadingView.OpenState, FadeFromWhiteSeconds)
            .Color("Veil", 0, Veil)
            .Color("Veil", FadeFromWhiteSeconds, Veil.WithAlpha(0), Ease.OutQuad)
            .Event(FadeFromWhiteSeconds, "CNVOnFadeFromWhiteComplete")
            .Build();

    /// <summary>
    /// Starts from transparent ink, not transparent white, so the veil darkens without passing
    /// through grey; the change of hue is unseen at zero alpha. Despite its name,
    /// CNVOnFadeInComplete marks the end of this closing fade.
    /// </summary>
    public static AnimationClip FadeOut() =>
        new ClipBuilder(CinevaleLoadingView.CloseState, FadeOutSeconds)
            .Color("Veil", 0, Palette.Ink.WithAlpha(0))
            .Color("Veil", FadeOutSeconds, Palette.Ink, Ease.InQuad)
            .Event(FadeOutSeconds, "CNVOnFadeInComplete")
            .Build();

    /// <summary>
    /// The loading screen's picture without its bar and words, the studio gate at dawn under the lit marquee: what a
    /// new player sees behind the privacy question, before the logo.
    /// </summary>
    public static Node Scenery()
    {
        var scenery = new Node("Scenery").Stretch();
        scenery.Add(Backdrop());
        scenery.Add(Marquee());
        return scenery;
    }

    private static Node Backdrop()
    {
        var backdrop = new Node("Backdrop").Stretch();
        backdrop.AddComponent(
            new Engine.Image("startup/loading_backdrop") { RaycastTarget = true }
        );
        return backdrop;
    }

    /// <summary>The title marquee with its chasing lights.</summary>
    internal static Node Marquee()
    {
        var title = IntroScreen.Picture(
            "Title",
            "startup/cinevale_title",
            new(900, 432),
            new(0, 560)
        );
        var glow = new Node("Glow").Stretch();
        glow.AddComponent(
            new Engine.Image("startup/cinevale_title_glow") { RaycastTarget = false }
        );
        var chase = glow.AddComponent(new Animator { UnscaledTime = true });
        // The glow rises from 0 to 1 at 0.6 s and is back at 0 at 1.2 s; equal first and last keys
        // let the loop repeat without a jump.
        chase.AddState(
            new ClipBuilder("Chase", ChaseSeconds)
                .Looping()
                .Alpha("", 0, 0)
                .Alpha("", ChaseSeconds / 2, 1, Ease.InOutQuad)
                .Alpha("", ChaseSeconds, 0, Ease.InOutQuad)
                .Build()
        );
        title.Add(glow);
        return title;
    }

    private static (Node Toast, Text Title, Text Info) SlowToast()
    {
        var toast = new Panel(920, 210, "SlowConnection") { AnchoredPosition = new(0, 200) };
        var snail = IntroScreen.Picture(
            "Snail",
            "startup/slow_connection",
            new(170, 160),
            Vector2.Zero
        );
        snail.AnchorMin = snail.AnchorMax = new(0, 0.5f);
        snail.AnchoredPosition = new(120, 0);
        toast.Add(snail);
        var title = Theme.Words(Theme.HeadingSize, Palette.Ink);
        title.Name = "SlowTitle";
        title.Anchor(new(0, 0.5f), new(1, 1));
        // The anchors span the panel's width, so this size is relative to it: 260 is kept free for
        // the snail, which reaches from 35 to 205. Shifting the centre by 130, half of 260, puts
        // that whole space on the left and leaves half of GapLarge as margin at either end of the
        // text.
        title.SizeDelta = new(-260 - Theme.GapLarge, -Theme.Gap);
        title.AnchoredPosition = new(130, -Theme.GapSmall);
        title.RequireComponent<Text>().Alignment = TextAlign.Left;
        toast.Add(title);
        var info = Theme.Words(Theme.CaptionSize, Palette.Muted);
        info.Name = "SlowInfo";
        info.Anchor(new(0, 0), new(1, 0.5f));
        info.SizeDelta = new(-260 - Theme.GapLarge, -Theme.Gap);
        info.AnchoredPosition = new(130, Theme.GapSmall);
        var infoText = info.RequireComponent<Text>();
        infoText.Alignment = TextAlign.Left;
        infoText.Wrap = true;
        toast.Add(info);
        // Built inactive, so the toast is absent when the screen opens.
        toast.SetActive(false);
        return (toast, title.RequireComponent<Text>(), infoText);
    }

    /// <summary>The clapper slate; its animator claps the top shut as soon as it shows.</summary>
    private static Node Slate()
    {
        var slate = new Node("Slate") { SizeDelta = new(430, 400), AnchoredPosition = new(0, 40) };
        var board = IntroScreen.Picture("Board", "startup/slate_board", new(420, 330), new(0, -35));
        slate.Add(board);
        // The stick's hinge (36, 36 of 430 x 72) sits over the board's hinge (30, 35 of 420 x 330).
        var top = IntroScreen.Picture("Top", "startup/slate_top", new(430, 72), Vector2.Zero);
        // Turns the hinge's pixel, counted from the top left, into a pivot counted from the bottom
        // left: about 0.084 across and 0.5 up. The stick then rotates about its hinge, not its
        // middle.
        top.Pivot = new(36f / 430, 1 - 36f / 72);
        top.AnchorMin = top.AnchorMax = new(0, 1);
        // The board's top left corner lies 5 right of and 70 below the slate's, because the board
        // is 10 narrower, 70 shorter and lowered by 35. Adding its hinge at 30, 35 gives 35 and
        // 105.
        top.AnchoredPosition = new(35, -105);
        slate.Add(top);
        var clap = slate.AddComponent(new Animator { UnscaledTime = true });
        // The repeated -25 key holds the stick open until 0.45 s, after the slate has popped to
        // full size at 0.25 s; it then shuts exactly at SlateShowSeconds, which must therefore
        // stay above 0.45.
        clap.AddState(
            new ClipBuilder("Clap", CinevaleLoadingView.SlateShowSeconds)
                .Scale("", 0, 0.6f)
                .Scale("", 0.25f, 1f, Ease.OutBack)
                .Rotation("Top", 0, -25)
                .Rotation("Top", 0.45f, -25)
                .Rotation("Top", CinevaleLoadingView.SlateShowSeconds, 0, Ease.InQuad)
                .Build()
        );
        slate.SetActive(false);
        return slate;
    }
}
