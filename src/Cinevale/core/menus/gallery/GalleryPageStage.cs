using Cinevale.Engine;

namespace Cinevale.Menu;

/// <summary>
/// The stage of a feature's gallery page: the city behind at the feature's page with its menu open and the top bar
/// (<see cref="GalleryCity"/>), a player record for the page to fill, the page's own layer, and its pose, run once
/// the views it poses have started.
/// </summary>
internal static class GalleryPageStage
{
    public static PlayerPersistence Build(
        Scene scene,
        string layerName,
        BuildingType building,
        Action<Scene, Node> pose
    )
    {
        var player = new PlayerPersistence();
        scene.Add(new Node(nameof(PlayerPersistence)).With(player));
        var city = new GalleryCity(scene, (int)building);
        var layer = new Node(layerName).Stretch();
        scene.Add(layer);
        scene.Add(
            new Node("Pose").With(
                new PoseOnStart(() =>
                {
                    city.Open(player);
                    pose(scene, layer);
                })
            )
        );
        return player;
    }

    /// <summary>The studio lot behind a page that opens over the city: the menu shut, the top bar, no balances.</summary>
    public static void Lot(Scene scene)
    {
        var player = new PlayerPersistence();
        scene.Add(new Node(nameof(PlayerPersistence)).With(player));
        var city = new GalleryCity(scene, FSM.StudioPage);
        scene.Add(new Node("City Start").With(new PoseOnStart(() => city.Open(player))));
    }
}
