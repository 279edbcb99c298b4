/*
 * Lays out a still contact sheet of the figures on a six-column grid. Build turns the sequence
 * from Sheet into a list, works out each cell's top centre from its index, and passes it to Cell,
 * which places a tile, a figure and a round icon below that point. The face only decides the pose
 * in which the figures are held.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;
using Cinevale.Ui.Characters;

namespace Cinevale;

/// <summary>
/// The gallery sheet of every figure: the talent classes tier by tier, the mentors and the director, each standing
/// over its portrait, at rest on one face and mid-gesture on the other.
/// </summary>
public static class FiguresGallery
{
    public const string Name = "sheet-figures";

    /// <summary>
    /// Build compares against "action" only, so any other face draws the idle pose.
    /// </summary>
    public static readonly IReadOnlyList<string> Faces = ["idle", "action"];

    private const int Columns = 6;
    private const float CellWidth = 176;
    private const float CellHeight = 306;
    private const float FigureScale = 0.66f;
    private const float IconSize = 84;
    private const float Top = 925;

    public static void Build(Scene scene, string face)
    {
        scene.Add(new Node("Ground").Stretch().With(new Image { Color = Palette.Paper }));
        var root = scene.Add(new Node("Sheet").Stretch());
        var looks = Sheet().ToList();
        for (var i = 0; i < looks.Count; i++)
        {
            var (row, column) = (i / Columns, i % Columns);
            // Centres the columns on x = 0: with six columns of 176, column 0 lies at -440 and
            // column 5 at 440.
            var x = (column - (Columns - 1) / 2f) * CellWidth;
            // Rows go downwards from Top: row 0 starts at 925, row 1 at 619.
            var top = Top - row * CellHeight;
            Cell(root, looks[i], new Vector2(x, top), face == "action");
        }
    }

    /// <summary>Every figure in the order of the sheet: classes by tier, then the mentors, then the director.</summary>
    public static IEnumerable<CharacterLook> Sheet()
    {
        // The sort is stable, so classes of equal tier keep their table order. A class without a
        // look of its own appears as the director.
        foreach (var row in Database.Talents.OrderBy(t => t.tier))
            yield return TalentLooks.For(row.G2U_ID);
        // The ids are the keys of the dictionary that For reads, so the lookup cannot return null
        // here.
        foreach (var id in MentorLooks.Ids)
            yield return MentorLooks.For(id)!;
        yield return CharacterLooks.Director;
    }

    private static void Cell(Node root, CharacterLook look, Vector2 top, bool acting)
    {
        var tile = new Node("Tile")
        {
            SizeDelta = new(CellWidth - 12, CellHeight - 14),
            AnchoredPosition = top - new Vector2(0, CellHeight / 2 - 4),
        };
        tile.AddComponent(
            new RoundedBox(Palette.Cream)
            {
                CornerRadius = 24,
                OutlineWidth = 4,
                ShadeOffset = 6,
            }
        );
        root.Add(tile);
        var figure = CharacterFactory.Build(look, acting ? "Acting" : "Idle");
        // Drops the figure by its full scaled height plus a margin of 14, so its origin moves with
        // FigureScale.
        figure.AnchoredPosition =
            top - new Vector2(0, CharacterFactory.FigureHeight * FigureScale + 14);
        figure.LocalScale = new(FigureScale, FigureScale);
        var rig = figure.RequireComponent<CharacterFigure>();
        if (acting)
            rig.Hold(CharacterMotion.Action, CharacterMotion.ActionPeakSeconds);
        else
            rig.Hold(CharacterMotion.Idle, 0);
        root.Add(figure);
        var icon = CharacterFactory.Icon(look, IconSize);
        // Keeps the icon's position 50 units under the figure's: half the icon (42) plus a gap of
        // 8.
        icon.AnchoredPosition =
            top
            - new Vector2(0, CharacterFactory.FigureHeight * FigureScale + 14 + IconSize / 2 + 8);
        icon.AddComponent(
            new RoundedBox(Palette.GreyTint) { CornerRadius = IconSize / 2, OutlineWidth = 4 }
        );
        root.Add(icon);
    }
}
