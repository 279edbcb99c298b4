/*
 * Checks how the decorations and buildings of the lot are revealed, mostly through
 * PropsPresenter.DecorPopUp and in two tests through PropsView.PopUp directly. The name picks the
 * props, and the second argument tells a reveal again from a plain one, which matters to props
 * with several looks. Lot puts built decorations and a presenter into a booted game without
 * starting the presenter, so a test can prepare the save or close the props first. InitStart then
 * restores reached props and handles an unlock parked in the save.
 */
using Cinevale.Engine;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Movies.Director;

public sealed class PropsTests
{
    /// <summary>
    /// The views come back in the order of the arguments, so props[0] is the first decoration
    /// named. The presenter holds the same array, and what it reveals can be read straight from it.
    /// </summary>
    private static (PropsPresenter Presenter, PropsView[] Props) Lot(
        SaveGame game,
        params LotProp[] props
    )
    {
        var views = props
            .Select(p => game.Scene.Add(LotDecorations.Build(p)).GetComponent<PropsView>()!)
            .ToArray();
        var presenter = game
            .Scene.Add(new Node("Props"))
            .AddComponent(new PropsPresenter { decors = views });
        return (presenter, views);
    }

    /// <summary>
    /// The tests vary just the name and the number of looks; with steps left at 0 the prop has no
    /// further look to move to.
    /// </summary>
    private static LotProp Decor(string name, int steps = 0) =>
        new(name, 3, ["city/bush"], 0, 0, 100, 100, Steps: steps);

    [Fact]
    public void Each_reveal_again_moves_a_stepped_prop_to_its_next_look_and_a_plain_reveal_changes_nothing()
    {
        using var folder = new DataFolder();
        using var game = new SaveGame(folder.Path).Boot();
        var (presenter, props) = Lot(game, Decor("Golden Megaphone", steps: 5));
        var skins = new List<string?>();

        // The first reveal gives look 1 and the plain repeat keeps it. The two repeats with true
        // then move it to 2 and to 3.
        presenter.DecorPopUp("Golden Megaphone", false);
        skins.Add(props[0].Skin);
        presenter.DecorPopUp("Golden Megaphone", false);
        skins.Add(props[0].Skin);
        presenter.DecorPopUp("Golden Megaphone", true);
        presenter.DecorPopUp("Golden Megaphone", true);
        skins.Add(props[0].Skin);

        Assert.Equal(["Golden Megaphone 1", "Golden Megaphone 1", "Golden Megaphone 3"], skins);
        Assert.Equal(3, props[0].skins!.Step);
        // The stars lit on the prop have to agree with its step, 3 of them at look 3.
        Assert.Equal(3, props[0].skins!.Stars.Count(s => s.ActiveSelf));
    }

    [Fact]
    public void A_name_reveals_every_prop_that_carries_it_and_an_unknown_name_reveals_none()
    {
        using var folder = new DataFolder();
        using var game = new SaveGame(folder.Path).Boot();
        var (presenter, props) = Lot(
            game,
            Decor("Lamp Posts"),
            Decor("Lamp Posts"),
            Decor("Fountain")
        );
        // Closed first, so that an isUnlock of true further down can only come from the reveal
        // under test.
        foreach (var prop in props)
            prop.Close();

        presenter.DecorPopUp("Nothing Here", false);
        Assert.DoesNotContain(props, p => p.isUnlock);
        presenter.DecorPopUp("Lamp Posts", false);

        Assert.Equal([true, true, false], props.Select(p => p.isUnlock));
    }

    [Fact]
    public void A_building_prop_shows_its_button_after_its_page_animation_once_and_ignores_later_reveals()
    {
        using var folder = new DataFolder();
        using var game = new SaveGame(folder.Path).Boot();
        var button = game.Scene.Add(new Node("Button"));
        var pageAnim = game.Scene.Add(new Node("PageAnim"));
        // Two bare nodes are enough to make this a building prop: the view only has to switch them
        // on and off.
        var prop = game
            .Scene.Add(new Node("Store"))
            .AddComponent(new PropsView { BuildingButton = button, pageAnim = pageAnim });
        prop.Close();
        pageAnim.SetActive(false);

        prop.PopUp(false);
        Assert.True(pageAnim.ActiveSelf);
        Assert.False(button.ActiveSelf);
        game.Frame(0.2f);
        Assert.True(button.ActiveSelf);

        // The button is hidden by hand because it would otherwise be active already, and a second
        // reveal that wrongly showed it would go unseen.
        button.SetActive(false);
        prop.PopUp(true);
        game.Frame(0.2f);
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void A_prop_laid_along_the_street_is_unveiled_by_the_road_reveal_not_shown_by_itself()
    {
        using var folder = new DataFolder();
        using var game = new SaveGame(folder.Path).Boot();
        var road = new Node("Road Mask") { SizeDelta = new(10, 80) };
        var rollers = new Node("Rollers");
        var street = game.Scene.Add(new Node("Street") { road, rollers });
        // The reveal works on the mask and the rollers, so both nodes exist before the component
        // that refers to them.
        var reveal = street.AddComponent(
            new StreetView
            {
                roadMask = road,
                mask = road.AddComponent(new RectMask()),
                animation = rollers,
                gapSize = 250,
            }
        );
        var prop = game
            .Scene.Add(new Node("Red Carpet"))
            .AddComponent(new PropsView { streetView = reveal });
        prop.Close();

        prop.PopUp(false);

        // With a streetView set, PopUp hands the work to the road's reveal. Right after the call
        // that reveal is running and the prop itself is still locked and hidden.
        Assert.True(reveal.playing);
        Assert.False(prop.isUnlock);
        Assert.False(prop.Node.ActiveSelf);
    }

    [Fact]
    public void At_start_reached_props_stand_others_are_hidden_and_a_parked_unlock_is_revealed_once()
    {
        using var folder = new DataFolder();
        using var game = new SaveGame(folder.Path).Boot();
        // Two different entries: the row entry says that the flower beds were reached earlier,
        // while the parked one names the fountain as still to be revealed. The red carpet has
        // neither and stays hidden.
        Persistence.SaveToString("dir_16", UnlockKeys.Row + "dir_16");
        Persistence.SaveToString("Fountain", LevelUpParking.Unlock);
        var (presenter, props) = Lot(
            game,
            Decor("Flower Beds"),
            Decor("Fountain"),
            Decor("Red Carpet")
        );

        presenter.InitStart(() => { });

        Assert.Equal([true, true, false], props.Select(p => p.isUnlock));
        // The parked entry is removed once it is used; if it stayed, the next start would reveal
        // the fountain again.
        Assert.False(Persistence.Exists(LevelUpParking.Unlock));
    }
}
