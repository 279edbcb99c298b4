using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui.Characters;

namespace Cinevale;

/// <summary>The gallery page of the building spots: figures on the street, their level-up burst at three moments.</summary>
public static class SpotGallery
{
    public const string Name = "spots";

    public static readonly string[] Faces = ["levelup"];

    /// <summary>Moments of the burst shown side by side, in seconds after the level-up.</summary>
    private static readonly float[] Moments = [0.12f, 0.3f, 0.55f];

    private static readonly CharacterLook[] Looks =
    [
        CharacterLooks.ActionHero,
        CharacterLooks.Starlet,
        CharacterLooks.Director,
    ];

    private const float SpotSpacing = 300;

    /// <summary>The pavement's top edge on a page, from the page's middle, in canvas units.</summary>
    private const float StreetY = -CityPager.PageHeight / 2 + CityScenery.GroundAboveBottom - 40;

    public static void Build(Scene scene, string face)
    {
        if (face != Faces[0])
            throw new ArgumentException($"The spots gallery has no face '{face}'.", nameof(face));
        var city = City.Build();
        scene.Add(city.Root);
        var page = city.Rect.Content!.Children[FSM.StudioPage];
        scene.Add(
            new Node("Set Up").With(
                new GalleryStart(() =>
                {
                    city.StartAlone();
                    for (var i = 0; i < Moments.Length; i++)
                        Stand(page, i);
                })
            )
        );
    }

    private static void Stand(Node page, int i)
    {
        var node = new Node("Spot " + i).Place((i - 1) * SpotSpacing, StreetY, 0, 0);
        var spot = node.AddComponent(new SpotView());
        page.Add(node);
        spot.Initialize();
        var figure = CharacterFactory.Build(Looks[i]);
        figure.AddComponent(new CharacterAnimation()).ChangeSpot(spot);
        spot.StartAnim();
        var at = Moments[i];
        if (spot.anim?.Current(0) is { } entry)
            entry.TrackTime = at;
        spot.animText?.Play(SpotView.CaptionState, at / LevelUpBurst.CaptionSeconds);
    }
}
