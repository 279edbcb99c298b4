/*
 * Covers what opens and closes menus in the city: paging between buildings, the open and close
 * button, and a click on the open city. All tests use BuildingStage, whose six test buildings
 * record what happens to them. Page changes the building number and FSM.DoneLerping reports the
 * end of the glide. The strip's state is read from the FSM's isMenuSection.
 */
using Cinevale.Engine;

namespace Cinevale.Tests.Shell.Buildings;

public sealed class BuildingMenuTests
{
    /// <summary>
    /// The index in the result is the page number, so expected arrays read from page 0 on the left
    /// to page 5 on the right.
    /// </summary>
    private static bool[] Open(BuildingStage stage) =>
        [.. stage.Buildings.Select(b => b.smallMenu!.ActiveSelf)];

    [Fact]
    public void Paging_across_the_city_opens_every_small_menu_on_the_way_and_the_glide_leaves_only_the_current_one()
    {
        var stage = new BuildingStage();
        stage.Page(0);
        // The city starts on page 3, so a move to page 0 passes 3, 2, 1 and 0 and opens those
        // four. Menus 4 and 5 lie outside the path and stay shut.
        Assert.Equal([true, true, true, true, false, false], Open(stage));
        stage.Stage.Do(FSM.DoneLerping);
        Assert.Equal([true, false, false, false, false, false], Open(stage));

        stage.Page(5);
        Assert.All(Open(stage), Assert.True);
        stage.Stage.Do(FSM.DoneLerping);
        Assert.Equal([false, false, false, false, false, true], Open(stage));

        // A report of the page it is on passes over nothing.
        stage.Page(5);
        stage.Stage.Do(FSM.DoneLerping);
        Assert.Equal([false, false, false, false, false, true], Open(stage));
    }

    [Theory]
    // The studio's button is held shut while its building says so; any other button ignores that.
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void The_open_close_button_flips_the_menu_section_unless_it_is_the_busy_studio_s(
        bool studioButton,
        bool studioBlocked,
        bool flips
    )
    {
        var stage = new BuildingStage();
        stage.Buildings[FSM.StudioPage].Blocked = studioBlocked;
        var button = new OpenCloseMenu { OpenCloseButton = new Button(), Studio = studioButton };
        stage.Stage.Add<OpenCloseMenu>(
            new Node("Toggle").With(button.OpenCloseButton).With(button)
        );
        stage.Stage.Do(() => button.InitStart(static () => { }));

        stage.Stage.Do(button.OpenCloseButton.Click);
        Assert.Equal(flips, stage.Fsm.isMenuSection.Value);
        stage.Stage.Do(button.OpenCloseButton.Click);
        // Holds in each case: a working button has flipped the section on and off again, and a
        // blocked one has never moved it.
        Assert.False(stage.Fsm.isMenuSection.Value);
    }

    [Theory]
    [InlineData(true, false, true, 0)]
    [InlineData(true, true, true, 1)]
    // A building whose taps drive a timer: a click only counts as a tap.
    [InlineData(false, false, false, 0)]
    [InlineData(false, true, true, 0)]
    public void A_click_on_the_city_opens_the_strip_or_with_it_open_plays_the_building(
        bool opensMenu,
        bool stripOpen,
        bool openAfter,
        int animations
    )
    {
        var stage = new BuildingStage();
        stage.Page(0);
        // Page 0 is current, so clicks on the surface go to this building.
        var trophy = stage.Buildings[0];
        trophy.OpensMenu = opensMenu;
        var surface = stage.Stage.Add<TapAnywherePresenter>(
            TapSurface.Build(new Node("City")).Node
        );
        stage.Stage.Do(() => stage.Fsm.isMenuSection.Value = stripOpen);
        stage.Stage.Run(0.02f);

        stage.Stage.Do(surface.view.button.Click);
        // For a building that opens the menu, the first click opens the strip with no animation,
        // and a click with the strip open leaves it open and plays one. With OpensMenu off, the
        // click changes neither.
        Assert.Equal(openAfter, stage.Fsm.isMenuSection.Value);
        Assert.Equal(animations, trophy.Animations);
    }
}
