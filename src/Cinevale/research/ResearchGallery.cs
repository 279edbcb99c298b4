/*
 * Stages the research page for the gallery with fixed currencies and a posed reveal popup. Build
 * looks the face up in poses and passes that pose to the page stage, then adds the Booster
 * component that the pose reads. Reveal fills that component with a made-up box, opens the popup
 * on its first card and forces the animation to its end, so that the picture is a settled one.
 */
using Cinevale.Engine;
using Cinevale.Menu;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The research factory's face that no player's drive reaches in the gallery: the reveal of a booster raised by a
/// second copy.
/// </summary>
public static class ResearchGallery
{
    public const string Name = "research";
    public const double Stars = 120;
    public const double Gems = 12;

    /// <summary>
    /// Shown first and in this order by Owned; each id must be in the booster table, since First
    /// throws on a missing one.
    /// </summary>
    private static readonly string[] Shown =
    [
        "booster_02",
        "booster_13",
        "booster_25",
        "booster_33",
    ];

    private static readonly Dictionary<string, Action<Scene, Node>> poses = new()
    {
        ["reveal-raised"] = (scene, layer) => Reveal(scene, layer, raised: true),
    };

    public static IReadOnlyList<string> Faces => [.. poses.Keys];

    /// <summary>
    /// A face that is not among Faces throws at the dictionary lookup.
    /// </summary>
    public static void Build(Scene scene, string face)
    {
        var player = GalleryPageStage.Build(scene, "Research", BuildingType.RESEARCH, poses[face]);
        player.starPoint.Value = Stars;
        player.gem.Value = Gems;
        // Reveal searches the scene's roots for this component and throws if there is none, so a
        // pose can run only after this add.
        scene.Add(new Node(nameof(Booster)).With(new Booster()));
    }

    /// <summary>The first <paramref name="count"/> boosters of the table, one of each rarity first, some levelled.</summary>
    private static List<BoosterModel> Owned(int count)
    {
        var rows = Shown
            .Select(id => Database.Booster.First(b => b.G2U_ID == id))
            .Concat(Database.Booster.Where(b => !Shown.Contains(b.G2U_ID)))
            .Take(count)
            .ToList();
        // Levels cycle 1, 2, 3, 1 and so on by position.
        return [.. rows.Select((row, i) => Levelled(row, 1 + i % 3))];
    }

    private static BoosterModel Levelled(BoosterModel row, int count) =>
        row with
        {
            count = count,
            boostersAmount = [.. row.boostersAmount.Select(a => PerkStacking.Booster(a, count))],
        };

    private static void Reveal(Scene scene, Node layer, bool raised)
    {
        var booster = scene.Roots.Select(r => r.GetComponent<Booster>()).First(b => b is not null)!;
        var table = Database.Booster.First(b => b.G2U_ID == "booster_25");
        var owned = raised ? Levelled(table, 3) : table;
        // One row per card. Only row 0 is filled, with the amounts of level 2, one below the level
        // 3 shown; the other cards are not raised, so their rows stay zero.
        var before = new double[3, table.boostersAmount.Count];
        if (raised)
            for (var j = 0; j < table.boostersAmount.Count; j++)
                before[0, j] = PerkStacking.Booster(table.boostersAmount[j], 2);
        booster.ShowBox([owned, Owned(2)[0], Owned(2)[1]], [raised, false, false], before);
        layer.Add(PopUpFrames.Big());
        var view = ResearchPopUpView.Build();
        layer.Add(view.Node);
        view.Initialize();
        view.Open(booster, 0);
        // Skip comes first, then the popup's routines are stopped, and only then are the final
        // amounts written, so no running routine can overwrite them.
        view.skip();
        Routines.StopByTag(ResearchPopUpView.Tag);
        view.displayBoosterPerks(owned.boostersAmount);
        view.Node.GetComponent<PopIn>()?.Finish();
        view.Node.LocalScale = System.Numerics.Vector2.One;
        if (raised)
            view.circleLevel.SetActive(true);
    }
}
