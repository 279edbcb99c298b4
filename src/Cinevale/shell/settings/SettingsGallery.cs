/*
 * Poses the settings panel and the credits page for the gallery in fixed states, without the
 * presenter. Build sets up the lot and a dimmed layer at once, while the views themselves are made
 * inside the start callback. The face then picks the music switch's state and whether the credits
 * open.
 */
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Menu;

namespace Cinevale;

/// <summary>The gallery page of the side panels of the city shell: the settings panel, and the credits over it.</summary>
public static class SettingsGallery
{
    public const string Name = "settings";

    public static readonly IReadOnlyList<string> Faces = ["panel", "music-off", "credits"];

    public static void Build(Scene scene, string face)
    {
        GalleryPageStage.Lot(scene);
        var layer = new Node("PopUps").Stretch();
        var dimmer = PopUpFrames.Dimmer();
        layer.Add(dimmer);
        scene.Add(layer);
        scene.Add(
            new Node("Pose").With(
                new PoseOnStart(() =>
                {
                    var view = SettingPanelView.Build();
                    var credits = CreditPanelView.Build(
                        CreditPanelView.PeopleIn(TextTable.Of(scene.Runtime))
                    );
                    layer.Add(view.Node);
                    layer.Add(credits.Node);
                    view.Initialize();
                    credits.Initialize();
                    SettingSwitch.Show(view.sfxSetting, view.SFXText, true);
                    // Only music-off turns the switch off; another face, even one not in Faces,
                    // leaves it on.
                    SettingSwitch.Show(view.bgmSetting, view.BGMText, face != "music-off");
                    SettingSwitch.Show(view.notifBtn, view.NotifText, true);
                    dimmer.RequireComponent<BackgroundPanelView>().Open();
                    view.Open();
                    // Ends the slide at once, so the page shows the panel in place and not on its
                    // way in.
                    view.tween.Complete();
                    if (face != "credits")
                        return;
                    credits.Open();
                    credits.tween.Complete();
                })
            )
        );
    }
}
