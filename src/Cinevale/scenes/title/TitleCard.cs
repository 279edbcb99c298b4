using Cinevale.Engine;
using Cinevale.Menu;

namespace Cinevale.Scenes.Title;

/// <summary>
/// The first thing the player sees: the studio on its plaza with the red carpet rolled out, the title marquee on its
/// roof, and the lights switch that turns the day into the evening premiere.
/// </summary>
public static class TitleCard
{
    public const string SceneName = "Title";
    public const string ButtonName = "LightsButton";

    public const string DayPicture = "title/lot_day";
    public const string EveningPicture = "title/lot_evening";

    /// <summary>The marquee's centre above the canvas's: its posts stand on the studio's dome.</summary>
    private const float MarqueeY = 140;

    public static void Build(Scene scene)
    {
        var sky = new SkyGradient();
        var lot = new Image(DayPicture) { RaycastTarget = false };
        var plate = new RoundedPanel();
        var caption = new Text(TitleLights.LightsOnCaption)
        {
            FontSize = 64,
            Color = Palette.Cream,
            OutlineColor = Palette.Ink,
            OutlineWidth = 6,
            RaycastTarget = false,
        };
        var tagline = new Text("A film studio of your own")
        {
            FontSize = 56,
            Color = Palette.Cream,
            OutlineColor = Palette.Ink,
            OutlineWidth = 6,
            RaycastTarget = false,
        };
        var marquee = LoadingScreen.Marquee();
        marquee.AnchoredPosition = new(0, MarqueeY);
        var glow = marquee.Children.First(child => child.Name == "Glow");
        var button = new Node(ButtonName).With(plate);
        button.Place(0, -780, 520, 160);
        button.Add(new Node("Caption").With(caption).Stretch());
        button.AddComponent(
            new TitleLights
            {
                Sky = sky,
                Lot = lot,
                Glow = glow,
                Plate = plate,
                Caption = caption,
            }
        );
        var slogan = new Node("Tagline").With(tagline);
        slogan.Place(0, 640, 1000, 90);

        var root = new Node("TitleCard").With(sky).Stretch();
        root.Add(new Node("Lot").With(lot).Stretch());
        root.Add(marquee);
        root.Add(slogan);
        root.Add(button);
        scene.Add(root);
    }
}
