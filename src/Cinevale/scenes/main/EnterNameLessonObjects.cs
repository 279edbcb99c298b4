using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>
/// The opening dialogue: its overlay under the lessons' root and its presenter, which the player record calls
/// when the game opens. Built after the city, whose studio lot and director the dialogue hides.
/// </summary>
public static class EnterNameLessonObjects
{
    public static EnterNameTutorialPresenter Build(Scene scene, MainGameParts parts)
    {
        var view = EnterNameLayout.Build(LessonScene.Overlay(scene, EnterNameLayout.OverlayName));
        view.directorChar = Find<Director>(scene)?.Node;
        view.building = Find<StudioBuildingView>(scene);
        var presenter = new EnterNameTutorialPresenter
        {
            view = view,
            makeMovieTutorial = Find<MakeMovieTutorialPresenter>(scene),
        };
        scene.Add(new Node(nameof(EnterNameTutorialPresenter)).With(presenter));
        parts.Player.GetComponent<PlayerPersistence>()!.firstTutor = presenter;
        return presenter;
    }

    private static T? Find<T>(Scene scene)
        where T : class =>
        scene
            .Roots.Select(root => root.GetComponentInChildren<T>(includeInactive: true))
            .FirstOrDefault(found => found is not null);
}
