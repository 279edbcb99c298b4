using Cinevale.Engine;
using Cinevale.Engine.Audio;
using R3;

namespace Cinevale;

/// <summary>
/// The player's profile: the four currencies, director experience and level, the lifetime totals, the name and the
/// movie count. Every value is reactive and saves itself under its own key whenever it changes. Spending goes through
/// <see cref="UseCost"/> alone; credits through the Add operations, which count nothing during prominence.
/// All values exist from construction and are never replaced, so early callers see empty state, not null.
/// </summary>
public sealed class PlayerPersistence : Component, InitializerAwake, InitializerStart
{
    /// <summary>Academy slots before any unlock.</summary>
    public const int BaseMaxTalent = 5;

    /// <summary>Sent for every star-point spend: star points buy nothing but the research factory's boxes.</summary>
    public const string StarPointSpentEvent = "BUTTON:RESEARCHFACTORY:LOOTBOX_PURCHASE";

    private readonly CompositeDisposable bindings = new();
    private DisposableBag pauseSubscription;
    private bool bound;

    public PlayerPersistence()
    {
        Absence = new AbsenceKeeper(this);
        Level = new DirectorLevelUp(this);
    }

    public static PlayerPersistence? Instance => SceneSingleton<PlayerPersistence>.Instance;

    public ReactiveProperty<double> goldenTicket { get; } = new(0);
    public ReactiveProperty<double> coin { get; } = new(0);
    public ReactiveProperty<double> gem { get; } = new(0);
    public ReactiveProperty<int> directorLevel { get; } = new(1);
    public ReactiveProperty<double> starPoint { get; } = new(0);
    public ReactiveProperty<string> name { get; } = new("");
    public ReactiveProperty<double> exp { get; } = new(0);
    public ReactiveProperty<double> lifetimeSpendingCoin { get; } = new(0);
    public ReactiveProperty<double> TotalRevenue { get; } = new(0);
    public ReactiveProperty<double> TotalExp { get; } = new(0);
    public ReactiveProperty<double> TotalGolden { get; } = new(0);
    public ReactiveProperty<double> TotalDirector { get; } = new(0);
    public ReactiveProperty<double> TotalGem { get; } = new(0);
    public ReactiveProperty<int> movieCount { get; } = new(0);
    public ReactiveProperty<int> currentBarSlot { get; } = new(0);

    /// <summary>The experience the current level needs.</summary>
    public ReactiveProperty<double> currentTotalExp { get; } = new(0);

    /// <summary>The tap multiplier: the product of the active tap perks.</summary>
    public ReactiveProperty<float> tapEffect { get; } = new(1);

    public ReactiveProperty<double> offlineIncome { get; } = new(0);
    public float offlineTime { get; set; }
    public ReactiveProperty<bool> isPause { get; } = new(false);

    public int maxTalent { get; set; } = BaseMaxTalent;
    public GameStatus gameStatus { get; set; } = GameStatus.NORMAL;

    /// <summary>True once the second start phase has run.</summary>
    public bool init { get; private set; }

    /// <summary>True once the game has opened to the player: after the start-up, or after the story comic.</summary>
    public bool opened { get; private set; }

    /// <summary>The star points a new game starts with (scene data).</summary>
    public double StartStarPoint { get; set; }

    /// <summary>Clip names of the scene, played through the sound-effect player when set.</summary>
    public string? DirectorLevelUp { get; set; }
    public string? UsingCoin { get; set; }
    public string? UsingDiamond { get; set; }
    public string? UsingTicket { get; set; }
    public string? UsingStar { get; set; }

    /// <summary>The scene's effects: the burst and its sparks at a level-up, the glow on the bar's level, the curtain.</summary>
    public LevelUpEffectView? LevelUpEffect { get; set; }
    public Animator? levelupEffectAnim { get; set; }
    public Animator? TopUILevelEffect { get; set; }
    public OpeningView? opening { get; set; }

    /// <summary>The name lesson, checked first when the game opens.</summary>
    public EnterNameTutorialPresenter? firstTutor { get; set; }

    /// <summary>Time away: pause, resume, offline income and the compensation of old saves.</summary>
    public AbsenceKeeper Absence { get; }

    public DirectorLevelUp Level { get; }

    private bool Prominence => gameStatus == GameStatus.PRESTIGE;

    // ------------------------------------------------------------------ start phases

    public void InitAwake(Action callback)
    {
        ParseAgent.createInstanceIfNeed();
        // Subscribing runs the resume steps once, as a return to the game does.
        pauseSubscription.Dispose();
        pauseSubscription = default;
        isPause.Subscribe(paused => Absence.PauseUnpause(paused)).AddTo(ref pauseSubscription);
        goldenTicket.Value = 0;
        coin.Value = 0;
        gem.Value = 0;
        name.Value = "";
        directorLevel.Value = 1;
        lifetimeSpendingCoin.Value = 0;
        starPoint.Value = StartStarPoint;
        if (Persistence.Exists(PlayerKeys.MovieCount))
            movieCount.Value = Persistence.LoadFromString<int>(PlayerKeys.MovieCount);
        bindings.Add(movieCount.Subscribe(v => Persistence.SaveToString(v, PlayerKeys.MovieCount)));
        callback();
    }

    public void InitStart(Action callback)
    {
        gameStatus = GameStatus.NORMAL;
        LoadAndBind();
        tapEffect.Value = 1;
        CalculateTapEffect();
        init = true;
        callback();
    }

    private void LoadAndBind()
    {
        // What is parked is read now, against the balances as they stand on the disk, and credited only once every
        // balance is loaded and bound: a credit made earlier would be overwritten by the load that follows it.
        var parked = ParkedRewards.Due();
        LoadDouble(goldenTicket, PlayerKeys.GoldenTicket);
        LoadDouble(coin, PlayerKeys.Coin);
        LoadDouble(gem, PlayerKeys.Gem);
        if (Persistence.Exists(PlayerKeys.CurrentBarSlot))
            currentBarSlot.Value = Persistence.LoadFromString<int>(PlayerKeys.CurrentBarSlot);
        if (Persistence.Exists(PlayerKeys.Name))
            name.Value = Persistence.LoadFromString<string>(PlayerKeys.Name) ?? "";
        LoadDouble(TotalDirector, PlayerKeys.TotalDirector);
        Persistence.SaveToString(TotalDirector.Value, PlayerKeys.TotalDirector);
        if (Persistence.Exists(PlayerKeys.DirectorLevel))
            directorLevel.Value = Math.Max(
                1,
                Persistence.LoadFromString<int>(PlayerKeys.DirectorLevel)
            );
        RefreshCurrentExp();
        LoadDouble(lifetimeSpendingCoin, PlayerKeys.LifetimeCoin);
        LoadDouble(exp, PlayerKeys.Exp);
        LoadDouble(TotalRevenue, PlayerKeys.TotalRevenue);
        LoadDouble(starPoint, PlayerKeys.StarPoint);
        LoadDouble(TotalExp, PlayerKeys.TotalExp);
        Compensation.DetectOldSave();
        LoadDouble(TotalGem, PlayerKeys.TotalGem);
        LoadDouble(TotalGolden, PlayerKeys.TotalGolden);
        if (!bound)
        {
            bound = true;
            Bind(goldenTicket, PlayerKeys.GoldenTicket);
            Bind(coin, PlayerKeys.Coin);
            Bind(gem, PlayerKeys.Gem);
            Bind(currentBarSlot, PlayerKeys.CurrentBarSlot);
            Bind(name, PlayerKeys.Name);
            Bind(starPoint, PlayerKeys.StarPoint);
            Bind(exp, PlayerKeys.Exp);
            Bind(directorLevel, PlayerKeys.DirectorLevel);
            Bind(lifetimeSpendingCoin, PlayerKeys.LifetimeCoin);
            Bind(TotalRevenue, PlayerKeys.TotalRevenue);
            Bind(TotalExp, PlayerKeys.TotalExp);
            Bind(TotalGem, PlayerKeys.TotalGem);
            Bind(TotalDirector, PlayerKeys.TotalDirector);
            Bind(TotalGolden, PlayerKeys.TotalGolden);
        }
        // The rows reached so far pay what they have not paid yet into the loaded balances and totals.
        if (Persistence.Exists(PlayerKeys.DirectorLevel))
            Level.ReapplyReachedRows((int)TotalDirector.Value);
        Replay(parked);
    }

    private void Replay(List<(string Parked, double Amount)> parked)
    {
        foreach (var (key, amount) in parked)
        {
            switch (key)
            {
                case ParkedRewards.Ticket:
                    Move(CostType.GOLDEN_TICKET, amount, BalanceMove.Parked);
                    break;
                case ParkedRewards.Coin:
                    Move(CostType.COIN, amount, BalanceMove.Parked);
                    break;
                case ParkedRewards.Gem:
                    Move(CostType.GEM, amount, BalanceMove.Parked);
                    break;
                case ParkedRewards.Star:
                    Move(CostType.STARPOINT, amount, BalanceMove.Parked);
                    break;
                case ParkedRewards.Exp:
                    AddExp(amount);
                    break;
            }
            Persistence.Delete(key);
        }
    }

    private static void LoadDouble(ReactiveProperty<double> value, string key)
    {
        if (Persistence.Exists(key))
            value.Value = Persistence.LoadFromString<double>(key);
    }

    private void Bind<T>(ReactiveProperty<T> value, string key) =>
        bindings.Add(value.Subscribe(v => Persistence.SaveToString(v, key)));

    protected override void OnApplicationFocus(bool focused) => isPause.Value = !focused;

    protected override void OnEnable() => TimeManager.onTickE += Absence.OnTick;

    protected override void OnDisable()
    {
        TimeManager.onTickE -= Absence.OnTick;
        pauseSubscription.Dispose();
        pauseSubscription = default;
    }

    protected override void OnDestroy() => bindings.Dispose();

    // ------------------------------------------------------------------ spending and credits

    /// <summary>True when the balance of a currency covers the amount.</summary>
    public bool IsEnough(CostType type, double amount) =>
        Balance(type) is { } balance && amount <= balance.Value;

    /// <summary>
    /// Spends from one of the four currencies. Refused (false, nothing changes) for any other cost type, an amount
    /// the balance does not cover, a negative amount (which would pay the player) and an amount that is no number.
    /// </summary>
    public bool UseCost(CostType type, double amount, ItemTypes item, object? itemId)
    {
        if (Balance(type) is not { } balance || !(amount >= 0) || balance.Value < amount)
            return false;
        balance.Value -= amount;
        BalanceMoved?.Invoke(type, -amount, BalanceMove.Cost);
        AnalyticsManager.SendResourceEvent(ResourceFlow.Sink, type, amount, item, itemId);
        switch (type)
        {
            case CostType.GOLDEN_TICKET:
                Play(UsingTicket);
                break;
            case CostType.COIN:
                lifetimeSpendingCoin.Value += amount;
                Play(UsingCoin);
                break;
            case CostType.GEM:
                Play(UsingDiamond);
                GlobalGameEvent.OnSendCloudGemStatusChanged();
                break;
            case CostType.STARPOINT:
                Play(UsingStar);
                AnalyticsManager.SendCustomEvent(StarPointSpentEvent);
                GlobalGameEvent.OnSendCloudStarStatusChanged();
                break;
        }
        return true;
    }

    /// <summary>
    /// Raised after every change that an operation of the record makes to one of the four balances, with the
    /// currency, the signed amount and what made it. A load from the save changes a balance without it.
    /// </summary>
    public event Action<CostType, double, BalanceMove>? BalanceMoved;

    /// <summary>
    /// What the credits made now pay for, while a payer that names its occasions credits (<see cref="Paying"/>);
    /// null otherwise. A listener of <see cref="BalanceMoved"/> reads it.
    /// </summary>
    public PaidFor? PayingFor { get; internal set; }

    /// <summary>
    /// Names what the credits made into <paramref name="player"/> pay for until the scope ends; nothing without a
    /// record.
    /// </summary>
    public static PaymentScope Paying(PlayerPersistence? player, PaidFor occasion)
    {
        if (player is null)
            return default;
        var scope = new PaymentScope(player, player.PayingFor);
        player.PayingFor = occasion;
        return scope;
    }

    /// <summary>Adds a signed amount to a balance outside the credits and costs, naming what moved it.</summary>
    internal void Move(CostType type, double amount, BalanceMove why)
    {
        if (Balance(type) is not { } balance)
            return;
        balance.Value += amount;
        BalanceMoved?.Invoke(type, amount, why);
    }

    private ReactiveProperty<double>? Balance(CostType type) =>
        type switch
        {
            CostType.GOLDEN_TICKET => goldenTicket,
            CostType.COIN => coin,
            CostType.GEM => gem,
            CostType.STARPOINT => starPoint,
            _ => null,
        };

    public void AddCoin(double amount, ItemTypes item, object? itemId)
    {
        if (Prominence)
            return;
        coin.Value += amount;
        BalanceMoved?.Invoke(CostType.COIN, amount, BalanceMove.Credit);
        AnalyticsManager.SendResourceEvent(
            ResourceFlow.Source,
            CostType.COIN,
            amount,
            item,
            itemId
        );
        if (StoredText.From(itemId) != "Tutorial")
            TotalRevenue.Value += amount;
    }

    public void AddGem(double amount, ItemTypes item = ItemTypes.EXTRA, object? itemId = null)
    {
        if (Prominence)
            return;
        gem.Value += amount;
        BalanceMoved?.Invoke(CostType.GEM, amount, BalanceMove.Credit);
        // Gems credited without an id (the achievements pay so) are not reported as a resource.
        if (itemId is not null)
            AnalyticsManager.SendResourceEvent(
                ResourceFlow.Source,
                CostType.GEM,
                amount,
                item,
                itemId
            );
        TotalGem.Value += amount;
        GlobalGameEvent.OnSendCloudGemStatusChanged();
    }

    public void AddGoldenTicket(double amount, ItemTypes item, object? itemId)
    {
        if (Prominence)
            return;
        goldenTicket.Value += amount;
        BalanceMoved?.Invoke(CostType.GOLDEN_TICKET, amount, BalanceMove.Credit);
        AnalyticsManager.SendResourceEvent(
            ResourceFlow.Source,
            CostType.GOLDEN_TICKET,
            amount,
            item,
            itemId
        );
        TotalGolden.Value += amount;
    }

    public void AddStarpoint(double amount, ItemTypes item, object? itemId)
    {
        if (Prominence)
            return;
        starPoint.Value += amount;
        BalanceMoved?.Invoke(CostType.STARPOINT, amount, BalanceMove.Credit);
        AnalyticsManager.SendResourceEvent(
            ResourceFlow.Source,
            CostType.STARPOINT,
            amount,
            item,
            itemId
        );
        GlobalGameEvent.OnSendCloudStarStatusChanged();
    }

    // ------------------------------------------------------------------ experience and level

    /// <summary>Adds director experience; what is left over after a level-up raises the next level in turn.</summary>
    public void AddExp(double amount)
    {
        if (Prominence)
            return;
        var sum = exp.Value + amount;
        TotalExp.Value += amount;
        // A need of 0 (not yet set, or a table without experience) would level up without end.
        if (currentTotalExp.Value > 0 && sum >= currentTotalExp.Value)
        {
            exp.Value = sum - currentTotalExp.Value;
            LevelUp();
        }
        else
            exp.Value = sum;
    }

    public void CheckExp() => AddExp(0);

    public void LevelUp() => Level.LevelUp();

    public void RefreshCurrentExp() =>
        currentTotalExp.Value = ExperienceCurve.Need(Database.DirectorLevel, directorLevel.Value);

    /// <summary>The tap multiplier: 1 times every active tap perk.</summary>
    public void CalculateTapEffect()
    {
        var effect = 1f;
        foreach (var perk in PerkPersistence.SavedPerk)
            if (perk.type == PerkType.TAP_EFF)
                effect *= (float)perk.amount;
        tapEffect.Value = effect;
    }

    /// <summary>
    /// The game's opening after the start-up or the story: one finger at a time from now on, the name lesson's check,
    /// the curtain drawn apart, then the interface sounds are let through; marks the story as started.
    /// </summary>
    public void OpenGame()
    {
        opened = true;
        Runtime.Services.Get<InputRouter>().MultiTouchEnabled = false;
        this.StartRoutine(Opening());
        if (!Persistence.Exists(PlayerKeys.Story))
            Persistence.SaveToString(true, PlayerKeys.Story);
        // A player who has met the studio hears the city; before that the first lesson starts the music itself.
        if (Persistence.Exists(MetStudioKey))
            Mixer.Of(Runtime).PlayMusic(SettingPanelPresenter.MusicTrack);
    }

    /// <summary>Written when the first movie's lesson starts.</summary>
    public const string MetStudioKey = TutorialKeys.Prefix + MakeMovieTutorialPresenter.StartKey;

    private System.Collections.IEnumerator Opening()
    {
        firstTutor?.CheckTutorial();
        opening?.Show();
        yield return Wait.Seconds(OpeningCurtainDelay);
        opening?.Play();
        yield return Wait.Seconds(OpeningSoundDelay);
        SoundEffect.Instance?.Init();
    }

    /// <summary>Seconds the closed curtain hangs before it is drawn.</summary>
    public const float OpeningCurtainDelay = 0.2f;

    /// <summary>Seconds after the curtain starts before the interface sounds are let through.</summary>
    public const float OpeningSoundDelay = 0.5f;

    /// <summary>Asks for a rating a moment later, once what closed has gone.</summary>
    public void RateUs() =>
        Routines.Delay(
            RateUsCadence.DelaySeconds,
            static () => RateUsPresenter.Instance?.SummonRateUs(),
            owner: this
        );

    internal void Play(string? clip)
    {
        if (clip is not null)
            SoundEffect.Instance?.PlaySound(clip);
    }

    // ------------------------------------------------------------------ pause and time away

    public void PauseUnpause(bool paused) => Absence.PauseUnpause(paused);

    public void SaveLastLogin() => Absence.SaveLastLogin();

    public DateTime LoadLastLogin() => AbsenceKeeper.LoadLastLogin();

    public void CalculateOfflineCoin() => Absence.CalculateOfflineCoin();

    public bool IsDataWipeNotificationAvailable() => Compensation.IsDataWipeNotificationAvailable();

    public void SetDataWipeNotification() => Compensation.SetDataWipeNotification();

    /// <summary>Raised with the gems paid once an old save's compensation is paid; the compensation popup opens on it.</summary>
    public event Action<double>? CompensationPaid;

    /// <summary>
    /// Raised while a due compensation is paid, after the gems and before it is marked done: the mentors, in order,
    /// each compensate their own real-money item (raising its compensation event and hiring the mentor).
    /// </summary>
    public event Action? CompensatingMentors;

    /// <summary>The earlier save's gems paid again (part of <see cref="CheckCompensation"/>).</summary>
    public double CompensatePlayerGem() => Compensation.CompensatePlayerGem(this);

    /// <summary>Every mentor hires again the mentor its earlier save owned (part of <see cref="CheckCompensation"/>).</summary>
    public void CompensateMentors() => CompensatingMentors?.Invoke();

    public void CheckCompensation()
    {
        if (Compensation.CheckCompensation(this) is { } gems)
            CompensationPaid?.Invoke(gems);
    }

    /// <summary>The prominence reset of this record: gems, tickets, star points and totals stay.</summary>
    internal void ResetForProminence()
    {
        Move(CostType.COIN, -coin.Value, BalanceMove.Prominence);
        directorLevel.Value = 1;
        tapEffect.Value = 1;
        offlineIncome.Value = 0;
        exp.Value = 0;
        currentBarSlot.Value = 0;
        RefreshCurrentExp();
    }
}
