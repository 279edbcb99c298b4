using Cinevale.Engine;

namespace Cinevale.Scenes.Title;

/// <summary>The first thing the player sees: the studio's name over its sky, and the lights switch.</summary>
public static class TitleCard
{
    public const string SceneName = "Title";
    public const string ButtonName = "LightsButton";

    public static void Build(Scene scene)
    {
        var sky = new SkyGradient();
        var plate = new RoundedPanel();
        var caption = new Text(TitleLights.LightsOnCaption)
        {
            FontSize = 64,
            Color = Palette.Cream,
            OutlineColor = Palette.Ink,
            OutlineWidth = 6,
            RaycastTarget = false,
        };
        var marquee = new RoundedPanel { Color = Palette.Violet, CornerRadius = 48 };
        var name = new Text(CinevaleGame.Title.ToUpperInvariant())
        {
            FontSize = 150,
            Color = Palette.Gold,
            OutlineColor = Palette.Ink,
            OutlineWidth = 8,
            RaycastTarget = false,
        };
        var tagline = new Text("A film studio of your own")
        {
            FontSize = 48,
            Color = Palette.Night,
            RaycastTarget = false,
        };
        var button = new Node(ButtonName).With(plate);
        button.Place(0, -420, 520, 160);
        button.Add(new Node("Caption").With(caption).Stretch());
        button.AddComponent(
            new TitleLights
            {
                Sky = sky,
                Plate = plate,
                Caption = caption,
                Tagline = tagline,
            }
        );
        var sign = new Node("Marquee").With(marquee);
        sign.Place(0, 260, 900, 280);
        sign.Add(new Node("Name").With(name).Stretch(24));
        var slogan = new Node("Tagline").With(tagline);
        slogan.Place(0, 40, 900, 90);

        var root = new Node("TitleCard").With(sky).Stretch();
        root.Add(sign);
        root.Add(slogan);
        root.Add(button);
        scene.Add(root);
    }
}
