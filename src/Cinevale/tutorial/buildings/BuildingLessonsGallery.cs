using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Menu;

namespace Cinevale;

/// <summary>
/// The gallery page of the building lessons: every line of the store, TV, research and trophy hall lessons over the
/// screen it is read on (the building's page with its menu open, or the popup it explains), with the dims, lifted
/// parts and hands of that step.
/// </summary>
public static class BuildingLessonsGallery
{
    public const string Name = "lesson-buildings";

    /// <summary>The director's name on the page, as a player would have typed it.</summary>
    public const string DirectorName = "Robin";

    public const double Coins = 8_000;
    public const double Stars = 62;
    public const double Tickets = 46;

    /// <summary>Each face: its line and the building whose page it is read on.</summary>
    private static readonly (int Line, BuildingType Building)[] Lines =
    [
        (39, BuildingType.STORE),
        (40, BuildingType.STORE),
        (41, BuildingType.TVSHOW),
        (42, BuildingType.TVSHOW),
        (43, BuildingType.TVSHOW),
        (44, BuildingType.TVSHOW),
        (45, BuildingType.RESEARCH),
        (46, BuildingType.RESEARCH),
        (47, BuildingType.RESEARCH),
        (48, BuildingType.RESEARCH),
        (49, BuildingType.RESEARCH),
        (50, BuildingType.TROPHY),
        (51, BuildingType.TROPHY),
        (52, BuildingType.TROPHY),
        (53, BuildingType.TROPHY),
        (54, BuildingType.TROPHY),
        (55, BuildingType.TROPHY),
    ];

    public static IReadOnlyList<string> Faces { get; } = [.. Lines.Select(l => Face(l.Line))];

    public static string Face(int line) => "line-" + Invariant.Text(line);

    public static void Build(Scene scene, string face)
    {
        var (line, building) = Lines.First(l => Face(l.Line) == face);
        var stage = new GalleryStage(scene, (int)building);
        scene.Add(
            new Node("Pose").With(
                new PoseOnStart(() =>
                {
                    stage.Open();
                    Pose(stage, line);
                    Tweens.KillAll(complete: true);
                    stage.bubble.Settle();
                })
            )
        );
    }

    /// <summary>A masked line, which offers no skip button; the page poses its light itself.</summary>
    private static void Lit() { }

    private static void Pose(GalleryStage stage, int line)
    {
        var id = LineIds.Of(line);
        var bubble = stage.bubble;
        switch (line)
        {
            case 40:
            case 42:
            case 44:
            case 48:
                // The lines that leave the page usable: no surface, the hand on what to use.
                bubble.openText(LineIds.Of(line - 1));
                bubble.SwapText(id, disableMasking: true);
                if (line == 44)
                    stage.PoseShows(firstBought: true);
                stage.PointFor(line);
                break;
            case 43:
                stage.PoseShows(firstBought: true);
                var show = stage.shows[0];
                bubble.openText(LineIds.Of(42));
                bubble.SwapText(
                    id,
                    args:
                    [
                        Utility.ToAbbreviation(show.yieldPerCollect.Value),
                        Invariant.Text(show.collectTime),
                    ]
                );
                stage.LightFirstShow();
                break;
            case 46:
                bubble.openText(LineIds.Of(45));
                bubble.SwapText(id, masking: Lit);
                stage.Lift(stage.stars);
                break;
            case 51:
            case 52:
                bubble.openText(LineIds.Of(50));
                bubble.SwapText(id, masking: Lit);
                stage.Lift(
                    line == 51
                        ? stage.trophyPage!.prestigeBtn.Node.Parent
                        : stage.trophyPage!.prestigeBtn.Node
                );
                break;
            case 53:
                stage.ClaimPopUp();
                bubble.PlacePopUps(LessonPlaces.UnderProminenceClaim);
                bubble.openText(id, disableMasking: true, kind: TutorialConvo.POPUP);
                stage.PointFor(line);
                break;
            case 55:
                stage.TrophyPopUp();
                bubble.PlacePopUps(LessonPlaces.OverTrophyComment);
                bubble.openText(id, disableMasking: true, kind: TutorialConvo.POPUP);
                stage.PointFor(line);
                break;
            case 54:
                bubble.openText(id, disableMasking: true);
                stage.PointFor(line);
                break;
            default:
                bubble.openText(id);
                break;
        }
    }
}
