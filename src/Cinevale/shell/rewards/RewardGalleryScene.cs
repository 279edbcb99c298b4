using Cinevale.Engine;
using Cinevale.Menu;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The city as the reward pages of the gallery show it: the studio lot, the drone's sky and the flights, the top bar
/// of a grown studio and the toasts, with a popups' layer over them.
/// </summary>
public sealed class RewardGalleryScene
{
    /// <summary>The coins a second of income brings in the gallery's grown studio.</summary>
    public const double CoinsPerSecond = 402;

    private static readonly (Currency Currency, double Amount)[] Balances =
    [
        (Currency.Ticket, 12),
        (Currency.Coin, 48_200),
        (Currency.Gem, 35),
        (Currency.Star, 120),
    ];

    private RewardGalleryScene(BonusPresenter hub, TopUIPresenter bar, Node popUps)
    {
        Hub = hub;
        Bar = bar;
        PopUps = popUps;
    }

    public BonusPresenter Hub { get; }
    public TopUIPresenter Bar { get; }
    public Node PopUps { get; }

    /// <summary>Builds the scene; <paramref name="pose"/> runs once everything has started.</summary>
    public static void Build(Scene scene, Action<RewardGalleryScene> pose)
    {
        CityGallery.Build(scene, "studio");
        var (sky, view) = BonusViewLayout.Build();
        var (layer, pools) = FlightPools.Build();
        layer.AddComponent(new SortingLayer(Scenes.RewardObjects.FlightOrder));
        var hubNode = new Node(nameof(BonusPresenter)).Stretch();
        hubNode.Add(sky);
        hubNode.Add(layer);
        var hub = hubNode.AddComponent(new BonusPresenter { view = view, Flights = pools });
        hub.Drone.City.WorthCoin = seconds => seconds * CoinsPerSecond;
        scene.Add(hubNode);
        var bar = scene
            .Add(TopBar.Build(static amount => Utility.ToAbbreviation(amount)))
            .GetComponent<TopUIPresenter>()!;
        scene.Add(ToastPanels.Build());
        var popUps = scene.Add(new Node("PopUps").Stretch());
        var staged = new RewardGalleryScene(hub, bar, popUps);
        scene.Add(
            new Node("Pose").With(
                new PoseOnStart(() =>
                {
                    foreach (var (currency, amount) in Balances)
                        bar.primaryView.Balance(currency).Set(amount, instantly: true);
                    hub.Drone.InitStart();
                    pose(staged);
                })
            )
        );
    }
}
