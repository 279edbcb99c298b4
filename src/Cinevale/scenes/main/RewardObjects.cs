using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>
/// The reward hub and the bonus drone. The drone flies over the city and under the menu strip and the top bar; the
/// flying currencies are lifted over everything of the scene, so they are seen landing on their counters (while a
/// premiere, the level-up popup or the rating question shows they pass under it, see <see cref="DirectorObjects"/>).
/// </summary>
public static class RewardObjects
{
    /// <summary>The flights' drawing order: over the scene's screens, under the start-up menus.</summary>
    public const int FlightOrder = 1;

    public static void Build(Scene scene, InitializeManager initializer, MainGameParts parts)
    {
        var (sky, view) = BonusViewLayout.Build();
        var (layer, pools) = FlightPools.Build();
        layer.AddComponent(new SortingLayer(FlightOrder));
        var hub = new Node(nameof(BonusPresenter)).Stretch();
        hub.Add(sky);
        var showBoost = DroneEffects.ShowBoost();
        var movieCut = DroneEffects.MovieCut();
        hub.Add(showBoost);
        hub.Add(movieCut);
        hub.Add(layer);
        var presenter = hub.AddComponent(new BonusPresenter { view = view, Flights = pools });
        scene.Add(hub);
        presenter.Drone.TvShowCutEffect = showBoost;
        presenter.Drone.DirectorsCutEffect = movieCut;
        // Before the player's load walk, which raises the store's unlock that starts the drone.
        var start = initializer.interfaceStart;
        var player = start.IndexOf(parts.Player);
        start.Insert(player < 0 ? start.Count : player, hub);
    }

    /// <summary>
    /// The watch-video popup, among the other popups: over the frames, under the spinner, which covers it while a
    /// video is asked for.
    /// </summary>
    public static void BuildPopUps(Scene scene, InitializeManager initializer)
    {
        var view = WatchAdsView.Build();
        var holder = new Node(nameof(WatchAdsPresenter)).Stretch();
        holder.AddComponent(new WatchAdsPresenter(view));
        holder.Add(view.Node);
        var spinner = scene
            .Roots.Select(r =>
                r.GetComponentInChildren<LoadingPopUpPresenter>(includeInactive: true)
            )
            .FirstOrDefault(s => s is not null);
        if (spinner?.Node.Parent is { } layer)
        {
            layer.Add(holder);
            holder.SetSiblingIndex(spinner.Node.SiblingIndex);
        }
        else
            scene.Add(holder);
        ScreenStateSources
            .Of(scene.Runtime)
            .Provide(ScreenSlot.PopUpWatchAds, () => WatchAdsPresenter.Instance);
        initializer.interfaceStart.Add(holder);
    }
}
