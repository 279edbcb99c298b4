using System.Globalization;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// The popup that offers a video, for a drone's video box or for a studio locked behind a video. Its opener sets
/// the mode first: "Studio" with the studio as the push's argument, or empty for the drone, whose offer the reward
/// hub has prepared. Yes closes the popup and plays the video with the mode's grant; the mode goes back to empty
/// however the popup closes.
/// </summary>
public sealed class WatchAdsPresenter(WatchAdsView view) : PopUpSmallPresenter, InitializerStart
{
    public const string StudioMode = "Studio";
    public const string DroneTitleTerm = "UI/POPUP_SPONSORSHIP_SPONSORSHIP";
    public const string StudioTitleTerm = "UI/POPUP_SPONSORSHIP_SPONSORSHIPOPENSTUDIO";
    public const string StudioItemTerm = "UI/POPUP_SPONSORSHIP_ITEMINFOOPENSTUDIO";
    public const string StudioInfoTerm = "UI/POPUP_SPONSORSHIP_INFOOPENSTUDIO";
    public const string WatchEvent = "BUTTON:BONUSCAR:WATCHADS";
    public const string SecondsSuffix = " Seconds";
    public const string WatchLogLine = "<color=blue>BONUS CAR WATCH ADS </color>";

    private IBonus? studio;

    public static WatchAdsPresenter? Instance => SceneSingleton<WatchAdsPresenter>.Instance;

    public WatchAdsView view { get; } = view;

    /// <summary>The mode: <see cref="StudioMode"/> or empty for a drone offer.</summary>
    public string adsType { get; set; } = "";

    public string IconStudio { get; set; } = "Icon/Director/Studio";

    public string? ButtonClick { get; set; } = "click";
    public string? ButtonNo { get; set; } = "button_no";

    public void InitStart(Action callback)
    {
        view.Initialize();
        callback();
    }

    public override void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        var texts = TextTable.Of(Runtime);
        if (adsType == StudioMode)
        {
            studio = customData as IBonus;
            view.titleItemTxt.Content = texts.Get(StudioItemTerm);
            view.infoItemTxt.Content = texts.Get(StudioInfoTerm);
            view.itemLogoImg.Picture = IconStudio;
            view.titleText.Show(StudioTitleTerm);
            view.TimeRow.SetActive(false);
        }
        else
        {
            var drone = BonusPresenter.Instance?.Drone;
            view.TimeRow.SetActive(true);
            view.titleItemTxt.Content = drone?.BonusTitle ?? "";
            view.infoItemTxt.Content = drone?.InfoBonus ?? "";
            view.itemLogoImg.Picture = drone?.bonusIcon;
            view.titleText.Show(DroneTitleTerm);
            var timed = customData is true;
            view.Time.SetActive(timed);
            view.TimeText.Content = timed
                ? (drone?.duration ?? 0).ToString(CultureInfo.InvariantCulture) + SecondsSuffix
                : "";
        }
        defaultThings?.OpenWatchAds();
        view.Open();
        view.yesBtn.OnClick.Subscribe(this, static (_, self) => self.Yes()).AddTo(disposables);
        view.noBtn.OnClick.Subscribe(this, static (_, self) => self.No()).AddTo(disposables);
    }

    public override void OnExit(TransitionCause cause, TransitionType type)
    {
        defaultThings?.Close();
        ClearBindings();
        view.Close();
        adsType = "";
        studio = null;
    }

    public void Yes()
    {
        SoundEffect.Instance?.PlaySound(ButtonClick);
        var mode = adsType;
        var unlocking = studio;
        PopIfOnTop();
        if (mode == StudioMode)
        {
            if (unlocking is not null)
                AdsManager.Instance.showVideoAds(
                    unlocking.AfterWatchAds,
                    AdsType.Studio_Unlock,
                    false
                );
            return;
        }
        if (BonusPresenter.Instance is not { } hub)
            return;
        AnalyticsManager.SendCustomEvent(WatchEvent);
        Runtime.Log.Info(WatchLogLine);
        AdsManager.Instance.showVideoAds(
            hub.AfterWatchAds,
            hub.Drone.RandomBonusAds,
            hub.Drone.SkipAds
        );
    }

    public void No()
    {
        SoundEffect.Instance?.PlaySound(ButtonNo);
        PopIfOnTop();
    }
}
