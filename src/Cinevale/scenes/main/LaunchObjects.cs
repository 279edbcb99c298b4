using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>
/// The premiere popup in the main scene: drawn in the popups' layer over the large frame's dim and under the
/// spinner, and registered as the launch result's screen.
/// </summary>
public static class LaunchObjects
{
    public static void Build(Scene scene, InitializeManager initializer)
    {
        // The presenter stays awake on a holder of its own, while its view hides between premieres.
        var holder = new Node(nameof(LaunchingPresenter)).Stretch();
        holder.Add(LaunchingLayout.Build(out var view));
        var presenter = holder.AddComponent(new LaunchingPresenter { view = view });
        InPopUpLayer(scene, holder);
        ScreenStateSources
            .Of(scene.Runtime)
            .Provide(ScreenSlot.PopUpLaunching, () => LaunchingPresenter.Instance);
        BeforeFsm(initializer, presenter.Node);
    }

    /// <summary>Joins the awake order just before the state machine, which registers the screens in its own awake.</summary>
    public static void BeforeFsm(InitializeManager initializer, Node node)
    {
        var awake = initializer.interfaceAwake;
        var fsm = awake.FindIndex(n => n.GetComponent<FSM>() is not null);
        awake.Insert(fsm < 0 ? awake.Count : fsm, node);
    }

    /// <summary>Puts a popup into the popups' layer, just under the spinner, which must stay on top.</summary>
    public static void InPopUpLayer(Scene scene, Node popUp)
    {
        var layer = scene.Roots.FirstOrDefault(r => r.Name == "PopUps");
        if (layer is null)
        {
            scene.Add(popUp);
            return;
        }
        layer.Add(popUp);
        popUp.SetSiblingIndex(layer.Children.Count - 2);
    }
}
