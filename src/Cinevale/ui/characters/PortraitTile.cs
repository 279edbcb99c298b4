using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale.Ui.Characters;

/// <summary>
/// A head-and-shoulders portrait on a rounded, outlined tile that the picture fills to the outline, so the figure's
/// cut edge rests on the frame instead of ending in mid-air, as on the academy's tiles.
/// </summary>
public static class PortraitTile
{
    public const float CornerRadius = 36;
    public const float OutlineWidth = 5;

    /// <summary>The tile of <paramref name="size"/> units in <paramref name="colour"/>, empty until <see cref="Fill"/>.</summary>
    public static Node Build(string name, float size, SKColor colour)
    {
        var tile = new Node(name) { SizeDelta = new(size, size) };
        tile.AddComponent(
            new RoundedBox(colour)
            {
                CornerRadius = CornerRadius,
                OutlineWidth = OutlineWidth,
                RaycastTarget = false,
            }
        );
        tile.Add(new Node("Holder").Stretch(Theme.Outline).With(new RectMask()));
        return tile;
    }

    /// <summary>Puts <paramref name="look"/> into the tile in place of the one before; none leaves it empty.</summary>
    public static void Fill(Node tile, CharacterLook? look)
    {
        var holder = tile.Children[0];
        foreach (var child in holder.Children.ToArray())
            child.Destroy();
        if (look is null)
            return;
        // A tile that a column has stretched into a band still shows the figure as tall as it is.
        var side = Math.Min(tile.Size.X, tile.Size.Y);
        var face = CharacterFactory.Icon(look, side - 2 * Theme.Outline);
        face.Anchor(new(0.5f, 0.5f), new(0.5f, 0.5f));
        holder.Add(face);
    }
}
