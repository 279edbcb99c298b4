/*
 * Lays out a grid of speaker portraits from one ordered list of expression names. Each name serves
 * as its cell's node name, the end of its icon path and its caption, so a renamed entry must still
 * match an icon. The sheet joins the scene first, then the loop hangs the finished cells on it.
 */
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The sheet of the lessons' speakers: every face the bubbles show, in its round frame, with its name under it.
/// </summary>
public static class LessonGallery
{
    public const string Name = "sheet-lesson";

    public static readonly IReadOnlyList<string> FaceNames = ["speakers"];

    /// <summary>The faces in the order the sheet shows them: the guide's, then the director's.</summary>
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
        // The cell offset of column - 1 centres the grid only while this is 3.
        const int Columns = 3;
        const float Across = 330;
        const float Down = 400;
        // The extra 24 leaves a rim of 12 on each side of the face.
        var ring = LessonScene.FaceSize + 24;
        var sheet = new Node("Faces").Stretch();
        sheet.AddComponent(new RoundedBox(Palette.Paper) { CornerRadius = 0, OutlineWidth = 0 });
        scene.Add(sheet);
        for (var i = 0; i < Expressions.Count; i++)
        {
            // Fills row by row: index 7 gives row 2, column 1, placed at x 0, y -100.
            var (row, column) = (i / Columns, i % Columns);
            var cell = new Node(Expressions[i])
            {
                SizeDelta = new(ring, ring),
                AnchoredPosition = new((column - 1) * Across, 700 - row * Down),
            };
            // A radius of half the side turns the square cell into a circle.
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
            // Narrower than the column step, so neighbouring captions stay 20 apart.
            label.SizeDelta = new(Across - 20, 50);
            label.AnchoredPosition = new(0, -ring / 2 - 40);
            cell.Add(label);
            sheet.Add(cell);
        }
    }
}
