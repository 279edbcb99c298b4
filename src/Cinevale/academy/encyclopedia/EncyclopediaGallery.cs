using Cinevale.Engine;
using Cinevale.Menu;
using Cinevale.Scenes;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The encyclopedia a few classes in, as the hidden films' page poses it: no play finds a hidden film, so their tab
/// with films found is posed here rather than driven.
/// </summary>
public static class EncyclopediaGallery
{
    /// <summary>The classes found on the page, and the two that are new.</summary>
    private static readonly string[] Found =
    [
        "talent_037",
        "talent_002",
        "talent_003",
        "talent_004",
        "talent_005",
        "talent_006",
        "talent_016",
    ];
    private static readonly string[] New = ["talent_005", "talent_016"];
    public static readonly string[] FoundFilms = ["secret_01", "secret_03"];

    /// <summary>The panel a few classes in, with <paramref name="films"/> found, posed as a face says.</summary>
    public static void Build(Scene scene, string face, IReadOnlyList<string> films)
    {
        Menu.GalleryPageStage.Lot(scene);
        var talents = scene
            .Add(new Node(nameof(TalentPersistence)))
            .AddComponent<TalentPersistence>();
        var secrets = scene
            .Add(new Node(nameof(SecretItemPersistence)))
            .AddComponent<SecretItemPersistence>();
        var popUps = new Node("PopUps").Stretch();
        popUps.Add(PopUpFrames.Dimmer());
        scene.Add(popUps);
        var (panel, profile, _) = EncyclopediaObjects.Create(scene, popUps);
        scene.Add(
            new Node("Pose").With(
                new PoseOnStart(() =>
                {
                    talents.InitStart(static () => { });
                    foreach (var id in Found)
                        talents.SaveOpenedTalent(Database.Talents.First(t => t.G2U_ID == id), true);
                    secrets.SecretItemSave.AddRange(films);
                    panel.InitAwake(static () => { });
                    profile.InitStart(static () => { });
                    panel.OnEnter(null, null, default, TransitionType.SidePanel);
                    foreach (var entry in panel.castList)
                        entry.ChangeNotif(New.Contains(entry.id) ? 1 : 0, init: true);
                    Pose(panel, face);
                    // A still picture shows where every slide ends.
                    Tweens.KillAll(complete: true);
                })
            )
        );
    }

    private static void Pose(EncyclopediaPanelPresenter panel, string face)
    {
        switch (face)
        {
            case HiddenGallery.ListFace:
                panel.view.hiddenItemButton.Click();
                break;
            case HiddenGallery.FilmFace:
                panel.view.hiddenItemButton.Click();
                panel.itemList.First(i => !i.Cover.ActiveSelf).iconButton.Click();
                break;
        }
    }
}
