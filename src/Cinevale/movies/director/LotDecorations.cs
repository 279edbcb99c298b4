/*
 * Turns a table of placements into hidden scene nodes on the city's pages. Dress walks the table,
 * has Build make each node with its pictures, optional starred plinth and sparkle, puts it on its
 * page and returns the views in table order. A decoration is later revealed through its PropsView,
 * which the lot's gallery picks by matching its name to a level's unlock text. Picture, plinth and
 * star sizes are multiplied by the entry's scale, while positions and spacing are page units taken
 * as written.
 */
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The decorations that director levels add to the city, most of them on the studio lot: tall ones rise behind the
/// studios, the rest stand on the pavement in front, and the upgraded ones stand on plinths that gain a star a step.
/// </summary>
public static class LotDecorations
{
    /// <summary>The pavement's top edge and where things stand on it, in the page's units (y up, from its centre).</summary>
    public const float Pavement = -540;
    public const float Standing = -600;

    public const string Plinth = "decorations/plinth";
    public const string PlinthStar = "decorations/plinth_star";
    /// <summary>
    /// Plinth and star sizes are before the prop's scale: at 0.62 the Ticket Booth's plinth comes
    /// out 161.2 wide and 68.2 high.
    /// </summary>
    public const float PlinthWidth = 260;
    public const float PlinthHeight = 110;
    public const float StarSize = 44;

    /// <summary>
    /// Names must match the unlock texts of the director levels, or a level finds no prop to
    /// reveal. Order counts too: entries on one page are added in turn, so where two overlap the
    /// later one is drawn over the earlier.
    /// </summary>
    public static readonly IReadOnlyList<LotProp> Props =
    [
        new("Water Tower", 3, ["decorations/water_tower"], -400, -150, 260, 440, Behind: true),
        new("Clock Tower", 3, ["decorations/clock_tower"], 410, -150, 220, 500, Behind: true),
        new("Billboard", 3, ["city/decorations/billboard"], -190, 20, 400, 396, 0.8f, Behind: true),
        new(
            "Giant Clapperboard",
            3,
            ["decorations/giant_clapperboard"],
            200,
            30,
            360,
            330,
            0.8f,
            Behind: true
        ),
        new(
            "Searchlights",
            3,
            ["city/decorations/spotlight", "city/decorations/spotlight"],
            0,
            10,
            170,
            240,
            0.9f,
            Behind: true,
            Spacing: 180
        ),
        new("Neon Sign", 3, ["decorations/neon_sign"], -315, -175, 280, 170, 0.75f),
        new("Red Carpet", 3, ["city/decorations/red_carpet"], 0, -626, 320, 126),
        new(
            "Flower Beds",
            3,
            ["city/decorations/flower_bed", "city/decorations/flower_bed"],
            0,
            -612,
            260,
            160,
            0.62f,
            Spacing: 640
        ),
        new(
            "Lamp Posts",
            3,
            ["city/lamppost", "city/lamppost"],
            0,
            Standing,
            120,
            412,
            0.8f,
            Spacing: 330
        ),
        new("Bush Decoration", 3, ["city/bush"], -250, -612, 180, 120, 0.7f),
        new(
            "Fountain",
            3,
            ["city/decorations/fountain"],
            370,
            -612,
            300,
            240,
            0.72f,
            Replaces: "Bush"
        ),
        new(
            "Palm Trees",
            3,
            ["city/decorations/palm_pair"],
            -455,
            Standing,
            380,
            392,
            0.95f,
            Replaces: "Tree"
        ),
        new(
            "Film Reel Sculpture",
            3,
            ["city/decorations/film_reel"],
            590,
            Standing,
            300,
            364,
            0.8f
        ),
        new("Golden Gates", 3, ["decorations/golden_gates"], -600, Standing, 360, 420, 0.8f),
        new(
            "Golden Megaphone",
            3,
            ["city/decorations/golden_megaphone"],
            240,
            -612,
            270,
            260,
            0.55f,
            Steps: 5
        ),
        new(
            "Ticket Booth",
            0,
            ["city/decorations/ticket_booth"],
            360,
            -612,
            260,
            348,
            0.62f,
            Steps: 5
        ),
    ];

    /// <summary>Builds every decoration into its page, hidden until its level reveals it.</summary>
    public static List<PropsView> Dress(IReadOnlyList<Node> pages)
    {
        var views = new List<PropsView>();
        foreach (var prop in Props)
        {
            // The table uses pages 0 and 3, so the list needs at least four pages.
            var page = pages[prop.Page];
            // Built before it joins the page, so the search for replaced scenery sees only what
            // the page already holds.
            var node = Build(prop, page);
            var building = page.Find("Building");
            page.Add(node);
            // Taking the building's own index slips the node in just below it, so the building
            // covers its foot. On a page without a building the prop stays on top, where Add put
            // it.
            if (prop.Behind && building is not null)
                node.SetSiblingIndex(building.SiblingIndex);
            node.SetActive(false);
            // Build gives every node a PropsView, so the lookup cannot come back null.
            views.Add(node.GetComponent<PropsView>()!);
        }
        return views;
    }

    /// <summary>
    /// Makes one decoration without adding it to the page, which is only searched for scenery to
    /// replace. Without a page nothing is replaced.
    /// </summary>
    public static Node Build(LotProp prop, Node? page = null)
    {
        var plinthHeight = prop.Steps > 0 ? PlinthHeight : 0;
        // The node must hold the wider of picture and plinth, plus the gap between a pair. Spacing
        // is added after scaling: the Lamp Posts get 120 * 0.8 + 330 = 426.
        var width =
            Math.Max(prop.Width, prop.Steps > 0 ? PlinthWidth : 0) * prop.Scale + prop.Spacing;
        var height = (prop.Height + plinthHeight) * prop.Scale;
        var node = new Node(prop.Name)
        {
            SizeDelta = new(width, height),
            Pivot = new(0.5f, 0),
            AnchoredPosition = new(prop.X, prop.Bottom),
        };
        // The body is raised by only 0.8 of the plinth's height, so its foot sinks into the top
        // fifth. For the Ticket Booth that is 54.56 of 68.2 units. It is a node of its own so that
        // PropSkins can handle the pictures apart from the plinth.
        var body = new Node("Body")
        {
            AnchorMin = new(0.5f, 0),
            AnchorMax = new(0.5f, 0),
            Pivot = new(0.5f, 0),
            SizeDelta = new(width, prop.Height * prop.Scale),
            AnchoredPosition = new(0, plinthHeight * prop.Scale * 0.8f),
        };
        for (var i = 0; i < prop.Pictures.Length; i++)
        {
            // Spreads the pictures evenly about the centre: two with a spacing of 330 stand at
            // -165 and 165.
            var offset =
                prop.Pictures.Length == 1
                    ? 0
                    : (i - (prop.Pictures.Length - 1) / 2f) * prop.Spacing;
            var picture = new Node("Picture " + Engine.Formatting.Invariant.Text(i))
            {
                AnchorMin = new(0.5f, 0),
                AnchorMax = new(0.5f, 0),
                Pivot = new(0.5f, 0),
                SizeDelta = new(prop.Width * prop.Scale, prop.Height * prop.Scale),
                AnchoredPosition = new(offset, 0),
                // A pair faces itself, as a pair of lamps or lights would.
                LocalScale = i == 1 ? new(-1, 1) : System.Numerics.Vector2.One,
            };
            picture.AddComponent(new Image(prop.Pictures[i]) { RaycastTarget = false });
            body.Add(picture);
        }
        node.Add(body);
        PropSkins? skins = null;
        // Added after the body, so the plinth is drawn over the sunken foot. Props without steps
        // keep null skins.
        if (prop.Steps > 0)
            skins = AddPlinth(node, body, prop);
        var sparkle = Sparkle(node);
        var replaced = prop.Replaces is { } name ? page?.Find(name) : null;
        node.AddComponent(
            new PropsView
            {
                skins = skins,
                sparkle = sparkle,
                objectToBeReplaced = replaced,
            }
        );
        return node;
    }

    /// <summary>
    /// Stands the prop on a plinth with one star node for each step, and hands the body and the
    /// stars, left to right, to PropSkins.
    /// </summary>
    private static PropSkins AddPlinth(Node node, Node body, LotProp prop)
    {
        var plinth = new Node("Plinth")
        {
            AnchorMin = new(0.5f, 0),
            AnchorMax = new(0.5f, 0),
            Pivot = new(0.5f, 0),
            SizeDelta = new(PlinthWidth * prop.Scale, PlinthHeight * prop.Scale),
        };
        plinth.AddComponent(new Image(Plinth) { RaycastTarget = false });
        var stars = new Node[prop.Steps];
        // With gaps of 1.05 star widths, five stars span 44 * 1.1 * 5.2 = 251.68 of the plinth's
        // 260 before scaling. A sixth would need 302.5 and overrun it, so more steps call for
        // smaller stars or a wider plinth.
        var star = StarSize * prop.Scale * 1.1f;
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i] = new Node("Star " + Engine.Formatting.Invariant.Text(i + 1))
            {
                SizeDelta = new(star, star),
                AnchoredPosition = new((i - (stars.Length - 1) / 2f) * star * 1.05f, -star * 0.35f),
            };
            stars[i].AddComponent(new Image(PlinthStar) { RaycastTarget = false });
            plinth.Add(stars[i]);
        }
        node.Add(plinth);
        return node.AddComponent(new PropSkins { Body = body, Stars = stars });
    }

    /// <summary>
    /// Prepares the burst of stars for the reveal. It stays inactive and does not play on enable,
    /// so it waits for the PropsAnimationHelper that holds it.
    /// </summary>
    private static PropsAnimationHelper Sparkle(Node node)
    {
        var burst = new Node("Sparkle")
        {
            SizeDelta = new(10, 10),
            AnchoredPosition = new(0, node.SizeDelta.Y / 2),
        };
        var emitter = burst.AddComponent(
            new ParticleEmitter
            {
                PlayOnEnable = false,
                Duration = 0.2f,
                RatePerSecond = 0,
                MinLifetime = 0.6f,
                MaxLifetime = 1.2f,
                MinSpeed = 160,
                MaxSpeed = 380,
                Spread = 180,
                Gravity = new(0, -300),
                StartSize = 30,
                EndSize = 8,
                Shape = ParticleShape.Star,
                StartColor = Palette.Gold,
                EndColor = Palette.Cream,
                Capacity = 24,
            }
        );
        // The emitter's rate is 0, so its particles come from this burst alone; its 18 fit within
        // the capacity of 24.
        emitter.Bursts.Add(new ParticleBurst(0, 18));
        burst.SetActive(false);
        node.Add(burst);
        return node.AddComponent(new PropsAnimationHelper { particles = [burst] });
    }
}
