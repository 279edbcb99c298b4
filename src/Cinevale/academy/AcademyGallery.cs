using System.Numerics;
using Cinevale.Engine;
using Cinevale.Menu;
using Cinevale.Scenes.Title;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The academy's faces that no player's drive reaches in the gallery yet (a training under way, the disband question),
/// each posed with a talent of the shipped classes.
/// </summary>
public static class AcademyGallery
{
    public const string Name = "academy";
    public const double Coins = 2_500_000;
    public const double Gems = 120;

    private static readonly Dictionary<string, Action<Scene, Node>> poses = new()
    {
        ["slot-training"] = (scene, layer) =>
            Rows(
                layer,
                Waiting(
                    Pose(scene, TalentStatus.EVOLVING, "talent_037", 1, (18, 3, 3), milestone: 1),
                    60,
                    22
                )
            ),
        ["disband"] = (scene, layer) =>
            Question(
                layer,
                DisbandPopUpPresenter.BuildView(),
                Pose(scene, TalentStatus.HIRED, "talent_002", 1, (3, 12, 6)),
                0
            ),
    };

    public static IReadOnlyList<string> Faces => [.. poses.Keys];

    public static void Build(Scene scene, string face)
    {
        var player = GalleryPageStage.Build(scene, "Academy", BuildingType.ACADEMY, poses[face]);
        player.coin.Value = Coins;
        player.gem.Value = Gems;
    }

    /// <summary>A talent of a class, tier and stats, in a status, with its save and clocks left out.</summary>
    private static Talent Pose(
        Scene scene,
        TalentStatus status,
        string classId = "",
        int tier = 0,
        (int Phy, int Cha, int Act) stats = default,
        int milestone = 0
    )
    {
        var node = new Node("Talent");
        var talent = node.AddComponent(new Talent { id = 1, talentCount = 1 });
        scene.Add(node);
        if (status != TalentStatus.EMPTY)
        {
            talent.ChangeModel(
                TalentEvolution.Find(Database.Talents, classId) ?? Database.Talents[0]
            );
            talent.name.Value = "Mira Castellane";
            talent.tier.Value = tier;
            talent.physical.Value = stats.Phy;
            talent.charisma.Value = stats.Cha;
            talent.acting.Value = stats.Act;
            talent.milestone = Math.Min(milestone, Database.TalentMilestone.Count);
            talent.level.Value = stats.Phy + stats.Cha + stats.Act + 1;
        }
        else
            talent.hirePrice.Value = Talent.HirePriceOf(1);
        talent.status.Value = status;
        talent.isEvolvable.Value = false;
        return talent;
    }

    private static Talent Waiting(Talent talent, float time, float progress)
    {
        talent.durationTime.Value = time;
        talent.durationProgress.Value = progress;
        talent.CalculateGemSkip();
        talent.skipAdsCaption.Value = "Skip 15 min";
        return talent;
    }

    /// <summary>The row on the strip's paper, as the academy menu shows it.</summary>
    private static void Rows(Node layer, Talent talent)
    {
        var paper = new Node("Strip").Place(0, -420, 1080, 760);
        layer.Add(paper);
        var row = TalentItemLayout.Build();
        row.Node.Place(0, 120, TalentItemLayout.Width, TalentItemLayout.Height);
        row.talent = talent;
        paper.Add(row.Node);
        row.Open();
    }

    private static void Question(
        Node layer,
        TalentConfirmView view,
        Talent talent,
        double reward
    ) => PopUpGallery.Open(layer, view, v => v.Open(talent, reward));
}
