using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The curtain over the city when the game opens: it hangs closed, then on "Action" the two halves draw apart and the
/// valance lifts away, and the curtain takes itself down. While it hangs nothing under it can be tapped.
/// </summary>
public static class Opening
{
    public const string ActionClip = "Action";
    public const string ClosedClip = "Closed";
    public const float Length = 1.3f;

    private const float HalfWidth = 620;
    private const float ClosedX = 250;
    private const float OpenX = 1000;

    public static OpeningView Build()
    {
        var root = new Node("Opening").Stretch();
        root.Add(InputBlocker.Backdrop());
        root.Add(Half("CurtainLeft", "opening/curtain_left", -ClosedX));
        root.Add(Half("CurtainRight", "opening/curtain_right", ClosedX));
        var valance = new Node("Valance")
        {
            AnchorMin = new(0.5f, 1),
            AnchorMax = new(0.5f, 1),
            Pivot = new(0.5f, 1),
            SizeDelta = new(1080, 240),
        };
        valance.AddComponent(new Engine.Image("opening/valance") { RaycastTarget = false });
        root.Add(valance);

        var animator = root.AddComponent(new Animator());
        animator.AddState(ClosedPose());
        animator.AddState(ActionAnimation());
        var view = root.AddComponent(new OpeningView(animator));
        animator.On("Opened", view.Finish);
        root.SetActive(false);
        return view;
    }

    private static Node Half(string name, string picture, float x)
    {
        var node = new Node(name)
        {
            AnchorMin = new(0.5f, 0),
            AnchorMax = new(0.5f, 1),
            SizeDelta = new(HalfWidth, 0),
            AnchoredPosition = new(x, 0),
        };
        node.AddComponent(new Engine.Image(picture) { RaycastTarget = false });
        return node;
    }

    private static AnimationClip ClosedPose() =>
        new ClipBuilder(ClosedClip, 0)
            .Position("CurtainLeft", 0, new Vector2(-ClosedX, 0))
            .Position("CurtainRight", 0, new Vector2(ClosedX, 0))
            .Position("Valance", 0, Vector2.Zero)
            .Build();

    private static AnimationClip ActionAnimation() =>
        new ClipBuilder(ActionClip, Length)
            // A small tug inwards first, as a hand takes the cord, then the long pull apart.
            .Position("CurtainLeft", 0, new Vector2(-ClosedX, 0))
            .Position("CurtainLeft", 0.15f, new Vector2(-ClosedX + 14, 0), Ease.OutQuad)
            .Position("CurtainLeft", 1.05f, new Vector2(-OpenX, 0), Ease.InOutCubic)
            .Position("CurtainRight", 0, new Vector2(ClosedX, 0))
            .Position("CurtainRight", 0.15f, new Vector2(ClosedX - 14, 0), Ease.OutQuad)
            .Position("CurtainRight", 1.05f, new Vector2(OpenX, 0), Ease.InOutCubic)
            .Position("Valance", 0, Vector2.Zero)
            .Position("Valance", 0.7f, Vector2.Zero)
            .Position("Valance", Length, new Vector2(0, 260), Ease.InQuad)
            .Event(Length, "Opened")
            .Build();
}
