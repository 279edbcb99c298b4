using Cinevale.Engine;
using Cinevale.Scenes.Title;

namespace Cinevale.Menu;

/// <summary>
/// The stage of a feature's gallery page: the title card behind, a player record for the page to fill, the page's
/// own layer, and its pose, run once the views it poses have started.
/// </summary>
internal static class GalleryPageStage
{
    public static PlayerPersistence Build(Scene scene, string layerName, Action<Scene, Node> pose)
    {
        TitleCard.Build(scene);
        var player = new PlayerPersistence();
        scene.Add(new Node(nameof(PlayerPersistence)).With(player));
        var layer = new Node(layerName).Stretch();
        scene.Add(layer);
        scene.Add(new Node("Pose").With(new PoseOnStart(() => pose(scene, layer))));
        return player;
    }
}
