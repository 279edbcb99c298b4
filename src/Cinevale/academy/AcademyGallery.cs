using Cinevale.Engine;
using Cinevale.Menu;

namespace Cinevale;

/// <summary>
/// A sheet of the academy's disband question, shown alone: nothing in the game opens it. It is posed with a talent of
/// the shipped classes.
/// </summary>
public static class AcademyGallery
{
    public const string Name = "sheet-academy";
    public const double Coins = 2_500_000;
    public const double Gems = 120;

    public static IReadOnlyList<string> Faces => ["disband"];

    public static void Build(Scene scene, string face)
    {
        var player = GalleryPageStage.Build(scene, "Academy", BuildingType.ACADEMY, Disband);
        player.coin.Value = Coins;
        player.gem.Value = Gems;
    }

    private static void Disband(Scene scene, Node layer) =>
        PopUpGallery.Open(
            layer,
            DisbandPopUpPresenter.BuildView(),
            view => view.Open(Hired(scene, "talent_002", (3, 12, 6)), 0)
        );

    /// <summary>A hired talent of a class and stats, with its save and clocks left out.</summary>
    private static Talent Hired(Scene scene, string classId, (int Phy, int Cha, int Act) stats)
    {
        var node = new Node("Talent");
        var talent = node.AddComponent(new Talent { id = 1, talentCount = 1 });
        scene.Add(node);
        talent.ChangeModel(TalentEvolution.Find(Database.Talents, classId) ?? Database.Talents[0]);
        talent.name.Value = "Mira Castellane";
        talent.tier.Value = 1;
        talent.physical.Value = stats.Phy;
        talent.charisma.Value = stats.Cha;
        talent.acting.Value = stats.Act;
        talent.level.Value = stats.Phy + stats.Cha + stats.Act + 1;
        talent.status.Value = TalentStatus.HIRED;
        talent.isEvolvable.Value = false;
        return talent;
    }
}
