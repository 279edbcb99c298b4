using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Menu;

namespace Cinevale;

/// <summary>
/// The trophy hall's lesson lines that no player's drive reaches in the gallery yet (the hall opens at a level no
/// save of the gallery has), each over the screen it is read on (the hall's page with its menu open, or the popup
/// it explains), with the dims, lifted parts and hands of that step.
/// </summary>
public static class BuildingLessonsGallery
{
    public const string Name = "lesson-buildings";

    /// <summary>The director's name on the page, as a player would have typed it.</summary>
    public const string DirectorName = "Robin";

    public const double Coins = 8_000;
    public const double Stars = 62;
    public const double Tickets = 46;

    /// <summary>Each face's line.</summary>
    private static readonly int[] Lines = [50, 51, 52, 53, 54, 55];

    public static IReadOnlyList<string> Faces { get; } = [.. Lines.Select(Face)];

    public static string Face(int line) => "line-" + Invariant.Text(line);

    public static void Build(Scene scene, string face)
    {
        var line = Lines.First(l => Face(l) == face);
        var stage = new GalleryStage(scene);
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
