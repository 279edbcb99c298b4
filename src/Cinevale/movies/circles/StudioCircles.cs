/*
 * Assembles the node tree for the studio circles, one per studio, and wires each circle's parts
 * into its CircleItemView. Build returns the CircleView and also hands out the same array that the
 * view holds. Nothing follows a studio yet: CircleView.Initialize stacks the circles, and each
 * CircleItemView.Initialize binds one to its studio.
 */
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>Builds the column of studio circles at the screen's right edge and its fold button.</summary>
public static class StudioCircles
{
    public const float Size = 128;
    public const float Ring = 12;
    public const float Right = 90;
    public const float Top = 420;

    public static CircleView Build(out CircleItemView[] circles)
    {
        // Hangs from the screen's top right corner: the column's centre line lies 90 units in from
        // the edge and its top 420 down.
        var root = new Node("StudioCircles")
        {
            AnchorMin = new(1, 1),
            AnchorMax = new(1, 1),
            Pivot = new(0.5f, 1),
            SizeDelta = new(Size + 20, 3 * CircleView.ExpandedCell),
            AnchoredPosition = new(-Right, -Top),
        };
        var grid = new Grid(new(Size, CircleView.ExpandedCell), columns: 1)
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(1, 1),
            Pivot = new(0.5f, 1),
        };
        grid.Fitter.Vertical = FitMode.PreferredSize;
        root.Add(grid);
        circles = new CircleItemView[UnlockPersistence.Studios];
        for (var n = 0; n < circles.Length; n++)
        {
            circles[n] = Circle(n);
            // Anchored to the column's top because CircleView measures downwards from there:
            // spread out, circle 0 lands at -69.5 and circle 1 at -208.5.
            circles[n].Node.AnchorMin = circles[n].Node.AnchorMax = new(0.5f, 1);
            root.Add(circles[n].Node);
        }
        var expand = new Node("Expand") { SizeDelta = new(Theme.SmallestTap, Theme.SmallestTap) };
        expand.AnchorMin = expand.AnchorMax = new(0.5f, 1);
        expand.AnchoredPosition = new(0, Theme.SmallestTap / 2);
        root.Add(expand);
        return root.AddComponent(new CircleView { itemViewList = circles, expandButton = expand });
    }

    private static CircleItemView Circle(int n)
    {
        var node = new Node("Circle " + Invariant.Text(n + 1)) { SizeDelta = new(Size, Size) };
        // A corner radius of half the size, 64, turns the square box into a circle.
        node.AddComponent(
            new RoundedBox(Palette.Card) { CornerRadius = Size / 2, OutlineWidth = 5 }
        );
        var ringNode = new Node("Progress").Stretch(4);
        // Starts empty and is filled by CalculateProgressBar. Its colour must match defaultColor
        // below, which each flash restores.
        var ring = ringNode.AddComponent(
            new Image("movies/ring")
            {
                Type = ImageType.Filled,
                FillMethod = FillMethod.Radial360,
                FillAmount = 0,
                Color = Palette.Green,
            }
        );
        node.Add(ringNode);
        // Inset by 22 units on each side, leaving the icon 84 of the 128 units, inside the ring.
        var iconNode = new Node("Icon").Stretch(Ring + 10);
        var icon = iconNode.AddComponent(new Image { PreserveAspect = true });
        node.Add(iconNode);
        var number = Theme.Words(
            Theme.CaptionSize,
            Palette.White,
            outlined: true,
            content: Invariant.Text(n + 1)
        );
        number.AnchorMin = number.AnchorMax = new(0, 0);
        number.SizeDelta = new(44, 44);
        number.AnchoredPosition = new(18, 18);
        node.Add(number);
        var badge = Badge.On(node);
        // Goes on the badge's own node, since it hides the node it sits on; on the circle's node
        // it would hide the whole circle.
        var notif = badge.AddComponent<CircleItemViewNotifView>();
        var button = node.AddComponent<Button>();
        return node.AddComponent(
            new CircleItemView
            {
                button = button,
                icon = icon,
                progressCircle = ring,
                innerNotif = notif,
                TapColor = Palette.Gold,
                defaultColor = Palette.Green,
            }
        );
    }
}
