/*
 * Records analytics events and keeps the player's progression record. The static sends append to
 * the AnalyticsLog found in the current runtime's services, and repeat the event in the runtime's
 * log when isLogging is set. While the component is enabled its handlers listen to
 * GlobalGameEvent: they update userData, check save entries for what may be sent only once, build
 * a key with AnalyticsKeys and send it. Enabling subscribes first, then sends the start event
 * once, then loads userData. Changes to userData stay in memory until SaveUserProgression writes
 * them.
 */
using System.Globalization;
using System.Text.Json;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The game's one gateway to analytics: static sends for any feature (design, progression, resource and purchase
/// events, custom dimensions), and the listener of the event hub that turns what happened into design-event keys,
/// remembers one-time milestones in the save, keeps the player's progression record and the two custom dimensions
/// (the player's stage and the connection). It must exist from the first frame of the start-up, or it misses the
/// start-game event. On the desktop every event lands in the device's <see cref="AnalyticsLog"/>.
/// </summary>
public sealed class AnalyticsManager : Component
{
    public const string userKey = UserProgressionData.Key;
    /// <summary>
    /// Prefix of the one-time milestone entries; the milestone's enum name follows, as in
    /// "Analytics/Progress_FirstStart". Changing the prefix or renaming a member makes milestones
    /// already reached count as new.
    /// </summary>
    public const string progressionKey = "Analytics/Progress_";
    public const string loadingProgressKey = "Analytics/Loading_";

    /// <summary>The save entry that says the red-carpet decoration is unlocked.</summary>
    public const string RedCarpetKey = "director/unlockdir_34";

    /// <summary>The save entry that says the core loop's last lesson is done.</summary>
    public const string CoreLoopKey = "tutorial/evolvefinish";

    public const int PlayerDimension = 1;
    public const int ConnectionDimension = 2;
    /// <summary>
    /// Highest index SetCustomDimension accepts; indexes start at 1.
    /// </summary>
    public const int DimensionCount = 3;

    /// <summary>After this step the save may have been replaced by the cloud copy.</summary>
    private const string SaveChoiceStep = nameof(SplashStep.ResolveSaveData);

    /// <summary>
    /// Mirrors whether the handlers are attached, so Subscribe can ignore a repeated call.
    /// </summary>
    private bool subscribed;

    /// <summary>
    /// Governs only the echo in the runtime's log; events are appended to the AnalyticsLog either
    /// way.
    /// </summary>
    public bool isLogging { get; set; }

    public bool isStart { get; private set; }

    /// <summary>
    /// Set by the first slow report and not cleared again by this component.
    /// </summary>
    public bool isSlow { get; private set; }

    /// <summary>
    /// Starts as an empty record, so a handler or send that runs before the save is read finds an
    /// object and not null.
    /// </summary>
    public UserProgressionData userData { get; private set; } = new();

    public static AnalyticsManager? Instance => SceneSingleton<AnalyticsManager>.Instance;

    /// <summary>
    /// Looked up anew at each send. Without a running game or a registered log it is null, and the
    /// append is skipped.
    /// </summary>
    private static AnalyticsLog? Sink => Runtime.CurrentOrNull?.Services.Find<AnalyticsLog>();

    private static bool Logging => Instance?.isLogging ?? false;

    // ------------------------------------------------------------------ sends

    public static void SendCustomEvent(string key, object? value = null)
    {
        // Only a boxed float is recorded as the value. Any other type, double and int included,
        // shows up in the echo alone, so callers with a number must cast it first.
        if (value is float number)
            Sink?.Append("design", ("key", key), ("value", number));
        else
            Sink?.Append("design", ("key", key));
        if (Logging)
            Runtime.Current.Log.Info(
                $"<color=cyan>[Analytics] Sending | key: {key} </color>"
                    + (value is null ? "" : $"<color=cyan>| val: {Invariant(value)}")
            );
    }

    public static void SetCustomDimension(int index, string dimension)
    {
        // An index above the limit is reported as an error, while zero or a negative one is
        // dropped silently; 1 to 3 pass.
        if (index > DimensionCount)
        {
            Runtime.Current.Log.Error(
                $"Analytics supports {DimensionCount} custom dimensions, not {index}"
            );
            return;
        }
        if (index < 1)
            return;
        Sink?.Append("dimension", ("index", index), ("value", dimension));
        if (Logging)
            Runtime.Current.Log.Info(
                $"<color=cyan>[Analytics] Custom Dimension | idx: {index} | val: {dimension} </color>"
            );
    }

    public static void SendProgressionEvent(
        ProgressionStatus status,
        string progression1,
        string progression2 = "",
        string progression3 = ""
    )
    {
        // Trailing empty names are left out, so "a" and "b" give "a:b". A third name keeps the
        // second's place even when that is empty: "a", "" and "c" give "a::c".
        var names =
            progression3.Length > 0 ? new[] { progression1, progression2, progression3 }
            : progression2.Length > 0 ? new[] { progression1, progression2 }
            : [progression1];
        Sink?.Append(
            "progression",
            ("status", status.ToString()),
            ("names", string.Join(':', names))
        );
        if (Logging)
            Runtime.Current.Log.Info(
                $"<color=cyan>[Analytics] Progression | 1 : {progression1} | 2: {progression2} | 3: {progression3}</color>"
            );
    }

    public static void SendResourceEvent(
        ResourceFlow flow,
        string currency,
        float amount,
        string itemType,
        string itemId
    )
    {
        Sink?.Append(
            "resource",
            ("flow", flow.ToString()),
            ("currency", currency),
            ("amount", amount),
            ("itemType", itemType),
            ("itemId", itemId)
        );
        if (Logging)
            Runtime.Current.Log.Info(
                $"<color=cyan>[Analytics] Resource | flow: {flow} | curr: {currency} | amt: {Invariant(amount)} | itemType: {itemType} | itemID: {itemId}</color>"
            );
    }

    /// <summary>A credit (source) or a paid cost (sink) of one of the four currencies, also kept in the record.</summary>
    public static void SendResourceEvent(
        ResourceFlow flow,
        CostType currency,
        double amount,
        ItemTypes item,
        object? itemId
    )
    {
        // Without a live manager the record is left alone, but the event below is still sent.
        if (Instance?.userData is { } record)
        {
            /// <summary>
            /// The flow only tells earned from spent; the amount is passed on with its sign
            /// untouched.
            /// </summary>
            var spent = flow == ResourceFlow.Sink;
            switch (currency)
            {
                case CostType.COIN:
                    record.SetCoin(amount, spent);
                    break;
                case CostType.GEM:
                    record.SetGem(amount, spent);
                    break;
                case CostType.STARPOINT:
                    record.SetStarPoint(amount, spent);
                    break;
                case CostType.GOLDEN_TICKET:
                    record.SetGoldenTicket(amount, spent);
                    break;
            }
        }
        // The record above got the full double; the event carries a float, exact for whole numbers
        // only up to 16,777,216, so 16,777,217 is reported as 16,777,216.
        SendResourceEvent(
            flow,
            CurrencyName(currency),
            (float)amount,
            item.ToString(),
            StoredText.From(itemId)
        );
    }

    /// <summary>The currency as the analytics reports name it: golden tickets are "GOLDENTICKET".</summary>
    public static string CurrencyName(CostType currency) =>
        currency == CostType.GOLDEN_TICKET ? "GOLDENTICKET" : currency.ToString();

    /// <summary>A purchase in the store with real money: the price in hundredths of the currency unit.</summary>
    public static void SendPurchaseEvent(
        string currency,
        int amount,
        string itemType,
        string itemId,
        string cartType,
        string receipt,
        string signature
    )
    {
        // The receipt and its signature prove the purchase to the analytics service; they are kept, never logged.
        Sink?.Append(
            "purchase",
            ("currency", currency),
            ("amount", amount),
            ("itemType", itemType),
            ("itemId", itemId),
            ("cartType", cartType),
            ("receipt", receipt),
            ("signature", signature)
        );
        if (Logging)
            Runtime.Current.Log.Info(
                $"<color=cyan>[Analytics] Purchase | curr: {currency} | amt: {amount} | itemType: {itemType} | itemID {itemId}</color>"
            );
    }

    // ------------------------------------------------------------------ lifecycle

    protected override void OnEnable()
    {
        Subscribe(true);
        // isStart outlives a disable, so enabling the component again sends no second start event.
        // OnStartGame makes no use of the second it is given.
        if (!isStart)
            OnStartGame(Runtime.Clock.UtcNow.Second);
        // Can follow the start event because OnStartGame reads save entries and not userData. Each
        // later enable also replaces the record in memory with the saved one.
        SetUserProgressionData();
    }

    protected override void OnDisable() => Subscribe(false);

    /// <summary>Loads the progression record from the save, or starts a new one, for this build.</summary>
    public void SetUserProgressionData()
    {
        // Read gives null for an empty entry or broken JSON, and both lead to a new record. The
        // build version is set afterwards, so the running build's replaces the one loaded.
        userData = Read(SaveEntries.Load(Runtime, userKey, "")) ?? new UserProgressionData();
        userData.SetBuildVer(AppSettings.Of(Runtime).AppVersion);
    }

    /// <summary>Keeps the mean level of the academy's slots in the record; written with the next store.</summary>
    public void OnUpdateTalentLevel() =>
        userData.SetAverageTalentLevel([
            .. TalentTablePresenter.Talents.Select(t => t.level.Value),
        ]);

    /// <summary>
    /// Must use the same options as Read: without IncludeFields the serializer skips public fields.
    /// </summary>
    public void SaveUserProgression() =>
        SaveEntries.Save(Runtime, userKey, JsonSerializer.Serialize(userData, RecordJson));

    public bool CheckExistProgress(ProgressionEvent milestone) =>
        SaveEntries.Exists(Runtime, progressionKey + milestone);

    /// <summary>
    /// The entry's presence is the mark, as CheckExistProgress never looks at the value.
    /// </summary>
    public void SaveProgressTrigger(ProgressionEvent milestone) =>
        SaveEntries.Save(Runtime, progressionKey + milestone, true);

    public bool CheckLoadingProgressExist(string step) =>
        SaveEntries.Exists(Runtime, loadingProgressKey + step);

    /// <summary>
    /// The seconds are kept as the entry's value, but here too only its presence stops a second
    /// send.
    /// </summary>
    public void SaveLoadingTrigger(string step, float seconds) =>
        SaveEntries.Save(Runtime, loadingProgressKey + step, seconds);

    // ------------------------------------------------------------------ hub handlers

    private void OnStartGame(long second)
    {
        isStart = true;
        SendCustomEvent(AnalyticsKeys.StartGame);
        OnceEver(ProgressionEvent.FirstStart);
    }

    private void OnFinishLoading(float seconds)
    {
        SendCustomEvent(AnalyticsKeys.FinishLoading);
        SendCustomEvent(AnalyticsKeys.LoadingTime, seconds);
        OnceEver(ProgressionEvent.FirstLoading);
        // Reports a normal connection only if no slow one was seen before; isSlow overrides the
        // argument.
        OnSetConnectionDimension(CustomConnection.Normal_Connection);
        OnDeterminePlayerDimension();
    }

    /// <summary>
    /// Sends the bare form "TUTORIAL:FirstStart", without the START or FINISH part. It shares its
    /// save entries with OnProgressionTrigger, so a milestone marked by either is skipped by both.
    /// </summary>
    private void OnceEver(ProgressionEvent milestone)
    {
        if (CheckExistProgress(milestone))
            return;
        SendCustomEvent(AnalyticsKeys.Tutorial + milestone);
        SaveProgressTrigger(milestone);
    }

    private void OnSendDesignTutorial(ProgressionEvent id, bool finish)
    {
        // No save entry is checked, so a step that is repeated is sent again.
        SendCustomEvent(AnalyticsKeys.TutorialStep(id, finish));
        OnDeterminePlayerDimension();
    }

    private void OnProgressionTrigger(ProgressionEvent milestone)
    {
        if (CheckExistProgress(milestone))
            return;
        // Marked before it is sent, so a repeat of the same milestone stops at the check above.
        SaveProgressTrigger(milestone);
        SendCustomEvent(AnalyticsKeys.Milestone(milestone));
        Runtime.Log.Info("<color=red>PROGRESS : " + milestone + "</color>");
    }

    private void OnFirstLoadingTrigger(string step, float seconds)
    {
        // The cloud copy may just have replaced the save: the record read before it is stale.
        if (step == SaveChoiceStep)
            SetUserProgressionData();
        // Comes after the reload because it may return early: a step already marked in the save
        // must still refresh the record.
        if (CheckLoadingProgressExist(step))
            return;
        SendCustomEvent(AnalyticsKeys.Tutorial + step, seconds);
        SaveLoadingTrigger(step, seconds);
    }

    private void OnSendDesignButton(ButtonEvent id) => SendCustomEvent(AnalyticsKeys.Button(id));

    private void OnUiButtonOrderChanged(UITrack screen) =>
        SendCustomEvent(AnalyticsKeys.Screen(screen));

    private void OnWatchRewardedVideo(AdsType kind, bool finished) =>
        SendCustomEvent(AnalyticsKeys.Video(kind, finished));

    private void OnUpdateDirectorLevel(int level)
    {
        // Only a new high is sent: with 5 on record, 5 sends nothing and 6 sends
        // "HIGHESTLEVEL:0006". The stage is worked out again in either case.
        if (level > userData.highestPlayerLevel)
        {
            userData.SetHighestLevel(level);
            SendCustomEvent(AnalyticsKeys.HighestLevel(level));
        }
        OnDeterminePlayerDimension();
    }

    private void OnSendPotatoProgress(string rating, string movieType) =>
        SendCustomEvent(AnalyticsKeys.Potato(rating));

    private void OnUnlockTVShow(string name, bool unlock, int level)
    {
        // The level is recorded at each report, the key sent only when the report is an unlock.
        userData.SetTVShowLevel(name, level);
        if (unlock)
            SendCustomEvent(AnalyticsKeys.TvShow(name));
    }

    private void OnGetBooster(string rarity, string id) =>
        SendCustomEvent(AnalyticsKeys.Booster(rarity, id));

    private void OnProminence(int level)
    {
        // The record is updated first because both the key and the player's stage are read from
        // it; the level passed in is not used.
        userData.OnAddPrestigeOrder();
        SaveUserProgression();
        SendCustomEvent(AnalyticsKeys.Prominence(userData.prestigeOrder));
        OnDeterminePlayerDimension();
    }

    private void OnCompensatePlayer(CompensationEvent kind, string name, double amount)
    {
        // A kind without a key sends nothing. The cast to float is needed, since SendCustomEvent
        // would leave a double out of the record.
        if (AnalyticsKeys.Compensation(kind, name) is { } key)
            SendCustomEvent(key, (float)amount);
    }

    private void OnUnlockedNewTalent()
    {
        // Counted before sending, so the key carries the updated count.
        userData.AddedUnlockedTalent();
        SaveUserProgression();
        SendCustomEvent(AnalyticsKeys.TalentCount(userData.unlockedTalentCount));
        OnDeterminePlayerDimension();
    }

    private void OnSetConnectionDimension(CustomConnection connection)
    {
        // Slow wins for good: after a slow report, a later normal one still sends Slow_Connection.
        if (connection == CustomConnection.Slow_Connection)
            isSlow = true;
        SetCustomDimension(
            ConnectionDimension,
            (
                isSlow ? CustomConnection.Slow_Connection : CustomConnection.Normal_Connection
            ).ToString()
        );
    }

    private void OnDeterminePlayerDimension() =>
        SetCustomDimension(PlayerDimension, PlayerStage().ToString());

    /// <summary>The player's stage: the first rule that holds, from the furthest stage down.</summary>
    public CustomPlayer PlayerStage()
    {
        if (SaveEntries.Exists(Runtime, RedCarpetKey))
            return CustomPlayer.Reached_Red_Carpet;
        var rows = Database.Talents.Count;
        // The check for rows keeps an empty talent table from counting as complete, since 0 opened
        // of 0 would pass.
        if (rows > 0 && TalentPersistence.SavedOpenedTalent.Count >= rows)
            return CustomPlayer.Discovered_All_Talent;
        // Stands before the core loop check, so a player who has done both is reported as
        // Prestiged.
        if (userData.prestigeOrder > 0)
            return CustomPlayer.Prestiged;
        if (SaveEntries.Exists(Runtime, CoreLoopKey))
            return CustomPlayer.Finished_Core_Loop;
        return CustomPlayer.New_Player;
    }

    /// <summary>
    /// Attaches or detaches all the hub handlers together. The two lists must match: a handler
    /// missing from the second would go on running after a disable, and be attached twice by the
    /// next enable.
    /// </summary>
    private void Subscribe(bool on)
    {
        // Attaching twice would make each event run its handler, and send its key, twice.
        if (on == subscribed)
            return;
        subscribed = on;
        if (on)
        {
            GlobalGameEvent.onSendDesignTutorialE += OnSendDesignTutorial;
            GlobalGameEvent.onSendDesignButtonE += OnSendDesignButton;
            GlobalGameEvent.onStartGameDesignE += OnStartGame;
            GlobalGameEvent.onFinishLoadingE += OnFinishLoading;
            GlobalGameEvent.onWatchRewardedVideoE += OnWatchRewardedVideo;
            GlobalGameEvent.onUIButtonOrderChangedE += OnUiButtonOrderChanged;
            GlobalGameEvent.onUpdateDirectorLevelE += OnUpdateDirectorLevel;
            GlobalGameEvent.onSendPotatoProgressE += OnSendPotatoProgress;
            GlobalGameEvent.onUnlockTVShowE += OnUnlockTVShow;
            GlobalGameEvent.onGetBoosterE += OnGetBooster;
            GlobalGameEvent.onProminenceE += OnProminence;
            GlobalGameEvent.onCompensationE += OnCompensatePlayer;
            GlobalGameEvent.onProgressionTrigger += OnProgressionTrigger;
            GlobalGameEvent.onFirstLoadingTriggerE += OnFirstLoadingTrigger;
            GlobalGameEvent.onUnlockNewTalentE += OnUnlockedNewTalent;
            GlobalGameEvent.onSetConnectionDimensionE += OnSetConnectionDimension;
            GlobalGameEvent.onDeterminePlayerDimensionE += OnDeterminePlayerDimension;
        }
        else
        {
            GlobalGameEvent.onSendDesignTutorialE -= OnSendDesignTutorial;
            GlobalGameEvent.onSendDesignButtonE -= OnSendDesignButton;
            GlobalGameEvent.onStartGameDesignE -= OnStartGame;
            GlobalGameEvent.onFinishLoadingE -= OnFinishLoading;
            GlobalGameEvent.onWatchRewardedVideoE -= OnWatchRewardedVideo;
            GlobalGameEvent.onUIButtonOrderChangedE -= OnUiButtonOrderChanged;
            GlobalGameEvent.onUpdateDirectorLevelE -= OnUpdateDirectorLevel;
            GlobalGameEvent.onSendPotatoProgressE -= OnSendPotatoProgress;
            GlobalGameEvent.onUnlockTVShowE -= OnUnlockTVShow;
            GlobalGameEvent.onGetBoosterE -= OnGetBooster;
            GlobalGameEvent.onProminenceE -= OnProminence;
            GlobalGameEvent.onCompensationE -= OnCompensatePlayer;
            GlobalGameEvent.onProgressionTrigger -= OnProgressionTrigger;
            GlobalGameEvent.onFirstLoadingTriggerE -= OnFirstLoadingTrigger;
            GlobalGameEvent.onUnlockNewTalentE -= OnUnlockedNewTalent;
            GlobalGameEvent.onSetConnectionDimensionE -= OnSetConnectionDimension;
            GlobalGameEvent.onDeterminePlayerDimensionE -= OnDeterminePlayerDimension;
        }
    }

    /// <summary>
    /// Shared by SaveUserProgression and Read so that what one writes the other can read back.
    /// </summary>
    private static readonly JsonSerializerOptions RecordJson = new() { IncludeFields = true };

    private static UserProgressionData? Read(string json)
    {
        if (json.Length == 0)
            return null;
        try
        {
            return JsonSerializer.Deserialize<UserProgressionData>(json, RecordJson);
        }
        catch (JsonException)
        {
            // A damaged record is treated like a missing one, so the caller starts afresh and
            // start-up goes on.
            return null;
        }
    }

    /// <summary>
    /// Writes numbers alike under each system language: 1.5 is "1.5", not "1,5".
    /// </summary>
    private static string Invariant(object value) =>
        Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
