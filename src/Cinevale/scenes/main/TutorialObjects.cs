using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>
/// What every lesson shares: the presenter with the bubbles' pace and the speakers' faces, and the view whose root
/// holds each lesson view's overlay, drawn over every screen of the game.
/// </summary>
public static class TutorialObjects
{
    public static TutorialView Build(Scene scene)
    {
        var node = new Node(nameof(TutorialPresenter)).Stretch();
        node.AddComponent(new SortingLayer(LessonLayers.Overlay));
        var root = new Node("LessonOverlays").Stretch();
        node.Add(root);
        var view = node.AddComponent(new TutorialView());
        view.roots.Add(root);
        node.AddComponent(new TutorialPresenter { view = view });
        scene.Add(node);
        view.BackToDefault(load: true);
        return view;
    }
}
