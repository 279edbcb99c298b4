using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale.Scenes;

/// <summary>
/// The services' objects of the main scene: the update and rate-us popups in the popups' layer, under the spinner,
/// and the local notifications, which the settings panel reaches through their instance.
/// </summary>
public static class ServiceObjects
{
    /// <summary>The popups' layer that the popups' recipe makes.</summary>
    public const string PopUpLayerName = "PopUps";

    public static void Build(Scene scene, InitializeManager initializer)
    {
        var layer = scene.Roots.First(n => n.Name == PopUpLayerName);
        ScreenStateSources
            .Of(scene.Runtime)
            .Provide(ScreenSlot.PopUpUpdate, () => UpdatePopUpPresenter.Instance);
        var update = UpdatePopUp();
        var rateUs = RateUs();
        // The rating question comes with a premiere's claim, whose coins still fly: they pass under it.
        if (DirectorObjects.FlightHolds(scene) is { } holds)
            rateUs.Children[0].AddComponent(new LowersWhileShown(holds));
        // Under the spinner, which covers even an open popup.
        var spinner = layer.Children.Count - 1;
        layer.Add(update);
        update.SetSiblingIndex(spinner);
        layer.Add(rateUs);
        rateUs.SetSiblingIndex(spinner + 1);
        scene.Add(new Node(nameof(LocalNotifManager)).With(new LocalNotifManager()));
        if (AppSettings.Of(scene.Runtime).IsDebuggerOn)
        {
            // Its tab under every popup (the first in their layer); the panel itself comes to the top as it opens.
            var debug = new DebugPanel(SROptions.Current);
            layer.Add(debug);
            debug.SetAsFirstSibling();
            scene.Add(debug.Sheet);
        }
        // Before the state machine, like every awake presenter.
        initializer.interfaceAwake.Insert(initializer.interfaceAwake.Count - 1, rateUs);
        initializer.interfaceAwake.Insert(initializer.interfaceAwake.Count - 1, update);
    }

    private static Node UpdatePopUp()
    {
        var root = new Node("UpdatePopUp").Stretch();
        var background = new Node("Background").Stretch().With(new Image { Color = Palette.Night });
        var view = UpdatePopUpView.Build();
        root.Add(background);
        root.Add(view.Node);
        root.AddComponent(new UpdatePopUpPresenter(view, background));
        return root;
    }

    private static Node RateUs()
    {
        var root = new Node("RateUsPopUp").Stretch();
        var view = RateUsView.Build();
        root.Add(view.Node);
        root.AddComponent(new RateUsPresenter(view));
        return root;
    }
}
