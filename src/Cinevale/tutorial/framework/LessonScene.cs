using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// Builds the parts every lesson view is made of, so that all lessons look alike: the view's overlay under the
/// shared roots, its bubble, its hands, its dims and its page pointer.
/// </summary>
public static class LessonScene
{
    public const string HandPicture = "tutorial/hand";

    /// <summary>The size of a pointing hand, in canvas units.</summary>
    public const float HandSize = 128;

    /// <summary>The size of a bubble's "next" hand.</summary>
    public const float NextHandSize = 84;

    public static readonly Vector2 SmallBubbleSize = new(1000, 300);
    public static readonly Vector2 BigBubbleSize = new(1000, 560);

    /// <summary>The face as the small bubbles show it; the faces are drawn at this size.</summary>
    public const float FaceSize = 200;

    /// <summary>The face on the large opening dialogue.</summary>
    public const float BigFaceSize = 300;

    /// <summary>Canvas y of the large opening dialogue's centre.</summary>
    public const float BigY = -120;

    public const float NamePlateHeight = 66;
    public const float SkipWidth = 200;

    /// <summary>A full-screen overlay for one lesson view, as a direct child of the shared view's first root.</summary>
    public static Node Overlay(TutorialView view, string name)
    {
        var overlay = new Node(name).Stretch();
        view.roots[0].Add(overlay);
        return overlay;
    }

    /// <summary>The overlay of a lesson view in a main scene whose lesson objects are already built.</summary>
    public static Node Overlay(Scene scene, string name) => Overlay(ViewOf(scene), name);

    public static TutorialView ViewOf(Scene scene) =>
        scene
            .Roots.Select(root => root.GetComponentInChildren<TutorialView>(includeInactive: true))
            .FirstOrDefault(view => view is not null)
        ?? throw new InvalidOperationException(
            "The lesson objects are built before any lesson view."
        );

    /// <summary>The view's one bubble, hidden until its first line.</summary>
    public static DialogueBubble Bubble(Node overlay, BubbleOptions? options = null)
    {
        options ??= new BubbleOptions();
        var root = new Node("Bubble").Stretch();
        root.AddComponent(new SortingLayer(LessonLayers.Bubble));
        overlay.Add(root);
        var surface = TapSurface("TapSurface", (byte)Math.Round(options.SurfaceDim * 255));
        root.Add(surface.Node);
        Node? bigPanel = null;
        BubbleSlot[] big = [];
        if (options.Big)
        {
            bigPanel = new Node("BigPanel").Stretch();
            bigPanel.AddComponent(RoundedBox.Shade(0xAE));
            root.Add(bigPanel);
            big =
            [
                Slot(bigPanel, "Big0", BigBubbleSize, BigFaceSize, BigY, mirrored: false),
                Slot(bigPanel, "Big1", BigBubbleSize, BigFaceSize, BigY, mirrored: true),
            ];
        }
        var pair = new[]
        {
            Slot(root, "Convo0", SmallBubbleSize, FaceSize, options.PairY, mirrored: false),
            Slot(root, "Convo1", SmallBubbleSize, FaceSize, options.PairY, mirrored: true),
        };
        var popUps = new[]
        {
            Slot(root, "ConvoPopUp0", SmallBubbleSize, FaceSize, options.PopUpY, mirrored: false),
            Slot(root, "ConvoPopUp1", SmallBubbleSize, FaceSize, options.PopUpY, mirrored: true),
        };
        var skip = Theme.QuietButton("Extra/SKIP");
        skip.Node.Name = "SkipText";
        skip.Node.SizeDelta = new(SkipWidth, Theme.SmallestTap + 8);
        root.Add(skip.Node);
        var bubble = root.AddComponent(
            new DialogueBubble
            {
                options = options,
                pair = pair,
                popUps = popUps,
                big = big,
                bigPanel = bigPanel,
                smallConvoButton = surface,
                skipTextBtn = skip,
            }
        );
        bubble.BackToDefault();
        return bubble;
    }

    /// <summary>A pointing hand, hidden, over the bubbles; name it after what it points at so a playtest can find it.</summary>
    public static PointingHand Hand(Node parent, string name, float size = HandSize)
    {
        var node = new Node(name) { SizeDelta = new(size, size) };
        node.AddComponent(new SortingLayer(LessonLayers.Hands));
        node.AddComponent(new Image(HandPicture) { RaycastTarget = false, PreserveAspect = true });
        var group = node.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        var hand = node.AddComponent(new PointingHand { group = group });
        parent.Add(node);
        node.SetActive(false);
        return hand;
    }

    /// <summary>A hidden dim over the whole overlay.</summary>
    public static DimPanel Dim(
        Node parent,
        string name = "Dim",
        float alpha = DimPanel.DefaultAlpha
    )
    {
        var dim = DimPanel.Build(name, alpha);
        parent.Add(dim.Node);
        dim.Node.SetActive(false);
        return dim;
    }

    /// <summary>A page pointer: a dim with the one page dot to tap lifted above it and a hand on that dot.</summary>
    public static PagePointer PagePointer(Node overlay, string name = "PagePointer")
    {
        var node = new Node(name).Stretch();
        overlay.Add(node);
        var dim = Dim(node, "PageDim");
        var hand = Hand(node, "HandPage");
        var pointer = node.AddComponent(new PagePointer { dim = dim, handPage = hand });
        node.SetActive(false);
        return pointer;
    }

    /// <summary>
    /// A dim over the whole screen that takes a tap as a button: it neither sinks nor greys, being the whole screen.
    /// </summary>
    public static Button TapSurface(string name, byte alpha)
    {
        var node = new Node(name).Stretch();
        node.AddComponent(RoundedBox.Shade(alpha, takesTaps: true));
        var still = new Node("Still");
        node.Add(still);
        return node.AddComponent(
            new Button { Target = still, InteractableLook = static (_, _) => { } }
        );
    }

    private static BubbleSlot Slot(
        Node parent,
        string name,
        Vector2 size,
        float face,
        float y,
        bool mirrored
    )
    {
        var side = mirrored ? -1 : 1;
        var panel = new Node(name) { SizeDelta = size, AnchoredPosition = new(0, y) };
        parent.Add(panel);
        var group = panel.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        var anim = panel.AddComponent(new BubblePop { group = group });
        panel.Add(
            new Node("Balloon")
                .Stretch()
                .With(
                    new RoundedBox(Palette.Card)
                    {
                        CornerRadius = 44,
                        ShadeOffset = Panel.ShadeDrop,
                        ShadeColor = Palette.Ink.WithAlpha(0x38),
                        RaycastTarget = false,
                    }
                )
        );
        // The face sits in a ring that overlaps the balloon's outer edge.
        var ringSize = face + 24;
        var faceX = -side * (size.X / 2 - ringSize / 2 + 20);
        var faceY = size.Y / 2 - ringSize / 2 - 10;
        var ring = new Node("FaceRing")
        {
            SizeDelta = new(ringSize, ringSize),
            AnchoredPosition = new(faceX, faceY),
        };
        ring.AddComponent(
            new RoundedBox(Palette.Paper) { CornerRadius = ringSize / 2, RaycastTarget = false }
        );
        panel.Add(ring);
        var icon = new Node("Face") { SizeDelta = new(face, face) }.With(
            new Image { PreserveAspect = true, RaycastTarget = false }
        );
        ring.Add(icon);
        var plateWidth = 300f;
        var plate = new Node("NamePlate")
        {
            SizeDelta = new(plateWidth, NamePlateHeight),
            AnchoredPosition = new(
                faceX + side * (ringSize / 2 + plateWidth / 2 - 10),
                size.Y / 2 + NamePlateHeight / 2 - 18
            ),
        };
        plate.AddComponent(
            new RoundedBox(Palette.Violet)
            {
                CornerRadius = NamePlateHeight / 2,
                OutlineWidth = 5,
                RaycastTarget = false,
            }
        );
        var nameNode = Theme.Words(Theme.BodySize, Palette.White, outlined: true);
        nameNode.Name = "Name";
        nameNode.Stretch(8);
        var nameText = nameNode.RequireComponent<Text>();
        nameText.RichText = false;
        nameText.RaycastTarget = false;
        plate.Add(nameNode);
        panel.Add(plate);
        // The large opening dialogue speaks up.
        var lineNode = Theme.Words(
            face > FaceSize ? Theme.HeadingSize : Theme.BodySize,
            Palette.Ink
        );
        lineNode.Name = "Line";
        var textLeft = ringSize + 20;
        lineNode.AnchorMin = Vector2.Zero;
        lineNode.AnchorMax = Vector2.One;
        lineNode.SizeDelta = new(-textLeft - 70, -70);
        lineNode.AnchoredPosition = new(side * (textLeft - 70) / 2 * 1, -4);
        var line = lineNode.RequireComponent<Text>();
        line.Wrap = true;
        line.RichText = true;
        line.Alignment = TextAlign.Left;
        line.RaycastTarget = false;
        panel.Add(lineNode);
        var next = Hand(panel, "HandNext", NextHandSize);
        next.Node.AnchoredPosition = new(side * (size.X / 2 - 70), -size.Y / 2 + 40);
        return new BubbleSlot
        {
            panel = panel,
            anim = anim,
            text = line,
            nameField = plate,
            name = nameText,
            icon = icon.RequireComponent<Image>(),
            handNext = next,
        };
    }
}
