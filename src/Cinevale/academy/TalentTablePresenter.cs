using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// The owner of the academy's slots: rebuilds them from the save, hires into the last one and appends the next empty
/// slot while the allowance lets it, keeps the highest level any talent reached, and says whether a tap on the academy
/// may toggle its menu. It is also the academy table's screen.
/// </summary>
public sealed class TalentTablePresenter : Component, InitializerAwake, InitializerStart, IGFSMState
{
    public const int AcademyPage = 2;
    public const string HighLevelKey = "talent/highlevel";
    public const string FirstNamePrefix = "First Name";
    public const string LastNamePrefix = "Last Name";
    public const string AcademySlotUnlock = "Academy Slot";

    /// <summary>The click of the academy's buttons.</summary>
    public const string ButtonClick = RowClicks.Sound;

    /// <summary>The claim of a finished wait.</summary>
    public const string ImportantClaim = "training_done";

    public static TalentTablePresenter? Instance => SceneSingleton<TalentTablePresenter>.Instance;

    /// <summary>The slots of the running academy, or none before it exists.</summary>
    public static IReadOnlyList<Talent> Talents => Instance?.talents ?? [];

    /// <summary>The slots; list index = slot index. Hired slots first, the empty one (if any) last.</summary>
    public List<Talent> talents { get; } = [];

    public List<string> randomizeFrontName { get; } = [];
    public List<string> randomizeBackName { get; } = [];

    /// <summary>The highest tier a talent can reach: the number of evolution milestones.</summary>
    public int maxTier { get; private set; }

    /// <summary>False while the finger of time is owned and a slot waits: taps then speed up the wait.</summary>
    public bool canOpenMenu { get; private set; } = true;

    /// <summary>The highest level any talent has reached; it survives prominence.</summary>
    public ReactiveProperty<int> talentHighestLevel { get; } = new(0);

    /// <summary>The director level of the next academy-slot unlock while every allowed slot exists, else 0 (hidden).</summary>
    public ReactiveProperty<int> lockedSlotLevel { get; } = new(0);

    /// <summary>The table screen is shown (true) or left (false).</summary>
    public ReactiveProperty<bool> isOpen { get; } = new(false);

    /// <summary>A slot joined the list; its row is to be made.</summary>
    public event Action<Talent>? SlotAdded;

    /// <summary>Every slot is about to go; their rows go with them.</summary>
    public event Action? SlotsCleared;

    private IDisposable? highLevelSaving;

    public void InitAwake(Action callback)
    {
        if (PlayerPersistence.Instance is { } player)
            player.maxTalent = PlayerPersistence.BaseMaxTalent;
        maxTier = 0;
        foreach (var row in Database.TalentMilestone)
            if (row.perkTypes == PerkType.EVO)
                maxTier++;
        randomizeFrontName.Clear();
        randomizeBackName.Clear();
        foreach (var term in TextTable.Of(Runtime).Terms)
        {
            if (term.StartsWith(FirstNamePrefix, StringComparison.Ordinal))
                randomizeFrontName.Add(term);
            else if (term.StartsWith(LastNamePrefix, StringComparison.Ordinal))
                randomizeBackName.Add(term);
        }
        if (UnlockPersistence.Instance is { } unlocks)
            unlocks.AcademySlotsRaised += OnSlotsRaised;
        Initialize(callback);
    }

    public void InitStart(Action callback)
    {
        checkOpenMenu();
        callback?.Invoke();
    }

    protected override void OnDestroy()
    {
        highLevelSaving?.Dispose();
        if (UnlockPersistence.Instance is { } unlocks)
            unlocks.AcademySlotsRaised -= OnSlotsRaised;
    }

    /// <summary>Rebuilds the slots from the save: consecutive saved slots from 0, else slot 0 hired for free.</summary>
    public void Initialize(Action? callback = null)
    {
        talents.Clear();
        for (var n = 0; Persistence.Exists(TalentKeys.Key(n, "G2U_ID")); n++)
            AddSlot().FreeHire(n);
        if (talents.Count == 0)
            AddSlot().FreeHire();
        else
            AddEmptySlot();
        talentHighestLevel.Value = loadHighestLevel();
        foreach (var talent in talents)
            if (talent.level.Value > talentHighestLevel.Value)
                talentHighestLevel.Value = talent.level.Value;
        highLevelSaving?.Dispose();
        highLevelSaving = talentHighestLevel.Subscribe(
            this,
            static (_, self) => self.saveHighestLevel()
        );
        TalentNotificationPresenter.Instance?.CheckNotif();
        Renumber();
        // The studio cards count the cast slots; they may not exist yet this early in the start-up.
        SelectStudioPresenter.Instance?.view?.WriteFeature();
        callback?.Invoke();
    }

    private Talent AddSlot()
    {
        var index = talents.Count;
        var node = new Node("Talent " + Engine.Formatting.Invariant.Text(index));
        var talent = new Talent { id = index, talentCount = index };
        node.AddComponent(talent);
        Node.Add(node);
        talent.Initialize(TalentStatus.EMPTY, null);
        talents.Add(talent);
        SlotAdded?.Invoke(talent);
        return talent;
    }

    private void Renumber()
    {
        for (var i = 0; i < talents.Count; i++)
        {
            talents[i].talentCount = i;
            talents[i].CalculateUpgradePrice();
            talents[i].CalculateIncome();
        }
    }

    /// <summary>The last slot becomes a hired base-class talent, and the next empty slot follows while allowed.</summary>
    public void HireNewTalent()
    {
        if (talents.Count == 0)
            return;
        talents[^1].Initialize(TalentStatus.HIRED, Database.Talents[0]);
        AddEmptySlot();
    }

    /// <summary>Appends a hireable slot while the academy is below its allowance.</summary>
    public void AddEmptySlot()
    {
        if (talents.Count < Allowance)
        {
            AddSlot();
            Renumber();
        }
        CheckSlot();
    }

    private static int Allowance =>
        PlayerPersistence.Instance?.maxTalent ?? PlayerPersistence.BaseMaxTalent;

    // Whatever the old allowance was, a hired last slot below the new one gets its empty successor.
    private void OnSlotsRaised(int old, int allowed)
    {
        if (talents.Count > 0 && talents[^1].IsHired)
            AddEmptySlot();
        else
            CheckSlot();
    }

    /// <summary>
    /// Names the director level of the next academy-slot unlock once every allowed slot exists; hidden otherwise,
    /// and hidden too when no such unlock is left.
    /// </summary>
    public void CheckSlot() =>
        lockedSlotLevel.Value = NextSlotLevel(talents.Count, Allowance, HighestDirector);

    private static double HighestDirector => PlayerPersistence.Instance?.TotalDirector.Value ?? 0;

    public static int NextSlotLevel(int slots, int allowance, double highestDirector)
    {
        if (slots != allowance)
            return 0;
        foreach (var row in Database.DirectorLevel)
            if (
                row.unlocks.Contains(AcademySlotUnlock, StringComparison.Ordinal)
                && row.level > highestDirector
            )
                return row.level;
        return 0;
    }

    public void checkOpenMenu()
    {
        var waiting = false;
        foreach (var talent in talents)
            waiting |= talent.status.Value == TalentStatus.EVOLVING;
        canOpenMenu = !(StoreTablePresenter.Instance?.fingerofTime.Value == true && waiting);
    }

    /// <summary>Prominence: every slot and each of its entries goes, and a fresh academy starts.</summary>
    public void ResetAcademy()
    {
        SlotsCleared?.Invoke();
        foreach (var talent in talents)
        {
            talent.ResetMilestone();
            talent.Release();
            talent.Node.Destroy();
        }
        talents.Clear();
        Clear();
    }

    /// <summary>Deletes every entry of the saved slots and starts a fresh academy.</summary>
    public void Clear()
    {
        talents.Clear();
        for (var n = 0; Persistence.Exists(TalentKeys.Key(n, "G2U_ID")); n++)
            foreach (var key in new TalentKeys(n).All)
                Persistence.Delete(key);
        Initialize();
    }

    /// <summary>
    /// The academy's own worth of <paramref name="seconds"/> of income. The game values time with the store's worth
    /// instead; this one stays for tools and balance checks.
    /// </summary>
    public double GetWorthCoin(float seconds)
    {
        var incomes = 0d;
        foreach (var talent in talents)
            incomes += talent.income.Value;
        var world = Database.World;
        return WorthCoin(incomes, world.worthCoinsMultiplier, world.baseCoins, seconds);
    }

    /// <summary>Incomes times the world's worth factor, plus the base coins for the time, that product in single precision.</summary>
    public static double WorthCoin(
        double incomes,
        double worthCoinsMultiplier,
        int baseCoins,
        float seconds
    ) => incomes * worthCoinsMultiplier + (float)(baseCoins * seconds);

    public int loadHighestLevel() =>
        Persistence.Exists(HighLevelKey) ? Persistence.LoadFromString<int>(HighLevelKey) : 0;

    public void saveHighestLevel() =>
        Persistence.SaveToString(talentHighestLevel.Value, HighLevelKey);

    public void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        if (type == TransitionType.Building)
            isOpen.Value = true;
        CheckSlot();
    }

    public void OnExit(TransitionCause cause, TransitionType type)
    {
        if (type != TransitionType.Building)
            return;
        // While the city glides to another page the table stays up; a screen pushed over it covers it.
        isOpen.Value = cause == TransitionCause.GoTo;
    }
}
