/*
 * Poses the launch result with made-up movies, so that its looks can be viewed without playing to
 * them. Build sets the lot and a dim behind the result layout, turns the face's name into a cast
 * and income, and wraps them in a LaunchedMovie. A pose callback then opens the view on that movie
 * and skips ahead, adding the highlights for a lesson face.
 */
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Menu;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The gallery page of the premiere: the result of each rank, from a fine match to a masterpiece, and the first-match
/// lesson's two highlights over a superb result.
/// </summary>
public static class LaunchGallery
{
    public const string Name = "launch";

    /// <summary>
    /// A face must be a key of Casts or start with "lesson-"; another name makes the lookup in
    /// Build throw.
    /// </summary>
    public static readonly IReadOnlyList<string> Faces =
    [
        "great",
        "superb",
        "spectacular",
        "phenomenal",
        "masterpiece",
        "lesson-meter",
        "lesson-bonus",
    ];

    /// <summary>A cast for each rank: class, affinity and how much each earns.</summary>
    private static readonly Dictionary<
        string,
        (string Genre, (string Class, double Affinity)[] Cast, double Income)
    > Casts = new()
    {
        ["great"] = ("genre_01", [("talent_000", 1), ("talent_037", 2.2)], 2_450),
        ["superb"] = (
            "genre_00",
            [("talent_037", 2.5), ("talent_000", 1), ("talent_002", 1.6)],
            18_300
        ),
        ["spectacular"] = (
            "genre_03",
            [("talent_001", 3.5), ("talent_037", 2.6), ("talent_000", 1.1)],
            264_000
        ),
        ["phenomenal"] = (
            "genre_07",
            [("talent_001", 4), ("talent_037", 3.2), ("talent_002", 1.5)],
            7_810_000
        ),
        ["masterpiece"] = (
            "genre_08",
            [("talent_001", 4), ("talent_037", 4), ("talent_002", 3)],
            95_400_000_000
        ),
    };

    /// <summary>
    /// Given out by position in the cast, so a cast longer than three would run past the end.
    /// </summary>
    private static readonly string[] Names = ["Rex Ryder", "Lola Bright", "Max Reel"];

    public static void Build(Scene scene, string face)
    {
        Menu.GalleryPageStage.Lot(scene);
        scene.Add(new Node("Dim").Stretch().With(new Image { Color = PopUpFrames.DeepDim }));
        var root = scene.Add(LaunchingLayout.Build(out var view));
        var lesson = face.StartsWith("lesson-", StringComparison.Ordinal);
        // Both lessons borrow the superb cast and so need no entry of their own.
        var (genreId, cast, income) = Casts[lesson ? "superb" : face];
        var genres = Database.Genre;
        var genre = genres.First(g => g.G2U_ID == genreId);
        // Each member is shown earning a sixth of the movie's income: for superb, 18,300 / 6 =
        // 3,050, so its three members make half of the total.
        var movie = new LaunchedMovie
        {
            StudioNumber = 0,
            Genre = genre,
            GenreIndex = genres.ToList().IndexOf(genre),
            Cast =
            [
                .. cast.Select(
                    (c, i) =>
                        new CastMember(Names[i], c.Class, c.Affinity, income / 6)
                        {
                            ClassName = Talent.ClassName(TextTable.Of(Runtime.Current), c.Class),
                        }
                ),
            ],
            DurationTime = 45,
            Income = income,
        };
        root.Add(
            new Node("Pose").With(
                new PoseOnStart(() =>
                {
                    // The order matters: the view is initialised before it is given the movie, and
                    // there is something to skip only after Open.
                    view.Initialize();
                    view.Open(movie);
                    view.Skip();
                    if (!lesson)
                        return;
                    // Both lesson faces pass through the meter's highlight; the bonus face goes on
                    // from there to the second one.
                    view.MaskingPotatoMeter();
                    if (face == "lesson-bonus")
                        view.MaskingMultiplierBonus();
                    // Completing the tweens, not merely stopping them, puts the highlight at its
                    // end state, so the page shows it finished and not midway.
                    view.highlight.masking.KillTweens(complete: true);
                })
            )
        );
    }
}
