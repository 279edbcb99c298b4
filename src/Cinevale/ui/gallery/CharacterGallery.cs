/*
 * Places character figures and portrait tiles at fixed coordinates under a root node, as still
 * pictures. Cast and Sheet are the entry points, picked by UiGallery.Build, and both build figures
 * through Stand on strips from Floor; Cast adds tiles through Portrait. Nothing is kept between
 * calls, so the nodes added to root are the whole result.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui.Characters;
using SkiaSharp;

namespace Cinevale.Ui;

/// <summary>
/// The figures on the gallery: the three leads at rest and mid-gesture with their portraits, and a sheet of twelve
/// more looks, each at rest beside its gesture.
/// </summary>
public static class CharacterGallery
{
    private const float LeadSpacing = 330;
    private const float SheetColumn = 270;
    private const float SheetRow = 305;
    private const float SheetScale = 0.9f;

    private static readonly SKColor Ground = new(0xE4, 0xD3, 0xBC);

    private static readonly SKColor[] TileColors =
    [
        new(0xFF, 0xB2, 0x5B),
        new(0x8F, 0xE0, 0xA5),
        new(0xFF, 0xA8, 0xD2),
        new(0x9F, 0xDD, 0xF7),
        new(0xC9, 0xB3, 0xF2),
    ];

    public static void Cast(Node root)
    {
        CharacterLook[] leads =
        [
            CharacterLooks.Director,
            CharacterLooks.ActionHero,
            CharacterLooks.Starlet,
        ];
        Floor(root, 330, 120);
        Floor(root, -150, 90);
        for (var i = 0; i < leads.Length; i++)
        {
            var x = (i - 1) * LeadSpacing;
            Stand(root, leads[i], new(x, 330), 1.45f, acting: false);
            Stand(root, leads[i], new(x, -150), 1.1f, acting: true);
        }
        CharacterLook[] everyone = [.. leads, .. CharacterLooks.Sheet];
        for (var i = 0; i < everyone.Length; i++)
        {
            // Five to a row: index 7 is row 1, column 2, at x 0 and y -460. TileColors also has
            // five entries, so each column keeps one colour.
            var (row, column) = (i / 5, i % 5);
            Portrait(root, everyone[i], new((column - 2) * 190, -300 - row * 160), 132, i);
        }
        for (var i = 0; i < leads.Length; i++)
            Portrait(root, leads[i], new((i - 1) * 130, -820), 88, i);
    }

    public static void Sheet(Node root)
    {
        var looks = CharacterLooks.Sheet;
        // Each row takes two looks, so an odd last look would be left out.
        for (var row = 0; row < looks.Count / 2; row++)
        {
            var feet = 960 - SheetRow * (row + 1) + 40;
            Floor(root, feet, 60);
            for (var pair = 0; pair < 2; pair++)
            {
                var look = looks[row * 2 + pair];
                // The pairs start at x -405 and 135 and the gesture stands 270 further right,
                // which gives four evenly spaced columns.
                var x = (pair * 2 - 1.5f) * SheetColumn;
                Stand(root, look, new(x, feet), SheetScale, acting: false);
                Stand(root, look, new(x + SheetColumn, feet), SheetScale, acting: true);
            }
        }
    }

    private static void Stand(Node root, CharacterLook look, Vector2 feet, float scale, bool acting)
    {
        var figure = CharacterFactory.Build(look, acting ? "Acting" : "Idle");
        figure.AnchoredPosition = feet;
        figure.LocalScale = new(scale, scale);
        // A gesture is held at one moment, ActionPeakSeconds, while a resting figure keeps the
        // pose the factory gave it.
        if (acting)
            figure
                .RequireComponent<CharacterFigure>()
                .Hold(CharacterMotion.Action, CharacterMotion.ActionPeakSeconds);
        root.Add(figure);
    }

    private static void Portrait(Node root, CharacterLook look, Vector2 at, float size, int index)
    {
        var tile = new Node("Tile") { AnchoredPosition = at, SizeDelta = new(size, size) };
        tile.AddComponent(
            new RoundedBox(TileColors[index % TileColors.Length]) { CornerRadius = size * 0.18f }
        );
        // One outline width stays free on each side for the rim, whose corner radius must match
        // the tile's to follow its edge.
        var portrait = CharacterFactory.Icon(look, size - 2 * Theme.Outline);
        tile.Add(portrait);
        var rim = new Node("Rim").Stretch();
        rim.AddComponent(
            new RoundedBox(SKColors.Transparent)
            {
                CornerRadius = size * 0.18f,
                OutlineWidth = Theme.Outline,
            }
        );
        tile.Add(rim);
        root.Add(tile);
    }

    // A strip of floor for a row of figures to stand on.
    private static void Floor(Node root, float feet, float depth)
    {
        // With a centred pivot the strip's top lies 10 units above the feet: feet 330 and depth
        // 120 give a centre of 280, spanning 220 to 340.
        var floor = new Node("Floor")
        {
            AnchoredPosition = new(0, feet - depth / 2 + 10),
            SizeDelta = new(1080, depth),
        };
        floor.AddComponent(new Image { Color = Ground });
        root.Add(floor);
    }
}
