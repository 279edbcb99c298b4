using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The whole city: scenery behind, the pager with its six dressed pages, the page dots, and the controller that ties
/// them together.
/// </summary>
public sealed class City
{
    private City(
        Node root,
        BuildingScrollSnap controller,
        BuildingScrollSnapRect rect,
        BuildingScrollSnapView view,
        PageSelectionView dots
    )
    {
        Root = root;
        Controller = controller;
        Rect = rect;
        View = view;
        Dots = dots;
    }

    public Node Root { get; }

    public BuildingScrollSnap Controller { get; }

    public BuildingScrollSnapRect Rect { get; }

    public BuildingScrollSnapView View { get; }

    public PageSelectionView Dots { get; }

    /// <summary>The nodes whose start-up set-up the initializer runs, in order.</summary>
    public IEnumerable<Node> StartNodes => [Controller.Node, View.Node];

    public static City Build()
    {
        var root = new Node("City").Stretch();
        // First in the tree: the controller listens to page reports before the pager's first frame makes one.
        var controllerNode = new Node(nameof(BuildingScrollSnap));
        var controller = controllerNode.AddComponent<BuildingScrollSnap>();
        root.Add(controllerNode);
        var pager = CityPager.Build();
        root.Add(CityScenery.BuildEnvironment(pager.Rect));
        CityScenery.DressPages(pager.Pages);
        root.Add(pager.Root);
        var dots = CityDots.Build();
        root.Add(dots.Root);
        controller.rect = pager.Rect;
        controller.view = pager.View;
        controller.pageSelectionView = dots.View;
        return new City(root, controller, pager.Rect, pager.View, dots.View);
    }

    /// <summary>Runs the start-up set-up where no initializer does (the gallery, tests).</summary>
    public void StartAlone()
    {
        Controller.InitStart(static () => { });
        View.InitStart(static () => { });
    }
}
