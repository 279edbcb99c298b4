using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// Builds the row of page dots along the bottom of the screen, one per building, with their arrows; the row keeps
/// itself centred over the dots shown.
/// </summary>
public static class CityDots
{
    /// <summary>Height of the dot bar, in canvas units.</summary>
    public const float BarHeight = 200;

    /// <summary>Distance between dot centres, in canvas units.</summary>
    public const float Spacing = 172;

    public const float DotSize = 128;

    /// <summary>Width of the ring shown round a dot that is not the page reported.</summary>
    public const float RingWidth = 16;

    public const float GlyphSize = 76;

    /// <summary>Height, in canvas units, of the arrow's rest above its dot's centre.</summary>
    public const float ArrowRestY = 96;

    public const float ArrowSize = 48;

    /// <summary>How far the bar's ground reaches below it, in canvas units: the bar rests a little above the edge.</summary>
    public const float SkirtHeight = 60;

    /// <summary>The arrow glyph points left as drawn; turned, it points down at the dot.</summary>
    private const float ArrowTurnDegrees = 90;

    public static (Node Root, PageSelectionView View) Build()
    {
        var bar = new Node("Page Dots");
        bar.Anchor(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0));
        bar.Place(0, 0, 0, BarHeight);
        bar.AddComponent(
            new RoundedBox
            {
                Color = Palette.Night,
                CornerRadius = 0,
                OutlineWidth = 0,
            }
        );
        var skirt = new Node("Skirt");
        skirt.Anchor(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 1));
        skirt.Place(0, 0, 0, SkirtHeight);
        skirt.AddComponent(
            new RoundedBox
            {
                Color = Palette.Night,
                CornerRadius = 0,
                OutlineWidth = 0,
                RaycastTarget = false,
            }
        );
        bar.Add(skirt);
        var count = FSM.BuildingCount;
        var buttons = new Button?[count];
        var images = new Graphic?[count];
        var arrows = new Node?[count];
        var dots = new Graphic?[count];
        var slots = new Node[count];
        for (var i = 0; i < count; i++)
        {
            var slot = new Node("Dot Slot " + CityPages.BuildingNames[i]).Place(
                DotRow.ColumnX(i, count, Spacing),
                0,
                DotSize + RingWidth,
                DotSize + RingWidth
            );
            bar.Add(slot);
            slots[i] = slot;
            var ring = new RoundedBox
            {
                Color = Palette.Night,
                RaycastTarget = false,
                CornerRadius = (DotSize + RingWidth) / 2,
                OutlineWidth = 0,
            };
            slot.Add(new Node("Ring").Stretch().With(ring));
            images[i] = ring;
            var dot = new Node("Dot " + CityPages.BuildingNames[i]).Place(0, 0, DotSize, DotSize);
            var disc = new RoundedBox
            {
                Color = PageSelectionView.Grey,
                CornerRadius = DotSize / 2,
            };
            dot.AddComponent(disc);
            dots[i] = disc;
            buttons[i] = dot.AddComponent(new Button { TargetGraphic = disc });
            slot.Add(dot);
            dot.Add(
                new Node("Glyph")
                    .Place(0, 0, GlyphSize, GlyphSize)
                    .With(new Image("ui/" + CityPages.Glyphs[i]) { RaycastTarget = false })
            );
            var holder = new Node("Arrow Slot").Place(0, ArrowRestY, ArrowSize, ArrowSize);
            slot.Add(holder);
            var arrow = new Node("Arrow").Place(0, 0, ArrowSize, ArrowSize);
            arrow.Rotation = ArrowTurnDegrees;
            arrow.AddComponent(new Image("ui/back") { RaycastTarget = false });
            arrow.SetActive(false);
            holder.Add(arrow);
            arrows[i] = arrow;
        }
        bar.AddComponent(new DotRow(slots, Spacing));
        var view = bar.AddComponent(
            new PageSelectionView
            {
                buttons = buttons,
                images = images,
                indicator = arrows,
                dots = dots,
            }
        );
        return (bar, view);
    }
}
