using Cinevale.Engine;
using Cinevale.Menu;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The gallery page of the research factory: its page with the inventory, the inventory's faces, a booster's
/// details, each stage of the lootbox's opening and the reveal of a new and of a raised booster.
/// </summary>
public static class ResearchGallery
{
    public const string Name = "research";
    public const double Stars = 120;
    public const double Gems = 12;

    private static readonly string[] Shown =
    [
        "booster_02",
        "booster_13",
        "booster_25",
        "booster_33",
    ];

    private static readonly Dictionary<string, Action<Scene, Node>> poses = new()
    {
        ["factory"] = (scene, layer) => Factory(layer, Owned(12)),
        ["inventory-empty"] = (scene, layer) => Factory(layer, []),
        ["detail"] = (scene, layer) => Detail(layer, Owned(4)[3] with { count = 3 }),
        ["detail-common"] = (scene, layer) => Detail(layer, Owned(1)[0]),
        ["box"] = (scene, layer) => Opening(layer, stage: -1, first: 0),
        ["burst"] = (scene, layer) => Opening(layer, stage: 0, first: 0),
        ["cards-turning"] = (scene, layer) => Opening(layer, stage: 1, first: 0),
        ["cards"] = (scene, layer) => Opening(layer, stage: 3, first: 1),
        ["reveal-new"] = (scene, layer) => Reveal(scene, layer, raised: false),
        ["reveal-raised"] = (scene, layer) => Reveal(scene, layer, raised: true),
    };

    public static IReadOnlyList<string> Faces => [.. poses.Keys];

    public static void Build(Scene scene, string face)
    {
        var player = GalleryPageStage.Build(scene, "Research", BuildingType.RESEARCH, poses[face]);
        player.starPoint.Value = Stars;
        player.gem.Value = Gems;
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
        return [.. rows.Select((row, i) => Levelled(row, 1 + i % 3))];
    }

    private static BoosterModel Levelled(BoosterModel row, int count) =>
        row with
        {
            count = count,
            boostersAmount = [.. row.boostersAmount.Select(a => PerkStacking.Booster(a, count))],
        };

    private static void Factory(Node layer, List<BoosterModel> owned)
    {
        var building = new Node("Factory").Place(0, 440, 960 * 0.85f, 900 * 0.85f);
        building.AddComponent(
            new Image(CityPages.BuildingPicture(1, locked: false)) { PreserveAspect = true }
        );
        layer.Add(building);
        var paper = Paper(layer);
        var view = ResearchTableView.Build();
        paper.Add(view.Node);
        view.Initialize();
        foreach (var booster in owned)
            view.AddView(ResearchItemView.Build(), booster);
        foreach (var item in view.views)
            item.Open();
        view.buyGemBtn.Interactable = false;
    }

    private static void Detail(Node layer, BoosterModel booster)
    {
        var paper = Paper(layer);
        var view = ResearchProfileView.Build();
        paper.Add(view.Node);
        view.Initialize();
        view.Open();
        view.ChangeShow(booster);
    }

    private static Node Paper(Node layer)
    {
        var paper = new Node("Strip").Place(0, -420, 1040, 700);
        layer.Add(paper);
        return paper;
    }

    /// <summary>The opening at a stage, its cards the four rarities from <paramref name="first"/> on.</summary>
    private static void Opening(Node layer, int stage, int first)
    {
        var view = LootboxOpeningView.Build();
        layer.Add(view.Node);
        var box = Owned(4);
        BoosterModel[] shown = [.. box.Skip(first).Take(3)];
        view.ShowClosed();
        if (stage < 0)
        {
            view.Node.KillTweens();
            view.box.KillTweens();
            view.swipeUpEffect.KillTweens();
            return;
        }
        view.Animate(shown, RarityColors.All, () => { });
        Routines.StopByTag(LootboxOpeningView.Tag);
        view.Pose(stage);
        if (stage == 0)
            foreach (var card in view.cards)
                card.SetActive(false);
    }

    private static void Reveal(Scene scene, Node layer, bool raised)
    {
        var booster = scene.Roots.Select(r => r.GetComponent<Booster>()).First(b => b is not null)!;
        var table = Database.Booster.First(b => b.G2U_ID == "booster_25");
        var owned = raised ? Levelled(table, 3) : table;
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
        view.skip();
        Routines.StopByTag(ResearchPopUpView.Tag);
        view.displayBoosterPerks(owned.boostersAmount);
        view.Node.GetComponent<PopIn>()?.Finish();
        view.Node.LocalScale = System.Numerics.Vector2.One;
        if (raised)
            view.circleLevel.SetActive(true);
    }
}
