using System.Numerics;
using Cinevale.Engine;
using Cinevale.Menu;
using Cinevale.Scenes.Title;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// A sheet of the offer's popup once its discount has run out, shown alone: no player reaches it, since the offer's
/// circle and the store's row both go when the discount ends, and an open popup keeps the words it opened with.
/// </summary>
public static class ShopGallery
{
    public const string Name = "sheet-shop";
    public const double Gems = 120;

    private static readonly Dictionary<string, Action<Scene, Node>> poses = new()
    {
        ["bundle-regular"] = (scene, layer) => BundlePopUp(scene, layer, expired: true),
    };

    public static IReadOnlyList<string> Faces => [.. poses.Keys];

    public static void Build(Scene scene, string face)
    {
        GalleryPageStage.Build(scene, "Shop", BuildingType.STORE, poses[face]).gem.Value = Gems;
    }

    private static Bundle Offer(Scene scene)
    {
        var bundle = new Bundle();
        scene.Add(new Node(nameof(Bundle)).With(bundle));
        bundle.Initialize(Database.Bundle[0]);
        return bundle;
    }

    private static void BundlePopUp(Scene scene, Node layer, bool expired)
    {
        var bundle = Offer(scene);
        bundle.Progressing(expired ? bundle.expiryTime : 3_725);
        var view = BundlePopUpView.Build();
        layer.Add(view.Node);
        view.Open(bundle);
        view.Node.LocalScale = Vector2.One;
    }
}
