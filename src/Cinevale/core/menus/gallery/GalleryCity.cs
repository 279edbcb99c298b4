using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale.Menu;

/// <summary>
/// The city a gallery page stands in, as the player sees it there: the city on the page with its pictures, the page
/// dots, the menu strip (open on a building's page, shut on the studio lot) and the top bar with the page's balances.
/// </summary>
internal sealed class GalleryCity
{
    private readonly int page;
    private readonly FSM fsm = new();

    public GalleryCity(Scene scene, int page)
    {
        this.page = page;
        scene.Add(new Node(nameof(FSM)).With(fsm));
        City = Cinevale.City.Build();
        City.Rect.startingPage = page;
        scene.Add(City.Root);
        Strip = MenuStrip.Build(City.Rect);
        scene.Add(Strip.Root);
        fsm.previousBuildingNumber = page;
        fsm.buildingNumber.Value = page;
        var top = scene.Add(TopBar.Build(static amount => Utility.ToAbbreviation(amount)));
        Bar = top.GetComponent<TopUIPresenter>()!;
    }

    public City City { get; }

    public MenuStrip Strip { get; }

    public TopUIPresenter Bar { get; }

    /// <summary>Whether a building's menu stands open in the strip: every page but the studio lot's.</summary>
    public bool MenuOpen => page != FSM.StudioPage;

    /// <summary>The building's menu in the strip, whose body takes the building's pages below its band.</summary>
    public MenuStripSlot Slot(BuildingType building) =>
        Strip
            .Root.GetComponentsInChildren<MenuStripSlot>(includeInactive: true)
            .First(s => s.building == building);

    /// <summary>Starts the city and the strip, lights the page's dot, opens the menu and shows the balances.</summary>
    public void Open(PlayerPersistence player)
    {
        City.StartAlone();
        Strip.StartAlone();
        City.Dots.ScaleDown(FSM.StudioPage);
        City.Dots.ScaleUp(page);
        foreach (var picture in City.Root.GetComponentsInChildren<BuildingPicture>(true))
            picture.Preview(asOpen: true);
        fsm.isMenuSection.Value = MenuOpen;
        var balances = Bar.primaryView;
        balances.Balance(Currency.Coin).Set(player.coin.Value, instantly: true);
        balances.Balance(Currency.Gem).Set(player.gem.Value, instantly: true);
        balances.Balance(Currency.Star).Set(player.starPoint.Value, instantly: true);
        balances.Balance(Currency.Ticket).Set(player.goldenTicket.Value, instantly: true);
        // The menu stands open as it does once the player has opened it, not on its way up.
        Tweens.KillAll(complete: true);
    }
}
