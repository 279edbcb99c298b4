/*
 * Plays the settings panel as a user would, by tapping named buttons in the running game, and
 * checks what each switch or button changes: the mixer, the saved preferences, the planned
 * reminders, the store or the toast. Most panel tests go through OpenSettings first and read
 * results through the stage, which enters the runtime for them. The last two tests need no game
 * and check only how the support mail's link is escaped.
 */
using Cinevale.Engine;
using Cinevale.Engine.Audio;
using Cinevale.Engine.Preferences;
using Cinevale.Platform.Notifications;
using Cinevale.Tests.Shell.Popups;

namespace Cinevale.Tests.Shell.Settings;

public sealed class SettingsTests
{
    /// <summary>
    /// The half second lets the panel finish opening before a test taps inside it.
    /// </summary>
    private static void OpenSettings(PopUpStage stage)
    {
        stage.Driver.Tap("Settings");
        stage.Driver.Wait(0.5);
    }

    /// <summary>
    /// Looks the runtime up at each call, so after a restart it gives the mixer of the game now
    /// running.
    /// </summary>
    private static Mixer MixerOf(PopUpStage stage) => Mixer.Of(stage.Runtime);

    [Fact]
    public void A_new_game_starts_with_every_switch_on_and_the_switches_survive_a_restart()
    {
        using var stage = new PopUpStage();
        var mixer = MixerOf(stage);
        Assert.False(mixer.IsMuted(MixerChannel.Effects));
        Assert.False(mixer.IsMuted(MixerChannel.Music));
        Assert.True(mixer.IsPlaying(SettingPanelPresenter.MusicTrack));

        OpenSettings(stage);
        // Each switch starts on, so one tap turns it off.
        foreach (var name in new[] { "SoundEffects", "Music", "Notifications" })
            stage.Driver.Tap(name);
        stage.Driver.Quit();

        // Read while the game is stopped: the values must already be stored, as the text "False".
        Assert.Equal("False", stage.Driver.Get(SettingPanelPresenter.sfxKey));
        Assert.Equal("False", stage.Driver.Get(SettingPanelPresenter.bgmKey));
        Assert.Equal("False", stage.Driver.Get(SettingPanelPresenter.notifKey));
        stage.Driver.Start();
        var settings = stage.Get(() => SettingPanelPresenter.Instance!);
        Assert.False(settings.sfxSound);
        Assert.False(settings.bgmSound);
        Assert.False(settings.notification);
        // The restored fields alone are not enough; the new game's mixer must be muted by them
        // too.
        Assert.True(MixerOf(stage).IsMuted(MixerChannel.Effects));
        Assert.True(MixerOf(stage).IsMuted(MixerChannel.Music));
        stage.Do(() => Assert.Equal("Off", settings.view.BGMText.Content));
    }

    [Fact]
    public void The_panel_s_restore_grants_again_what_the_device_s_store_remembers()
    {
        using var stage = new PopUpStage();
        var store = stage.Get(() => StoreTablePresenter.Instance!);
        // Needs an item that is lasting and not yet owned, or the restore would have nothing to
        // change.
        var lasting = stage.Get(() => store.iaps.First(item => item.Lasting && item.CanBuy));
        // Items without a store id of their own are remembered by their item id.
        var id = lasting.model.iapID.Length > 0 ? lasting.model.iapID : lasting.itemID;
        stage.Do(() =>
            DevicePreferences.Of(stage.Runtime).SetString(DesktopPurchaseService.LastingKey, id)
        );
        // Writing the device's record must not grant the item by itself; only the restore button
        // does, after which it can no longer be bought.
        Assert.True(stage.Get(() => lasting.CanBuy));

        OpenSettings(stage);
        stage.Driver.Tap("RestorePurchases");

        Assert.False(stage.Get(() => lasting.CanBuy));
        Assert.Equal("Purchases restored: 1.", ToastInfo(stage));
    }

    /// <summary>
    /// No purchase is recorded on the device here, so the restore takes its empty path. The second
    /// message must replace the first in the same toast.
    /// </summary>
    [Fact]
    public void More_games_and_a_restore_with_nothing_to_restore_each_say_so()
    {
        using var stage = new PopUpStage();
        OpenSettings(stage);
        stage.Driver.Tap("MoreGames");
        Assert.Equal("There are no other games to show here.", ToastInfo(stage));
        stage.Driver.Tap("RestorePurchases");
        Assert.Equal("Nothing to restore: all is in your studio.", ToastInfo(stage));
        Assert.True(
            stage.Get(() => ToastPresenter.Instance!.toasts.view.rootView.ActiveInHierarchy)
        );
    }

    private static string ToastInfo(PopUpStage stage) =>
        stage.Get(() => ToastPresenter.Instance!.toasts.view.infoTxt.Content);

    [Fact]
    public void Music_back_on_starts_its_track_again_while_effects_back_on_replay_nothing()
    {
        using var stage = new PopUpStage();
        OpenSettings(stage);
        stage.Driver.Tap("Music");
        stage.Driver.Tap("SoundEffects");
        // Marked after both switches go off, so only the sounds of turning them back on are
        // counted.
        var mark = stage.SoundMark;

        stage.Driver.Tap("Music");
        stage.Driver.Tap("SoundEffects");

        var plays = MixerOf(stage).Played.Skip(mark).ToList();
        Assert.Equal(
            [SettingPanelPresenter.MusicTrack],
            plays.Where(p => p.Kind == PlayKind.Music).Select(p => p.Name)
        );
        // Each press clicks (the first one on a silenced channel), and nothing else is replayed.
        Assert.Equal(
            ["click", "click"],
            plays.Where(p => p.Kind == PlayKind.OneShot).Select(p => p.Name)
        );
        Assert.False(MixerOf(stage).IsMuted(MixerChannel.Music));
    }

    [Fact]
    public void Reminders_off_cancels_the_planned_ones_at_once_and_back_on_plans_none()
    {
        using var stage = new PopUpStage();
        var device = stage.Runtime.Services.Find<ILocalNotifications>()!;
        // Plans reminders directly, so that there is something to cancel; the check below confirms
        // it.
        stage.Do(() => LocalNotifManager.Instance!.ScheduleLocalNotification());
        Assert.NotEmpty(device.Pending);
        OpenSettings(stage);

        stage.Driver.Tap("Notifications");
        Assert.Empty(device.Pending);
        stage.Driver.Tap("Notifications");
        Assert.Empty(device.Pending);
    }

    /// <summary>
    /// One Escape or one tap on the dimmer must close both the credits and the panel beneath them.
    /// </summary>
    [Theory]
    [InlineData("back key")]
    [InlineData("dimmer")]
    public void The_credits_open_over_the_panel_and_leave_with_it_however_it_is_closed(string how)
    {
        using var stage = new PopUpStage();
        var settings = stage.Get(() => SettingPanelPresenter.Instance!);
        OpenSettings(stage);
        stage.Driver.Tap("Credits");
        stage.Driver.Wait(0.5);
        Assert.True(settings.creditView.IsOpen);

        if (how == "back key")
            stage.Driver.Key("Escape");
        else
            stage.Driver.TapAt(60, 960);
        stage.Driver.Wait(0.5);
        Assert.False(settings.view.Node.ActiveSelf);
        Assert.False(settings.creditView.IsOpen);
        Assert.DoesNotContain(stage.Tappable(), n => n.IsDescendantOf(settings.creditView.Node));
        // Opening the panel again must not bring the credits back with it.
        OpenSettings(stage);

        Assert.False(settings.creditView.IsOpen);
        Assert.True(settings.view.Node.ActiveSelf);
    }

    /// <summary>
    /// A space becomes %20 and a real plus %2B, so the two cannot be confused. Other characters are
    /// escaped by their UTF-8 bytes, as é gives %C3%A9, while ~, _, - and . stay as they are.
    /// </summary>
    [Theory]
    [InlineData("a b", "a%20b")]
    [InlineData("a+b", "a%2Bb")]
    [InlineData("Feedback | 1.0", "Feedback%20%7C%201.0")]
    [InlineData("line\nnext", "line%0Anext")]
    [InlineData("é~_-.", "%C3%A9~_-.")]
    public void The_support_mail_is_form_encoded_with_every_space_sent_as_percent_twenty(
        string text,
        string escaped
    ) => Assert.Equal(escaped, SupportMail.Escape(text));

    [Fact]
    public void The_support_mail_link_carries_the_version_and_the_player_s_id()
    {
        var link = SupportMail.Link(
            "crew@cinevale.studio",
            "1.2.0",
            "abc123",
            "Desktop",
            "Linux 6",
            "Desktop"
        );

        Assert.StartsWith(
            "mailto:crew@cinevale.studio?subject=Customer%20Feedback%20%7C%201.2.0&body=",
            link
        );
        // Each %0A is a line break in the body, and the %20 after it is a space that begins the
        // next line.
        Assert.Contains("Object%20ID%3A%20abc123%0A%20Model%3A%20Desktop", link);
        Assert.EndsWith("Game%20Version%3A%201.2.0", link);
        // None of the arguments holds a plus, so one found here could only be a wrongly encoded
        // space.
        Assert.DoesNotContain("+", link);
    }
}
