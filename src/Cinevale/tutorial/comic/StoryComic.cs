using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// Builds the opening comic over everything: the two pages of panels on a night-blue table, the frames, the skip
/// button, the pointer at the end of the first page and the white of the lightning, with the comic's animator.
/// It is built inactive; the start-up shows it for a player who has not seen it.
/// </summary>
public static class StoryComic
{
    public const string NodeName = "StoryPanel";
    public const string SkipButtonName = "SkipStory";
    public const string FlashName = "Lightning";
    public const string HandName = "HandNextPanel";

    /// <summary>Seconds the first page takes to give way to the second.</summary>
    public const float Page1CloseSeconds = 0.45f;

    /// <summary>Seconds of the lightning's flicker, within the wait before the game opens.</summary>
    public const float LightningSeconds = 0.9f;

    /// <summary>How far the second page rises as it comes in, in design units.</summary>
    private const float Page2Rise = 120;

    public static StoryAnimation Build()
    {
        var root = new Node(NodeName).Stretch();
        root.AddComponent(new Image { Color = Palette.Night });
        var comic = new StoryAnimation { story = root };

        var page1 = Page("Page1");
        var page2 = Page("Page2");
        root.Add(page1);
        root.Add(page2);
        comic.page2 = page2;
        for (var i = 0; i < ComicPanels.All.Count; i++)
        {
            var entry = ComicPanels.All[i];
            var (panel, frame) = Panel(i, entry);
            (i < StoryAnimation.FirstOfPage2 ? page1 : page2).Add(panel.Node);
            comic.animSequence.Add(panel);
            comic.border.Add(frame);
            // A popping panel shows the way on once it has settled; a fading one is too slow to point from.
            if (entry.Entrance == AnimationType.SCALE)
                panel.HandNext = TapHand(panel.Node, entry);
        }

        var general = new Node("HandNext") { SizeDelta = new(96, 96) };
        general.AddComponent(new Image("academy/hand") { RaycastTarget = false });
        root.Add(general);
        comic.handNext = general;

        var skip = SkipButton();
        root.Add(skip.Node);
        comic.skipBtn = skip;
        comic.skipText = skip.Label;

        var flash = new Node(FlashName).Stretch();
        flash.AddComponent(new CanvasGroup { Alpha = 0, BlocksRaycasts = false });
        flash.AddComponent(new Image { Color = SKColors.White, RaycastTarget = false });
        var bolt = new Node("Bolt")
        {
            AnchorMin = new(0.5f, 1),
            AnchorMax = new(0.5f, 1),
            Pivot = new(0.5f, 1),
            SizeDelta = new(520, 1100),
            AnchoredPosition = new(60, -40),
        };
        bolt.AddComponent(new Image("comic/lightning_bolt") { RaycastTarget = false });
        flash.Add(bolt);
        root.Add(flash);

        var animator = root.AddComponent(new Animator());
        // The resting pose comes first: an animator plays its first state as soon as it wakes.
        animator.AddState(Page1Open());
        animator.AddState(Page1Close());
        animator.AddState(Lighting());
        // Faded out, the first page leaves the tree: nothing under it is drawn or updated any more.
        animator.On(Page1ClosedEvent, () => page1.SetActive(false));
        comic.anim = animator;
        root.AddComponent(comic);
        root.SetActive(false);
        return comic;
    }

    private static Node Page(string name)
    {
        var page = new Node(name).Stretch();
        page.AddComponent(new CanvasGroup());
        return page;
    }

    private static (StoryAnimationView Panel, Node Frame) Panel(int index, ComicPanel entry)
    {
        var node = new Node(PanelName(index))
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(0, 1),
            Pivot = new(0.5f, 0.5f),
            SizeDelta = new(entry.Width, entry.Height),
            AnchoredPosition = new(entry.X + entry.Width / 2, -(entry.Y + entry.Height / 2)),
        };
        var picture = new Node("Picture").Stretch();
        var image = picture.AddComponent(new Image(entry.Picture) { RaycastTarget = false });
        var words = new Node("Words").Stretch();
        var group = words.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        foreach (var line in entry.Lines)
            words.Add(ComicWords.Build(line));
        picture.Add(words);
        node.Add(picture);
        var frame = new Node("Frame").Stretch();
        frame.SizeDelta = new(ComicWords.FrameOverhang * 2, ComicWords.FrameOverhang * 2);
        frame.AddComponent(
            new Image("comic/panel_frame") { Type = ImageType.Sliced, RaycastTarget = false }
        );
        picture.Add(frame);
        var view = node.AddComponent(
            new StoryAnimationView
            {
                AnimType = entry.Entrance,
                img = image,
                words = group,
            }
        );
        return (view, frame);
    }

    public static string PanelName(int index) =>
        "Panel " + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The tap hand's size, and how far its top centre stands in from a lower corner of its panel.</summary>
    private const float HandSize = 96;

    private const float HandInset = 70;
    private const float HandRise = 60;

    /// <summary>
    /// The hand that asks for the next tap, at the panel's lower right corner, or at its lower left where the words
    /// stand in that corner, so that it never hides what the panel says.
    /// </summary>
    private static Node TapHand(Node panel, ComicPanel entry)
    {
        var right = !entry.Lines.Any(line => CoversHand(entry, line, right: true));
        var hand = new Node(HandName)
        {
            AnchorMin = new(right ? 1 : 0, 0),
            AnchorMax = new(right ? 1 : 0, 0),
            Pivot = new(0.5f, 1),
            SizeDelta = new(HandSize, HandSize),
            AnchoredPosition = new(right ? -HandInset : HandInset, HandRise),
        };
        hand.AddComponent(new Image("academy/hand") { RaycastTarget = false });
        hand.AddComponent(new Blink());
        panel.Add(hand);
        return hand;
    }

    /// <summary>Whether a line's box, in the panel's units from its top left, meets the hand in that corner.</summary>
    private static bool CoversHand(ComicPanel entry, ComicLine line, bool right)
    {
        var centre = right ? entry.Width - HandInset : HandInset;
        var top = entry.Height - HandRise;
        return line.X < centre + HandSize / 2
            && line.X + line.Width > centre - HandSize / 2
            && line.Y < top + HandSize
            && line.Y + line.Height > top;
    }

    private static ThemedButton SkipButton()
    {
        var button = ThemedButton
            .Create(ButtonStyle.Quiet, 220, 96, Theme.ButtonRadius, SkipButtonName)
            .WithLabel(Theme.Words(Theme.ButtonTextSize, Palette.White, content: "Skip"));
        // One word on one line: measuring a wrapped label allocates, and the game beneath lays out while the comic is up.
        button.Label!.Wrap = false;
        var node = button.Node;
        node.AnchorMin = new(1, 1);
        node.AnchorMax = new(1, 1);
        node.Pivot = new(1, 1);
        node.AnchoredPosition = new(-30, -30);
        return button;
    }

    /// <summary>The comic as it opens: the first page up, the second in its place behind it, no lightning.</summary>
    public const string Page1OpenState = "Page1Open";

    private static AnimationClip Page1Open() =>
        new ClipBuilder(Page1OpenState, 0)
            .Alpha("Page1", 0, 1)
            .Scale("Page1", 0, 1)
            .Alpha("Page2", 0, 1)
            .Position("Page2", 0, Vector2.Zero)
            .Alpha(FlashName, 0, 0)
            .Build();

    private static AnimationClip Page1Close() =>
        new ClipBuilder(StoryAnimation.Page1CloseState, Page1CloseSeconds)
            .Alpha("Page1", 0, 1)
            .Alpha("Page1", Page1CloseSeconds, 0, Ease.InQuad)
            .Scale("Page1", 0, 1)
            .Scale("Page1", Page1CloseSeconds, 0.94f, Ease.InQuad)
            .Alpha("Page2", 0, 0)
            .Alpha("Page2", Page1CloseSeconds, 1, Ease.OutQuad)
            .Position("Page2", 0, new Vector2(0, -Page2Rise))
            .Position("Page2", Page1CloseSeconds, Vector2.Zero, Ease.OutCubic)
            .Event(Page1CloseSeconds, Page1ClosedEvent)
            .Build();

    private const string Page1ClosedEvent = "Page1Closed";

    // Two strikes, the second the brighter, then the white holds and thins out as the game opens beneath it.
    private static AnimationClip Lighting() =>
        new ClipBuilder(StoryAnimation.LightingState, LightningSeconds)
            .Alpha(FlashName, 0, 0)
            .Alpha(FlashName, 0.05f, 0.85f)
            .Alpha(FlashName, 0.16f, 0.1f)
            .Alpha(FlashName, 0.26f, 1f)
            .Alpha(FlashName, 0.6f, 1f)
            .Alpha(FlashName, LightningSeconds, 0.9f, Ease.InQuad)
            .Build();
}
