using Cinevale.Engine;
using Cinevale.Menu;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The gallery page of the lessons' bubble in all its forms: the guide's and the director's turn of the
/// conversation, the bubble over a popup, the large opening dialogue, the hands' three gestures over a dim, and
/// every speaker face.
/// </summary>
public static class LessonGallery
{
    public const string Name = "lesson-bubble";

    public const string Guide = "guide";
    public const string Director = "director";
    public const string PopUp = "popup";
    public const string Big = "big";
    public const string Hands = "hands";
    public const string Faces = "faces";

    public static readonly IReadOnlyList<string> FaceNames =
    [
        Guide,
        Director,
        PopUp,
        Big,
        Hands,
        Faces,
    ];

    private const string Backdrop = "startup/loading_backdrop";

    /// <summary>The director's name on the page, as a player would have typed it.</summary>
    public const string DirectorName = "Robin";

    /// <summary>The faces in the order the page shows them: the guide's, then the director's.</summary>
    public static readonly IReadOnlyList<string> Expressions =
    [
        "cat_happy",
        "cat_talk",
        "cat_wink",
        "cat_thinking",
        "cat_surprised",
        "cat_proud",
        "cat_point",
        "director_happy",
        "director_surprised",
        "director_thinking",
        "director_excited",
    ];

    public static void Build(Scene scene, string face)
    {
        scene.Add(new Node("Backdrop").Stretch().With(new Image(Backdrop)));
        var player = new PlayerPersistence();
        player.name.Value = DirectorName;
        scene.Add(new Node(nameof(PlayerPersistence)).With(player));
        var shared = new Node(nameof(TutorialPresenter)).Stretch();
        shared.AddComponent(new SortingLayer(LessonLayers.Overlay));
        var root = new Node("LessonOverlays").Stretch();
        shared.Add(root);
        var view = shared.AddComponent(new TutorialView());
        view.roots.Add(root);
        shared.AddComponent(new TutorialPresenter { view = view });
        if (face == Faces)
        {
            scene.Add(shared);
            BuildFaces(root);
            return;
        }
        if (face == Hands)
        {
            BuildHands(scene, root);
            scene.Add(shared);
            return;
        }
        scene.Add(shared);
        var overlay = LessonScene.Overlay(view, "GalleryLesson");
        var bubble = LessonScene.Bubble(overlay, new BubbleOptions { Big = face == Big });
        scene.Add(
            new Node("Pose").With(
                new PoseOnStart(() =>
                {
                    switch (face)
                    {
                        case Director:
                            bubble.openText("tutorial_0");
                            bubble.SwapText("tutorial_1", director: true);
                            break;
                        case PopUp:
                            bubble.openText("tutorial_14", kind: TutorialConvo.POPUP);
                            break;
                        case Big:
                            bubble.openText("tutorial_2", kind: TutorialConvo.BIG);
                            break;
                        default:
                            bubble.openText("tutorial_13");
                            break;
                    }
                    bubble.Settle();
                })
            )
        );
    }

    /// <summary>A dim with three lifted buttons, a hand on each: a tap, a held press and a drag to a goal.</summary>
    private static void BuildHands(Scene scene, Node root)
    {
        var game = new Node("Game").Stretch();
        scene.Add(game);
        var overlay = new Node("GalleryHands").Stretch();
        root.Add(overlay);
        var dim = LessonScene.Dim(overlay);
        dim.Node.SetActive(true);
        var tap = Theme.PrimaryButton("Extra/SKIP");
        tap.Node.AnchoredPosition = new(0, 420);
        var hold = Theme.CoinButton("250");
        hold.Node.AnchoredPosition = new(0, 20);
        var from = new Node("From")
        {
            SizeDelta = new(150, 150),
            AnchoredPosition = new(-280, -420),
        };
        from.AddComponent(new Image("Icon/Currency/coin") { PreserveAspect = true });
        var to = new Node("To") { SizeDelta = new(150, 150), AnchoredPosition = new(280, -420) };
        to.AddComponent(new RoundedBox(Palette.Cream) { CornerRadius = 75 });
        foreach (var node in new[] { tap.Node, hold.Node, from, to })
        {
            game.Add(node);
            LessonMask.Raise(node);
        }
        var handTap = LessonScene.Hand(overlay, "HandTap");
        var handHold = LessonScene.Hand(overlay, "HandHold");
        var handDrag = LessonScene.Hand(overlay, "HandDrag");
        scene.Add(
            new Node("Pose").With(
                new PoseOnStart(() =>
                {
                    handTap.Point(tap.Node);
                    handHold.Point(hold.Node, HandGesture.Hold);
                    handDrag.Point(from, HandGesture.Drag, to);
                })
            )
        );
    }

    /// <summary>Every face in its round frame, as the bubbles show it, with its name under it.</summary>
    private static void BuildFaces(Node root)
    {
        const int Columns = 3;
        const float Across = 330;
        const float Down = 400;
        var ring = LessonScene.FaceSize + 24;
        var sheet = new Node("Faces").Stretch();
        sheet.AddComponent(new RoundedBox(Palette.Paper) { CornerRadius = 0, OutlineWidth = 0 });
        root.Add(sheet);
        for (var i = 0; i < Expressions.Count; i++)
        {
            var (row, column) = (i / Columns, i % Columns);
            var cell = new Node(Expressions[i])
            {
                SizeDelta = new(ring, ring),
                AnchoredPosition = new((column - 1) * Across, 700 - row * Down),
            };
            cell.AddComponent(new RoundedBox(Palette.Cream) { CornerRadius = ring / 2 });
            cell.Add(
                new Node("Face")
                {
                    SizeDelta = new(LessonScene.FaceSize, LessonScene.FaceSize),
                }.With(
                    new Image(TutorialPresenter.IconFolder + Expressions[i])
                    {
                        PreserveAspect = true,
                    }
                )
            );
            var label = Theme.Words(Theme.CaptionSize, Palette.Ink, content: Expressions[i]);
            label.SizeDelta = new(Across - 20, 50);
            label.AnchoredPosition = new(0, -ring / 2 - 40);
            cell.Add(label);
            sheet.Add(cell);
        }
    }
}
