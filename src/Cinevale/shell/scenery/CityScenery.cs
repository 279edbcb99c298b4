using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui.Characters;

namespace Cinevale;

/// <summary>
/// Builds the city's scenery: the sky, sun, far layers, clouds and birds behind the pages (they shrink with the menu
/// strip), and on each page its stretch of street, its building and the trees and lampposts between buildings.
/// </summary>
public static class CityScenery
{
    /// <summary>Height, in canvas units, of the pavement's top edge above the screen's bottom.</summary>
    public const float GroundAboveBottom = 420;

    public const float StreetHeight = 240;

    /// <summary>Height of the near pavement under the street: it reaches past the screen's bottom edge.</summary>
    public const float NearPavementHeight = 220;

    /// <summary>Depth of the pavement, the street picture's top band, in canvas units: the kerb runs along its front.</summary>
    public const float PavementDepth = 84;
    public const float BuildingWidth = 960;
    public const float BuildingHeight = 900;

    /// <summary>Distances from the page's centre, in canvas units, of the things standing by the building.</summary>
    public const float TreeX = 440;

    public const float LamppostX = 480;
    public const float BushX = 360;

    /// <summary>Where the two at the studio's stage door stand, from the page's centre, and how far into the pavement.</summary>
    public const float FanX = -96;

    public const float UsherX = 112;
    public const float DoorFiguresSink = 24;
    public const float DoorFigureScale = 0.85f;

    /// <summary>Parallax offsets per page, in canvas units: farther layers move less.</summary>
    public const float SunParallax = 40;

    public const float RangeParallax = 70;
    public const float HillsParallax = 110;
    public const float SkylineParallax = 220;

    /// <summary>Far layers tile each side of the centre so that their parallax travel never shows an edge.</summary>
    private const int TilesEachSide = 3;

    /// <summary>The sky is painted well past the screen, so that a shrunk scenery still fills it.</summary>
    private const float SkyOverscan = 3;

    private static readonly string[] BirdFrames = ["city/bird_1", "city/bird_2", "city/bird_3"];

    private static float Ground => -CityPager.PageHeight / 2 + GroundAboveBottom;

    public static Node BuildEnvironment(ScrollView pager)
    {
        var environment = new Node("Environment").Stretch();
        environment.Add(
            new Node("Sky")
                .Place(
                    0,
                    0,
                    ScrollSnapRect.ScreenWidth * SkyOverscan,
                    CityPager.PageHeight * SkyOverscan
                )
                .With(new Image("city/sky") { RaycastTarget = false })
        );
        environment.Add(
            Layer(
                "Sun Layer",
                pager,
                SunParallax,
                layer => layer.Add(Picture("Sun", "city/sun", 260, 560, 300, 300))
            )
        );
        // The far range lifts the horizon into the empty middle of the sky, behind the town's own hills.
        environment.Add(Tiled("Range", "city/range_far", pager, RangeParallax, 800, 150));
        environment.Add(Tiled("Hills", "city/hills_far", pager, HillsParallax, 300, 150));
        environment.Add(Tiled("Skyline", "city/skyline_far", pager, SkylineParallax, 360, 120));
        environment.Add(Clouds());
        environment.Add(Blimp());
        environment.Add(Birds());
        environment.AddComponent<EnvironmentView>();
        return environment;
    }

    /// <summary>Dresses each page with its street, its building and the trees and lampposts at its edges.</summary>
    public static void DressPages(Node[] pages)
    {
        for (var i = 0; i < pages.Length; i++)
        {
            var page = pages[i];
            Road(page, 0);
            // The end pages carry one more stretch outwards: with the menu open the city shrinks, and the road
            // must not stop short of the screen's edge.
            if (i == 0)
                Road(page, -ScrollSnapRect.PageSpacingAtScreenWidth);
            if (i == pages.Length - 1)
                Road(page, ScrollSnapRect.PageSpacingAtScreenWidth);
            var building = Standing(
                "Building",
                CityPages.BuildingPicture(i, locked: false),
                0,
                BuildingWidth,
                BuildingHeight,
                0
            );
            var unlockKey = CityPages.UnlockKey(i);
            var sign = unlockKey is null ? null : LockedSign.Build(i);
            building.AddComponent(
                new BuildingPicture
                {
                    unlockKey = unlockKey,
                    openPicture = CityPages.BuildingPicture(i, locked: false),
                    lockedPicture = CityPages.BuildingPicture(i, locked: true),
                    lockedSign = sign,
                }
            );
            page.Add(building);
            if (sign is not null)
            {
                sign.AnchoredPosition = new(sign.AnchoredPosition.X, Ground + LockedSign.FacadeY);
                page.Add(sign);
            }
            // In front of the building's corners, so that each page is framed on screen.
            if (i % 2 == 0)
                page.Add(Standing("Palm", "city/palm", -TreeX, 300, 408, 24));
            else
                page.Add(Standing("Tree", "city/tree", -TreeX, 220, 322, 24));
            page.Add(Standing("Lamppost", "city/lamppost", LamppostX, 120, 412, 30));
            page.Add(Standing("Bush", "city/bush", BushX, 180, 120, 40));
        }
        if (pages.Length > FSM.StudioPage)
            AtTheStageDoor(pages[FSM.StudioPage]);
        if (pages.Length > 0 && pages[0].Parent is { Parent: { } pager } content)
            HedgeRow.Build(pager, content, Ground - PavementDepth);
    }

    /// <summary>
    /// The studio lot's door is never empty: the usher keeps it, and a fan waits with a camera for whoever comes out.
    /// Both only breathe, as every figure does; the cast of a movie walks in past them.
    /// </summary>
    private static void AtTheStageDoor(Node page)
    {
        (CharacterLook Look, string Name, float X, float Facing)[] people =
        [
            (CharacterLooks.Fan, "Fan", FanX, 1),
            (CharacterLooks.Usher, "Usher", UsherX, -1),
        ];
        foreach (var (look, name, x, facing) in people)
        {
            var figure = CharacterFactory.Build(look, name);
            figure.AnchoredPosition = new(x, Ground - DoorFiguresSink);
            figure.LocalScale = new(facing * DoorFigureScale, DoorFigureScale);
            page.Add(figure);
        }
    }

    /// <summary>One page's stretch of street, with the near pavement that goes on under it to the screen's edge.</summary>
    private static void Road(Node page, float x)
    {
        page.Add(
            Picture(
                "Near Pavement",
                "city/near_pavement",
                x,
                Ground - StreetHeight - NearPavementHeight / 2,
                ScrollSnapRect.PageSpacingAtScreenWidth,
                NearPavementHeight
            )
        );
        page.Add(
            Picture(
                "Street",
                "city/street",
                x,
                Ground - StreetHeight / 2,
                ScrollSnapRect.PageSpacingAtScreenWidth,
                StreetHeight
            )
        );
    }

    private static Node Layer(string name, ScrollView pager, float amount, Action<Node> fill)
    {
        var layer = new Node(name).Place(0, 0, 0, 0);
        layer.AddComponent(
            new ParalaxMovement { targetScrollRect = pager, paralaxAmount = amount }
        );
        fill(layer);
        return layer;
    }

    private static Node Tiled(
        string name,
        string picture,
        ScrollView pager,
        float amount,
        float height,
        float lift
    ) =>
        Layer(
            name,
            pager,
            amount,
            layer =>
            {
                var width = ScrollSnapRect.PageSpacingAtScreenWidth;
                for (var k = -TilesEachSide; k <= TilesEachSide; k++)
                    layer.Add(
                        Picture(
                            name + " " + (k + TilesEachSide),
                            picture,
                            k * width,
                            Ground + lift + height / 2,
                            width,
                            height
                        )
                    );
            }
        );

    private static Node Clouds()
    {
        var clouds = new Node("Clouds").Place(0, 0, 0, 0);
        (string Picture, float X, float Y, float W, float H, float Speed)[] kinds =
        [
            ("city/cloud_1", -200, 700, 420, 170, 0.35f),
            ("city/cloud_2", 380, 520, 260, 120, 0.6f),
            ("city/cloud_3", 120, 820, 360, 90, 0.2f),
            // Far and low over the range: small and slow.
            ("city/cloud_2", -420, 330, 180, 83, 0.12f),
            ("city/cloud_3", 330, 230, 250, 62, 0.09f),
        ];
        foreach (var kind in kinds)
        {
            var cloud = Picture("Cloud", kind.Picture, kind.X, kind.Y, kind.W, kind.H);
            cloud.AddComponent(
                new DriftingCloud
                {
                    startPoint = 800,
                    endPoint = -800,
                    speed = kind.Speed,
                }
            );
            clouds.Add(cloud);
        }
        return clouds;
    }

    /// <summary>The studio's blimp, drifting across the sky as slowly as the far clouds and coming round again.</summary>
    private static Node Blimp()
    {
        var blimp = Picture("Blimp", "city/blimp", 600, 430, 240, 107);
        blimp.AddComponent(
            new DriftingCloud
            {
                startPoint = 1100,
                endPoint = -1100,
                speed = 0.3f,
            }
        );
        return blimp;
    }

    private static Node Birds()
    {
        var birds = new Node("Birds").Place(0, 0, 0, 0);
        birds.Add(Bird(-700, 700, 2.6f, 6, 300));
        birds.Add(Bird(700, -700, -3.2f, 10, 480));
        return birds;
    }

    private static Node Bird(float start, float end, float speed, float maxDelay, float y)
    {
        var bird = Picture("Bird", "city/bird_1", start, y, 120, 96);
        // A bird flying right faces right: the pictures face left.
        if (speed > 0)
            bird.LocalScale = new Vector2(-1, 1);
        bird.AddComponent(
            new Bird
            {
                startPoint = start,
                endPoint = end,
                speed = speed,
                maxDelay = maxDelay,
                minHeight = y - 120,
                maxHeight = y + 160,
            }
        );
        bird.AddComponent(new BirdFlap { framePictures = BirdFrames });
        return bird;
    }

    private static Node Standing(
        string name,
        string picture,
        float x,
        float width,
        float height,
        float sink
    ) => Picture(name, picture, x, Ground - sink + height / 2, width, height);

    private static Node Picture(
        string name,
        string picture,
        float x,
        float y,
        float width,
        float height
    ) =>
        new Node(name)
            .Place(x, y, width, height)
            .With(new Image(picture) { RaycastTarget = false });
}
