/*
 * Stages a posed show's row for the gallery without playing up to it. Build picks the pose named
 * by the face and hands it to the page stage; the pose previews a Show, sets its collect progress
 * and lays out its row.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Menu;
using Cinevale.Scenes.Title;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The TV station's row that no player's drive reaches in the gallery: a show past its last season.
/// </summary>
public static class TvGallery
{
    public const string Name = "tv";
    public const double Coins = 2_500_000;
    public const double Gems = 120;

    private static readonly Dictionary<string, Action<Scene, Node>> poses = new()
    {
        ["row-maxed"] = (scene, layer) =>
            Rows(layer, Collecting(Pose(scene, 1, ShowStatus.UNLOCKED, 340, 99), 0.2)),
    };

    public static IReadOnlyList<string> Faces => [.. poses.Keys];

    /// <summary>
    /// A face missing from poses throws at the lookup, before the stage is built, so callers take
    /// names from Faces. The purse is filled afterwards because the stage returns the player.
    /// </summary>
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
        // The share is a fraction of the full cycle: 0.2 of a collectTime of 10 sets progress to
        // 2.
        show.durationProgress.Value = share * show.collectTime;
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
        // The show is assigned before Open, so the row has it when it opens.
        row.show = show;
        paper.Add(row.Node);
        row.Open();
        // The collect bar's run is shown where it stands, not where its tween would carry it.
        row.Node.KillTweens();
        row.CalculateProgressBarNew(show.durationProgress.Value, show.collectTime);
        // Killed again so that no tween started by setting the bar keeps running.
        row.Node.KillTweens();
    }
}
