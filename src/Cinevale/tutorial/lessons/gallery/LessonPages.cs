using Cinevale.Engine;
using Cinevale.Menu;

namespace Cinevale;

/// <summary>
/// What the gallery pages of these lessons share: the lessons' root over a feature's own gallery screen, and a pose
/// that runs once that screen has set itself up.
/// </summary>
public static class LessonPages
{
    /// <summary>The director's name on the pages, as a player would have typed it.</summary>
    public const string DirectorName = "Robin";

    /// <summary>The lessons' shared root, over everything built so far.</summary>
    public static TutorialView Root(Scene scene)
    {
        if (!scene.Roots.Any(r => r.GetComponent<PlayerPersistence>() is not null))
        {
            var player = new PlayerPersistence();
            player.name.Value = DirectorName;
            scene.Add(new Node(nameof(PlayerPersistence)).With(player));
        }
        var shared = new Node(nameof(TutorialPresenter)).Stretch();
        shared.AddComponent(new SortingLayer(LessonLayers.Overlay));
        var root = new Node("LessonOverlays").Stretch();
        shared.Add(root);
        var view = shared.AddComponent(new TutorialView());
        view.roots.Add(root);
        shared.AddComponent(new TutorialPresenter { view = view });
        scene.Add(shared);
        return view;
    }

    /// <summary>Runs after the poses added before it, once every view of the page has started.</summary>
    public static void Pose(Scene scene, Action pose) =>
        scene.Add(new Node("LessonPose").With(new PoseOnStart(pose)));

    public static Node? Find(Scene scene, string name) =>
        scene
            .Roots.SelectMany(r => r.Descendants(includeSelf: true))
            .FirstOrDefault(n => n.Name == name && n.ActiveInHierarchy);

    public static T? Find<T>(Scene scene)
        where T : Component =>
        scene
            .Roots.Select(r => r.GetComponentInChildren<T>(includeInactive: true))
            .FirstOrDefault(c => c is not null);
}
