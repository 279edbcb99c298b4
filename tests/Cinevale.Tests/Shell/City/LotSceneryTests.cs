/*
 * Checks what stands around the studio lot in a running city: the two figures at the stage door,
 * the director on the pavement and the signs of locked buildings. Figures and signs are found by
 * searching the scene for their components. The signs are tied to the menu strip, so that test
 * opens and closes it through the FSM.
 */
using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Ui.Characters;

namespace Cinevale.Tests.Shell.City;

public sealed class LotSceneryTests
{
    [Fact]
    public void The_two_at_the_stage_door_breathe_on_the_lot_and_a_press_on_them_is_a_press_on_the_city()
    {
        using var city = new CityStage();
        var door = city.All<CharacterFigure>().Where(f => f.Node.Name is "Fan" or "Usher").ToList();
        Assert.Equal(2, door.Count);
        Assert.All(door, f => Assert.True(f.Node.ActiveInHierarchy));
        Assert.All(door, f => Assert.Equal(CharacterMotion.Idle, f.Rig.CurrentAnimation(0)));

        var taps = 0;
        // The handler is kept in a variable so that the same delegate can be taken off again
        // below.
        TapAnywhereDelegate count = () => taps++;
        using (city.Enter())
            TapAnywherePresenter.onTapE += count;
        // Their bodies, a little above their feet on the pavement.
        foreach (var x in new[] { CityScenery.FanX, CityScenery.UsherX })
        {
            // Figure positions count from the middle of the screen and from its bottom, while taps
            // count from the left and the top; hence 540 plus x, and 1920 less the ground height
            // and 150 more for the body.
            city.Driver.TapAt(540 + x, 1920 - CityScenery.GroundAboveBottom - 150);
            city.Driver.Step();
        }
        using (city.Enter())
            TapAnywherePresenter.onTapE -= count;
        Assert.Equal(2, taps);
    }

    [Fact]
    public void The_director_stands_on_the_pavement_a_little_in_front_of_the_two_at_the_stage_door()
    {
        using var city = new CityStage();
        using var _ = city.Enter();
        var usher = city.All<CharacterFigure>().Single(f => f.Node.Name == "Usher").Node;
        var director = Cinevale.Director.Instance!.anim.Node;
        Assert.True(director.ActiveInHierarchy);

        // Screen y grows downwards: a figure nearer the street has its feet lower, but never off the pavement.
        var nearer = FrameSurvey.OnScreen(director).Bottom - FrameSurvey.OnScreen(usher).Bottom;
        // Zero is allowed, which puts both on the same line; a negative value would put the
        // director behind the usher.
        Assert.InRange(nearer, 0, CityScenery.PavementDepth);
    }

    [Fact]
    public void A_locked_neighbours_board_comes_out_whole_on_the_screen_once_the_strip_has_shrunk_the_city()
    {
        // A new game: the academy and the store, either side of the studio lot, are locked.
        using var city = new CityStage();
        var boards = city.All<LockedSign>().ToDictionary(s => s.page);
        // Page 3, the studio lot, has no sign.
        Assert.Equal([0, 1, 2, 4, 5], boards.Keys.Order());
        Assert.All(boards.Values, b => Assert.False(b.IsOut));

        using (city.Enter())
            city.Fsm.isMenuSection.Value = true;
        city.Driver.Wait(LockedSign.SettleSeconds + 0.5);
        // Pages 0, 1 and 5 are locked too, but only the signs of the two direct neighbours come
        // out.
        Assert.Equal([2, 4], boards.Values.Where(b => b.IsOut).Select(b => b.page).Order());
        Assert.Equal(
            [],
            FrameChecks
                .Problems(city.Runtime)
                .Where(p => p.Contains("Locked Sign", StringComparison.Ordinal))
        );

        using (city.Enter())
            city.Fsm.isMenuSection.Value = false;
        // Going back in takes a single frame, whereas coming out had to wait for the city to
        // settle.
        city.Driver.Step();
        Assert.All(boards.Values, b => Assert.False(b.IsOut));
    }
}
