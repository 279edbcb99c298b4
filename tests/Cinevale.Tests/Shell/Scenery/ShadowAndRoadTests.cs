/*
 * Checks two street effects by stepping a BarStage: the shadow that follows a flying node, and the
 * mask that reveals the road. Both read the state machine's reactive values, isMenuSection and
 * buildingNumber, so each test adds an FSM to the stage before the object under test. Delays are
 * checked by running frames to just before or just past the component's own constants.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Tests.Shell.Bar;
using SkiaSharp;

namespace Cinevale.Tests.Shell.Scenery;

public sealed class ShadowAndRoadTests
{
    /// <summary>
    /// Converts world units to the canvas units of AnchoredPosition, so 3 * Unit is a height of
    /// three world units.
    /// </summary>
    private const float Unit = Canvas.UnitsPerWorldUnit;

    [Fact]
    public void The_shadow_spreads_and_fades_with_height_and_rides_the_lifted_street_while_the_strip_is_open()
    {
        var stage = new BarStage();
        var fsm = stage.Add<FSM>(new Node("FSM").With(new FSM()));
        var drone = new Node("Drone") { AnchoredPosition = new Vector2(100, 3 * Unit) };
        stage.Add<Component>(drone.With(new Image()));
        var look = new Image { Color = new SKColor(0, 0, 0, 200) };
        var node = new Node("Shadow") { LocalScale = new Vector2(2, 1) }.With(look);
        var shadow = node.AddComponent(new Shadow { origin = drone });
        stage.Add<Shadow>(node);
        stage.Do(() =>
        {
            shadow.Initialize();
            shadow.Spawn();
        });
        stage.Run(BarStage.Step);

        // Three units up of five: 60 % of the way to gone.
        Assert.Equal(new Vector2(100, 0), node.WorldPosition);
        // The growth of 1.3 multiplies the node's own scale of (2, 1), giving 2.6 by 1.3.
        Assert.Equal(1.3f * 2, node.LocalScale.X, 0.001f);
        Assert.Equal(1.3f, node.LocalScale.Y, 0.001f);
        // 102 is 40 % of full opacity, 255 × 0.4, and not 40 % of the image's own 200, which would
        // be 80. At half a unit the same sum gives about 230, so the next check expects the cap of
        // 200.
        Assert.Equal(102, look.Color.Alpha);

        // Low and close, it would be darker than drawn: it keeps its own opacity.
        stage.Do(() => drone.AnchoredPosition = new Vector2(-50, 0.5f * Unit));
        stage.Run(BarStage.Step);
        Assert.Equal(200, look.Color.Alpha);
        Assert.Equal(-50, node.WorldPosition.X, 0.01f);

        stage.Do(() => fsm.isMenuSection.Value = true);
        // Stops 0.05 s short of the delay, where the ground must not have moved; the next 0.1 s
        // passes it.
        stage.Run(Shadow.MenuOpenDelay - 0.05f);
        Assert.Equal(0, node.WorldPosition.Y, 0.01f);
        stage.Run(0.1f);
        Assert.Equal(Shadow.MenuGroundY * Unit, node.WorldPosition.Y, 0.01f);

        // Closed again while rising: the late rise must not lift it after the close.
        stage.Do(() => fsm.isMenuSection.Value = false);
        stage.Do(() => fsm.isMenuSection.Value = true);
        stage.Do(() => fsm.isMenuSection.Value = false);
        // Runs past the delay counted from the reopening, when a rise left pending would show.
        stage.Run(Shadow.MenuOpenDelay + 0.1f);
        Assert.Equal(0, node.WorldPosition.Y, 0.01f);
    }

    [Fact]
    public void The_road_reveal_grows_from_the_page_s_checkpoint_by_the_gap_then_hides_its_effect()
    {
        var stage = new BarStage();
        var fsm = stage.Add<FSM>(new Node("FSM").With(new FSM()));
        var road = new Node("Road Mask").Place(0, 0, 10, 80);
        var mask = road.AddComponent(new RectMask());
        var effect = new Node("Rollers");
        var street = new Node("Street") { road, effect };
        var view = street.AddComponent(
            new StreetView
            {
                roadMask = road,
                mask = mask,
                animation = effect,
                animCheckPoint = [0, 100, 200, 300, 400, 500],
                gapSize = 250,
            }
        );
        stage.Add<StreetView>(street);
        stage.Run(BarStage.Step);
        // After the first frame the mask is off and the effect hidden, so their being on below is
        // the work of OnPlayTransition.
        Assert.False(mask.Enabled);
        Assert.False(effect.ActiveSelf);

        stage.Do(() =>
        {
            // Picks entry 4 of animCheckPoint, 400, as the starting width; the gap of 250 then
            // takes it to 650. The height of 80 stays as placed.
            fsm.buildingNumber.Value = 4;
            view.OnPlayTransition();
        });
        Assert.True(view.playing);
        Assert.True(mask.Enabled);
        Assert.True(effect.ActiveSelf);
        Assert.Equal(new Vector2(400, 80), road.SizeDelta);

        stage.Run(StreetView.RevealSeconds + 0.05f);
        Assert.Equal(new Vector2(650, 80), road.SizeDelta);
        Assert.False(view.playing);
        Assert.False(mask.Enabled);
        Assert.False(effect.ActiveSelf);
    }
}
