using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using R3;

namespace Cinevale;

/// <summary>
/// One TV show of the station: bought with coins, it pays its yield each time its collect cycle completes and levels
/// up one step per coin payment. Its level, progress, milestone and season are written through to the save under
/// "show/" and its id while it is bought; at the level cap of each milestone it must change season first.
/// </summary>
public sealed partial class Show : Component, IPerkHolder, ISkippableWait
{
    public const string UnlockItem = "UNLOCKTVSHOW";
    public const string UpgradeItem = "UPGRADE";
    public const string NameTerm = "Show Name/";
    public const string IconPath = "Icon/TV Show/";

    private readonly SerialDisposable savings = new();
    private bool ticking;

    public TVShowModel model { get; private set; } = new();

    public ReactiveProperty<ShowStatus> status { get; } = new(ShowStatus.LOCKED);
    public ReactiveProperty<bool> isEvolvable { get; } = new(false);
    public ReactiveProperty<int> level { get; } = new(0);
    public ReactiveProperty<double> yieldPerCollect { get; } = new(0);

    /// <summary>Seconds of the running collect cycle.</summary>
    public ReactiveProperty<double> durationProgress { get; } = new(0);

    /// <summary>Coins for the next level; for a locked show, the unlock price.</summary>
    public ReactiveProperty<double> upgradePrice { get; } = new(0);

    /// <summary>Seconds of one collect cycle.</summary>
    public double collectTime { get; private set; }

    /// <summary>The show's place in the list: its table row minus one.</summary>
    public int order { get; private set; }

    public string name { get; private set; } = "";
    public string icon { get; private set; } = "";

    public ShowKeys keys { get; private set; } = new("");

    /// <summary>1 while a finished season waits for its claim, else 0: the station's badge adds these up.</summary>
    public ReactiveProperty<int> Notif { get; } = new(0);

    /// <summary>The show was bought; the row plays its unlock effect.</summary>
    public event Action<Show>? Unlocked;

    /// <summary>A level was bought; the row plays its level-up effect.</summary>
    public event Action<Show>? LevelledUp;

    public string G2U_ID => model.G2U_ID;

    private static PlayerPersistence? Player => PlayerPersistence.Instance;

    private PerkTargets Targets => Runtime.Services.Get<PerkTargets>();

    private static IReadOnlyList<PerkModel> Perks => PerkPersistence.SavedPerk;

    protected override void Awake()
    {
        level.Subscribe(this, static (_, self) => self.OnLevel()).AddTo(this);
        status.Subscribe(this, static (value, self) => self.OnStatus(value)).AddTo(this);
        Notif
            .Subscribe(this, static (_, self) => TVShowNotifPresenter.Instance?.CheckNotif())
            .AddTo(this);
    }

    protected override void OnDestroy() => Release();

    /// <summary>The show leaves the game at once: no clock, tap, perk or save binding reaches it any more.</summary>
    public void Release()
    {
        HookCollect(false);
        HookSeason(false);
        savings.Dispose();
        if (Runtime.CurrentOrNull is null)
            return;
        Targets.Shows.Remove(this);
    }

    // ------------------------------------------------------------------ set-up and load

    /// <summary>
    /// Sets the show up with a status and, the first time, its table row: the row's entries are loaded when the
    /// show was bought, and from then on its values are written through to the save.
    /// </summary>
    public void Initialize(ShowStatus newStatus, TVShowModel? row)
    {
        status.Value = newStatus;
        if (row is not null)
            model = row;
        order = OrderOf(model);
        name = TextTable.Of(Runtime).Get(NameTerm + model.G2U_ID);
        icon = IconPath + model.G2U_ID;
        Recompute();
        CheckNextMilestone();
        if (row is null)
            return;
        keys = new ShowKeys(model.G2U_ID);
        if (!Targets.Shows.Contains(this))
            Targets.Shows.Add(this);
        if (Persistence.Exists(keys.durationProgressKey))
            LoadShow();
        if (status.Value == ShowStatus.UNLOCKED)
            Persistence.SaveToString(season.Value, keys.seasonKey);
        BindSaving();
    }

    /// <summary>Restores the saved state; every value read is written back at once.</summary>
    public void LoadShow()
    {
        Load(durationProgress, keys.durationProgressKey);
        Load(level, keys.levelKey);
        if (Persistence.Exists(keys.milestoneKey))
            milestone = LoadNumber<int>(keys.milestoneKey);
        Load(season, keys.seasonKey);
        if (Persistence.Exists(keys.showStatusKey))
            status.Value = (ShowStatus)LoadNumber<int>(keys.showStatusKey);
        Persistence.SaveToString(durationProgress.Value, keys.durationProgressKey);
        Persistence.SaveToString(level.Value, keys.levelKey);
        Persistence.SaveToString(milestone, keys.milestoneKey);
        Persistence.SaveToString(season.Value, keys.seasonKey);
        Persistence.SaveToString((int)status.Value, keys.showStatusKey);
        CheckNextMilestone();
        if (status.Value == ShowStatus.EVOLVING)
            RestoreSeasonTimer();
    }

    private static void Load<T>(ReactiveProperty<T> value, string key)
    {
        if (Persistence.Exists(key))
            value.Value = LoadNumber<T>(key);
    }

    /// <summary>An entry whose text is no number reads as 0.</summary>
    private static T LoadNumber<T>(string key)
    {
        try
        {
            return Persistence.LoadFromString<T>(key);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            return default!;
        }
    }

    private void BindSaving()
    {
        var group = new CompositeDisposable();
        durationProgress
            .Subscribe(
                this,
                static (v, self) => self.SaveWhile(v, self.keys.durationProgressKey, false)
            )
            .AddTo(group);
        level
            .Subscribe(this, static (v, self) => self.SaveWhile(v, self.keys.levelKey, false))
            .AddTo(group);
        durationTimeEvolving
            .Subscribe(
                this,
                static (v, self) => self.SaveWhile(v, self.keys.durationTimeEvolvingKey, true)
            )
            .AddTo(group);
        durationProgressEvolving
            .Subscribe(
                this,
                static (v, self) => self.SaveWhile(v, self.keys.durationProgressEvolvingKey, true)
            )
            .AddTo(group);
        savings.Disposable = group;
    }

    private void SaveWhile<T>(T value, string key, bool evolvingToo)
    {
        if (
            status.Value == ShowStatus.UNLOCKED
            || (evolvingToo && status.Value == ShowStatus.EVOLVING)
        )
            Persistence.SaveToString(value, key);
    }

    /// <summary>A show's place in the list: its table row minus one.</summary>
    public static int OrderOf(TVShowModel row)
    {
        var rows = Database.TVShow;
        for (var i = 1; i < rows.Count; i++)
            if (ReferenceEquals(rows[i], row) || rows[i].G2U_ID == row.G2U_ID)
                return i - 1;
        return 0;
    }

    // ------------------------------------------------------------------ formulas

    private void OnLevel()
    {
        Recompute();
        CheckNextMilestone();
    }

    private void Recompute()
    {
        CalculateUpgradePrice();
        CalculateCollectTime();
        CalculateYield();
    }

    public void CalculateUpgradePrice() =>
        upgradePrice.Value = ShowFormulas.UpgradePrice(model, level.Value, Perks);

    public void CalculateCollectTime() => collectTime = ShowFormulas.CollectTime(model, Perks);

    public void CalculateYield() =>
        yieldPerCollect.Value = ShowFormulas.Yield(model, level.Value, Perks);

    /// <summary>What the locked row promises: the pay per collect at level 1 with today's perks.</summary>
    public double FirstLevelYield => ShowFormulas.Yield(model, 1, Perks);

    void IPerkHolder.Recalculate(PerkType type)
    {
        switch (type)
        {
            case PerkType.TV_COST:
                CalculateUpgradePrice();
                break;
            case PerkType.TV_TIME:
                CalculateCollectTime();
                break;
            default:
                CalculateYield();
                break;
        }
    }

    // ------------------------------------------------------------------ collect cycle

    private void OnStatus(ShowStatus value)
    {
        HookCollect(value == ShowStatus.UNLOCKED);
        HookSeason(value == ShowStatus.EVOLVING);
        Notif.Value = value == ShowStatus.FINISHEVOLVING ? 1 : 0;
    }

    private void HookCollect(bool on)
    {
        if (on == ticking)
            return;
        ticking = on;
        if (on)
            TimeManager.onTickE += Progressing;
        else
            TimeManager.onTickE -= Progressing;
    }

    /// <summary>A clock tick: the cycle advances, faster while the drone's show boost runs, and pays once when full.</summary>
    public void Progressing(float seconds)
    {
        if (status.Value != ShowStatus.UNLOCKED)
            return;
        var speed = BonusPresenter.Instance?.Drone.tvShowProductionBonus ?? 1;
        var next = durationProgress.Value + speed * seconds;
        if (next < collectTime)
        {
            durationProgress.Value = next;
            return;
        }
        // The excess is dropped: the next cycle starts from nothing.
        durationProgress.Value = 0;
        Collect();
    }

    private void Collect()
    {
        var amount = yieldPerCollect.Value;
        // A show pays at most once a clock tick, and the clock ticks at most once a frame.
        using var _ = PlayerPersistence.Paying(
            Player,
            new PaidFor(PaidFor.ShowCollect, model.showName, Runtime.Time.FrameCount)
        );
        if (BonusPresenter.Instance is { } hub)
            hub.AppearShow_Coin(amount, order, model.showName);
        else
            Player?.AddCoin(amount, ItemTypes.TVSHOW, model.showName);
    }

    // ------------------------------------------------------------------ buying

    /// <summary>The locked row's button: pays the unlock price and opens the show at level 1.</summary>
    public void Unlock()
    {
        if (status.Value != ShowStatus.LOCKED || Player is not { } player)
            return;
        if (!player.UseCost(CostType.COIN, upgradePrice.Value, ItemTypes.TVSHOW, UnlockItem))
            return;
        Unlocked?.Invoke(this);
        TVShowTablePresenter.Instance?.UnlockNewShow(this);
        GlobalGameEvent.OnUnlockTVShow(name, true, level.Value);
        level.Value = 1;
        Persistence.SaveToString(milestone, keys.milestoneKey);
        Persistence.SaveToString(durationProgress.Value, keys.durationProgressKey);
    }

    /// <summary>One step of the hold-to-upgrade button: pays the level price and adds a level.</summary>
    public void Upgrade()
    {
        // The hold control fires on every step, even greyed: the status and cap are checked here.
        if (status.Value != ShowStatus.UNLOCKED || isEvolvable.Value || Player is not { } player)
            return;
        if (!player.UseCost(CostType.COIN, upgradePrice.Value, ItemTypes.TVSHOW, UpgradeItem))
            return;
        level.Value++;
        GlobalGameEvent.OnUnlockTVShow(name, false, level.Value);
        TVShowPresenter.Instance?.UpgradeShow(order);
        LevelledUp?.Invoke(this);
    }

    // ------------------------------------------------------------------ offline coins

    /// <summary>Coins for an absence already counted in seconds; only a show that collects earns while away.</summary>
    public double OfflineCoin(float seconds) =>
        status.Value != ShowStatus.UNLOCKED || seconds <= 0
            ? 0
            : ShowFormulas.OfflineCoin(
                model,
                level.Value,
                seconds,
                Database.World.worthCoinsMultiplier,
                Perks
            );

    /// <summary>
    /// The show's coins for the time since the last login, up to <paramref name="now"/>. When it earned, the
    /// record's time away becomes the seconds counted; a show that earned nothing leaves it as it was.
    /// </summary>
    public double CalculateOfflineCoin(DateTime now)
    {
        if (!Persistence.Exists(PlayerKeys.LastLogin))
            return 0;
        var seconds = ShowFormulas.OfflineSeconds(
            AbsenceKeeper.LoadLastLogin(),
            now,
            Database.World.offlineCoinsMaxSecond
        );
        var coins = OfflineCoin(seconds);
        if (coins > 0 && Player is { } player)
            player.offlineTime = seconds;
        return coins;
    }

    /// <summary>The row's detail button: the show's page over the list.</summary>
    public void OpenProfile()
    {
        if (FSM.Instance is { } fsm && fsm.State(ScreenSlot.TVShowProfile) is { } profile)
            fsm.PushState(profile, TransitionType.Building, this);
    }
}
