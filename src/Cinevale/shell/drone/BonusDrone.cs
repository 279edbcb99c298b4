using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Localisation;
using R3;

namespace Cinevale;

/// <summary>
/// The bonus drone's logic, run by the reward hub: once the store is open a drone comes by at random intervals, one
/// at a time; its first tap drops the box, which pays a free bonus at once or offers a video bonus through the
/// watch-video popup. The two free boosts (taps and TV shows) are timed on the clock's ticks.
/// </summary>
public sealed class BonusDrone
{
    public const string NameTerm = "Bonus Car Name/";
    public const string AbilityTerm = "Bonus Car Abilities/";
    public const string IconFolder = "Icon/Bonus/";
    public const string BoxClickedEvent = "BUTTON:BONUSCAR:BOXCLICKED";

    /// <summary>Seconds between a tap boost's toast and the boost itself.</summary>
    public const float TapBoostDelay = 0.9f;

    /// <summary>Seconds between a granted video and its bonus.</summary>
    public const float GrantDelay = 0.3f;

    /// <summary>How far above the box a reward starts flying, in world units, with the menu strip open or shut.</summary>
    public const float RiseWithMenu = 0.25f;
    public const float RiseWithoutMenu = 0.5f;

    private readonly BonusPresenter hub;
    private readonly BoostProgress boosts;
    private bool cycleStarted;
    private bool subscribed;
    private Routine? spawn;

    public BonusDrone(BonusPresenter hub)
    {
        this.hub = hub;
        // The engine's boosts, which the skill toast follows: the hub's, or the one being built when it has none yet.
        boosts = (hub.Node?.Runtime ?? Runtime.Current).Services.Get<BoostProgress>();
        TapBoost = new TimedBoost(
            Boosts.TapBonusProgress,
            done => tapBonusFinish = done,
            FinishTapBoost
        );
        ShowBoost = new TimedBoost(
            Boosts.tvShowCutProgress,
            done => tvShowCutFinish = done,
            FinishShowBoost
        );
    }

    public DroneCity City { get; } = new();

    public TimedBoost TapBoost { get; }
    public TimedBoost ShowBoost { get; }

    /// <summary>The kind of the drone in flight.</summary>
    public BonusType currentType { get; private set; } = BonusType.ADS;

    /// <summary>The video use of the prepared offer, its title, text and icon.</summary>
    public AdsType RandomBonusAds { get; private set; }
    public string BonusTitle { get; private set; } = "";
    public string InfoBonus { get; private set; } = "";
    public string bonusIcon { get; private set; } = "";

    /// <summary>Whether the prepared offer is a timed one; the drone's offers never are.</summary>
    public bool Timebased { get; private set; }

    /// <summary>Seconds of the last TV-show speed-up.</summary>
    public double duration { get; private set; }

    /// <summary>Only the movie cut skips timers, so only it keeps the return from the background from counting the time away.</summary>
    public bool SkipAds => RandomBonusAds == AdsType.Bonus_Car_MovieCut;

    /// <summary>Seconds added to every tap while the tap boost runs.</summary>
    public float TapBonus { get; private set; }

    /// <summary>Multiplier of the TV shows' progress per tick.</summary>
    public double tvShowProductionBonus { get; private set; } = 1.0;

    public bool tapBonusFinish
    {
        get => Boosts.tapBonusFinish;
        private set => Boosts.tapBonusFinish = value;
    }

    public bool tvShowCutFinish
    {
        get => Boosts.tvShowCutFinish;
        private set => Boosts.tvShowCutFinish = value;
    }

    public string? BoxClicked { get; set; } = "drone_tap";
    public string? DirectorCutSound { get; set; } = "director_cut";
    public string? ShowAcceleratorSound { get; set; } = "show_accelerator";

    /// <summary>Shown while the TV shows run faster, and once when movies are cut.</summary>
    public Node? TvShowCutEffect { get; set; }
    public Node? DirectorsCutEffect { get; set; }

    private BoostProgress Boosts => boosts;

    private BonusView? View => hub.view;

    private static BonusCarModel Row => Database.BonusCar;

    public void InitStart()
    {
        tapBonusFinish = true;
        tvShowCutFinish = true;
        if (!subscribed)
        {
            subscribed = true;
            GlobalGameEvent.onStoreUnlockedE += appearCarDelay;
            hub.Released += OnHubReleased;
        }
        View?.Initialize();
    }

    /// <summary>Starts the drone's cycle; it runs as long as the hub lives, so a second call starts nothing.</summary>
    public void appearCarDelay()
    {
        if (cycleStarted)
            return;
        cycleStarted = true;
        delayDroneSpawn();
    }

    private void delayDroneSpawn()
    {
        Routines.Stop(spawn);
        spawn = Routines.Start(SpawnAfterWait(), owner: hub);
    }

    private System.Collections.IEnumerator SpawnAfterWait()
    {
        var random = hub.Runtime.Random;
        yield return Wait.Seconds(random.Range(Row.bonusCarMin, Row.bonusCarMax));
        currentType = DroneDraws.Kind(random.Range(0f, 100f), Row.freeBonusChance);
        SpawnDrone();
    }

    /// <summary>Sends a drone over the city; only its first tap counts.</summary>
    public void SpawnDrone()
    {
        if (View is not { } view)
            return;
        view.SpawnDrone(DissapearDrone);
        view.button.OnClick.Take(1).Subscribe(_ => OnBoxTapped()).AddTo(hub.disposables);
    }

    private void OnBoxTapped()
    {
        SoundEffect.Instance?.PlaySound(BoxClicked);
        AchievementPresenter.Instance?.AddPoint(AchievementTypes.BONUSCAR_CLAIM, 1);
        View?.DropBox(GiveReward);
    }

    /// <summary>The drone has gone, tapped or not: the next one's wait starts now.</summary>
    public void DissapearDrone()
    {
        hub.disposables.Clear();
        delayDroneSpawn();
    }

    /// <summary>The box has landed: a free bonus now, or a video offer.</summary>
    public void GiveReward()
    {
        if (currentType == BonusType.ADS)
        {
            AppearAds();
            return;
        }
        SendDesignEvent(BoxClickedEvent);
        var roll = hub.Runtime.Random.Range(0, DroneDraws.MaxRoll + 1);
        SetBonus(DroneDraws.Free(roll, City.StudioBusy(), City.ShowOpen()));
    }

    /// <summary>Prepares a video offer and shows it, or turns the box into a free one when no video can be had.</summary>
    public void AppearAds()
    {
        adsChoice();
        if (!AdsManager.Instance.isVideoAdsAvailable(RandomBonusAds))
        {
            currentType = BonusType.FREE;
            GiveReward();
            return;
        }
        if (FSM.Instance is { } fsm && fsm.State(ScreenSlot.PopUpWatchAds) is { } popup)
            fsm.PushState(popup, TransitionType.PopUp, Timebased);
    }

    /// <summary>Draws the video offer (the movie cut only while a movie is made) and prepares it.</summary>
    public void adsChoice()
    {
        Timebased = false;
        var roll = hub.Runtime.Random.Range(0, DroneDraws.MaxRoll + 1);
        SetBonus(DroneDraws.Video(roll, City.StudioBusy()));
    }

    /// <summary>Pays a free bonus, starts a boost, or prepares a video offer.</summary>
    public void SetBonus(BonusID bonus)
    {
        var row = Row;
        var name = bonus.ToString();
        var title = Title(bonus);
        var icon = IconFolder + name;
        switch (bonus)
        {
            case BonusID.bonus_00:
                var coins = City.WorthCoin(row.freeCoinBonus);
                hub.giveFreeRewardDrone(coins);
                ToastPresenter.ShowToast(
                    title,
                    Ability(bonus, Utility.ToAbbreviation(coins)),
                    icon
                );
                break;
            case BonusID.bonus_02:
                StartTapBoost(row);
                ToastPresenter.Instance?.ShowSkill(
                    title,
                    Ability(bonus, "+" + Number(row.freeTapBonus)),
                    Boosts.TapBonusProgress.Value,
                    row.freeTapBonusSecond,
                    icon,
                    BoostProgress.Tap
                );
                break;
            case BonusID.bonus_04:
                showAccelerator(name);
                break;
            default:
                Offer(bonus, title, icon);
                break;
        }
    }

    /// <summary>Speeds up every open TV show for the row's seconds.</summary>
    public void showAccelerator(string name)
    {
        var row = Row;
        Timebased = true;
        duration = row.showProductionSecond;
        bonusIcon = IconFolder + name;
        tvShowCutFinish = false;
        ShowBoost.Start(row.showProductionSecond);
        tvShowProductionBonus = row.showProductionBonus;
        SoundEffect.Instance?.PlaySound(ShowAcceleratorSound);
        City.AccelerateShows(true);
        TvShowCutEffect?.SetActive(true);
        var bonus = BonusID.bonus_04;
        ToastPresenter.Instance?.ShowSkill(
            Title(bonus),
            Ability(bonus, SpeedText(row.showProductionBonus), Number(row.showProductionSecond)),
            Boosts.tvShowCutProgress.Value,
            row.showProductionSecond,
            bonusIcon,
            BoostProgress.TvShowCut
        );
    }

    /// <summary>The drone's video was watched to the end: its bonus comes a moment later.</summary>
    public void AfterWatchAds() => Routines.Delay(GrantDelay, Grant, owner: hub);

    /// <summary>Where a drone reward starts flying: above the box, less so while the menu strip is open.</summary>
    public Vector2 BoxRewardPoint()
    {
        var box = View?.BoxWorldPosition ?? Vector2.Zero;
        var menuOpen = FSM.Instance?.isMenuSection.Value ?? false;
        return box + new Vector2(0, menuOpen ? RiseWithMenu : RiseWithoutMenu);
    }

    private void Grant()
    {
        var row = Row;
        switch (RandomBonusAds)
        {
            case AdsType.Bonus_Car_FreeGem:
                hub.AppearCurrencies(
                    RewardCategoryTypes.GEM,
                    ItemTypes.BONUSCAR,
                    Title(BonusID.bonus_01),
                    row.freeGemBonus,
                    BoxRewardPoint()
                );
                Toast(BonusID.bonus_01, Number(row.freeGemBonus));
                break;
            case AdsType.Bonus_Car_MovieCut:
                City.CutMovies(row.videoCutMovieBonus);
                DirectorsCutEffect?.SetActive(true);
                SoundEffect.Instance?.PlaySound(DirectorCutSound);
                Toast(BonusID.bonus_05, CutText(row));
                break;
            default:
                var coins = City.WorthCoin((float)row.videoCoinBonus);
                hub.giveFreeRewardDrone(coins);
                Toast(BonusID.bonus_03, Utility.ToAbbreviation(coins));
                break;
        }
    }

    private void Offer(BonusID bonus, string title, string icon)
    {
        var row = Row;
        RandomBonusAds = DroneDraws.VideoUse(bonus) ?? AdsType.Bonus_Car_MoneyRain;
        BonusTitle = title;
        bonusIcon = icon;
        InfoBonus = bonus switch
        {
            BonusID.bonus_01 => Ability(bonus, Number(row.freeGemBonus)),
            BonusID.bonus_05 => Ability(bonus, CutText(row)),
            _ => Ability(bonus, Utility.ToAbbreviation(City.WorthCoin((float)row.videoCoinBonus))),
        };
    }

    private void StartTapBoost(BonusCarModel row)
    {
        tapBonusFinish = false;
        Boosts.TapBonusProgress.Value = 0;
        Routines.Delay(
            TapBoostDelay,
            () =>
            {
                TapBonus = row.freeTapBonus;
                TapBoost.Start(row.freeTapBonusSecond);
            },
            owner: hub
        );
    }

    private void FinishTapBoost()
    {
        TapBonus = 0;
        if (PlayerPersistence.Instance is { } player)
        {
            player.tapEffect.Value = 1;
            player.CalculateTapEffect();
        }
    }

    private void FinishShowBoost()
    {
        City.AccelerateShows(false);
        TvShowCutEffect?.SetActive(false);
        tvShowProductionBonus = 1.0;
    }

    private void OnHubReleased(Component _)
    {
        if (!hub.IsDestroyed)
            return;
        GlobalGameEvent.onStoreUnlockedE -= appearCarDelay;
        TapBoost.Stop();
        ShowBoost.Stop();
    }

    private void Toast(BonusID bonus, string value) =>
        ToastPresenter.ShowToast(Title(bonus), Ability(bonus, value), IconFolder + bonus);

    private static string CutText(BonusCarModel row) => CutText(row.videoCutMovieBonus);

    /// <summary>A cut of a fraction of the production time, as its text shows it: 0.3 reads "-30%".</summary>
    internal static string CutText(float fraction) => "-" + Invariant.Text(fraction * 100) + "%";

    /// <summary>A speed multiplier as the extra it gives: 1.3 reads "+30%", with no rounding noise.</summary>
    internal static string SpeedText(double multiplier) =>
        "+" + Invariant.Text((multiplier - 1) * 100) + "%";

    private static string Number(double value) => Invariant.Text(value);

    private static string Number(float value) => Invariant.Text(value);

    private string Title(BonusID bonus) => Texts.Get(NameTerm + bonus);

    private string Ability(BonusID bonus, params object?[] values) =>
        Texts.Format(AbilityTerm + bonus, values);

    private TextTable Texts => TextTable.Of(hub.Runtime);

    private static void SendDesignEvent(string key) => AnalyticsManager.SendCustomEvent(key);
}
