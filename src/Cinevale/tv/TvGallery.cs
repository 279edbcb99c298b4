using System.Numerics;
using Cinevale.Engine;
using Cinevale.Menu;
using Cinevale.Scenes.Title;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The gallery page of the TV station: every face of a show's row, the list as a player meets it, a show's detail
/// page and the station's building with its shows' screens.
/// </summary>
public static class TvGallery
{
    public const string Name = "tv";
    public const double Coins = 2_500_000;
    public const double Gems = 120;

    private static readonly Dictionary<string, Action<Scene, Node>> poses = new()
    {
        ["row-locked"] = (scene, layer) => Rows(layer, Pose(scene, 3, ShowStatus.LOCKED, 0, 0)),
        ["row-unlockable"] = (scene, layer) => Rows(layer, Pose(scene, 2, ShowStatus.LOCKED, 0, 0)),
        ["row-unlocked"] = (scene, layer) =>
            Rows(layer, Collecting(Pose(scene, 1, ShowStatus.UNLOCKED, 12, 1), 0.4)),
        ["row-next-season"] = (scene, layer) =>
            Rows(layer, Collecting(Pose(scene, 1, ShowStatus.UNLOCKED, 15, 1), 0.7)),
        ["row-evolving"] = (scene, layer) =>
            Rows(layer, Changing(Pose(scene, 2, ShowStatus.EVOLVING, 5, 0), 0.35f)),
        ["row-finished"] = (scene, layer) =>
            Rows(layer, Pose(scene, 2, ShowStatus.FINISHEVOLVING, 5, 0)),
        ["row-maxed"] = (scene, layer) =>
            Rows(layer, Collecting(Pose(scene, 1, ShowStatus.UNLOCKED, 340, 99), 0.2)),
        ["list"] = (scene, layer) =>
            List(
                layer,
                Collecting(Pose(scene, 1, ShowStatus.UNLOCKED, 27, 2), 0.6),
                Changing(Pose(scene, 2, ShowStatus.EVOLVING, 5, 0), 0.5f),
                Pose(scene, 3, ShowStatus.LOCKED, 0, 0)
            ),
        ["detail"] = (scene, layer) =>
            Detail(layer, Collecting(Pose(scene, 1, ShowStatus.UNLOCKED, 40, 3), 0.5f)),
        ["detail-evolving"] = (scene, layer) =>
            Detail(layer, Changing(Pose(scene, 3, ShowStatus.EVOLVING, 15, 1), 0.6f)),
        ["station"] = (scene, layer) => Station(layer),
    };

    public static IReadOnlyList<string> Faces => [.. poses.Keys];

    public static void Build(Scene scene, string face)
    {
        var player = GalleryPageStage.Build(scene, "TV Station", BuildingType.TVSHOW, poses[face]);
        player.coin.Value = Coins;
        player.gem.Value = Gems;
    }

    private static Show Pose(Scene scene, int row, ShowStatus status, int level, int passed)
    {
        var node = new Node("Show");
        var show = node.AddComponent(new Show());
        scene.Add(node);
        show.Preview(Database.TVShow[row], status, level, passed);
        return show;
    }

    private static Show Collecting(Show show, double share)
    {
        show.durationProgress.Value = share * show.collectTime;
        return show;
    }

    private static Show Changing(Show show, float share)
    {
        show.durationTimeEvolving.Value = ShowFormulas.WaitingTime(
            Database.ShowWaiting,
            show.season.Value
        );
        show.durationProgressEvolving.Value = share * show.durationTimeEvolving.Value;
        show.CalculateGemSkip();
        show.skipAdsCaption.Value = "Skip 15 min";
        return show;
    }

    private static Node Paper(Node layer, float height)
    {
        var paper = new Node("Strip").Place(0, -420, 1080, height);
        layer.Add(paper);
        return paper;
    }

    private static void Rows(Node layer, Show show)
    {
        var paper = Paper(layer, 760);
        var row = ShowItemLayout.Build();
        row.Node.Place(0, 120, ShowItemLayout.Width, ShowItemLayout.Height);
        row.show = show;
        paper.Add(row.Node);
        row.Open();
        // The collect bar's run is shown where it stands, not where its tween would carry it.
        row.Node.KillTweens();
        row.CalculateProgressBarNew(show.durationProgress.Value, show.collectTime);
        row.Node.KillTweens();
    }

    private static void List(Node layer, params Show[] shows)
    {
        var paper = Paper(layer, 1040);
        paper.AnchoredPosition = new Vector2(0, -300);
        var view = TVShowTableView.Build();
        paper.Add(view.Node);
        foreach (var show in shows)
            view.AddView(show);
        view.Open();
        foreach (var row in view.views)
        {
            row.Node.KillTweens();
            if (row.show is { status.Value: ShowStatus.UNLOCKED } s)
                row.CalculateProgressBarNew(s.durationProgress.Value, s.collectTime);
        }
        foreach (var node in view.Node.Descendants(includeSelf: true))
            node.KillTweens();
    }

    private static void Detail(Node layer, Show show)
    {
        var paper = new Node("Strip").Place(0, -420, 1040, 632);
        layer.Add(paper);
        var view = TVShowProfileView.Build(Database.ShowMilestone.Count);
        paper.Add(view.Node);
        view.Initialize();
        view.Open();
        view.ChangeShow(show);
    }

    private static void Station(Node layer)
    {
        var building = new Node("Station").Place(0, 0, 960, 900);
        building.AddComponent(
            new Image(CityPages.BuildingPicture(TVShowTablePresenter.TvPage, locked: false))
            {
                PreserveAspect = true,
            }
        );
        layer.Add(building);
        var view = TVShowBuildingView.On(building, Database.TVShow);
        for (var o = 0; o < 5; o++)
            view.UnlockShow(o);
        view.EffectText.Content = "+SHOW YIELD";
        view.EffectText.Node.SetActive(true);
    }
}
