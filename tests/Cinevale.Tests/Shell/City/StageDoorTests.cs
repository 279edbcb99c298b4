/*
 * Checks that the fan and the usher at the stage door are visible and idle, and that they do not
 * swallow presses. A handler on the tap-anywhere event counts the taps aimed at their bodies, and
 * both have to reach it.
 */
using Cinevale.Engine;
using Cinevale.Ui.Characters;

namespace Cinevale.Tests.Shell.City;

public sealed class StageDoorTests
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
        // Held in a variable so that the same delegate is removed afterwards.
        TapAnywhereDelegate count = () => taps++;
        using (city.Enter())
            TapAnywherePresenter.onTapE += count;
        // Their bodies, a little above their feet on the pavement.
        foreach (var x in new[] { CityScenery.FanX, CityScenery.UsherX })
        {
            // Converts an offset from the screen's middle and a height above its bottom into a
            // point measured from the top left.
            city.Driver.TapAt(540 + x, 1920 - CityScenery.GroundAboveBottom - 150);
            city.Driver.Step();
        }
        using (city.Enter())
            TapAnywherePresenter.onTapE -= count;
        Assert.Equal(2, taps);
    }
}
