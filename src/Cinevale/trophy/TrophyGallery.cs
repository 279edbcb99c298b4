using Cinevale.Engine;
using Cinevale.Menu;
using Cinevale.Scenes;

namespace Cinevale;

/// <summary>
/// The gallery page of the trophy hall: the hall with its page open in the strip, the list of owned trophies, the
/// building with its displays and an unlock effect, each step of the award ceremony and the reveal of a new
/// trophy and of a further copy.
/// </summary>
public static class TrophyGallery
{
    public const string Name = "trophy";

    public static readonly IReadOnlyList<string> Faces =
    [
        "hall",
        "list",
        "collection",
        "building",
        "ceremony-waiting",
        "ceremony-announcing",
        "ceremony-opening",
        "ceremony-revealed",
        "reveal",
        "reveal-copy",
    ];

    /// <summary>A level past the first milestone, so the income and the next milestone both read.</summary>
    public const int ShownLevel = 23;

    public static void Build(Scene scene, string face)
    {
        if (face.StartsWith("ceremony", StringComparison.Ordinal))
        {
            var ceremony = AwardCeremonyView.Build();
            scene.Add(ceremony.Node);
            var step = Enum.Parse<CeremonyStep>(face["ceremony-".Length..], ignoreCase: true);
            Pose(
                scene,
                () =>
                {
                    ceremony.Node.SetActive(true);
                    ceremony.Pose(step, Database.Trophies[2].teamID);
                    if (step == CeremonyStep.Opening)
                    {
                        ceremony.Stage.Opening = 0.5f;
                        ceremony.TrophyImg.Node.AnchoredPosition = new(0, -380);
                    }
                }
            );
            return;
        }
        if (face.StartsWith("reveal", StringComparison.Ordinal))
        {
            var popUps = new Node("PopUps").Stretch();
            popUps.Add(PopUpFrames.Big());
            var view = TrophyPopUpView.Build();
            popUps.Add(view.Node);
            scene.Add(popUps);
            var row = Database.Trophies[1];
            var shown =
                face == "reveal-copy"
                    ? TrophyClaim.Reveal(
                        row,
                        [row with { count = 3, perkAmount = TrophyCopies.Total(row, 3) }]
                    )
                    : TrophyClaim.Reveal(row, []);
            Pose(
                scene,
                () =>
                {
                    view.Initialize();
                    popUps.GetComponentInChildren<DefaultThingsLargeView>()?.Open();
                    view.Present(shown);
                }
            );
            return;
        }
        var fsm = new FSM();
        scene.Add(new Node(nameof(FSM)).With(fsm));
        var city = City.Build();
        city.Rect.startingPage = 0;
        scene.Add(city.Root);
        var strip = MenuStrip.Build(city.Rect);
        scene.Add(strip.Root);
        var page = TrophyTableView.Build();
        var collection = TrophyProfileView.Build();
        if (face == "list")
            scene.Add(page.Node);
        else
            strip
                .Root.GetComponentsInChildren<MenuStripSlot>(includeInactive: true)
                .First(s => s.building == BuildingType.TROPHY)
                .Add(page.Node);
        if (face == "collection")
            scene.Add(collection.Node);
        var hall = city
            .Root.GetComponentsInChildren<BuildingPicture>(includeInactive: true)
            .First(p => p.openPicture == CityPages.BuildingPicture(0, locked: false));
        var displays = TrophyBuildingView.Build(hall.Node, Database.Trophies);
        fsm.previousBuildingNumber = 0;
        fsm.buildingNumber.Value = 0;
        Pose(
            scene,
            () =>
            {
                city.StartAlone();
                strip.StartAlone();
                city.Dots.ScaleDown(FSM.StudioPage);
                city.Dots.ScaleUp(0);
                hall.Preview(asOpen: true);
                fsm.isMenuSection.Value = face != "building";
                Fill(page);
                displays.Initialize();
                for (var i = 0; i < Database.Trophies.Count - 4; i++)
                    displays.UnlockTrophy(i);
                foreach (var node in new[] { city.Root, strip.Root })
                foreach (var moved in node.Descendants(includeSelf: true))
                    moved.KillTweens(complete: true);
                if (face == "building")
                    displays.UnlockNewTrophy(4, first: true);
                if (face == "collection")
                {
                    page.Node.SetActive(false);
                    collection.Node.AddComponent(
                        new Image { Color = Ui.Palette.Paper, RaycastTarget = false }
                    );
                    collection.Open(TrophyCollection.Totals(Database.TrophiesTeam, Owned()));
                }
                if (face == "list")
                {
                    page.Node.AddComponent(
                        new Image { Color = Ui.Palette.Paper, RaycastTarget = false }
                    );
                    page.GotoGoldenTicket();
                }
            }
        );
    }

    /// <summary>A hall of a few trophies, one of them with several copies, at a level past its first milestone.</summary>
    private static void Fill(TrophyTableView page)
    {
        page.Initialize();
        var table = Database.Trophies;
        foreach (var owned in Owned())
            page.AddView(owned);
        page.Open(
            TrophyCost.Next(table[0].ticketCost, table[0].ticketMultiplier),
            GoldenTicketIncome.At(Database.Prestige, ShownLevel, []),
            unlocked: true
        );
        page.lockPrestige(ShownLevel);
    }

    /// <summary>A few trophies, some with several copies.</summary>
    private static List<TrophyModel> Owned()
    {
        var table = Database.Trophies;
        int[] counts = [1, 3, 1, 6, 2, 1, 2];
        return
        [
            .. counts
                .Take(table.Count)
                .Select(
                    (n, i) =>
                        table[i] with
                        {
                            count = n,
                            perkAmount = TrophyCopies.Total(table[i], n),
                        }
                ),
        ];
    }

    private static void Pose(Scene scene, Action pose) =>
        scene.Add(
            new Node("Pose").With(
                new PoseOnStart(() =>
                {
                    pose();
                    Tweens.KillAll(complete: true);
                })
            )
        );
}
