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

    public static (Node Sky, BonusView View) Build()
    {
        var sky = new Node("DroneSky").Stretch();
        var top = new Node("Top").Anchor(new(0.5f, 1), new(0.5f, 1));
        sky.Add(top);

        var shadow = new Node("Shadow")
        {
            SizeDelta = new(220, 44),
            AnchoredPosition = ShadowPlace,
        };
        shadow.AddComponent(
            new Image
            {
                Color = Palette.Dim.WithAlpha(0x50),
                CornerRadius = 22,
                RaycastTarget = false,
            }
        );
        sky.Add(shadow);

        var root = new Node("Flight");
        top.Add(root);
        var drone = new Node("Drone") { SizeDelta = DroneSize };
        drone.AddComponent(new Image(DronePicture));
        var button = drone.AddComponent(new Button());
        root.Add(drone);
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
                shadow = shadow,
            }
        );
        return (sky, view);
    }
}
