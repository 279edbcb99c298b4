using System.Runtime.InteropServices;
using Cinevale.Engine;
using Cinevale.Engine.Audio;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Localisation;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// The settings side panel. Its three switches (sound effects, music, reminders) are saved as "True" or "False" and
/// read back at every start, a missing entry counting as on; the other buttons reach the support mail, the rating,
/// the maker's other games and the credits page.
/// </summary>
public sealed class SettingPanelPresenter(SettingPanelView view, CreditPanelView creditView)
    : SidePanelPresenter,
        IGFSMState,
        InitializerAwake
{
    public const string sfxKey = "Setting/SFX";
    public const string bgmKey = "Setting/BGM";
    public const string notifKey = LocalNotifManager.notifKey;

    /// <summary>The city's music, which the music switch silences and restarts.</summary>
    public const string MusicTrack = "city_theme";

    public static SettingPanelPresenter? Instance => SceneSingleton<SettingPanelPresenter>.Instance;

    public SettingPanelView view { get; } = view;

    public CreditPanelView creditView { get; } = creditView;

    /// <summary>The bindings of the panel's buttons while it is open.</summary>
    public CompositeDisposable disposable { get; } = new();

    public bool sfxSound { get; private set; } = true;

    public bool bgmSound { get; private set; } = true;

    public bool notification { get; private set; } = true;

    private Mixer Mixer => Mixer.Of(Runtime);

    public void InitAwake(Action callback)
    {
        creditView.Initialize();
        sfxSound = IsOn(sfxKey);
        Mixer.SetMuted(MixerChannel.Effects, !sfxSound);
        SettingSwitch.Show(view.sfxSetting, view.SFXText, sfxSound);
        notification = IsOn(notifKey);
        SettingSwitch.Show(view.notifBtn, view.NotifText, notification);
        bgmSound = IsOn(bgmKey);
        Mixer.SetMuted(MixerChannel.Music, !bgmSound);
        Mixer.PlayMusic(MusicTrack);
        SettingSwitch.Show(view.bgmSetting, view.BGMText, bgmSound);
        InitializeView(view);
        callback?.Invoke();
    }

    public void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        OpenView(view);
        creditView.Close();
        Bind(view.sfxSetting, static self => self.sfxOnOff());
        Bind(view.notifBtn, static self => self.notifOnOff());
        Bind(view.bgmSetting, static self => self.bgmOnOff());
        Bind(view.moreGamesBtn, static self => self.MoreGames());
        Bind(view.supportBtn, static self => self.SendSupportEmail());
        Bind(view.rateUs, static self => self.RateUs());
        Bind(view.restorePurchase, static self => self.RestorePurchase());
        Bind(
            view.creditSetting,
            static self =>
            {
                self.creditView.Open();
                SoundEffect.Instance?.PlaySound(self.ButtonClick);
            }
        );
    }

    public const string MoreGamesNoneTerm = "UI/SIDEPANEL_SETTING_MOREGAMES_NONE";
    public const string RestoreNoneTerm = "UI/SIDEPANEL_SETTING_RESTORE_NONE";
    public const string RestoreDoneTerm = "UI/SIDEPANEL_SETTING_RESTORE_DONE";
    public const string AnswerIcon = "ui/gear";

    /// <summary>The maker's other games; where the promotion has none to show, the player is told so.</summary>
    public void MoreGames()
    {
        SoundEffect.Instance?.PlaySound(ButtonClick);
        if (CrossPromoteManager.OnShowMoreGameClicked())
            return;
        Runtime.Log.Info("More games: none to show");
        Answer(SettingPanelView.MoreGamesTerm, Texts.Get(MoreGamesNoneTerm));
    }

    /// <summary>The store's own restore, as its page's button runs it, with a word on what it found.</summary>
    public void RestorePurchase()
    {
        SoundEffect.Instance?.PlaySound(ButtonClick);
        if (StoreTablePresenter.Instance is not { } store)
            return;
        var restored = store.Restore();
        Runtime.Log.Info("Restore purchases: " + Invariant.Text(restored) + " restored");
        Answer(
            SettingPanelView.RestoreTerm,
            restored == 0
                ? Texts.Get(RestoreNoneTerm)
                : Texts.Format(RestoreDoneTerm, Invariant.Text(restored))
        );
    }

    private TextTable Texts => TextTable.Of(Runtime);

    private void Answer(string titleTerm, string info) =>
        ToastPresenter.ShowToast(Texts.Get(titleTerm), info, AnswerIcon);

    /// <summary>The credits page lies over the panel, so it leaves with it, however the panel is closed.</summary>
    public void OnExit(TransitionCause cause, TransitionType type)
    {
        disposable.Clear();
        creditView.Close();
        CloseView(view);
    }

    public void sfxOnOff()
    {
        SoundEffect.Instance?.PlaySound(ButtonClick);
        sfxSound = !sfxSound;
        Mixer.SetMuted(MixerChannel.Effects, !sfxSound);
        SettingSwitch.Show(view.sfxSetting, view.SFXText, sfxSound);
        Save(sfxKey, sfxSound);
    }

    /// <summary>Off cancels the reminders already planned; on plans nothing until the game next pauses.</summary>
    public void notifOnOff()
    {
        SoundEffect.Instance?.PlaySound(ButtonClick);
        notification = !notification;
        if (!notification)
            LocalNotifManager.Instance?.CancelAllNotification();
        SettingSwitch.Show(view.notifBtn, view.NotifText, notification);
        Save(notifKey, notification);
    }

    /// <summary>Off silences the music; on brings it back from the start of the track.</summary>
    public void bgmOnOff()
    {
        SoundEffect.Instance?.PlaySound(ButtonClick);
        bgmSound = !bgmSound;
        Mixer.SetMuted(MixerChannel.Music, !bgmSound);
        if (bgmSound)
            Mixer.PlayMusic(MusicTrack, crossfadeSeconds: 0, restart: true);
        SettingSwitch.Show(view.bgmSetting, view.BGMText, bgmSound);
        Save(bgmKey, bgmSound);
    }

    public void SendSupportEmail()
    {
        SoundEffect.Instance?.PlaySound(ButtonClick);
        var settings = AppSettings.Of(Runtime);
        ExternalLinks.Open(
            SupportMail.Link(
                settings.SupportEmail,
                settings.AppVersion,
                GameServiceManager.Of(Runtime).ObjectID,
                SupportMail.DesktopModel,
                RuntimeInformation.OSDescription,
                SupportMail.DesktopType
            )
        );
    }

    public void RateUs() => RateUsPresenter.Instance?.RateUs();

    private void Bind(Button button, Action<SettingPanelPresenter> act) =>
        button
            .OnClick.Subscribe((self: this, act), static (_, s) => s.act(s.self))
            .AddTo(disposable);

    /// <summary>A switch is on unless the save says "False".</summary>
    private static bool IsOn(string key) =>
        !Persistence.Exists(key) || Persistence.LoadFromString<bool>(key);

    private static void Save(string key, bool on) =>
        Persistence.SaveToString(on ? "True" : "False", key);
}
