using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>The drone's nodes: a sky layer hung from the top of the screen, the flight root, the drone with its box, and its shadow.</summary>
public static class BonusViewLayout
{
    public const string DronePicture = "drone/drone";
    public const string BoxPicture = "drone/box";
    public const string OpenBoxPicture = "drone/box_open";

    public static readonly Vector2 DroneSize = new(320, 200);
    public static readonly Vector2 BoxSize = new(150, 140);

    /// <summary>Where the drone's shadow lies on the street, in canvas units from the screen's centre.</summary>
    public static readonly Vector2 ShadowPlace = new(0, -640);

    /// <summary>World units over the street at which the drone's shadow has faded out: just above where it flies in.</summary>
    public const float ShadowReach = 8;

    public static (Node Sky, BonusView View) Build()
    {
        var sky = new Node("DroneSky").Stretch();
        var top = new Node("Top").Anchor(new(0.5f, 1), new(0.5f, 1));
        sky.Add(top);

        var root = new Node("Flight");
        top.Add(root);
        var drone = new Node("Drone") { SizeDelta = DroneSize };
        drone.AddComponent(new Image(DronePicture));
        var button = drone.AddComponent(new Button());
        root.Add(drone);
        // The shadow lies on the street under the drone, larger and fainter the higher it flies.
        var shadow = GroundShadowView.Build(drone);
        shadow.maxDistance = ShadowReach;
        shadow.Node.AnchoredPosition = ShadowPlace;
        sky.Add(shadow.Node);
        var box = new Node("Box") { SizeDelta = BoxSize };
        var boxImage = box.AddComponent(new Image(BoxPicture) { RaycastTarget = false });
        drone.Add(box);

        var view = root.AddComponent(
            new BonusView
            {
                button = button,
                spineDrone = drone,
                spineBox = box,
                boxImage = boxImage,
                shadow = shadow.Node,
            }
        );
        return (sky, view);
    }
}
