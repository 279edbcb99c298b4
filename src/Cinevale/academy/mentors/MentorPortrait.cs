using Cinevale.Engine;
using Cinevale.Ui;
using Cinevale.Ui.Characters;

namespace Cinevale;

/// <summary>
/// A mentor's portrait in its popups: a violet tile, as the talents' own, that the head-and-shoulders picture fills to
/// the outline, so the figure's cut edge rests on the frame instead of ending in mid-air.
/// </summary>
public static class MentorPortrait
{
    public const float CornerRadius = 36;

    /// <summary>The tile of <paramref name="size"/> units, empty until <see cref="Fill"/>.</summary>
    public static Node Build(float size)
    {
        var portrait = new Node("MentorImage") { SizeDelta = new(size, size) };
        portrait.AddComponent(new LayoutElement { PreferredHeight = size });
        portrait.AddComponent(
            new RoundedBox(Palette.Violet) { CornerRadius = CornerRadius, OutlineWidth = 5 }
        );
        portrait.Add(new Node("Holder").Stretch(Theme.Outline).With(new RectMask()));
        return portrait;
    }

    /// <summary>Puts the mentor of <paramref name="id"/> into the tile, in place of the one before.</summary>
    public static void Fill(Node portrait, string id)
    {
        var holder = portrait.Children[0];
        foreach (var child in holder.Children.ToArray())
            child.Destroy();
        if (MentorLooks.For(id) is not { } look)
            return;
        var face = CharacterFactory.Icon(
            look,
            portrait.SizeDelta.X - 2 * Theme.Outline,
            "Portrait"
        );
        face.Anchor(new(0.5f, 0.5f), new(0.5f, 0.5f));
        holder.Add(face);
    }
}
